namespace Runway.Engine;

/// <summary>
/// The diagnostic log: one line per message, kept in memory for tests and echoed to stderr when asked. Detail lines
/// (<see cref="Log"/>) reach the console only when <see cref="Verbose"/> is on (RUNWAY_LOG=debug); notices, warnings,
/// errors and exceptions always do, so a player's console shows what matters and nothing per frame.
/// </summary>
public static class Debug
{
    public const string LogSetting = "RUNWAY_LOG";
    private const int Keep = 2000;
    private static readonly Queue<string> lines = new();
    private static readonly object gate = new();

    public static bool Echo { get; set; }

    /// <summary>Echo the detail lines too.</summary>
    public static bool Verbose { get; set; }

    public static int ExceptionCount { get; private set; }

    public static string? LastException { get; private set; }

    /// <summary>Echoes to the console, with detail when the log setting asks for it ("debug").</summary>
    public static void EchoToConsole()
    {
        Echo = true;
        Verbose = string.Equals(Environment.GetEnvironmentVariable(LogSetting)?.Trim(), "debug", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A detail: kept, and on the console only in verbose mode.</summary>
    public static void Log(string message) => Write(message, detail: true);

    /// <summary>A line a player should see on the console, such as the one at start.</summary>
    public static void LogNotice(string message) => Write(message, detail: false);

    public static void LogWarning(string message) => Write("warning: " + message, detail: false);

    public static void LogError(string message) => Write("error: " + message, detail: false);

    public static void LogException(Exception e)
    {
        ExceptionCount++;
        LastException = e.ToString();
        Write("exception: " + e, detail: false);
    }

    public static string[] Lines()
    {
        lock (gate) return lines.ToArray();
    }

    public static void Clear()
    {
        lock (gate) lines.Clear();
        ExceptionCount = 0;
        LastException = null;
    }

    private static void Write(string message, bool detail)
    {
        lock (gate)
        {
            if (lines.Count == Keep) lines.Dequeue();
            lines.Enqueue(message);
        }
        if (Echo && (Verbose || !detail)) Console.Error.WriteLine(message);
    }
}
