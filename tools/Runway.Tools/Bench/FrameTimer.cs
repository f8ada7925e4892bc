using System.Diagnostics;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>Times a run of presented frames (present to present) and takes a snapshot of the scene in the middle.</summary>
internal sealed class FrameTimer
{
    private readonly int first;
    private readonly double[] times;
    private readonly Action onPresented;
    private readonly int width;
    private readonly int height;
    private int frame;
    private long last;

    public FrameTimer(int first, int count, int width, int height)
    {
        this.first = first;
        times = new double[count];
        this.width = width;
        this.height = height;
        onPresented = OnPresented;
    }

    public Action Hook => onPresented;

    public DrawSnapshot? Snapshot { get; private set; }

    public bool RunnerRan { get; private set; } = true;

    /// <summary>The window's size when it was not the one asked for (a display too small for it), else null.</summary>
    public string? WrongSize { get; private set; }

    public int LastFrame => first + times.Length;

    /// <summary>The timed frames' durations in milliseconds, in the order they ran.</summary>
    public double[] Times => (double[])times.Clone();

    private static bool Running() => EngineObject.FindFirstObjectByType<PlayerController>()?.canMove ?? false;

    private void OnPresented()
    {
        frame++;
        long now = Stopwatch.GetTimestamp();
        int i = frame - first;
        if (i >= 0 && i < times.Length)
        {
            times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            // Checked at the ends only, so the search does not weigh on the frames it times.
            if ((i == 0 || i == times.Length - 1) && !Running()) RunnerRan = false;
        }
        if (i == times.Length / 2)
        {
            Snapshot = DrawSnapshot.Take();
            if (Screen.width != width || Screen.height != height) WrongSize = $"{Screen.width}x{Screen.height}";
        }
        last = now;
    }
}
