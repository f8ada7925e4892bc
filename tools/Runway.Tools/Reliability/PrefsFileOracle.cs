using Runway.Engine;
using System.Text.Json;
using System.Text.Unicode;

namespace Runway.Tools.Reliability;

/// <summary>What a preference file says, read apart from the store: one JSON object of 32-bit ints, else nothing usable.</summary>
public static class PrefsFileOracle
{
    /// <summary>The keys and values (the last of a repeated key counts), or null when the file is not usable as a whole.</summary>
    public static Dictionary<string, int>? Values(byte[] file)
    {
        if (file.Length > PrefsFile.MaxBytes || !Utf8.IsValid(file)) return null;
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
