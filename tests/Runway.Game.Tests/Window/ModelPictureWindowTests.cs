namespace Runway.Game.Tests.Window;

public class ModelPictureWindowTests
{
    /// <summary>
    /// The cards under the level's title show the outfit's garments, pictures of their models drawn off screen and
    /// copied into textures of their own: a picture lost on the way leaves a card plain white.
    /// </summary>
    [WindowFact]
    public void The_outfit_cards_of_a_running_level_show_the_garments_pictures()
    {
        var png = Path.Combine(Path.GetTempPath(), $"runway-outfit-cards-{Environment.ProcessId}.png");
        File.Delete(png);
        var (exitCode, log) = ScreenshotTool.Capture(png, "--scene", "1", "--frames", "200", "--tap", "30");
        ScreenshotTool.SkipUnlessScreenStarted(exitCode, log);
        Assert.True(exitCode == 0 && File.Exists(png), $"the screenshot tool failed with {exitCode}:\n{log}");
        PngPicture picture;
        try { picture = PngPicture.Load(png); }
        finally { File.Delete(png); }

        foreach (float card in new[] { 0.318f, 0.5f, 0.682f })
        {
            double drawn = ShareNotWhite(picture, (int)(card * picture.width), (int)(0.198f * picture.height));
            Assert.True(drawn > 0.2, $"the card at {card:P0} of the width is {drawn:P0} drawn on: its picture is missing");
        }
    }

    /// <summary>The share of a 40-pixel square's pixels that are not near white.</summary>
    private static double ShareNotWhite(PngPicture picture, int cx, int cy)
    {
        int drawn = 0;
        for (int y = cy - 20; y < cy + 20; y++)
            for (int x = cx - 20; x < cx + 20; x++)
            {
                var p = picture.Pixel(x, y);
                if (Math.Min(p.R, Math.Min(p.G, p.B)) < 200) drawn++;
            }
        return drawn / 1600.0;
    }
}
