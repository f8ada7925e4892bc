/*
 * Runs the command-line tool through ScreenshotTool and judges it from outside, by its exit code,
 * its printed output and, for the contact sheet, the picture it writes. Help and usage errors go
 * through Plain, while the command that opens windows goes through OnVirtualScreen.
 */
using Runway.Game.Tests.Window;

namespace Runway.Game.Tests.Tools;

/// <summary>The tool as a person meets it on the command line: its help, and window commands under xvfb-run.</summary>
public class ToolCommandLineTests
{
    private static readonly string[] Commands = ["validate", "autoplay", "bench", "soak", "crashtest", "fuzz", "screenshot", "contactsheet", "journey"];

    [Theory]
    [InlineData("--help")]
    [InlineData("help")]
    public void Help_lists_each_command_on_a_line_of_its_own_leaves_the_worker_out_and_succeeds(string ask)
    {
        var (exitCode, output) = ScreenshotTool.Plain(ask);
        Assert.Equal(0, exitCode);
        var lines = output.Split('\n');
        // The space after the name keeps a longer word with the same beginning from matching, and
        // Single also rejects a command listed twice.
        foreach (var command in Commands)
            Assert.Single(lines, l => l.TrimStart().StartsWith(command + " ", StringComparison.Ordinal));
        Assert.DoesNotContain("worker", output, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_command_is_named_and_fails_with_the_usage()
    {
        var (exitCode, output) = ScreenshotTool.Plain("shoot");
        Assert.Equal(2, exitCode);
        Assert.Contains("no command 'shoot'", output, StringComparison.Ordinal);
        // One known command name in the output serves as evidence that the usage was printed.
        Assert.Contains("contactsheet", output, StringComparison.Ordinal);
    }

    /// <summary>Two windows in a row on one plain virtual screen: the second used to find the screen resetting.</summary>
    [WindowFact]
    public void The_contact_sheet_of_the_title_and_two_levels_is_written_under_the_plain_xvfb_run_line()
    {
        var sheet = Path.Combine(Path.GetTempPath(), $"runway-sheet-{Environment.ProcessId}.png");
        // Removes a leftover sheet, so the picture loaded later must come from this run; deleting
        // a missing file does nothing.
        File.Delete(sheet);
        try
        {
            var (exitCode, log) = ScreenshotTool.OnVirtualScreen("contactsheet", "--title", "--scenes", "1-2", "--frames", "3", "--out", sheet);
            // Has to come before the exit code check, so that a screen that did not start skips
            // the test instead of failing it.
            ScreenshotTool.SkipUnlessScreenStarted(exitCode, log);
            Assert.True(exitCode == 0, $"the contact sheet failed with {exitCode}:\n{log}");
            // The title plus levels 1 and 2.
            Assert.Contains("(3 scenes)", log, StringComparison.Ordinal);
            var picture = PngPicture.Load(sheet);
            Assert.True(picture.DistinctColours() > 40, "the sheet looks blank");
        }
        finally
        {
            File.Delete(sheet);
        }
    }
}
