/*
 * Compares the font file that FontConfigMatch.File finds inside the process with the one the
 * fc-match command prints for the same pattern. The command is the reference, so a case without
 * its answer is skipped.
 */
using System.Diagnostics;
using Runway.Backend.UI;

namespace Runway.Game.Tests.Window;

public class FontConfigMatchTests
{
    [SkippableTheory]
    [InlineData("sans-serif")]
    [InlineData("sans-serif:bold")]
    [InlineData("monospace")]
    [InlineData("serif:italic")]
    public void The_configuration_asked_in_process_picks_the_file_its_command_picks(string pattern)
    {
        string? command = FcMatch(pattern);
        Skip.If(command is null, "fontconfig's fc-match command is not installed here");
        Assert.Equal(command, FontConfigMatch.File(pattern));
    }

    private static string? FcMatch(string pattern)
    {
        var start = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", pattern }) { RedirectStandardOutput = true, UseShellExecute = false };
        try
        {
            using var process = Process.Start(start)!;
            // The output is read to its end before the wait, since a child blocked on a full pipe
            // would never exit.
            string file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the command cannot be started; the null makes the
            // caller skip.
            return null;
        }
    }
}
