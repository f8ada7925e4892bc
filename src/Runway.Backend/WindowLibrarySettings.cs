using System.Runtime.InteropServices;

namespace Runway.Backend;

/// <summary>
/// Settings for the C libraries the window opens with on X, put into the process's C environment before the first
/// window and the threads its opening starts (setenv is not safe beside a reader), and only where the player has not
/// set them. The game reads no text, so X's input method gets an empty compose table instead of parsing the locale's
/// thousands of sequences (some 25 ms); and on a 24-bit screen Mesa leaves out its 10-bit colour configurations,
/// which the window never picks (it asks for 8 bits a channel) but which GLFW reads attribute by attribute, each read
/// walking Mesa's whole list: 840 configurations become 480 under Xvfb. Mesa announces a setting made this way on
/// stderr unless told to keep quiet, which its release builds otherwise are.
/// </summary>
internal static partial class WindowLibrarySettings
{
    private const string ComposeFile = "XCOMPOSEFILE";
    private const string TenBitConfigs = "allow_rgb10_configs";
    private const string MesaDebug = "MESA_DEBUG";
    private static bool applied;

    /// <summary>Once per process, on Linux with an X display; later calls do nothing.</summary>
    public static void Apply()
    {
        if (applied || !OperatingSystem.IsLinux() || XDisplayHold.DisplayName is null) return;
        applied = true;
        try
        {
            foreach (var (name, value) in Decide(Environment.GetEnvironmentVariable, XDisplayHold.DefaultDepth()))
                SetEnv(name, value, overwrite: 0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without setenv opens the window as it would anyway.
        }
    }

    /// <summary>What to set for these variables and the default screen's depth (null: not known).</summary>
    public static IReadOnlyList<(string Name, string Value)> Decide(Func<string, string?> variable, int? screenDepth)
    {
        var settings = new List<(string, string)>();
        if (variable(ComposeFile) is null) settings.Add((ComposeFile, "/dev/null"));
        // On a deeper screen the 10-bit configurations may be the only ones with a visual.
        if (screenDepth == 24 && variable(TenBitConfigs) is null)
        {
            settings.Add((TenBitConfigs, "false"));
            if (variable(MesaDebug) is null) settings.Add((MesaDebug, "silent"));
        }
        return settings;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
