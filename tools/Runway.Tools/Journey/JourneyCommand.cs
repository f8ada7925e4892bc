using Runway.Backend;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// journey --out DIR [--data-dir DIR] [--resume] [--seed S]: the bot plays a player's first launch in the real window
/// (or, with --resume, a later launch that comes back to the stored level), writing a picture at each step to DIR and
/// one line per step to the standard output. The progress goes to --data-dir, else to the data directory setting, else
/// to a fresh temporary folder.
/// </summary>
internal static class JourneyCommand
{
    public static int Run(ToolArguments args)
    {
        var folder = Path.GetFullPath(args.RequiredText("out"));
        bool resume = args.Flag("resume");
        int seed = args.Int("seed", 7, int.MinValue, int.MaxValue);
        string? dataDir = args.Text("data-dir");
        args.RejectUnknown();
        if (dataDir is not null) Environment.SetEnvironmentVariable(Application.DataDirSetting, Path.GetFullPath(dataDir));
        // A player's own progress is never played over by a tool: without a folder the journey plays in a fresh one.
        bool given = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Application.DataDirSetting));
        if (resume && !given) throw new ToolArgumentException($"--resume comes back to an earlier journey's progress: give its --data-dir (or set {Application.DataDirSetting})");
        using var temp = given ? null : new TempDataDir("runway-tool-");
        Directory.CreateDirectory(folder);
        // A folder another game holds is said once; the tool then plays without saving.
        if (!DataFolder.IsWritable) Console.Error.WriteLine(DataFolder.Describe());
        Play(folder, resume, seed);
        return 0;
    }

    private static void Play(string folder, bool resume, int seed)
    {
        var window = GameWindow.Create(GameBuild.Scenes);
        window.OpenDriven();
        try
        {
            Rng.Seed(seed);
            var camera = new JourneyCamera(window, folder, Console.Out);
            using (var host = new HeadlessHost(GameBuild.Scenes, WindowHost.CaptureDeltaTime, window.width, window.height) { Render = camera.Render })
            {
                // Set after the host's reset, which restores the mode from the setting.
                AdService.TestMode = true;
                var journey = new Journey(host, camera, Console.Out);
                if (resume) journey.Resume();
                else journey.FirstLaunch();
                if (camera.IsDue) throw new InvalidOperationException("the journey ended before its last picture was taken");
            }
            // As the window's quit does: whatever the last frames changed reaches the disk.
            AnalyticsService.Flush();
            Console.WriteLine("quit");
        }
        finally
        {
            AdService.TestMode = false;
            window.CloseDriven();
        }
    }
}
