/*
 * Turns UTF-8 JSON into the live settings and back, working straight on the statics of
 * GameSettings and Screen with no object between. Read hands each root member to Take, which
 * applies a good value at once and returns a reason for a bad one. Members absent from the file
 * are not touched, so SettingsFile.Load resets GameSettings first. Write emits the same names in a
 * fixed order, which lets SettingsFile compare bytes to see whether anything changed.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

/// <summary>
/// The settings as JSON: {"soundOn":true,"volume":1,"fullScreen":false,"reduceMotion":false,
/// "window":{"x":0,"y":0,"width":540,"height":960}}. Members a later version adds are passed over.
/// </summary>
internal static class SettingsText
{
    /// <summary>Takes every member that reads well into the settings; names the first that does not, or null.</summary>
    public static string? Read(byte[] bytes)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            return "not JSON: " + e.Message;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a JSON object";
            string? problem = null;
            foreach (var member in root.EnumerateObject())
            {
                string? bad = Take(member);
                // A bad member does not stop the loop: {"volume":2,"soundOn":false} reports the
                // volume, yet the sound is still switched off.
                problem ??= bad is null ? null : $"{member.Name}: {bad}";
            }
            return problem;
        }
    }

    public static byte[] Write()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, since disposing flushes its last
        // bytes into it.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteBoolean("soundOn", GameSettings.soundOn);
            // Rounding as a double drops float noise: 0.7f widens to 0.69999998..., and is written
            // as 0.7.
            writer.WriteNumber("volume", Math.Round(GameSettings.volume, 3));
            writer.WriteBoolean("fullScreen", Screen.fullScreen);
            writer.WriteBoolean("reduceMotion", GameSettings.reduceMotion);
            if (Screen.windowedRect is { } w)
            {
                writer.WriteStartObject("window");
                writer.WriteNumber("x", w.x);
                writer.WriteNumber("y", w.y);
                writer.WriteNumber("width", w.width);
                writer.WriteNumber("height", w.height);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static string? Take(JsonProperty member)
    {
        var value = member.Value;
        switch (member.Name)
        {
            case "soundOn": return Flag(value, v => GameSettings.soundOn = v);
            case "fullScreen": return Flag(value, v => Screen.fullScreen = v);
            case "reduceMotion": return Flag(value, v => GameSettings.reduceMotion = v);
            case "volume":
                // The kind is tested first because TryGetDouble throws on anything but a number.
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double volume) || volume < 0 || volume > 1) return "not a number from 0 to 1";
                GameSettings.volume = (float)volume;
                return null;
            case "window": return Window(value);
            default: return null;
        }
    }

    private static string? Flag(JsonElement value, Action<bool> set)
    {
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return "not true or false";
        set(value.GetBoolean());
        return null;
    }

    /// <summary>
    /// All four numbers must pass before the rectangle is set; a width of 0 leaves the whole window
    /// as it was.
    /// </summary>
    private static string? Window(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object) return "not an object";
        if (Whole(value, "x", -SettingsFile.MaxWindowSide, SettingsFile.MaxWindowSide) is not { } x
            || Whole(value, "y", -SettingsFile.MaxWindowSide, SettingsFile.MaxWindowSide) is not { } y
            || Whole(value, "width", 1, SettingsFile.MaxWindowSide) is not { } width
            || Whole(value, "height", 1, SettingsFile.MaxWindowSide) is not { } height)
            return string.Create(CultureInfo.InvariantCulture, $"x and y from {-SettingsFile.MaxWindowSide} to {SettingsFile.MaxWindowSide}, width and height from 1 to {SettingsFile.MaxWindowSide}, each a whole number");
        Screen.windowedRect = new WindowRect(x, y, width, height);
        return null;
    }

    /// <summary>
    /// Null when the member is missing, not a number, fractional (540.5), too big for an int, or
    /// outside min to max, both of which are allowed.
    /// </summary>
    private static int? Whole(JsonElement parent, string name, int min, int max) =>
        parent.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n >= min && n <= max ? n : null;
}
