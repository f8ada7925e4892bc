/*
 * Turns an exception from a file operation into short text, going by its type first, then by the
 * system error code in its HResult.
 */
namespace Runway.Engine;

/// <summary>A failed read or write, in the few words a player can act on.</summary>
internal static class SaveProblem
{
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;

    /// <summary>
    /// DirectoryNotFoundException is itself an IOException, so it must come before the code checks;
    /// the mask keeps the low 16 bits, so 0x80070070 becomes 112.
    /// </summary>
    public static string Describe(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        DirectoryNotFoundException => "the data folder is missing",
        IOException io when (io.HResult & 0xFFFF) is NoSpace or WindowsDiskFull or WindowsHandleDiskFull => "the disk is full",
        IOException io when (io.HResult & 0xFFFF) == ReadOnlyFileSystem => "the data folder is read-only",
        _ => e.Message,
    };
}
