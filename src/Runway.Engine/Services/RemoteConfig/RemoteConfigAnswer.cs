using System.Text.Json;
using System.Text.Unicode;

namespace Runway.Engine;

/// <summary>Reads the service's answer: a JSON object of key to number. Values that are not finite numbers count as absent.</summary>
public static class RemoteConfigAnswer
{
    /// <summary>The values, or null with a reason when the body is not a JSON object.</summary>
    public static Dictionary<string, float>? Parse(ReadOnlyMemory<byte> body, out string? problem)
    {
        problem = null;
        if (!Utf8.IsValid(body.Span))
        {
            problem = "the answer is not valid UTF-8";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the answer is not a JSON object";
                return null;
            }
            return Collect(doc.RootElement);
        }
        catch (JsonException e)
        {
            problem = "the answer is not valid JSON: " + e.Message;
            return null;
        }
    }

    private static Dictionary<string, float> Collect(JsonElement root)
    {
        var values = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            if (TryFinite(member.Value, out float value)) values[member.Name] = value;
            else values.Remove(member.Name);
        }
        return values;
    }

    private static bool TryFinite(JsonElement element, out float value)
    {
        value = 0f;
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out double number)) return false;
        value = (float)number;
        return float.IsFinite(value);
    }
}
