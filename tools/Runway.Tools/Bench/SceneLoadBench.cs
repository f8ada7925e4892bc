/*
 * Times every level scene in one headless host. A first pass loads them all untimed, a second
 * times each one, and the middle of the sorted times goes to the report as scene_load_ms. Ad test
 * mode covers both passes and is set to false at the end, even when a load throws.
 */
using System.Diagnostics;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>Each level scene read from its file, built and run to its first frame; the median over all of them.</summary>
internal static class SceneLoadBench
{
    public static void Run(BenchReport report)
    {
        string folder = ContentPaths.Find() ?? throw new InvalidOperationException("no content folder found");
        var wardrobe = GameContent.Set.Wardrobe;
        using var host = new HeadlessHost(GameBuild.Scenes);
        AdService.TestMode = true;
        try
        {
            // Untimed pass: one-time costs such as JIT compilation fall here and not on the scenes
            // timed first.
            for (int scene = 1; scene <= LevelScenes.Count; scene++) Load(host, folder, wardrobe, scene);
            var times = new double[LevelScenes.Count];
            for (int scene = 1; scene <= LevelScenes.Count; scene++)
            {
                long start = Stopwatch.GetTimestamp();
                Load(host, folder, wardrobe, scene);
                times[scene - 1] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(times);
            // With an even count this index takes the upper of the two middle times.
            report.Figure("scene_load_ms", times[times.Length / 2], "ms");
        }
        finally
        {
            AdService.TestMode = false;
        }
    }

    /// <summary>
    /// The parsed level is only checked, then dropped, but its reading and parsing count towards
    /// the time. A single content problem stops the whole bench.
    /// </summary>
    private static void Load(HeadlessHost host, string folder, Wardrobe wardrobe, int scene)
    {
        string file = ContentPaths.LevelFile(scene);
        var problems = new List<ContentProblem>();
        if (ContentLoader.ReadLevel(File.ReadAllText(Path.Combine(folder, file)), file, wardrobe, problems, scene) is null || problems.Count > 0)
            throw new InvalidOperationException($"{file} does not load cleanly");
        host.LoadScene(scene);
        host.Step();
    }
}
