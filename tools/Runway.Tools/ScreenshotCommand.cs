using Runway.Backend;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// screenshot --out file.png [--scene N | --demo] [--frames F] [--width W --height H] [--fog on|off]:
/// runs a scene in a real window for F frames of 1/60 s without input, in a fresh temporary data folder, and writes the last frame.
/// </summary>
public static class ScreenshotCommand
{
    public static int Run(ToolArguments args)
    {
        var output = args.RequiredText("out");
        bool demo = args.Flag("demo");
        var scenes = demo ? new Action[] { DemoScene.Build } : GameBuild.Scenes;
        int scene = args.Int("scene", 0, 0, scenes.Count - 1);
        int frames = args.Int("frames", 60, 1, 100_000);
        int width = args.Int("width", WindowHost.DefaultWidth, 64, 4096);
        int height = args.Int("height", WindowHost.DefaultHeight, 64, 4096);
        bool? fog = Switch(args.Text("fog"));
        args.RejectUnknown();
        Debug.EchoToConsole();
        // A scene saves as it starts; a picture never writes over a player's progress.
        using var temp = new TempDataDir("runway-tool-");
        var host = GameWindow.Create(fog is { } on ? WithFog(scenes, on) : scenes, width, height);
        host.Capture(scene, frames, output);
        Console.WriteLine($"wrote {Path.GetFullPath(output)} ({width}x{height}, scene {scene}, {frames} frames)");
        return 0;
    }

    private static bool? Switch(string? text) => text switch
    {
        null => null,
        "on" => true,
        "off" => false,
        _ => throw new ToolArgumentException($"--fog must be 'on' or 'off', got '{text}'"),
    };

    /// <summary>The same scenes with the fog switch forced after each one is built.</summary>
    private static Action[] WithFog(IReadOnlyList<Action> scenes, bool on)
    {
        var wrapped = new Action[scenes.Count];
        for (int i = 0; i < scenes.Count; i++)
        {
            var build = scenes[i];
            wrapped[i] = () =>
            {
                build();
                RenderSettings.fog = on;
            };
        }
        return wrapped;
    }
}
