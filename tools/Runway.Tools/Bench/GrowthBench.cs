using System.Diagnostics;
using System.Numerics;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// How the costs grow with the scene: the engine frame and a level's load at 1x, 10x and 100x the objects. The engine
/// scene scales behaviours, trigger volumes, moving bodies, tweens and interface nodes together; the level repeats
/// level 1's runway end to end. Each growth figure is the cost at one size over the cost at a tenth of it.
/// </summary>
internal static class GrowthBench
{
    private static readonly int[] Scales = { 1, 10, 100 };

    public static void Run(BenchReport report)
    {
        var frames = new double[Scales.Length];
        var loads = new double[Scales.Length];
        for (int i = 0; i < Scales.Length; i++)
        {
            frames[i] = EngineFrameMs(Scales[i]);
            loads[i] = LevelLoadMs(Scales[i]);
        }
        for (int i = 0; i < Scales.Length; i++) report.Figure($"engine_frame_ms_{Scales[i]}x", frames[i], "ms");
        for (int i = 1; i < Scales.Length; i++) report.Figure($"engine_frame_growth_{Scales[i]}x", frames[i] / frames[i - 1], "x");
        for (int i = 0; i < Scales.Length; i++) report.Figure($"scene_load_ms_{Scales[i]}x", loads[i], "ms");
        for (int i = 1; i < Scales.Length; i++) report.Figure($"scene_load_growth_{Scales[i]}x", loads[i] / loads[i - 1], "x");
    }

    private static double EngineFrameMs(int scale)
    {
        using var host = new HeadlessHost(new Action[] { () => BuildEngineScene(scale) });
        host.LoadScene(0);
        host.RunFrames(60);
        return Stopwatches.MedianMs(scale >= 100 ? 60 : 300, host.Step);
    }

    /// <summary>Per unit of scale: 200 idle behaviours, 50 trigger volumes with 5 bodies running through them, 100 tweens, 50 interface nodes.</summary>
    private static void BuildEngineScene(int scale)
    {
        for (int i = 0; i < 200 * scale; i++) new GameObject("idle").AddComponent<IdleBehaviour>();
        for (int i = 0; i < 50 * scale; i++)
        {
            var volume = new GameObject("volume");
            volume.transform.position = new Vector3((i % 5 - 2) * 2.4f, 0.5f, i * 4f);
            volume.AddComponent<BoxCollider>().isTrigger = true;
        }
        for (int i = 0; i < 5 * scale; i++)
        {
            var body = new GameObject("body");
            body.transform.position = new Vector3((i % 3 - 1) * 2.4f, 0.5f, i * 40f);
            body.AddComponent<BoxCollider>();
            body.AddComponent<Rigidbody>().velocity = new Vector3(0f, 0f, 18f);
        }
        for (int i = 0; i < 100 * scale; i++)
            Tweens.Move(new GameObject("tweened").transform, new Vector3(i % 7, 1f, 2f), 1f + i % 5).SetLoops(-1, LoopType.Yoyo);
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UINode>();
        for (int i = 0; i < 50 * scale; i++)
        {
            var node = new GameObject("node");
            node.transform.SetParent(canvas.transform, false);
            node.AddComponent<UINode>().size = new Vector2(40f, 40f);
            node.AddComponent<Image>();
            node.transform.localPosition = new Vector3(i % 20 * 50f, i / 20 % 30 * 50f, 0f);
        }
    }

    private static double LevelLoadMs(int scale)
    {
        var level = Repeated(GameContent.LevelFor(1) ?? throw new InvalidOperationException("no level 1"), scale);
        using var host = new HeadlessHost(new Action[] { () => LevelSceneBuilder.Build(level) });
        AdService.TestMode = true;
        try
        {
            var times = new double[scale >= 100 ? 3 : 7];
            host.LoadScene(0);
            host.Step();
            for (int i = 0; i < times.Length; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.LoadScene(0);
                host.Step();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(times);
            return times[times.Length / 2];
        }
        finally
        {
            AdService.TestMode = false;
        }
    }

    /// <summary>The level's runway, its things and its decorations laid end to end the given number of times.</summary>
    private static LevelData Repeated(LevelData level, int times)
    {
        float step = level.LastItemZ;
        IReadOnlyList<T> Copies<T>(IReadOnlyList<T> items, Func<T, float, T> shifted) =>
            Enumerable.Range(0, times).SelectMany(k => items.Select(item => shifted(item, k * step))).ToList();
        return level with
        {
            Length = level.Length + (times - 1) * step,
            Pickups = Copies(level.Pickups, (p, dz) => p with { Z = p.Z + dz }),
            Coins = Copies(level.Coins, (c, dz) => c with { Z = c.Z + dz }),
            Fans = Copies(level.Fans, (f, dz) => f with { Z = f.Z + dz }),
            Flames = Copies(level.Flames, (f, dz) => f with { Z = f.Z + dz }),
            Decorations = Copies(level.Decorations, (d, dz) => d with { Position = d.Position + new Vector3(0f, 0f, dz) }),
        };
    }
}
