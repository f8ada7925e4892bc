/*
 * Covers the ways a tween can end early: by its handle, through its sequence, by its target, or
 * because its object was destroyed. A plain Kill leaves values where they are and fires no
 * completion, while Kill with complete jumps to the end and fires the callbacks still due. Handles
 * share reusable slots, so several tests check that an old handle cannot touch the slot's next
 * tween. The later tests let callbacks throw, or start and kill tweens while the tweens are being
 * updated. Notes in the scene's log show what fired and when.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Tweening;

public sealed class TweenKillTests
{
    [Fact]
    public void Kill_stops_where_it_is_without_completing()
    {
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        var tween = Tweens.MoveX(box, 10f, 1f).SetEase(Ease.Linear).OnComplete(scene.Note("done"));
        scene.Run(30);
        tween.Kill();
        scene.Run(60);
        // Thirty of sixty linear frames cover half of 10, and the 60 frames after the kill add
        // nothing.
        Assert.Equal(5f, box.position.X, 3);
        Assert.Empty(scene.Log);
        Assert.False(tween.IsActive());
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_completes_once()
    {
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        // Three yoyo loops go out, back and out again, so the end is 10; an even number would end
        // at 0.
        var tween = Tweens.MoveX(box, 10f, 1f).SetDelay(1f).SetLoops(3, LoopType.Yoyo).OnStart(scene.Note("start")).OnComplete(scene.Note("done"));
        scene.Run(10);
        tween.Kill(complete: true);
        scene.Run(200);
        Assert.Equal(10f, box.position.X);
        // The kill comes during the 1 s delay, before the tween has started, so the start callback
        // has to fire along with the completion.
        Assert.Equal(10, scene.FrameOf("start"));
        Assert.Equal(10, scene.FrameOf("done"));
    }

    [Fact]
    public void Completing_a_sequence_fires_its_remaining_steps_in_order()
    {
        using var scene = new TweenScene();
        var a = scene.NewObject("a");
        var seq = Tweens.NewSequence()
            .Append(Tweens.MoveX(a, 1f, 1f).OnComplete(scene.Note("first")))
            .AppendCallback(scene.Note("middle"))
            .Append(Tweens.MoveY(a, 2f, 1f).OnStart(scene.Note("second")).OnComplete(scene.Note("second end")))
            .OnComplete(scene.Note("end"));
        scene.Run(20);
        // The asserts follow with no frame in between, so the kill itself must run the remaining
        // steps before it returns.
        seq.Kill(complete: true);
        Assert.Equal(new[] { "first", "middle", "second", "second end", "end" }, scene.Log.Select(e => e.What));
        Assert.Equal(new Vector3(1f, 2f, 0f), a.position);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_stale_handle_leaves_the_slots_next_tween_alone()
    {
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        var old = Tweens.MoveX(box, 1f, 0.1f);
        // The first tween needs 6 frames, so after 10 its slot is free for the next one.
        scene.Run(10);
        var fresh = Tweens.MoveY(box, 4f, 1f).SetEase(Ease.Linear).OnComplete(scene.Note("fresh done"));
        // Without the shared slot the rest of the test would prove nothing.
        Assert.Equal(old.index, fresh.index);
        // A default sequence must neither take the tween in as a child nor kill it.
        default(Sequence).Append(fresh).Kill();

        old.Kill(complete: true);
        // Each setter on the ended handle must do nothing; if one reached the slot, the new tween
        // would get a 5 s delay, endless loops or the wrong callback.
        old.SetEase(Ease.InBack).SetDelay(5f).SetLoops(-1).OnComplete(scene.Note("old done"));
        Assert.False(old.IsActive());
        Assert.True(fresh.IsActive());
        scene.Run(60);

        Assert.Equal(4f, box.position.Y);
        // Made after frame 10 and 60 frames long, so it ends at 70.
        Assert.Equal(70, scene.FrameOf("fresh done"));
        Assert.DoesNotContain(scene.Log, e => e.What == "old done");
        Assert.False(default(Tween).IsActive());
    }

    [Fact]
    public void A_tween_put_in_a_sequence_frees_its_slot_as_soon_as_the_sequence_is_killed()
    {
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        var child = Tweens.MoveX(box, 1f, 1f).SetDelay(5f);
        scene.Run(1);
        var sequence = Tweens.NewSequence().Append(child);
        scene.Run(1);
        sequence.Kill();
        // No frame runs between the kill and this new tween, so the child's slot must be free at
        // once, although its 5 s delay was far from over.
        Assert.Equal(child.index, Tweens.MoveY(box, 1f, 1f).index);
    }

    [Fact]
    public void Kill_target_stops_that_targets_tweens_only()
    {
        using var scene = new TweenScene();
        var counter = scene.NewObject("counter");
        var other = scene.NewObject("other");
        var owner = new object();
        Tweens.PunchScale(counter, new Vector3(1.3f), 0.4f, 1, 0f).OnComplete(scene.Note("punch"));
        Tweens.MoveX(counter, 3f, 1f);
        Tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(owner).OnComplete(scene.Note("float"));
        Tweens.MoveX(other, 3f, 1f).OnComplete(scene.Note("other"));
        // The nested move targets counter but its sequence targets other, so killing counter's
        // tweens must leave it alone.
        Tweens.NewSequence().Append(Tweens.MoveY(other, 1f, 1f).SetTarget(counter)).SetTarget(other).OnComplete(scene.Note("sequence"));
        scene.Run(5);

        // Counts the punch and the X move, but not the move nested in the sequence.
        Assert.Equal(2, Tweens.KillTarget(counter));
        Assert.Equal(1, Tweens.KillTarget(owner, complete: true));
        Assert.Equal(0, Tweens.KillTarget(new object()));
        scene.Run(60);

        // The float comes first because its kill with complete fires at frame 5; the other two
        // finish by themselves at frame 60.
        Assert.Equal(new[] { "float", "other", "sequence" }, scene.Log.Select(e => e.What));
        Assert.Equal(3f, other.position.X);
        Assert.Equal(1f, other.position.Y);
    }

    [Fact]
    public void A_running_tween_given_a_target_destroyed_earlier_stops_in_the_next_frame()
    {
        using var scene = new TweenScene();
        var gone = scene.NewObject("gone");
        var counter = Tweens.Float(0f, 1f, 1f, _ => { }).OnUpdate(scene.Note("step"));
        scene.Run(5);
        EngineObject.Destroy(gone.gameObject);
        scene.Run(5);
        // The object is already gone when it becomes the target, so the tween cannot rely on
        // noticing the moment of destruction.
        counter.SetTarget(gone);
        int steps = scene.Log.Count;
        scene.Run(5);

        Assert.Equal(steps, scene.Log.Count);
        Assert.False(counter.IsActive());
    }

    [Fact]
    public void Tween_of_a_destroyed_object_stops_silently()
    {
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        var group = scene.NewObject("panel").gameObject.AddComponent<CanvasGroup>();
        var boxTween = Tweens.MoveX(box, 10f, 1f).OnUpdate(scene.Note("box step")).OnComplete(scene.Note("box done"));
        // Still in its 30-frame delay when its component is destroyed at frame 10, so its start
        // callback must never fire.
        var fade = Tweens.Fade(group, 0f, 1f).SetDelay(0.5f).OnStart(scene.Note("fade start"));
        var floatOnBox = Tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(box).OnComplete(scene.Note("float done"));
        scene.Run(10);
        EngineObject.Destroy(box.gameObject);
        // Only the component is destroyed here, not its GameObject, and that must be enough to
        // stop the fade.
        EngineObject.Destroy(group);
        int steps = scene.Log.Count;
        scene.Run(100);

        Assert.Equal(steps, scene.Log.Count);
        Assert.False(boxTween.IsActive());
        Assert.False(fade.IsActive());
        Assert.False(floatOnBox.IsActive());
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(0, Debug.ExceptionCount);
    }

    [Fact]
    public void A_sequence_carries_on_past_a_step_whose_object_is_gone()
    {
        using var scene = new TweenScene();
        var doomed = scene.NewObject("doomed");
        var kept = scene.NewObject("kept");
        Tweens.NewSequence()
            .Append(Tweens.MoveX(doomed, 1f, 0.5f).OnComplete(scene.Note("doomed done")))
            .AppendCallback(scene.Note("callback"))
            .Append(Tweens.MoveX(kept, 1f, 0.5f))
            .OnComplete(scene.Note("end"));
        scene.Run(5);
        EngineObject.Destroy(doomed.gameObject);
        scene.Run(60);
        // The lost step fires no completion, yet the callback after it and the end of the sequence
        // still come.
        Assert.Equal(new[] { "callback", "end" }, scene.Log.Select(e => e.What));
        Assert.Equal(1f, kept.position.X);
        Assert.Equal(0, Debug.ExceptionCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_breaks_nothing()
    {
        using var scene = new TweenScene();
        var a = scene.NewObject("a");
        var b = scene.NewObject("b");
        Tweens.MoveX(a, 1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("step")).OnComplete(scene.Note("a done"));
        Tweens.Float(0f, 1f, 0.5f, _ => throw new InvalidOperationException("float"));
        // The callback throws at time 0, and the step behind it must still run and finish by frame
        // 30.
        Tweens.NewSequence().AppendCallback(() => throw new InvalidOperationException("callback")).Append(Tweens.MoveX(b, 1f, 0.5f));
        scene.Run(30);
        Assert.Equal(1f, a.position.X);
        Assert.Equal(1f, b.position.X);
        Assert.Equal(30, scene.FrameOf("a done"));
        // The update callback and the float setter throw in each of the 30 frames, and the
        // sequence callback once. A tween that stopped at its first exception would lower the
        // count.
        Assert.Equal(30 + 30 + 1, Debug.ExceptionCount);
    }

    [Fact]
    public void Callbacks_may_start_and_kill_tweens_the_running_one_included()
    {
        using var scene = new TweenScene();
        var a = scene.NewObject("a");
        var b = scene.NewObject("b");
        var victim = Tweens.MoveX(b, 5f, 1f).OnComplete(scene.Note("victim done"));
        // Needs a value before the lambda that captures it; the real handle is assigned before any
        // frame runs.
        Tween quitter = default;
        quitter = Tweens.MoveZ(a, 3f, 1f).OnUpdate(() =>
        {
            if (TweenScene.Frame == 10) quitter.Kill(complete: true);
        }).OnComplete(scene.Note("quitter done"));
        Tween closer = default;
        closer = Tweens.Scale(a, 2f, 0.5f).OnComplete(() =>
        {
            // Completing a tween from inside its own completion callback must not call that
            // callback again.
            closer.Kill(complete: true);
            scene.Log.Add(("closer done", TweenScene.Frame));
        });
        Tweens.MoveX(a, 1f, 0.5f).OnComplete(() =>
        {
            // Without this kill at frame 30, the victim would finish at frame 60, within the run.
            victim.Kill();
            Tweens.MoveY(a, 2f, 0.5f).OnStart(scene.Note("next start")).OnComplete(scene.Note("next done"));
        });

        scene.Run(60);

        Assert.DoesNotContain(scene.Log, e => e.What == "victim done");
        Assert.Equal(10, scene.FrameOf("quitter done"));
        Assert.Equal(30, scene.FrameOf("closer done"));
        // Made in a callback at frame 30, the new tween first steps at 31 and takes its 30th step
        // at 60.
        Assert.Equal(31, scene.FrameOf("next start"));
        Assert.Equal(60, scene.FrameOf("next done"));
        // Z is 3 because the quitter jumped to its end value when it completed itself at frame 10.
        Assert.Equal(new Vector3(1f, 2f, 3f), a.position);
        Assert.Equal(new Vector3(2f), a.localScale);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_tweens()
    {
        using var scene = new TweenScene();
        var a = scene.NewObject("a");
        Tweens.MoveX(a, 1f, 1f).SetEase(Ease.Linear);
        scene.Run(30);
        Time.timeScale = 0f;
        scene.Run(100);
        Assert.Equal(0.5f, a.position.X, 3);
        Time.timeScale = 2f;
        // At double speed, 15 frames cover the remaining 0.5 s.
        scene.Run(15);
        Assert.Equal(1f, a.position.X);
    }
}
