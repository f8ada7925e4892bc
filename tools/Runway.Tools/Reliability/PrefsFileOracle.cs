using Runway.Engine;
using System.Text.Json;
using System.Text.Unicode;

namespace Runway.Tools.Reliability;

/// <summary>What a preference file says, read apart from the store: one JSON object of 32-bit ints, else what reads well of it.</summary>
public static class PrefsFileOracle
{
    /// <summary>The keys whose values read as 32-bit integers before the text stops being JSON, and whether anything else was there.</summary>
    public static (Dictionary<string, int> Kept, bool Damaged) Salvage(byte[] file)
    {
        if (Values(file) is { } whole) return (whole, false);
        var kept = new Dictionary<string, int>(StringComparer.Ordinal);
        if (file.Length > PlayerPrefs.MaxFileBytes) return (kept, true);
        var reader = new Utf8JsonReader(file);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return (kept, true);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                if (!reader.Read()) break;
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value)) kept[key] = value;
                else reader.Skip();
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The text stops being JSON here; what was read before counts.
        }
        return (kept, true);
    }

    /// <summary>The keys and values (the last of a repeated key counts), or null when the file is not usable as a whole.</summary>
    public static Dictionary<string, int>? Values(byte[] file)
    {
        if (file.Length > PlayerPrefs.MaxFileBytes || !Utf8.IsValid(file)) return null;
        var reader = new Utf8JsonReader(file);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value)) return null;
                values[key] = value;
            }
            return reader.Read() ? null : values;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
