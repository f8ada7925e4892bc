namespace Runway.Engine;

/// <summary>Reads the setting RUNWAY_ADS: "off", "test", or anything else (or nothing) for the normal service.</summary>
internal static class AdsSetting
{
    public const string Name = "RUNWAY_ADS";

    public static AdsMode Read()
    {
        var value = Environment.GetEnvironmentVariable(Name)?.Trim();
        if (string.IsNullOrEmpty(value) || value.Equals("on", StringComparison.OrdinalIgnoreCase)) return AdsMode.Normal;
        if (value.Equals("off", StringComparison.OrdinalIgnoreCase)) return AdsMode.Off;
        if (value.Equals("test", StringComparison.OrdinalIgnoreCase)) return AdsMode.Test;
        Debug.LogWarning($"ads: {Name}='{value}' is not one of on, off, test; the service runs normally");
        return AdsMode.Normal;
    }
}
