/*
 * Checks when looped tweens end and where they leave their object. TweenScene advances 1/60 s a
 * frame, so durations translate into frame counts: 0.5 s is 30 frames. Tweens are set up before
 * the first Run, so the frame that FrameOf returns is also the number of frames since the tween
 * was made.
 */
using Runway.Engine;

namespace Runway.Engine.Tests.Tweening;

public sealed class TweenLoopTests
{
    /// <summary>
    /// The step is 10 - 2 = 8. Restart ends on 10 for any count here, Yoyo is back on 2 after an
    /// even count, and Incremental adds 8 a loop: 2 + 3 * 8 = 26.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1, 10f)]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Yoyo, 1, 10f)]
    [InlineData(LoopType.Yoyo, 2, 2f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Incremental, 1, 10f)]
    [InlineData(LoopType.Incremental, 2, 18f)]
    [InlineData(LoopType.Incremental, 3, 26f)]
    public void Loops_end_where_their_type_says_in_the_last_frame_of_the_last_loop(LoopType type, int loops, float end)
    {
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        box.localPosition = new(2f, 0f, 0f);
        var tween = Tweens.LocalMoveX(box, 10f, 0.5f).SetEase(Ease.InOutSine).SetLoops(loops, type).OnComplete(scene.Note("done"));

        // Stopping one frame short pins completion to exactly frame 30 * loops, neither earlier
        // nor later.
        scene.Run(30 * loops - 1);
        Assert.True(tween.IsActive());
        scene.Run(1);

        Assert.Equal(end, box.localPosition.X);
        Assert.Equal(30 * loops, scene.FrameOf("done"));
        Assert.False(tween.IsActive());
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f)]
    [InlineData(LoopType.Yoyo, 7.5f)]
    [InlineData(LoopType.Incremental, 12.5f)]
    public void Leftover_time_carries_into_the_next_loop(LoopType type, float x)
    {
        // 1.25 loops of 0 -> 10: a quarter into the second loop.
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        Tweens.MoveX(box, 10f, 0.4f).SetEase(Ease.Linear).SetLoops(-1, type);
        scene.Run(30);
        Assert.Equal(x, box.position.X, 3);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        var tween = Tweens.Scale(box, 2f, 0.1f).SetLoops(-1, LoopType.Yoyo).OnComplete(scene.Note("done"));
        // A loop lasts 6 frames, so this covers 100 of them.
        scene.Run(600);
        Assert.True(tween.IsActive());
        Assert.Empty(scene.Log);
    }

    [Fact]
    public void Incremental_spin_beyond_360_turns_the_same_step_every_loop()
    {
        using var scene = new TweenScene();
        var pickup = scene.NewObject("pickup");
        Tweens.Rotate(pickup, new(0f, 19f, 0f), 0.5f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        // Loop 19 takes the total to 361 degrees, so the later rounds show that the step stays 19
        // after a full turn.
        for (int loop = 1; loop <= 25; loop++)
        {
            scene.Run(30);
            Assert.Equal(EulerMath.Wrap(19f * loop), pickup.eulerAngles.Y, 2);
        }
    }

    [Fact]
    public void Delay_counts_once_before_the_first_loop()
    {
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        // 60 frames of delay plus two loops of 30 make 120; a delay repeated in each loop would
        // end at 180.
        Tweens.MoveX(box, 1f, 0.5f).SetDelay(1f).SetLoops(2).OnStart(scene.Note("start")).OnComplete(scene.Note("done"));
        scene.Run(120);
        Assert.Equal(60, scene.FrameOf("start"));
        Assert.Equal(120, scene.FrameOf("done"));
    }
}
