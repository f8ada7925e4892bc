/*
 * Shows that a tween made in a behaviour's Update does not move until the following frame: the
 * behaviour makes it in frame 3, reads the position in LateUpdate and logs the tween's start and
 * end.
 */
using Runway.Engine;

namespace Runway.Engine.Tests.Tweening;

public sealed class TweenFrameTests
{
    private sealed class StartsTweenInUpdate : Behaviour
    {
        public List<(string What, int Frame)>? log;
        /// <summary>
        /// NaN makes the test fail if LateUpdate never recorded a position.
        /// </summary>
        public float xAfterMakingFrame = float.NaN;

        protected override void Update()
        {
            if (Time.frameCount != 3) return;
            Tweens.MoveX(transform, 1f, 0.5f).OnStart(() => log!.Add(("start", Time.frameCount)))
                .OnComplete(() => log!.Add(("done", Time.frameCount)));
        }

        protected override void LateUpdate()
        {
            if (Time.frameCount == 3) xAfterMakingFrame = transform.position.X;
        }
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_in_the_next_frame()
    {
        using var scene = new TweenScene();
        var starter = new GameObject("starter").AddComponent<StartsTweenInUpdate>();
        starter.log = scene.Log;
        scene.Run(40);
        Assert.Equal(0f, starter.xAfterMakingFrame);
        Assert.Equal(4, scene.FrameOf("start"));
        // Frame 4 is the first of 30 steps, so the last is 33.
        Assert.Equal(33, scene.FrameOf("done"));
    }
}
