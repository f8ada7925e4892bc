using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Runway.Tools;

/// <summary>
/// Process start to the first frame for the release a player runs (the README's publish command writes it to
/// dist/RID/ in the repository): the published game draws its first frame into a picture and says when it showed.
/// </summary>
internal static class PublishedStartupBench
{
    private const int Runs = 5;
    private const string Said = "first frame after ";

    /// <summary>The median over a few starts, or null (with a line on the error stream) where no release is published.</summary>
    public static double? MedianMs()
    {
        string? game = PublishedGame();
        if (game is null)
        {
            Console.Error.WriteLine($"bench: no published build in dist/{RuntimeInformation.RuntimeIdentifier}; startup_published_ms is left out (see the README's release command)");
            return null;
        }
        var times = new double[Runs];
        for (int i = 0; i < Runs; i++) times[i] = OneRun(game);
        Array.Sort(times);
        return times[Runs / 2];
    }

    private static double OneRun(string game)
    {
        using var data = new TempDataDir("runway-tool-");
        string picture = Path.Combine(Path.GetTempPath(), $"runway-first-frame-{Guid.NewGuid():N}.png");
        var start = new ProcessStartInfo(game) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["RUNWAY_CAPTURE"] = picture;
        start.Environment["RUNWAY_ADS"] = "off";
        using var child = Process.Start(start) ?? throw new InvalidOperationException("could not start the published game");
        string output = child.StandardError.ReadToEnd() + child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        File.Delete(picture);
        int at = output.IndexOf(Said, StringComparison.Ordinal);
        if (child.ExitCode != 0 || at < 0) throw new InvalidOperationException($"the published game failed (exit code {child.ExitCode}): {output}");
        string number = new(output[(at + Said.Length)..].TakeWhile(c => char.IsDigit(c) || c == '.').ToArray());
        return double.Parse(number, CultureInfo.InvariantCulture);
    }

    private static string? PublishedGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Runway.slnx"))) continue;
            string game = Path.Combine(dir.FullName, "dist", RuntimeInformation.RuntimeIdentifier, OperatingSystem.IsWindows() ? "Runway.exe" : "Runway");
            return File.Exists(game) ? game : null;
        }
        return null;
    }
}
