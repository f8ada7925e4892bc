using Runway.Backend;
using Runway.Engine;

Debug.EchoToConsole();

try
{
    // A release check: draw the first frame into a picture, say how long the start took, and stop.
    if (Environment.GetEnvironmentVariable("RUNWAY_CAPTURE") is { Length: > 0 } picture)
    {
        GameWindow.CaptureFirstFrame(GameBuild.Scenes, picture, () => (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        return 0;
    }
    SettingsFile.Open();
    GameWindow.Run(GameBuild.Scenes);
    return 0;
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
