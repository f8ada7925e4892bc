namespace Runway.Engine;

/// <summary>
/// A seam for tests and the crash test: makes reads and writes of the data folder fail as a full disk or a denied
/// permission would, and reports every commit and every point of a write where a kill could fall. Unset in the game.
/// </summary>
public static class StorageFaults
{
    /// <summary>Called with the file name before each write; an exception returned is thrown as the write's failure.</summary>
    public static Func<string, Exception?>? FailWrite { get; set; }

    /// <summary>Called with the file name before each read; an exception returned is thrown as the read's failure.</summary>
    public static Func<string, Exception?>? FailRead { get; set; }

    /// <summary>Called at each point of a write where the process may die: after the temporary file is written, after it is flushed, after the rename.</summary>
    public static Action<string>? AtWritePoint { get; set; }

    /// <summary>Called with every file a commit is about to write, those still pending from a failed one included.</summary>
    public static Action<IReadOnlyList<DataFile>>? BeforeCommit { get; set; }

    /// <summary>Called with the files of a commit once all of them are on the disk.</summary>
    public static Action<IReadOnlyList<DataFile>>? AfterCommit { get; set; }

    internal static void ThrowIfWriteFails(string name)
    {
        if (FailWrite?.Invoke(name) is { } e) throw e;
    }

    internal static void ThrowIfReadFails(string name)
    {
        if (FailRead?.Invoke(name) is { } e) throw e;
    }

    internal static void Point(string where) => AtWritePoint?.Invoke(where);
}
