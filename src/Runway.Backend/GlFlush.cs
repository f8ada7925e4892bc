using System.Runtime.InteropServices;

namespace Runway.Backend;

/// <summary>
/// glFlush, which raylib does not export: it hands the draws sent so far to the driver. Found in the system's OpenGL
/// library once; where there is none to be found, flushing is left to the end of the frame as before.
/// </summary>
public static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> flush = Find();

    public static void Now()
    {
        if (flush is not null) flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return null;
        return NativeLibrary.TryGetExport(handle, "glFlush", out var address) ? (delegate* unmanaged<void>)address : null;
    }
}
