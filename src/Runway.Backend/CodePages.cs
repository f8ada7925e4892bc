using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Runway.Backend;

/// <summary>
/// Lets go of a library's code pages in this process. The pages stay in the system's file cache, and the code maps
/// back, page by page, what it runs next. Only the library's code goes, and only a range none of whose pages is a
/// private copy (relocations written into the code, a debugger's breakpoint), so nothing written is ever dropped.
/// </summary>
internal sealed partial class CodePages
{
    /// <summary>
    /// The shader compiler: the software renderer, and many GPU drivers, compile every shader variant with LLVM. The
    /// driver's start and the first compiles map some 35 to 45 MB of its code, resident for the whole run, though a
    /// running level compiles little and touches a quarter of it again.
    /// </summary>
    public static readonly CodePages ShaderCompiler = new("/libLLVM");

    private const int DontNeed = 4;
    private const ulong Present = 1UL << 63;
    private const ulong FileOrShared = 1UL << 61;
    private readonly byte[] library;
    private readonly List<CodeRange> ranges = new();
    private readonly byte[] entries = new byte[64 << 10];
    private byte[] text = new byte[256 << 10];

    /// <summary>Where a process's mappings can be read and let go: Linux's /proc.</summary>
    public static bool Supported => OperatingSystem.IsLinux();

    /// <summary>A library by a part of its path, such as "/libLLVM".</summary>
    public CodePages(string library) => this.library = System.Text.Encoding.UTF8.GetBytes(library);

    /// <summary>
    /// The size of the code ranges let go. Call it while the library cannot be unloaded (the window waits for it
    /// before it closes the driver), so its addresses stay its own between the reading and the letting go; one call at
    /// a time.
    /// </summary>
    public long Release()
    {
        if (!Supported) return 0;
        ranges.Clear();
        CodeMappings.Find(text.AsSpan(0, ReadMaps()), library, ranges);
        if (ranges.Count == 0) return 0;
        long released = 0;
        try
        {
            using var pages = File.OpenHandle("/proc/self/pagemap");
            foreach (var r in ranges)
                if (!HasPrivatePage(pages, r) && MAdvise((nint)r.Start, (nuint)(r.End - r.Start), DontNeed) == 0) released += (long)(r.End - r.Start);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException)
        {
            // Without the page map, or the call, the code stays as it is.
        }
        return released;
    }

    private int ReadMaps()
    {
        try
        {
            using var file = new FileStream("/proc/self/maps", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            int length = 0;
            while (true)
            {
                if (length == text.Length) Array.Resize(ref text, text.Length * 2);
                int read = file.Read(text, length, text.Length - length);
                if (read == 0) return length;
                length += read;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>A resident page of the range that is no longer the file's: the page map has 8 bytes for each page.</summary>
    private bool HasPrivatePage(Microsoft.Win32.SafeHandles.SafeFileHandle pages, CodeRange r)
    {
        ulong pageSize = (ulong)Environment.SystemPageSize;
        long offset = (long)(r.Start / pageSize) * 8;
        long end = (long)(r.End / pageSize) * 8;
        while (offset < end)
        {
            int read = RandomAccess.Read(pages, entries.AsSpan(0, (int)Math.Min(entries.Length, end - offset)), offset);
            if (read <= 0) return true;
            for (int i = 0; i + 8 <= read; i += 8)
            {
                ulong entry = BinaryPrimitives.ReadUInt64LittleEndian(entries.AsSpan(i));
                if ((entry & Present) != 0 && (entry & FileOrShared) == 0) return true;
            }
            offset += read;
        }
        return false;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);
}
