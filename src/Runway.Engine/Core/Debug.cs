namespace Runway.Engine;

/// <summary>The diagnostic log: one line per message, kept in memory for tests and echoed to stderr when asked.</summary>
public static class Debug
{
    private const int Keep = 2000;
    private static readonly Queue<string> lines = new();
    private static readonly object gate = new();

    public static bool Echo { get; set; }

    public static int ExceptionCount { get; private set; }

    public static string? LastException { get; private set; }

    public static void Log(string message)
    {
        lock (gate)
        {
            if (lines.Count == Keep) lines.Dequeue();
            lines.Enqueue(message);
        }
        if (Echo) Console.Error.WriteLine(message);
    }

    public static void LogWarning(string message) => Log("warning: " + message);

    public static void LogError(string message) => Log("error: " + message);

    public static void LogException(Exception e)
    {
        ExceptionCount++;
        LastException = e.ToString();
        Log("exception: " + e);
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
}
