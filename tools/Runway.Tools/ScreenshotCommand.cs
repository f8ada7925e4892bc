using Runway.Backend;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// screenshot --out file.png [--scene N | --demo] [--frames F] [--width W --height H] [--fog on|off] [--tap T]:
/// runs a scene in a real window for F frames of 1/60 s, in a fresh temporary data folder, and writes the last frame.
/// Without --tap there is no input; with it one tap at frame T in the lower middle of the window starts a level's run.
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
        int tap = args.Int("tap", 0, 0, frames);
        args.RejectUnknown();
        Debug.EchoToConsole();
        // A scene saves as it starts; a picture never writes over a player's progress.
        using var temp = new TempDataDir("runway-tool-");
        // Bobbing pickups and coins start at random phases: one seed gives the same picture every time.
        Rng.Seed(1);
        var host = GameWindow.Create(fog is { } on ? WithFog(scenes, on) : scenes, width, height);
        host.Capture(scene, frames, output, tap > 0 ? StartTap(tap, width, height) : null);
        Console.WriteLine($"wrote {Path.GetFullPath(output)} ({width}x{height}, scene {scene}, {frames} frames)");
        return 0;
    }

    /// <summary>Where the bench taps too: below the start panel's middle.</summary>
    public static ScriptedInput StartTap(int frame, int width, int height)
    {
        var input = new ScriptedInput();
        input.Tap(frame, new System.Numerics.Vector2(width * 0.5f, height * 0.75f));
        return input;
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
