namespace Runway.Game.Tests.Window;

public class FontAtlasWindowTests
{
    /// <summary>
    /// The consent's small print is drawn a sixth of the atlas's size, so it samples the atlas's smaller mipmap levels:
    /// an atlas the driver could not use draws nothing, and levels laid out wrongly smear the letters across the gaps
    /// between the lines.
    /// </summary>
    [WindowFact]
    public void The_consents_small_print_shows_as_lines_of_white_letters_with_dark_gaps_between_them()
    {
        var png = Path.Combine(Path.GetTempPath(), $"runway-small-print-{Environment.ProcessId}.png");
        File.Delete(png);
        var (exitCode, log) = ScreenshotTool.Capture(png, "--scene", "0", "--frames", "60");
        ScreenshotTool.SkipUnlessScreenStarted(exitCode, log);
        Assert.True(exitCode == 0 && File.Exists(png), $"the screenshot tool failed with {exitCode}:\n{log}");
        PngPicture picture;
        try { picture = PngPicture.Load(png); }
        finally { File.Delete(png); }

        // The body of the consent panel, between its title bar and its button.
        int left = (int)(picture.width * 0.15f), right = (int)(picture.width * 0.85f);
        int top = (int)(picture.height * 0.385f), bottom = (int)(picture.height * 0.57f);
        var lines = new List<int>();
        int lit = 0, run = 0;
        for (int y = top; y < bottom; y++)
        {
            int white = 0;
            for (int x = left; x < right; x++)
            {
                var p = picture.Pixel(x, y);
                if (p.R > 200 && p.G > 200 && p.B > 200) white++;
            }
            lit += white;
            if (white >= 3) run++;
            else if (run > 0) (run, lines) = (0, [.. lines, run]);
        }
        if (run > 0) lines.Add(run);
        double share = lit / (double)((right - left) * (bottom - top));
        Assert.True(lines.Count >= 4, $"{lines.Count} lines of white letters in the small print (rows per line: {string.Join(", ", lines)})");
        Assert.All(lines, rows => Assert.True(rows < 30, $"a line of the small print runs {rows} rows high: the letters are smeared"));
        Assert.InRange(share, 0.01, 0.35);
    }
}
