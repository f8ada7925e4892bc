/*
 * Maps a temporary two-page file as a library's code would be, lets CodePages release it, and
 * checks the memory through the kernel's own figures. Map and the libc imports set up the mapping,
 * and ResidentKb reads how much of it is in memory. The test runs once with untouched pages and
 * once with a page changed after mapping.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Runway.Backend;

namespace Runway.Game.Tests.Window;

public class CodePagesTests
{
    /// <summary>
    /// Linux values for mmap and mprotect; Private is a mapping flag, the other three are
    /// protection bits.
    /// </summary>
    private const int Read = 1, Write = 2, Execute = 4, Private = 2;
    private const byte InFile = (byte)'A', Written = (byte)'B';

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Code_the_file_holds_is_let_go_and_reads_the_same_and_a_written_page_keeps_its_range(bool writeFirstPage)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the process's mappings are read from /proc");
        int page = Environment.SystemPageSize;
        string path = Path.Combine(Path.GetTempPath(), $"code-pages-{Guid.NewGuid():N}.bin");
        File.WriteAllBytes(path, Enumerable.Repeat(InFile, 2 * page).ToArray());
        using var file = File.OpenHandle(path);
        nint at = Map(file, 2 * page, Read | Write);
        try
        {
            // Writing to a private mapping gives the process its own copy of the page, which the
            // file does not hold and which would be lost if released.
            if (writeFirstPage) Marshal.WriteByte(at, Written);
            // Reading brings the second page into memory, so there is something resident to
            // release.
            Marshal.ReadByte(at, page);
            // As a library's code is mapped once the loader is done with it.
            Skip.If(MProtect(at, (nuint)(2 * page), Read | Execute) != 0, "the temporary folder does not allow code");
            long before = ResidentKb(path);

            long released = new CodePages(Path.GetFileName(path)).Release();

            // One written page keeps the whole range: 0 bytes are released, against 8192 for two
            // untouched pages of 4096.
            Assert.Equal(writeFirstPage ? 0 : 2 * page, released);
            // Measured before the bytes are read below, since reading brings released pages back
            // in from the file.
            Assert.Equal(writeFirstPage ? before : 0, ResidentKb(path));
            Assert.Equal(writeFirstPage ? Written : InFile, Marshal.ReadByte(at));
            Assert.Equal(InFile, Marshal.ReadByte(at, page));
        }
        finally
        {
            MUnmap(at, (nuint)(2 * page));
            file.Dispose();
            File.Delete(path);
        }
    }

    private static nint Map(SafeFileHandle file, int length, int protection)
    {
        nint at = MMap(0, (nuint)length, protection, Private, (int)file.DangerousGetHandle(), 0);
        // mmap reports failure as -1, not as a null address.
        Assert.True(at != -1, $"mmap failed: {Marshal.GetLastPInvokeError()}");
        return at;
    }

    /// <summary>The resident kilobytes of the file's mappings, from /proc/self/smaps.</summary>
    private static long ResidentKb(string path)
    {
        long total = 0;
        bool inFile = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A mapping's header line starts with an address range, while its detail lines start
            // with a name ending in a colon; each header decides whether the Rss lines after it
            // count.
            if (fields.Length > 1 && !fields[0].EndsWith(':')) inFile = line.EndsWith(path);
            else if (inFile && fields[0] == "Rss:") total += long.Parse(fields[1]);
        }
        return total;
    }

    [DllImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static extern nint MMap(nint address, nuint length, int protection, int flags, int fd, long offset);

    [DllImport("libc", EntryPoint = "mprotect", SetLastError = true)]
    private static extern int MProtect(nint address, nuint length, int protection);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int MUnmap(nint address, nuint length);
}
