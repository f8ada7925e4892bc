/*
 * Runs a sequence in a headless host and records the frames in which a delayed scale and the fade
 * joined to it start, to show that the join waits for the other step's delay as well.
 */
using System.Numerics;

namespace Runway.Engine.Tests.Tweening;

public class JoinAfterDelayTests
{
    [Fact]
    public void Joined_step_starts_when_the_delayed_step_it_joins_starts_moving()
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        host.LoadScene(0);
        var panel = new GameObject("panel").transform;
        var group = new GameObject("group").AddComponent<CanvasGroup>();
        int fadeStartFrame = -1, scaleStartFrame = -1, fadeEndFrame = -1;
        // The fade has no delay of its own; if it ignored the scale's, it would start at 0.4 s,
        // near frame 24.
        Tweens.NewSequence()
            .AppendInterval(0.4f)
            .Append(Tweens.Scale(panel, 0f, 0.3f).SetDelay(1f).OnStart(() => scaleStartFrame = Time.frameCount))
            .Join(Tweens.Fade(group, 0f, 0.3f).OnStart(() => fadeStartFrame = Time.frameCount).OnComplete(() => fadeEndFrame = Time.frameCount));
        host.RunFrames(200);
        // Made before frame 1, the sequence runs from frame 1: 1.4 s is frame 84, 1.7 s frame 102.
        Assert.Equal(scaleStartFrame, fadeStartFrame);
        Assert.InRange(fadeStartFrame, 84, 85);
        Assert.InRange(fadeEndFrame, 102, 103);
        Assert.Equal(Vector3.Zero, panel.localScale);
    }
}
