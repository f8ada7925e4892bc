using System.Diagnostics;

namespace Runway.Backend;

/// <summary>Seconds from one frame's start to the next, read off the monotonic clock.</summary>
internal sealed class FrameClock
{
    private long start = Stopwatch.GetTimestamp();

    /// <summary>The time since the last lap (or since the clock was made), starting the next lap.</summary>
    public float Lap()
    {
        long now = Stopwatch.GetTimestamp();
        float seconds = (float)Stopwatch.GetElapsedTime(start, now).TotalSeconds;
        start = now;
        return seconds;
    }
}
