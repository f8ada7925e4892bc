using System.Diagnostics;
using Runway.Tools;

namespace Runway.Game.Tests.Window;

/// <summary>
/// The game in its real window, played through real X events: clicked the way an input tool, a fast hand or a
/// touchpad's tap-to-click does (press and release with no time between them), and watched on its console.
/// </summary>
public class RealWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(40);

    /// <summary>A tall desktop screen, and a laptop's screen shorter than the portrait window.</summary>
    [SkippableTheory]
    [InlineData(1280, 1024)]
    [InlineData(1280, 720)]
    public void Zero_length_clicks_on_the_title_and_the_start_panel_start_the_run_on_a_window_that_fits_the_screen(int screenWidth, int screenHeight)
    {
        Skip.IfNot(XSession.Available, "Xvfb and xdotool are needed to send real X events (apt-get install xvfb xdotool).");
        using var data = new TempDataDir();
        using var session = XSession.Start(data.Path, out string reason, $"{screenWidth}x{screenHeight}");
        Skip.If(session is null, "no window could be opened on a virtual screen: " + reason);
        // The window may show at its own size for a moment before it fits itself to the screen.
        bool Fits()
        {
            var (x, y) = session!.Position();
            var (width, height) = session.Size();
            return x >= 0 && y >= 0 && x + width <= screenWidth && y + height <= screenHeight;
        }
        var settle = Stopwatch.StartNew();
        while (!Fits() && settle.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(100);
        Assert.True(Fits(), $"the first window ({session!.Size()} at {session.Position()}) does not fit the {screenWidth}x{screenHeight} screen");

        // The same spot is the title's button and, once the level shows, part of the start panel, which takes a tap
        // anywhere: the run starts only if both screens took a zero-length click.
        var clock = Stopwatch.StartNew();
        int clicks = 0;
        while (clock.Elapsed < Limit && !Started(data))
        {
            session!.Click(0.5f, 0.84f);
            clicks++;
            Thread.Sleep(400);
        }

        Assert.True(Started(data), $"the run never started after {clicks} zero-length clicks in {clock.Elapsed.TotalSeconds:F0} s");
    }

    [SkippableFact]
    public void The_game_prints_one_line_at_start_and_nothing_while_it_plays()
    {
        Skip.IfNot(XSession.Available, "Xvfb and xdotool are needed to run the window (apt-get install xvfb xdotool).");
        using var data = new TempDataDir();
        using var session = XSession.Start(data.Path, out string reason);
        Skip.If(session is null, "no window could be opened on a virtual screen: " + reason);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Limit && !Started(data))
        {
            session!.Click(0.5f, 0.84f);
            Thread.Sleep(400);
        }
        Thread.Sleep(2000);

        var lines = session!.Log.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var start = Assert.Single(lines);
        Assert.StartsWith("Runway ", start);
        Assert.Contains("Data folder: " + data.Path, start);
        Assert.Contains("renderer: ", start);
        Assert.Contains("sound: ", start);
    }

    /// <summary>The level's start reaches the analytics file only once the run has begun.</summary>
    private static bool Started(TempDataDir data)
    {
        var file = data.File("analytics.jsonl");
        return File.Exists(file) && File.ReadAllText(file).Contains("\"status\":\"start\"", StringComparison.Ordinal);
    }
}
