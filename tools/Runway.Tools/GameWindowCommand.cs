using Runway.Backend;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>game-window: the game exactly as its executable runs it, for tests that drive the window from outside.</summary>
internal static class GameWindowCommand
{
    public static int Run(ToolArguments args)
    {
        args.RejectUnknown();
        Debug.EchoToConsole();
        SettingsFile.Open();
        GameWindow.Run(GameBuild.Scenes);
        return 0;
    }
}
