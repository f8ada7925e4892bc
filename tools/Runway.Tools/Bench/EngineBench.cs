/*
 * Steps one synthetic scene in a headless host, taking the median step time first, then the
 * average allocation over a further 600 frames.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>The bare engine: 2,000 idle components and 500 colliders with one moving body among trigger volumes.</summary>
internal static class EngineBench
{
    public static void Run(BenchReport report)
    {
        using var host = new HeadlessHost(new Action[] { Build });
        host.LoadScene(0);
        // Run unmeasured, so first-frame costs stay out of both figures.
        host.RunFrames(120);
        double ms = Stopwatches.MedianMs(600, host.Step);
        long bytes = Stopwatches.AllocatedBytes(() => host.RunFrames(600));
        report.Figure("engine_frame_ms", ms, "ms");
        report.Figure("engine_alloc_bytes_per_frame", bytes / 600.0, "B");
    }

    private static void Build()
    {
        for (int i = 0; i < 2000; i++) new GameObject("idle" + i).AddComponent<IdleBehaviour>();
        // The runner's own collider makes the 500th.
        for (int i = 0; i < 499; i++)
        {
            var volume = new GameObject("volume" + i);
            // Cycles x through five positions from -4.8 to 4.8 while z climbs by 4: i = 7 gives x
            // 0, z 28.
            volume.transform.position = new Vector3((i % 5 - 2) * 2.4f, 0.5f, i * 4f);
            volume.AddComponent<BoxCollider>().isTrigger = true;
        }
        var runner = new GameObject("runner");
        runner.AddComponent<BoxCollider>();
        runner.AddComponent<Rigidbody>().velocity = new Vector3(0f, 0f, 18f);
    }
}
