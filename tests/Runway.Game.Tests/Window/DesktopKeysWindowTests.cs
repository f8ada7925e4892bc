using System.Diagnostics;
using Runway.Tools;

namespace Runway.Game.Tests.Window;

/// <summary>
/// The desktop's keys on the real window, sent as real X events: F11 and Alt+Enter switch a borderless window over
/// the whole 1280x1024 screen, Escape opens the pause menu, and its QUIT ends the game with the window's place kept.
/// </summary>
public class DesktopKeysWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    [SkippableFact]
    public void F11_and_alt_enter_switch_full_screen_and_quit_keeps_the_windows_place()
    {
        Skip.IfNot(XSession.Available, "Xvfb and xdotool are needed to send real X events (apt-get install xvfb xdotool).");
        using var data = new TempDataDir();
        using var session = XSession.Start(data.Path, out string reason);
        Skip.If(session is null, "no window could be opened on a virtual screen: " + reason);
        Thread.Sleep(1500);
        // The first window fits itself to the screen; the switches must bring back that size.
        var windowed = session!.Size();

        foreach (var (key, size) in new[] { ("F11", (1280, 1024)), ("alt+Return", windowed), ("alt+Return", (1280, 1024)), ("F11", windowed) })
        {
            session!.Key(key);
            Assert.True(Within(() => session.Size() == size), $"{key}: the window is {session.Size()}, not {size}");
        }
        session!.Key("Escape");
        Thread.Sleep(500);
        // QUIT, the menu's last button, near the bottom of its card.
        session.Click(0.5f, 0.765f);

        Assert.True(Within(() => session.HasEnded), "QUIT did not end the game");
        string settings = File.ReadAllText(data.File(SettingsFile.FileName));
        Assert.Contains("\"fullScreen\":false", settings);
        Assert.Contains($"\"width\":{windowed.Width},\"height\":{windowed.Height}", settings);
    }

    private static bool Within(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Limit)
        {
            if (condition()) return true;
            Thread.Sleep(100);
        }
        return condition();
    }
}
