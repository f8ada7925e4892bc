namespace Runway.Game.Tests.Window;

/// <summary>A test that needs a real window on a virtual X screen; skipped where xvfb-run is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (ScreenshotTool.XvfbRun is null)
            Skip = "xvfb-run is not installed, so no virtual X screen can be started for the window tests (apt-get install xvfb).";
    }
}
