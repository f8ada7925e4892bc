using System.Diagnostics;
using Raylib_cs;

namespace Runway.Backend;

/// <summary>
/// Ends each drawn frame: hands its draws to the driver, reads the input the next frame will see, and shows the frame.
/// Shown late (see <see cref="LateShowing"/>), a frame goes on screen only when the next one is about to draw: a
/// software renderer fills it while the game works out the next frame, instead of the two taking turns. Shown at
/// once, input reaches the screen a frame sooner.
/// </summary>
internal sealed class FramePresenter
{
    private readonly Action presented;
    private readonly LateShowing showing = new();
    private long lastPresent = Stopwatch.GetTimestamp();
    private bool pending;

    public FramePresenter(Action presented) => this.presented = presented;

    /// <summary>Holds frames to this many a second, waiting out what is left of each; 0 runs them as fast as they can be drawn.</summary>
    public void HoldTo(int framesPerSecond) => showing.HoldTo(framesPerSecond);

    /// <summary>After the frame's last draw; now asks for the frame on screen before this returns (a frame nobody follows up).</summary>
    public void Drawn(bool now = false)
    {
        Rlgl.DrawRenderBatchActive();
        if (now || !showing.late)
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
        showing.Follow(busy);
        if (busy < showing.interval) Raylib.WaitTime(showing.interval - busy);
        lastPresent = Stopwatch.GetTimestamp();
        presented();
    }
}
