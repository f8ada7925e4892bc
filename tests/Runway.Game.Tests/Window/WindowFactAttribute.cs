namespace Runway.Game.Tests.Window;

/// <summary>
/// A test that needs a real window on a virtual X screen: skipped where xvfb-run is not installed, and skipped while
/// it runs (<see cref="ScreenshotTool.SkipUnlessScreenStarted"/>) where Xvfb is installed but cannot start.
/// </summary>
public sealed class WindowFactAttribute : SkippableFactAttribute
{
    public WindowFactAttribute()
    {
        if (ScreenshotTool.XvfbRun is null)
            Skip = "xvfb-run is not installed, so no virtual X screen can be started for the window tests (apt-get install xvfb).";
    }
}
