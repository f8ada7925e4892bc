/*
 * Checks when coroutines resume, what pauses or ends them, and that running ones allocate nothing.
 * The routines of Timed write Time.frameCount into Marks, so a test reads off the exact frames in
 * which they ran; the count is 0 before the first step and n during the nth. Rewindable is an
 * enumerator that can be armed again and again, which lets a restart be measured without creating
 * a new one.
 */
using System.Collections;

namespace Runway.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Timed : Behaviour
    {
        /// <summary>
        /// Given its capacity up front, so that growing the list does not count as an allocation in
        /// the measured frames.
        /// </summary>
        public readonly List<int> Marks = new(4096);

        public IEnumerator Wait(float seconds, int times = 1)
        {
            // One wait object serves every round, so a repeat creates nothing new.
            var wait = new WaitForSeconds(seconds);
            for (int i = 0; i < times; i++)
            {
                yield return wait;
                Marks.Add(Time.frameCount);
            }
        }

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                // Marks before yielding, so the first entry is made by StartCoroutine itself, in
                // the current frame.
                Marks.Add(Time.frameCount);
                yield return null;
            }
        }
    }

    /// <summary>
    /// The frame is seconds divided by dt: 0.7 s at 60 frames a second is 42, and 0.5 s at 0.02 is
    /// 25. Rounding in the summed time must not push it one frame later.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(1.0f, 1f / 60f, 60)]
    [InlineData(0.7f, 1f / 60f, 42)]
    [InlineData(0.5f, 0.02f, 25)]
    public void Wait_for_seconds_resumes_in_the_frame_it_falls_due(float seconds, float dt, int frame)
    {
        using var fx = new EngineFixture(dt);
        var t = new GameObject("t").AddComponent<Timed>();
        t.StartCoroutine(t.Wait(seconds));
        fx.Host.RunFrames(frame + 5);
        Assert.Equal(new[] { frame }, t.Marks);
    }

    [Fact]
    public void Time_scale_zero_pauses_waits_and_fixed_steps_but_not_unscaled_time()
    {
        using var fx = new EngineFixture();
        var t = new GameObject("t").AddComponent<Timed>();
        var fixedCounter = new GameObject("f").AddComponent<Recorder>();
        t.StartCoroutine(t.Wait(0.5f));
        fx.Host.RunFrames(10);
        Time.timeScale = 0f;
        fixedCounter.Log.Clear();
        double unscaled = Time.unscaledTimeAsDouble;
        fx.Host.RunFrames(100);
        Assert.Empty(t.Marks);
        Assert.DoesNotContain("r.FixedUpdate", fixedCounter.Log);
        // A hundred frames of 1/60 s are about 1.67 s of unscaled time.
        Assert.True(Time.unscaledTimeAsDouble > unscaled + 1.5);
        Time.timeScale = 1f;
        fx.Host.RunFrames(20);
        // The wait needs 30 scaled frames: 10 before the pause and 20 after it, with 100 frozen
        // ones between, give frame 130.
        Assert.Equal(new[] { 130 }, t.Marks);
    }

    [Fact]
    public void Null_yield_resumes_next_frame_and_routine_stops_with_its_object()
    {
        using var fx = new EngineFixture();
        var t = new GameObject("t").AddComponent<Timed>();
        fx.Host.Step();
        t.StartCoroutine(t.EveryFrame());
        fx.Host.RunFrames(3);
        t.gameObject.SetActive(false);
        fx.Host.RunFrames(3);
        t.gameObject.SetActive(true);
        fx.Host.RunFrames(2);
        // Mark 1 comes from the start after one step, and 2 to 4 from the next three frames.
        // Reactivating adds none, so deactivation ends a routine for good.
        Assert.Equal(new[] { 1, 2, 3, 4 }, t.Marks);
    }

    [Fact]
    public void Stop_by_name_stops_only_that_routine_of_that_component()
    {
        using var fx = new EngineFixture();
        var a = new GameObject("a").AddComponent<Timed>();
        var b = new GameObject("b").AddComponent<Timed>();
        a.StartCoroutine("tick", a.EveryFrame());
        b.StartCoroutine("tick", b.EveryFrame());
        fx.Host.RunFrames(2);
        a.StopCoroutine("tick");
        fx.Host.RunFrames(2);
        // One mark at the start plus two frames make 3 for a; b runs on for two more and reaches
        // 5, although both routines share a name.
        Assert.Equal(3, a.Marks.Count);
        Assert.Equal(5, b.Marks.Count);
    }

    [Fact]
    public void Running_routine_with_cached_wait_allocates_nothing_per_frame()
    {
        using var fx = new EngineFixture();
        var t = new GameObject("t").AddComponent<Timed>();
        // Enough rounds that the routine cannot finish within the 720 frames run here.
        t.StartCoroutine(t.Wait(0.1f, times: 100000));
        fx.Host.RunFrames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        fx.Host.RunFrames(600);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
    }

    private sealed class Rewindable : System.Collections.IEnumerator
    {
        private readonly WaitForSeconds wait = new(0.5f);
        private int step;
        public int Fired;

        public object? Current => step == 1 ? wait : null;

        public System.Collections.IEnumerator Arm()
        {
            step = 0;
            return this;
        }

        public bool MoveNext()
        {
            // The first call after Arm leaves step at 1, where Current hands out the wait; the
            // second takes it to 2, fires and ends the run.
            if (step++ == 0) return true;
            if (step == 2) Fired++;
            return false;
        }

        public void Reset() => step = 0;
    }

    [Fact]
    public void Restart_cancels_the_pending_run_and_allocates_nothing_once_warm()
    {
        using var fx = new EngineFixture();
        var t = new GameObject("t").AddComponent<Timed>();
        var timer = new Rewindable();
        fx.Host.Step();
        t.RestartCoroutine("hide", timer.Arm());
        fx.Host.RunFrames(15);
        t.RestartCoroutine("hide", timer.Arm());
        fx.Host.RunFrames(25);
        // Forty frames have passed since the first start, which was due after 30, so a zero shows
        // that the restart cancelled it. The second run is only 25 frames old.
        Assert.Equal(0, timer.Fired);
        fx.Host.RunFrames(10);
        Assert.Equal(1, timer.Fired);

        // Warm-up rounds, each 40 frames long so that the 30-frame wait completes and fires.
        for (int i = 0; i < 20; i++)
        {
            t.RestartCoroutine("hide", timer.Arm());
            fx.Host.RunFrames(40);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            t.RestartCoroutine("hide", timer.Arm());
            fx.Host.RunFrames(40);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One firing from the first part, 20 from the warm-up and 50 measured.
        Assert.Equal(71, timer.Fired);
    }
}
