using System.Diagnostics;

namespace Runway.Tools;

/// <summary>Timing helpers: the median of repeated samples, in milliseconds.</summary>
internal static class Stopwatches
{
    public static double MedianMs(int samples, Action work)
    {
        var times = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>Managed bytes this thread allocated while running the work.</summary>
    public static long AllocatedBytes(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
