/*
 * Measures two costs on an otherwise empty scene in a headless host: the median time of a frame
 * with 10,000 tweens running, then the bytes allocated by starting, stepping and killing one more.
 * The second part runs in the same host after the first, with the other targets' tweens still in
 * place, so its figure includes whatever those frames allocate on this thread.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>The tweening library: a frame with 10,000 running tweens of mixed kinds, and the cost of one tween's life.</summary>
internal static class TweenBench
{
    public static void Run(BenchReport report)
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        host.LoadScene(0);
        var targets = new Transform[1000];
        var groups = new CanvasGroup[100];
        for (int i = 0; i < targets.Length; i++) targets[i] = new GameObject("t" + i).transform;
        for (int i = 0; i < groups.Length; i++) groups[i] = new GameObject("g" + i).AddComponent<CanvasGroup>();
        Action<float> sink = _ => { };
        for (int i = 0; i < 10_000; i++) StartMixed(i, targets[i % targets.Length], groups[i % groups.Length], sink);
        // Ten frames pass first, so work done only on a tween's first frames stays out of the
        // samples.
        host.RunFrames(10);
        double ms = Stopwatches.MedianMs(300, host.Step);
        report.Figure("tweens_10k_frame_ms", ms, "ms");

        // Clears the probe's share of the load, so that its old tweens do not run beside the
        // measured one.
        Tweens.KillTarget(targets[0]);
        var probe = targets[0];
        // Warm-up: allocations made only on the first cycles are not counted.
        for (int i = 0; i < 100; i++) Cycle(host, probe);
        long bytes = Stopwatches.AllocatedBytes(() =>
        {
            for (int i = 0; i < 1000; i++) Cycle(host, probe);
        });
        report.Figure("tween_alloc_bytes_per_start", bytes / 1000.0, "B");
    }

    private static void StartMixed(int i, Transform t, CanvasGroup g, Action<float> sink)
    {
        // Durations run from 1 to 7 (i = 6 gives 7, i = 7 gives 1 again), so the loops do not all
        // turn on the same frame.
        float d = 1f + i % 7;
        switch (i % 6)
        {
            case 0: Tweens.Move(t, new Vector3(i % 10, 1, 2), d).SetLoops(-1, LoopType.Yoyo); break;
            case 1: Tweens.Rotate(t, new Vector3(0, 19, 0), d, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear); break;
            case 2: Tweens.Scale(t, 1.2f, d).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo); break;
            case 3: Tweens.Fade(g, 0.5f, d).SetLoops(-1, LoopType.Yoyo); break;
            case 4: Tweens.Float(0f, 100f, d, sink).SetLoops(-1, LoopType.Restart); break;
            default: Tweens.LocalMoveY(t, 2f, d).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo); break;
        }
    }

    /// <summary>
    /// Killing the tween after one step leaves nothing behind for the next cycle.
    /// </summary>
    private static void Cycle(HeadlessHost host, Transform probe)
    {
        var tween = Tweens.Rotate(probe, new Vector3(0, 10, 0), 0.05f);
        host.Step();
        tween.Kill();
    }
}
