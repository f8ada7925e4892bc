namespace Runway.Engine;

/// <summary>Reads the setting RUNWAY_ADS: "off", "test", or anything else (or nothing) for the normal service.</summary>
internal static class AdsSetting
{
    public const string Name = "RUNWAY_ADS";

    private static string? warned;

    /// <summary>The mode, read without a word: resets read it too, the first one before the game can print anything.</summary>
    public static AdsMode Mode => Parse(Value(), out _);

    /// <summary>The mode as the service starts with it; a value that means nothing is warned about once.</summary>
    public static AdsMode Read()
    {
        var value = Value();
        var mode = Parse(value, out bool known);
        if (!known && value != warned) Debug.LogWarning($"ads: {Name}='{value}' is not one of on, off, test; the service runs normally");
        if (!known) warned = value;
        return mode;
    }

    private static string? Value() => Environment.GetEnvironmentVariable(Name)?.Trim();

    private static AdsMode Parse(string? value, out bool known)
    {
        known = true;
        if (string.IsNullOrEmpty(value) || value.Equals("on", StringComparison.OrdinalIgnoreCase)) return AdsMode.Normal;
        if (value.Equals("off", StringComparison.OrdinalIgnoreCase)) return AdsMode.Off;
        if (value.Equals("test", StringComparison.OrdinalIgnoreCase)) return AdsMode.Test;
        known = false;
        return AdsMode.Normal;
    }
}
