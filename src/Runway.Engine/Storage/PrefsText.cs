using System.Text.Json;

namespace Runway.Engine;

/// <summary>
/// Reads a preference file member by member: every key whose value is a 32-bit integer is kept (the last of a
/// repeated key counts), up to the first point where the text stops being JSON.
/// </summary>
internal static class PrefsText
{
    /// <summary>Null when the whole file read well, else what was wrong with it; <paramref name="into"/> holds what was kept.</summary>
    public static string? Salvage(byte[] bytes, Dictionary<string, int> into)
    {
        var reader = new Utf8JsonReader(bytes);
        string? problem = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "not a JSON object";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value)) into[key] = value;
                else
                {
                    problem ??= $"\"{key}\" is not a 32-bit integer";
                    reader.Skip();
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject) return "not a JSON object";
            return reader.Read() ? "text after the object" : problem;
        }
        catch (JsonException e)
        {
            return "not valid JSON: " + e.Message;
        }
        catch (InvalidOperationException e)
        {
            return "not valid text: " + e.Message;
        }
    }
}
