using System.Text.Json;
using System.Text.Unicode;

namespace Runway.Tools.Reliability;

/// <summary>What a remote configuration answer says, read apart from the service: the finite numbers of one JSON object.</summary>
public static class RemoteAnswerOracle
{
    /// <summary>Key to value for members whose last occurrence is a number that is finite as a float; null when the body is not one JSON object.</summary>
    public static Dictionary<string, float>? Values(byte[] body)
    {
        if (!Utf8.IsValid(body)) return null;
        var reader = new Utf8JsonReader(body);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            var values = new Dictionary<string, float>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                if (FiniteFloat(ref reader) is { } value) values[key] = value;
                else values.Remove(key);
            }
            return reader.Read() ? null : values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static float? FiniteFloat(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
        {
            reader.Skip();
            return null;
        }
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetDouble(out double number)) return null;
        float value = (float)number;
        return float.IsFinite(value) ? value : null;
    }
}
