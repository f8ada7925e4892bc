namespace Runway.Backend;

/// <summary>
/// Whether frames are shown late (when the next one is about to draw) or at once: always late when frames run as
/// fast as they can be drawn; when held to a frame rate, late from the first frame that overruns its time until
/// <see cref="FramesToSettle"/> frames in a row have a quarter of their time to spare.
/// </summary>
internal sealed class LateShowing
{
    public const int FramesToSettle = 60;

    private int settled;

    /// <summary>Seconds each frame may take; 0 when frames are not held to a rate.</summary>
    public double interval { get; private set; }

    public bool late { get; private set; } = true;

    public void HoldTo(int framesPerSecond)
    {
        interval = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;
        late = interval == 0;
        settled = 0;
    }

    /// <summary>Takes in how long the frame just shown took, in seconds.</summary>
    public void Follow(double busy)
    {
        if (interval == 0) return;
        if (busy > interval)
        {
            late = true;
            settled = 0;
        }
        else if (late && busy < interval * 0.75 && ++settled >= FramesToSettle) late = false;
        else if (busy >= interval * 0.75) settled = 0;
    }
}
