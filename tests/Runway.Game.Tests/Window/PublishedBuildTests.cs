/*
 * Publishes the game with the dotnet command, then starts the resulting program on a virtual
 * screen with an emptied environment and checks the picture it writes. Both child processes go
 * through Run, which returns an exit code and the combined log, so each assertion can show what
 * the child printed. The publish step inherits the test's environment because it needs dotnet; the
 * game gets only the variables listed in the test. ScreenProcess must be started before the game,
 * since the game's DISPLAY comes from it.
 */
using System.Diagnostics;
using Runway.Tools;

namespace Runway.Game.Tests.Window;

/// <summary>
/// The release as a player gets it: `dotnet publish` of the game for linux-x64, self-contained, started with no
/// .NET on the PATH, on a virtual screen, must draw its first frame.
/// </summary>
public class PublishedBuildTests
{
    private static readonly TimeSpan PublishLimit = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(1);

    [SkippableFact]
    public void The_published_build_runs_without_dotnet_and_draws_its_first_frame()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && XSession.Find("Xvfb") is not null, "a linux-x64 build is checked on Linux with Xvfb installed.");
        using var data = new TempDataDir();
        // A fresh GUID keeps this output folder apart from those of other runs, so no file from an
        // older publish can satisfy the checks below.
        string output = Path.Combine(Path.GetTempPath(), "runway-release-" + Guid.NewGuid().ToString("N"));
        string tools = ToolsOnly("fc-match");
        try
        {
            // The empty dictionary adds nothing and the environment is not cleared, so this child
            // still finds dotnet on the inherited PATH.
            var (published, log) = Run("dotnet", ["publish", Path.Combine(RepositoryRoot(), "src", "Runway"), "-c", "Release", "-r", "linux-x64", "--self-contained", "-o", output], new(), PublishLimit);
            Assert.True(published == 0, "dotnet publish failed:\n" + log);
            // Checked before the launch, so a missing file is reported by name rather than as a
            // failed start.
            foreach (var part in new[] { "Runway", "Runway.desktop", "libraylib.so", Path.Combine("content", "wardrobe.json") })
                Assert.True(File.Exists(Path.Combine(output, part)), $"the release has no {part}");

            // The picture lies inside the publish folder, so the cleanup in the finally block
            // removes it too.
            string picture = Path.Combine(output, "first-frame.png");
            using var screen = new ScreenProcess();
            var env = new Dictionary<string, string>
            {
                ["DISPLAY"] = screen.Display,
                ["PATH"] = tools,
                ["RUNWAY_CAPTURE"] = picture,
                ["RUNWAY_DATA_DIR"] = data.Path,
                ["RUNWAY_ADS"] = "off",
                ["HOME"] = data.Path,
            };
            var (code, runLog) = Run(Path.Combine(output, "Runway"), [], env, RunLimit, clearEnvironment: true);

            Assert.True(code == 0 && File.Exists(picture), $"the published game did not draw a frame (exit code {code}):\n{runLog}");
            var frame = PngPicture.Load(picture);
            Assert.True(frame.DistinctColours() > 40, $"the first frame looks blank: {frame.DistinctColours()} colours");
        }
        finally
        {
            // The folder does not exist if publishing failed before creating it, and deleting a
            // missing folder would throw and hide the real failure.
            if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
            Directory.Delete(tools, recursive: true);
        }
    }

    /// <summary>A folder holding links to the named programs only: a PATH on which no dotnet can be found.</summary>
    private static string ToolsOnly(params string[] programs)
    {
        string dir = Directory.CreateTempSubdirectory("runway-path-").FullName;
        // A program that Find does not locate gets no link.
        foreach (var name in programs)
            if (XSession.Find(name) is { } found) File.CreateSymbolicLink(Path.Combine(dir, name), found);
        return dir;
    }

    /// <summary>
    /// Climbs from the test assembly's folder towards the root until a folder holds Runway.slnx, so
    /// the result does not depend on the current directory.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Runway.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests do not run inside the repository");
    }

    /// <summary>
    /// Runs a program to its end or to the limit. A timeout gives exit code -1 and a message in
    /// place of the log, so callers that expect 0 fail with a reason.
    /// </summary>
    private static (int code, string log) Run(string program, string[] arguments, Dictionary<string, string> env, TimeSpan limit, bool clearEnvironment = false)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        // Clearing must come before the loop, or it would also drop the variables passed in.
        if (clearEnvironment) start.Environment.Clear();
        foreach (var (key, value) in env) start.Environment[key] = value;
        using var p = Process.Start(start)!;
        // Both streams are read while the child runs; a child that filled an unread pipe would
        // block on writing and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            return (-1, $"{program} did not finish within {limit.TotalSeconds} s");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>A virtual screen for the child, stopped when the test is done.</summary>
    private sealed class ScreenProcess : IDisposable
    {
        private readonly Process server;

        public ScreenProcess()
        {
            server = XSession.StartScreen(out string display);
            Display = display;
        }

        public string Display { get; }

        public void Dispose() => XSession.Stop(server);
    }
}
