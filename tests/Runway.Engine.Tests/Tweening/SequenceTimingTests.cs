/*
 * Checks when the steps of a sequence start and end, by running a scene frame by frame and
 * comparing the frames at which callbacks wrote their notes. Append puts a step after what is
 * there, Join starts it with the step added last, and Insert places it at a given time. Expected
 * frames are seconds times 60, and a step starting at time 0 is noted in frame 1. Other tests
 * cover looping, playing backwards, one frame that spans a whole sequence, and when nested tweens
 * read their start values.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Tweening;

public sealed class SequenceTimingTests
{
    [Fact]
    public void Win_reward_sequence_hits_its_moments_to_the_frame()
    {
        using var scene = new TweenScene();
        var panel = scene.NewObject("coinsThisLevelPanel");
        var sixX = scene.NewObject("coins6xButton");
        var noThanks = scene.NewObject("coinsNoThanksButton").gameObject.AddComponent<CanvasGroup>();
        panel.localScale = sixX.localScale = Vector3.Zero;
        noThanks.alpha = 0f;
        string text = "";
        Tweens.NewSequence()
            .Append(Tweens.Scale(panel, 1f, 0.3f).SetEase(Ease.OutBack).OnStart(scene.Note("pop")).OnComplete(scene.Note("pop end")))
            .Append(Tweens.Float(0f, 35f, 1f, v => text = "+" + (int)MathF.Floor(v)).SetEase(Ease.Linear)
                .OnStart(scene.Note("count")).OnComplete(scene.Note("count end")))
            .AppendCallback(scene.Note("complete sound"))
            .Append(Tweens.PunchScale(panel, new Vector3(1.2f), 0.4f, 1, 0f).OnComplete(scene.Note("punch end")))
            .Append(Tweens.Scale(sixX, 1f, 0.3f).SetEase(Ease.OutBack).SetDelay(1f).OnStart(scene.Note("6x")).OnComplete(scene.Note("6x end")))
            .Append(Tweens.Fade(noThanks, 1f, 1f).SetEase(Ease.InOutSine).SetDelay(2f).OnStart(scene.Note("decline")).OnComplete(scene.Note("decline end")))
            .OnComplete(scene.Note("sequence end"));

        // The pop lasts 0.3 s, or 18 frames, so the panel must be short of full size after 17 and
        // exactly there after one more.
        scene.Run(17);
        Assert.NotEqual(Vector3.One, panel.localScale);
        scene.Run(1);
        Assert.Equal(Vector3.One, panel.localScale);
        scene.Run(400);

        // Ends add up from the steps before: 18 + 60 = 78, then the 24-frame punch gives 102. A
        // delay moves the start note too, so the 6x step starts at 102 + 60 = 162.
        Assert.Equal(1, scene.FrameOf("pop"));
        Assert.Equal(18, scene.FrameOf("pop end"));
        Assert.Equal(18, scene.FrameOf("count"));
        Assert.Equal(78, scene.FrameOf("count end"));
        Assert.Equal(78, scene.FrameOf("complete sound"));
        Assert.Equal(102, scene.FrameOf("punch end"));
        Assert.Equal(162, scene.FrameOf("6x"));
        Assert.Equal(180, scene.FrameOf("6x end"));
        Assert.Equal(300, scene.FrameOf("decline"));
        Assert.Equal(360, scene.FrameOf("decline end"));
        Assert.Equal(360, scene.FrameOf("sequence end"));
        // Floor would show +34 if the count stopped even slightly below 35, so the last update
        // must deliver the exact end value.
        Assert.Equal("+35", text);
        Assert.Equal(Vector3.One, panel.localScale);
        Assert.Equal(Vector3.One, sixX.localScale);
        Assert.Equal(1f, noThanks.alpha);
    }

    /// <summary>
    /// With 1.5 s moves the first group lasts 90 frames although its fov step ends at 60, so the
    /// unlock comes at 90 + 30 = 120. On the way back the fov step finishes at 240, ahead of the
    /// moves at 270.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 90, 150, 210, 210)]
    [InlineData(1.5f, 90, 120, 180, 240, 270)]
    public void Prop_showcase_unlocks_and_ends_on_time(float move, int closeUp, int unlock, int back, int fovBack, int end)
    {
        using var scene = new TweenScene();
        var cam = scene.NewObject("camera", new(0f, 10f, -10f));
        var propCam = scene.NewObject("propCam", new(3f, 2f, 4f));
        propCam.eulerAngles = new(10f, 200f, 0f);
        var stage = scene.NewObject("cameraOrthoPose", new(0f, 10f, -10f));
        float fov = 85f;
        const float closeUpFov = 40f;
        // Arguments are evaluated while the sequence is built, so the returning fov step gets 85
        // as its end value, even though the first step later lowers the variable to 40.
        Tweens.NewSequence()
            .Append(Tweens.Move(cam, propCam.position, move).SetEase(Ease.InOutSine).OnComplete(scene.Note("close-up")))
            .Join(Tweens.Rotate(cam, propCam.eulerAngles, move).SetEase(Ease.InOutSine))
            .Join(Tweens.Float(fov, closeUpFov, 1f, v => fov = v).SetEase(Ease.InOutSine))
            .AppendInterval(0.5f)
            .AppendCallback(scene.Note("unlock"))
            .AppendInterval(1f)
            .Append(Tweens.Move(cam, stage.position, move).SetEase(Ease.InOutSine).OnStart(scene.Note("return")))
            .Join(Tweens.Float(closeUpFov, fov, 1f, v => fov = v).SetEase(Ease.InOutSine).OnComplete(scene.Note("fov back")))
            .Join(Tweens.Rotate(cam, stage.eulerAngles, move).SetEase(Ease.InOutSine).OnComplete(scene.Note("end")));

        scene.Run(300);

        Assert.Equal(closeUp, scene.FrameOf("close-up"));
        Assert.Equal(unlock, scene.FrameOf("unlock"));
        Assert.Equal(back, scene.FrameOf("return"));
        Assert.Equal(fovBack, scene.FrameOf("fov back"));
        Assert.Equal(end, scene.FrameOf("end"));
        Assert.Equal(85f, fov);
        Assert.Equal(stage.position, cam.position);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void One_frame_across_many_steps_fires_every_callback_once_in_time_order()
    {
        // A single 2 s step covers the whole 1.3 s sequence.
        using var scene = new TweenScene(deltaTime: 2f);
        var a = scene.NewObject("a");
        var b = scene.NewObject("b");
        Tweens.NewSequence()
            .Append(Tweens.MoveX(a, 1f, 0.3f).OnStart(scene.Note("A start")).OnComplete(scene.Note("A end")))
            .Join(Tweens.MoveY(b, 1f, 1f).OnStart(scene.Note("B start")).OnComplete(scene.Note("B end")))
            .Insert(0.5f, Tweens.MoveZ(a, 1f, 0.1f).OnStart(scene.Note("C start")).OnComplete(scene.Note("C end")))
            .AppendCallback(scene.Note("callback"))
            .Append(Tweens.MoveZ(b, 1f, 0.2f).SetDelay(0.1f).OnStart(scene.Note("D start")).OnComplete(scene.Note("D end")))
            .OnStart(scene.Note("start"))
            .OnComplete(scene.Note("end"));

        scene.Run(1);

        // By time: A ends at 0.3, C runs from 0.5 to 0.6, B ends at 1.0 and the callback follows
        // at that same moment, then D runs from 1.1 to 1.3 after its delay.
        string[] expected =
        {
            "start", "A start", "B start", "A end", "C start", "C end", "B end", "callback", "D start", "D end", "end",
        };
        Assert.Equal(expected, scene.Log.Select(e => e.What));
        Assert.Equal(new Vector3(1f, 0f, 1f), a.position);
        Assert.Equal(new Vector3(0f, 1f, 1f), b.position);
    }

    [Fact]
    public void Insert_places_a_step_at_its_time_and_join_goes_with_the_step_added_last()
    {
        using var scene = new TweenScene();
        var a = scene.NewObject("a");
        Tweens.NewSequence()
            .Append(Tweens.MoveX(a, 1f, 1f))
            .Insert(0.25f, Tweens.MoveY(a, 1f, 0.25f).OnStart(scene.Note("inserted")))
            .Join(Tweens.MoveZ(a, 1f, 0.5f).OnStart(scene.Note("joined")).OnComplete(scene.Note("joined end")))
            .Append(Tweens.Scale(a, 2f, 0.5f).OnStart(scene.Note("appended")));
        scene.Run(120);
        // The join follows the inserted step to 0.25 s, frame 15, and ends 30 frames later. The
        // append still waits for the longest step, which ends at 1 s, and not for the one added
        // last.
        Assert.Equal(15, scene.FrameOf("inserted"));
        Assert.Equal(15, scene.FrameOf("joined"));
        Assert.Equal(45, scene.FrameOf("joined end"));
        Assert.Equal(60, scene.FrameOf("appended"));
    }

    [Fact]
    public void Endless_restart_sequence_pulses_and_fires_nested_callbacks_every_loop()
    {
        using var scene = new TweenScene();
        var button = scene.NewObject("button");
        var pulse = Tweens.NewSequence()
            .Append(Tweens.Scale(button, 1.2f, 0.5f).SetEase(Ease.InOutSine).OnComplete(scene.Note("big")))
            .Append(Tweens.Scale(button, 1f, 0.5f).SetEase(Ease.InOutSine))
            .AppendCallback(scene.Note("loop"))
            .SetLoops(-1);
        // Each pass checks the peak and the end of one 60-frame loop, so an error that built up
        // over loops would show by the fourth.
        for (int loop = 1; loop <= 4; loop++)
        {
            scene.Run(30);
            Assert.Equal(1.2f, button.localScale.X, 4);
            scene.Run(30);
            Assert.Equal(1f, button.localScale.X, 4);
        }
        // Callbacks inside the sequence fire again in each loop, exactly 60 frames apart.
        Assert.Equal(new[] { 30, 90, 150, 210 }, scene.Log.Where(e => e.What == "big").Select(e => e.Frame));
        Assert.Equal(new[] { 60, 120, 180, 240 }, scene.Log.Where(e => e.What == "loop").Select(e => e.Frame));
        Assert.True(pulse.IsActive());
    }

    [Fact]
    public void Yoyo_sequence_plays_back_to_its_start()
    {
        using var scene = new TweenScene();
        var a = scene.NewObject("a");
        var seq = Tweens.NewSequence()
            .Append(Tweens.MoveX(a, 4f, 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.MoveY(a, 2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(scene.Note("end"));
        scene.Run(60);
        Assert.Equal(new Vector3(4f, 2f, 0f), a.position);
        // Going back undoes the last step first: 15 frames are half of the Y step, so Y is down to
        // 1 while X has not left 4.
        scene.Run(15);
        Assert.Equal(1f, a.position.Y, 4);
        Assert.Equal(4f, a.position.X);
        scene.Run(45);
        Assert.Equal(Vector3.Zero, a.position);
        // Two loops of 1 s make 120 frames, and the completion callback waits for the backward
        // one.
        Assert.Equal(120, scene.FrameOf("end"));
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void A_tween_in_a_sequence_no_longer_runs_on_its_own()
    {
        using var scene = new TweenScene();
        var a = scene.NewObject("a");
        // Made as a free tween first; left on its own it would be finished by frame 30.
        var late = Tweens.MoveX(a, 1f, 0.5f);
        Tweens.NewSequence().AppendInterval(1f).Append(late);
        scene.Run(59);
        Assert.Equal(0f, a.position.X);
        // 59 + 31 = 90 frames, which is the 1 s interval plus the 0.5 s move.
        scene.Run(31);
        Assert.Equal(1f, a.position.X);
    }

    [Fact]
    public void Nested_steps_read_their_start_values_when_they_start()
    {
        using var scene = new TweenScene();
        var a = scene.NewObject("a");
        Tweens.NewSequence()
            .Append(Tweens.MoveX(a, 5f, 0.5f))
            .Append(Tweens.MoveX(a, 9f, 0.5f).SetEase(Ease.Linear));
        scene.Run(45);
        // Halfway from 5 to 9 is 7. Reading the start value when the sequence was built would give
        // 4.5, halfway from 0 to 9.
        Assert.Equal(7f, a.position.X, 3);
    }
}
