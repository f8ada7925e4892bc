using System.Runtime.InteropServices;

namespace Runway.Backend;

/// <summary>
/// Keeps one connection to the X display open for the rest of the process. A virtual screen started by xvfb-run
/// resets itself whenever its last client leaves, and refuses connections while it does, so a tool that closes one
/// window and opens the next (or runs several window processes in a row) would lose the screen in between.
/// </summary>
public static partial class XDisplayHold
{
    private const string Library = "libX11.so.6";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);
    private static nint held;

    /// <summary>What became of the attempt: held (or no X display to hold), refused, or no X library to ask.</summary>
    public enum Outcome { Held, Refused, NoLibrary }

    /// <summary>The display name windows open on: DISPLAY, or null where there is none (Wayland, or no display at all).</summary>
    public static string? DisplayName => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name ? name : null;

    /// <summary>
    /// Opens the held connection once, retrying for a few seconds while the server restarts; later calls return at once.
    /// </summary>
    public static Outcome Hold()
    {
        if (held != 0 || !OperatingSystem.IsLinux() || DisplayName is null) return Outcome.Held;
        var deadline = DateTime.UtcNow + Patience;
        try
        {
            while ((held = XOpenDisplay(0)) == 0)
            {
                if (DateTime.UtcNow > deadline) return Outcome.Refused;
                Thread.Sleep(50);
            }
            return Outcome.Held;
        }
        catch (DllNotFoundException)
        {
            return Outcome.NoLibrary;
        }
    }

    /// <summary>The colour depth of the held display's default screen, or null where no display is held.</summary>
    public static int? DefaultDepth() => held == 0 ? null : XDefaultDepth(held, XDefaultScreen(held));

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Library)]
    private static partial int XDefaultDepth(nint display, int screen);
}
