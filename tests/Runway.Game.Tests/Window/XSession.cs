using System.Diagnostics;
using System.Globalization;

namespace Runway.Game.Tests.Window;

/// <summary>
/// A virtual X screen with the game's window on it, driven by real X events through xdotool, as a person's mouse
/// and keyboard reach it. Waits only for the real server and the real window, each within a bound.
/// </summary>
internal sealed class XSession : IDisposable
{
    private static readonly TimeSpan WindowLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ScreenLimit = TimeSpan.FromSeconds(30);
    private readonly Process server;
    private readonly Process game;
    private readonly string display;

    private readonly System.Text.StringBuilder log;

    private XSession(Process server, Process game, string display, string window, System.Text.StringBuilder log)
    {
        this.server = server;
        this.game = game;
        this.display = display;
        this.log = log;
        Window = window;
    }

    public string Window { get; }

    /// <summary>What the game printed so far, its standard output and error together.</summary>
    public string Log
    {
        get
        {
            lock (log) return log.ToString();
        }
    }

    /// <summary>Whether Xvfb and xdotool are both installed.</summary>
    public static bool Available => Find("Xvfb") is not null && Find("xdotool") is not null;

    /// <summary>Starts a screen and the game on it; null, with the reason, when the screen or the window never came.</summary>
    public static XSession? Start(string dataDir, out string reason, string screen = "1280x1024")
    {
        var server = StartScreen(out string display, screen);
        var start = Quiet(ScreenshotTool.DotnetHost(), ScreenshotTool.ToolPath, "game-window");
        start.Environment["DISPLAY"] = display;
        start.Environment["RUNWAY_DATA_DIR"] = dataDir;
        start.Environment["RUNWAY_ADS"] = "off";
        var game = Drained(start, out var log);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < WindowLimit && !game.HasExited)
        {
            var (code, found) = Xdotool(display, "search", "--name", "^Runway$");
            if (code == 0 && found.Trim().Length > 0)
            {
                reason = "";
                return new XSession(server, game, display, found.Trim().Split('\n')[0], log);
            }
            Thread.Sleep(200);
        }
        reason = game.HasExited ? "the game ended before its window showed: " + log : "no window within a minute";
        Stop(game);
        Stop(server);
        return null;
    }

    /// <summary>
    /// A virtual screen of its own, ready for clients; the caller stops it. Xvfb picks a free display number and
    /// prints it once it listens, so parallel tests never share a number and no client connects too early.
    /// </summary>
    public static Process StartScreen(out string display, string screen = "1280x1024")
    {
        var server = Drained(Quiet(Find("Xvfb")!, "-displayfd", "1", "-screen", "0", screen + "x24", "-noreset"), out var log);
        var watch = Stopwatch.StartNew();
        string number;
        while ((number = DisplayNumber(log)).Length == 0 && !server.HasExited && watch.Elapsed < ScreenLimit)
            Thread.Sleep(20);
        if (number.Length == 0)
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb did not start: " + log);
        }
        display = ":" + number;
        return server;
    }

    /// <summary>The display number Xvfb printed, among whatever warnings it wrote to its error stream; "" until then.</summary>
    private static string DisplayNumber(System.Text.StringBuilder log)
    {
        lock (log)
            return log.ToString().Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0 && l.All(char.IsAsciiDigit)) ?? "";
    }

    public static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
        }
        p.Dispose();
    }

    /// <summary>The full path of a program on the PATH, or null.</summary>
    public static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    /// <summary>A click with no time between press and release, at a fraction of the window.</summary>
    public void Click(float fx, float fy)
    {
        var values = Geometry();
        int x = values["X"] + (int)(values["WIDTH"] * fx), y = values["Y"] + (int)(values["HEIGHT"] * fy);
        Xdotool(display, "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");
    }

    /// <summary>A key or a chord as xdotool names it ("Escape", "F11", "alt+Return"), sent to the window.</summary>
    public void Key(string name)
    {
        Xdotool(display, "windowfocus", Window);
        Xdotool(display, "key", name);
    }

    /// <summary>The window's size in pixels, as the X server has it now.</summary>
    public (int Width, int Height) Size()
    {
        var values = Geometry();
        return (values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>The window's top-left corner on the screen.</summary>
    public (int X, int Y) Position()
    {
        var values = Geometry();
        return (values["X"], values["Y"]);
    }

    private Dictionary<string, int> Geometry()
    {
        var (_, geometry) = Xdotool(display, "getwindowgeometry", "--shell", Window);
        return geometry.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('=')).Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
    }

    public bool HasEnded => game.HasExited;

    public void Dispose()
    {
        Stop(game);
        Stop(server);
    }

    private static (int code, string output) Xdotool(string display, params string[] arguments)
    {
        var start = Quiet(Find("xdotool")!, arguments);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return (p.HasExited ? p.ExitCode : -1, output);
    }

    /// <summary>Starts a long-running child whose output is read as it comes, so a full pipe never stalls it.</summary>
    private static Process Drained(ProcessStartInfo start, out System.Text.StringBuilder log)
    {
        var text = new System.Text.StringBuilder();
        var p = new Process { StartInfo = start };
        p.OutputDataReceived += (_, e) => { lock (text) text.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { lock (text) text.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        log = text;
        return p;
    }

    private static ProcessStartInfo Quiet(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return start;
    }
}
