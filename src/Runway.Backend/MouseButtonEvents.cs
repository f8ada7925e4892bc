using System.Runtime.InteropServices;
using Raylib_cs;

namespace Runway.Backend;

/// <summary>
/// Counts the left button's presses and releases as the window system delivers them. Raylib keeps only the button's
/// state at each frame, so a press and release that arrive together (a fast click, a touchpad's tap-to-click, a click
/// sent by an input tool) would be lost. Where the window library's own button callback can be reached (the Linux
/// build of the native library carries its symbol table), this one is put in front of it and passes every event on;
/// elsewhere the frame-to-frame state is all there is.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string KnownExport = "GetWindowHandle";
    private const string CheckExport = "InitWindow";

    private static delegate* unmanaged<IntPtr, int, int, int, void> chained;
    private static int presses;
    private static int releases;

    public static bool Installed { get; private set; }

    /// <summary>Puts the counter in front of the window's button callback; false where that cannot be done.</summary>
    public static bool Install()
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) return false;
        var setter = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)FindSetter();
        if (setter == null) return false;
        chained = setter((IntPtr)Raylib.GetWindowHandle(), &OnButton);
        Installed = chained != null;
        return Installed;
    }

    /// <summary>The presses and releases since the last call.</summary>
    public static (bool pressed, bool released) Take()
    {
        var taken = (presses > 0, releases > 0);
        presses = releases = 0;
        return taken;
    }

    /// <summary>The window was closed: the callback goes with it.</summary>
    public static void Uninstall()
    {
        Installed = false;
        chained = null;
        presses = releases = 0;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press) presses++;
        else if (button == LeftButton && action == Release) releases++;
        if (chained != null) chained(window, button, action, mods);
    }

    /// <summary>The address of the window library's setter of the button callback, or zero.</summary>
    private static IntPtr FindSetter()
    {
        if (LoadedLibrary() is not { } path) return IntPtr.Zero;
        var symbols = ElfSymbols.Functions(path, new HashSet<string> { SetCallback, KnownExport, CheckExport });
        if (!symbols.TryGetValue(SetCallback, out var setter) || !symbols.TryGetValue(KnownExport, out var known)
            || !symbols.TryGetValue(CheckExport, out var check)) return IntPtr.Zero;
        if (!NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, KnownExport, out var exported)
            || !NativeLibrary.TryGetExport(library, CheckExport, out var checkExported)) return IntPtr.Zero;
        // All three sit in the same image, so an export's address places the local one; a second export proves
        // the table read is the image's own.
        long image = (long)exported - (long)known;
        if ((long)checkExported - image != (long)check) return IntPtr.Zero;
        return (IntPtr)(image + (long)setter);
    }

    /// <summary>The path of the native library as the process mapped it.</summary>
    private static string? LoadedLibrary()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash >= 0 && line.EndsWith("/libraylib.so", StringComparison.Ordinal)) return line[slash..];
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}
