/*
 * Feeds LateShowing a sequence of frame times and checks its state after the last: an overrun
 * makes it late, and only an unbroken run of easy frames ends that. With a rate of 0 it stays late
 * even when frames are short.
 */
using Runway.Backend;

namespace Runway.Game.Tests.Window;

public class LateShowingTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// A share of 0.9 is in time but too close to settle anything, even over twice the needed
    /// frames. In the last row it comes one frame before settling, and the 0.5 after it starts a
    /// new count.
    /// </summary>
    public static TheoryData<int, double[], bool> Runs() => new()
    {
        // frames a second, each frame's time as a share of its interval, late after them
        { 0, new[] { 0.1, 0.1 }, true },
        { 60, new double[0], false },
        { 60, new[] { 0.5, 0.9, 0.99 }, false },
        { 60, new[] { 0.5, 1.2 }, true },
        { 60, Then(1.2, 0.5, LateShowing.FramesToSettle - 1), true },
        { 60, Then(1.2, 0.5, LateShowing.FramesToSettle), false },
        { 60, Then(1.2, 0.9, LateShowing.FramesToSettle * 2), true },
        { 60, Then(1.2, 0.5, LateShowing.FramesToSettle - 1).Append(0.9).Concat(Repeat(0.5, 1)).ToArray(), true },
    };

    private static double[] Then(double first, double rest, int count) => new[] { first }.Concat(Repeat(rest, count)).ToArray();

    private static IEnumerable<double> Repeat(double share, int count) => Enumerable.Repeat(share, count);

    [Theory]
    [MemberData(nameof(Runs))]
    public void Frames_are_shown_late_from_an_overrun_until_a_settled_run_and_always_when_unpaced(int framesPerSecond, double[] shares, bool late)
    {
        var showing = new LateShowing();
        showing.HoldTo(framesPerSecond);
        // At 60 frames a second a share of 1.2 is 20 ms, against an interval of about 16.7 ms.
        foreach (var share in shares) showing.Follow(share * Frame);
        Assert.Equal(late, showing.late);
    }
}
