using System.Diagnostics;
using System.Globalization;

namespace Runway.Tools;

/// <summary>Starts this tool again as a child process, under a virtual X screen when there is no display.</summary>
internal static class BenchChild
{
    // Without -noreset the server restarts whenever its last window closes, and a window opened in that moment fails.
    // The screen is as large as the largest window measured.
    private const string XvfbServerArgs = "-screen 0 1920x1080x24 -noreset";

    /// <summary>Runs "bench --window" in a child and copies its figure lines; everything else it prints goes to stderr.</summary>
    public static int RunWindowFigures(TextWriter output)
    {
        bool hasDisplay = HasVariable("DISPLAY") || HasVariable("WAYLAND_DISPLAY");
        using var child = Process.Start(Start(virtualScreen: !hasDisplay, "bench", "--window"))
            ?? throw new InvalidOperationException("could not start the window benchmark");
        foreach (var line in ReadLines(child)) (IsFigure(line) ? output : Console.Error).WriteLine(line);
        child.WaitForExit();
        if (child.ExitCode != 0) Console.Error.WriteLine($"bench: the window figures failed (exit code {child.ExitCode})");
        return child.ExitCode;
    }

    public static ProcessStartInfo Start(bool virtualScreen, params string[] args)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true };
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("the tool cannot find its own executable");
        if (virtualScreen)
        {
            info.FileName = "xvfb-run";
            foreach (var a in new[] { "-a", "-s", XvfbServerArgs, self }) info.ArgumentList.Add(a);
        }
        else
        {
            info.FileName = self;
        }
        // Started through the dotnet host, the child needs the tool's assembly named first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(BenchChild).Assembly.Location);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    public static IEnumerable<string> ReadLines(Process child)
    {
        while (child.StandardOutput.ReadLine() is { } line) yield return line;
    }

    /// <summary>A line of the form "name value unit".</summary>
    public static bool IsFigure(string line)
    {
        var parts = line.Split(' ');
        return parts.Length == 3 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out _);
    }

    private static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));
}
