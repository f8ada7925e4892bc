/*
 * Renders the demo scene through the screenshot tool in a child process and judges the picture by
 * the mean colour of small patches. CaptureDemo does the run, the skip decision and the cleanup,
 * and hands back a picture already held in memory. The tests compare patches with the scene's sky
 * colour by tolerance rather than exact pixels.
 */
using Runway.Tools;

namespace Runway.Game.Tests.Window;

public class ScreenshotWindowTests
{
    /// <summary>
    /// The largest difference in a single channel, not a sum: (0.5, 0.5, 0.5) against (0.52, 0.5,
    /// 0.4) gives 0.1.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.r - b.r), MathF.Max(MathF.Abs(a.g - b.g), MathF.Abs(a.b - b.b)));

    /// <summary>Captures the demo scene; the test is skipped where the virtual X screen cannot start here.</summary>
    private static PngPicture CaptureDemo(string name, params string[] options)
    {
        var png = Path.Combine(Path.GetTempPath(), $"runway-{name}-{Environment.ProcessId}.png");
        // Removes any picture left under this name, so the existence check below proves that this
        // run wrote one. File.Delete does nothing when the file is absent.
        File.Delete(png);
        var (exitCode, log) = ScreenshotTool.Capture(png, ["--demo", .. options]);
        // Must come before the exit code assertion, which would otherwise report a missing X
        // server as a failure.
        ScreenshotTool.SkipUnlessScreenStarted(exitCode, log);
        Assert.True(exitCode == 0, $"the screenshot tool failed with {exitCode}:\n{log}");
        Assert.True(File.Exists(png), $"no picture was written:\n{log}");
        try { return PngPicture.Load(png); }
        finally { File.Delete(png); }
    }

    [WindowFact]
    public void The_demo_shows_pastel_sky_above_and_the_pink_catwalk_below()
    {
        var picture = CaptureDemo("fog-on", "--frames", "30");
        Assert.Equal((540, 960), (picture.width, picture.height));
        Assert.True(picture.DistinctColours() > 40, $"the picture looks blank: {picture.DistinctColours()} colours");
        var sky = picture.Patch(0.5f, 0.03f);
        Assert.True(Distance(sky, DemoScene.Sky) < 0.04f, $"sky at the top is {sky}, expected about {DemoScene.Sky}");
        var catwalk = picture.Patch(0.5f, 0.92f);
        Assert.True(catwalk.r > catwalk.g + 0.08f && catwalk.r > catwalk.b && catwalk.r > 0.8f, $"the catwalk in the lower middle is {catwalk}, not pale pink");
        Assert.True(Distance(catwalk, DemoScene.Sky) > 0.08f, $"the lower middle shows the sky colour {catwalk}");
    }

    [WindowFact]
    public void Fog_hides_the_far_ground_in_the_sky_colour_and_only_when_it_is_on()
    {
        var foggy = CaptureDemo("fog-on-far", "--frames", "2", "--width", "270", "--height", "480", "--fog", "on");
        var clear = CaptureDemo("fog-off-far", "--frames", "2", "--width", "270", "--height", "480", "--fog", "off");
        // On a 270 by 480 picture these fractions give pixel (21, 105), near the left edge and
        // above the middle. Both captures share size, frame count and patch, so fog is the only
        // option that differs.
        var farFoggy = foggy.Patch(0.08f, 0.22f);
        var farClear = clear.Patch(0.08f, 0.22f);
        Assert.True(Distance(farFoggy, DemoScene.Sky) < 0.05f, $"far ground with fog is {farFoggy}, expected near the sky {DemoScene.Sky}");
        Assert.True(farClear.b > farClear.r && Distance(farClear, DemoScene.Sky) > 0.1f, $"far ground without fog is {farClear}, expected lilac");
    }
}
