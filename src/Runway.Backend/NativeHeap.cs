using System.Runtime.InteropServices;

namespace Runway.Backend;

/// <summary>
/// Gives the C heap's free pages back to the system. glibc keeps a worker thread's freed blocks in that thread's own
/// arena, below a threshold that grows with the large blocks freed before: the fonts' rasterisers leave some megabytes
/// of glyph pictures there, resident for the whole run, unless asked.
/// </summary>
internal static partial class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl) has no such call and keeps no per-thread arenas like these.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
