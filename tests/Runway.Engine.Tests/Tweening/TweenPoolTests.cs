/*
 * Checks how tween slots are taken from and returned to TweenEngine.Pool: no allocation once warm,
 * no double return, no return of a live slot, and nothing left running when a new scene starts.
 * The tests compare tween.index, Pool.FreeCount and Tweens.ActiveCount around kills and releases.
 * Pool and counts are reached through static members, so every test opens its own TweenScene
 * first.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Tweening;

public sealed class TweenPoolTests
{
    [Fact]
    public void Start_run_and_kill_allocate_nothing_after_warm_up()
    {
        using var scene = new TweenScene();
        var body = scene.NewObject("body");
        var panel = scene.NewObject("panel");
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        int completions = 0;
        float last = 0f;
        // The delegates and the path array are made once out here, because creating them inside
        // Cycle would add the test's own allocations to the measurement.
        Action done = () => completions++;
        Action<float> step = v => last = v;
        Vector3[] path = { new(1f, 2f, 0f), new(3f, 1f, 0f) };

        void Cycle(int i)
        {
            // The sign alternates so that the body has an angle to turn through in each cycle. At
            // 0.05 s the spin is over after 3 of the 4 frames, so its Kill below meets a tween
            // that has already finished.
            var spin = Tweens.Rotate(body, new Vector3(0f, i % 2 == 0 ? 30f : -30f, 0f), 0.05f).OnComplete(done);
            var seq = Tweens.NewSequence()
                .Append(Tweens.Scale(panel, 1.2f, 0.02f).SetEase(Ease.OutBack))
                .Join(Tweens.Fade(group, 0.5f, 0.02f))
                .AppendCallback(done)
                .Append(Tweens.Float(0f, 10f, 0.02f, step))
                .Append(Tweens.Path(panel, path, 0.02f, PathType.CatmullRom, PathMode.Sidescroller2D, 5))
                .SetTarget(panel);
            // Endless, so only the Kill below can end it.
            var punch = Tweens.PunchScale(body, Vector3.One, 0.1f, 4, 0.5f).SetLoops(-1, LoopType.Yoyo);
            scene.Host.RunFrames(4);
            spin.Kill();
            punch.Kill(complete: true);
            Tweens.KillTarget(panel);
            seq.Kill();
        }

        // The warm-up lets pools and lists grow and the code get compiled before the byte counter
        // is read.
        for (int i = 0; i < 100; i++) Cycle(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Cycle(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(completions > 1000);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_slot_goes_back_to_the_pool_once()
    {
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        var tween = Tweens.MoveX(box, 1f, 1f);
        var slot = TweenEngine.Pool[tween.index];
        scene.Run(1);
        int free = TweenEngine.Pool.FreeCount;

        tween.Kill();
        tween.Kill();
        scene.Run(1);
        // Third attempt to return the same slot, after two kills. The free count may still rise by
        // only one.
        TweenEngine.Pool.Release(slot);
        scene.Run(1);

        Assert.Equal(free + 1, TweenEngine.Pool.FreeCount);
        // A slot listed twice as free would be handed to both of these tweens.
        var first = Tweens.MoveX(box, 1f, 1f);
        var second = Tweens.MoveX(box, 2f, 1f);
        Assert.NotEqual(first.index, second.index);
    }

    [Fact]
    public void A_live_slot_cannot_be_returned()
    {
        using var scene = new TweenScene();
        var tween = Tweens.Float(0f, 1f, 1f, _ => { });
        // Release must refuse a slot in use: the tween stays active and the next one gets another
        // index.
        TweenEngine.Pool.Release(TweenEngine.Pool[tween.index]);
        Assert.True(tween.IsActive());
        Assert.NotEqual(tween.index, Tweens.Float(0f, 1f, 1f, _ => { }).index);
    }

    [Fact]
    public void A_new_world_kills_every_tween_without_callbacks()
    {
        Tween survivor;
        var log = new List<string>();
        using (var scene = new TweenScene())
        {
            var box = scene.NewObject("box");
            survivor = Tweens.Float(0f, 1f, 1f, _ => log.Add("step")).OnComplete(() => log.Add("done"));
            Tweens.NewSequence().AppendInterval(1f).AppendCallback(() => log.Add("callback"));
            scene.Run(10);
        }
        // Step calls from the first 10 frames are dropped, so the log holds only what fires in the
        // next scene. Its 120 frames outlast the 1 s tweens, which would have shown up if they had
        // survived.
        log.Clear();
        using var next = new TweenScene();
        next.Run(120);
        Assert.Empty(log);
        Assert.False(survivor.IsActive());
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Many_tweens_run_side_by_side_and_all_finish()
    {
        using var scene = new TweenScene();
        var objects = new Transform[10_000];
        for (int i = 0; i < objects.Length; i++)
        {
            objects[i] = scene.NewObject("o");
            Tweens.MoveY(objects[i], i, 0.5f + (i % 7) * 0.1f);
        }
        Assert.Equal(objects.Length, Tweens.ActiveCount);
        // The longest duration is 0.5 + 6 * 0.1 = 1.1 s, or 66 frames, which leaves 6 to spare.
        scene.Run(72);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.All(Enumerable.Range(0, objects.Length), i => Assert.Equal(i, objects[i].position.Y));
    }
}
