using System.Runtime.InteropServices;

namespace Runway.Backend.UI;

/// <summary>OpenGL entry points raylib does not expose, taken from the system's OpenGL library; 0 where one is missing.</summary>
internal static class GlExports
{
    public static nint Find(string name)
    {
        foreach (var library in LibraryNames())
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var entry))
                return entry;
        return 0;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
        : new[] { "libGL.so.1", "libOpenGL.so.0", "libGL.so" };
}
