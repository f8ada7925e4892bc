using System.Diagnostics;

namespace Runway.Tools.Reliability;

/// <summary>
/// Catches a case that never returns: past the limit it reports the case (target, seed and index replay it) and
/// ends the process, since a hung case cannot be stopped from outside its thread.
/// </summary>
public sealed class FuzzWatchdog : IDisposable
{
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(10);

    private readonly TimeSpan limit;
    private readonly Timer timer;
    private long startedAt;
    private string label = "";

    public FuzzWatchdog(TimeSpan limit)
    {
        this.limit = limit;
        timer = new Timer(_ => Check(), null, TimeSpan.FromMilliseconds(250), TimeSpan.FromMilliseconds(250));
    }

    public void Enter(string caseLabel)
    {
        Volatile.Write(ref label, caseLabel);
        Volatile.Write(ref startedAt, Stopwatch.GetTimestamp());
    }

    public void Leave() => Volatile.Write(ref startedAt, 0);

    private void Check()
    {
        long started = Volatile.Read(ref startedAt);
        if (started == 0 || Stopwatch.GetElapsedTime(started) < limit) return;
        Console.Error.WriteLine($"fuzz: {Volatile.Read(ref label)} has not returned after {limit.TotalSeconds:0} s: a hang");
        Console.Out.Flush();
        Environment.Exit(1);
    }

    public void Dispose() => timer.Dispose();
}
