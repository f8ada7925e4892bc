using Raylib_cs;

namespace Runway.Backend;

/// <summary>
/// Whether windows ask for 4x multisampling. A graphics card smooths edges that way for next to nothing; a software
/// renderer (no GPU driver, a virtual machine, a remote desktop) clears, tests and resolves every sample on the CPU,
/// which costs a third of a 1080p frame there, so it draws without. The choice is made before the first window
/// opens: RUNWAY_MSAA=on or off decides outright, else Mesa's software switches or, on Linux, a machine without a
/// render device mean software.
/// </summary>
public static class Multisampling
{
    private static bool? wanted;

    public static bool Wanted => wanted ??= Decide(Environment.GetEnvironmentVariable, HasRenderDevice(), OperatingSystem.IsLinux());

    /// <summary>The window flag to add for the choice.</summary>
    public static ConfigFlags Flag => Wanted ? ConfigFlags.Msaa4xHint : 0;

    /// <summary>The choice for these environment variables, on Linux with or without a render device (elsewhere the driver is taken to be a GPU's).</summary>
    public static bool Decide(Func<string, string?> variable, bool hasRenderDevice, bool linux)
    {
        switch (variable("RUNWAY_MSAA")?.Trim().ToLowerInvariant())
        {
            case "on" or "1" or "true": return true;
            case "off" or "0" or "false": return false;
        }
        if (variable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } soft && soft != "0" && !soft.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        if (variable("GALLIUM_DRIVER")?.Trim().ToLowerInvariant() is "llvmpipe" or "softpipe" or "swr") return false;
        return !linux || hasRenderDevice;
    }

    private static bool HasRenderDevice()
    {
        try
        {
            return Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
