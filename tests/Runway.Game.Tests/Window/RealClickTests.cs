using System.Diagnostics;
using Runway.Game.Tests.Persistence;

namespace Runway.Game.Tests.Window;

/// <summary>
/// The real window, clicked the way an input tool, a fast hand or a touchpad's tap-to-click does: press and release
/// with no time between them. The title's button and the start panel must both take such a click.
/// </summary>
public class RealClickTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(40);

    [SkippableFact]
    public void Zero_length_clicks_on_the_title_and_the_start_panel_start_the_run()
    {
        Skip.IfNot(XSession.Available, "Xvfb and xdotool are needed to send real X events (apt-get install xvfb xdotool).");
        using var data = new TempDataDir();
        using var session = XSession.Start(data.Path, out string reason);
        Skip.If(session is null, "no window could be opened on a virtual screen: " + reason);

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

    /// <summary>The level's start reaches the analytics file only once the run has begun.</summary>
    private static bool Started(TempDataDir data)
    {
        var file = data.File("analytics.jsonl");
        return File.Exists(file) && File.ReadAllText(file).Contains("\"status\":\"start\"", StringComparison.Ordinal);
    }
}
