using System.Diagnostics;
using Raylib_cs;

namespace Runway.Backend;

/// <summary>
/// Ends each drawn frame: hands its draws to the driver, reads the input the next frame will see, and shows the frame.
/// When frames do not keep up, or when they run as fast as they can be drawn, a frame is shown only when the next one
/// is about to draw: a software renderer fills it while the game works out the next frame, instead of the two taking
/// turns. A window held to a frame rate otherwise shows each frame at once, so input reaches the screen a frame sooner.
/// </summary>
internal sealed class FramePresenter
{
    /// <summary>Frames in a row with a quarter of their time to spare before showing frames at once again.</summary>
    public const int FramesToSettle = 60;

    private readonly Action presented;
    private long lastPresent = Stopwatch.GetTimestamp();
    private double interval;
    private int settled;
    private bool pending;

    public FramePresenter(Action presented) => this.presented = presented;

    /// <summary>Whether the next frame is shown only when the one after it is about to draw.</summary>
    public bool late { get; private set; } = true;

    /// <summary>Holds frames to this many a second, waiting out what is left of each; 0 runs them as fast as they can be drawn.</summary>
    public void HoldTo(int framesPerSecond)
    {
        interval = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;
        late = interval == 0;
        settled = 0;
    }

    /// <summary>After the frame's last draw; now asks for the frame on screen before this returns (a frame nobody follows up).</summary>
    public void Drawn(bool now = false)
    {
        Rlgl.DrawRenderBatchActive();
        if (now || !late)
        {
            Show();
            Raylib.PollInputEvents();
            return;
        }
        GlFlush.Now();
        Raylib.PollInputEvents();
        pending = true;
    }

    /// <summary>Shows the frame drawn last, if it is still waiting; call before anything is drawn again.</summary>
    public void ShowPending()
    {
        if (!pending) return;
        pending = false;
        Show();
    }

    private void Show()
    {
        Raylib.SwapScreenBuffer();
        double busy = Stopwatch.GetElapsedTime(lastPresent).TotalSeconds;
        if (interval > 0)
        {
            Follow(busy);
            if (busy < interval) Raylib.WaitTime(interval - busy);
        }
        lastPresent = Stopwatch.GetTimestamp();
        presented();
    }

    /// <summary>A frame that overran its time turns late showing on; a run of frames with time to spare turns it off.</summary>
    private void Follow(double busy)
    {
        if (busy > interval)
        {
            late = true;
            settled = 0;
        }
        else if (late && busy < interval * 0.75 && ++settled >= FramesToSettle) late = false;
    }
}
