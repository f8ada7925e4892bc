namespace Runway.Engine;

/// <summary>Reads the setting RUNWAY_ADS: "off", "test", or anything else (or nothing) for the normal service.</summary>
internal static class AdsSetting
{
    public const string Name = "RUNWAY_ADS";

    // The setting is read at every reset and at the start; a bad value is worth one warning, not one per read.
    private static string? warned;

    public static AdsMode Read()
    {
        var value = Environment.GetEnvironmentVariable(Name)?.Trim();
        if (string.IsNullOrEmpty(value) || value.Equals("on", StringComparison.OrdinalIgnoreCase)) return AdsMode.Normal;
        if (value.Equals("off", StringComparison.OrdinalIgnoreCase)) return AdsMode.Off;
        if (value.Equals("test", StringComparison.OrdinalIgnoreCase)) return AdsMode.Test;
        if (value != warned) Debug.LogWarning($"ads: {Name}='{value}' is not one of on, off, test; the service runs normally");
        warned = value;
        return AdsMode.Normal;
    }
}
