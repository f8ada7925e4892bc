using Raylib_cs;
using Runway.Backend;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// contactsheet --out file.png [--title] [--scenes 1-10] [--frames F] [--columns C]: renders each scene in one real window
/// and lays the last frames out side by side at half size, so many scenes can be checked at a glance.
/// </summary>
public static class ContactSheetCommand
{
    public static int Run(ToolArguments args)
    {
        string output = args.RequiredText("out");
        var scenes = LevelList.Parse(args.Text("scenes") ?? "1-10").ToList();
        if (args.Flag("title")) scenes.Insert(0, 0);
        int frames = args.Int("frames", 100, 1, 10_000);
        int columns = args.Int("columns", 4, 1, 16);
        args.RejectUnknown();
        using var temp = new TempDataDir("runway-tool-");
        var shots = scenes.Select(scene => (scene, Path.Combine(temp.Path, $"scene{scene:00}.png"))).ToList();
        // One window for the whole sheet: each scene is loaded into it in turn, as the game loads its levels.
        GameWindow.Create(GameBuild.Scenes).CaptureEach(shots, frames);
        Compose(shots.Select(s => s.Item2).ToList(), columns, output);
        Console.WriteLine($"wrote {Path.GetFullPath(output)} ({shots.Count} scenes)");
        return 0;
    }

    private static void Compose(IReadOnlyList<string> shots, int columns, string output)
    {
        const int w = WindowHost.DefaultWidth / 2, h = WindowHost.DefaultHeight / 2, gap = 8;
        int rows = (shots.Count + columns - 1) / columns;
        var sheet = Raylib.GenImageColor(columns * (w + gap) + gap, rows * (h + gap) + gap, new Raylib_cs.Color(250, 244, 252, 255));
        for (int i = 0; i < shots.Count; i++)
        {
            var image = Raylib.LoadImage(shots[i]);
            Raylib.ImageResize(ref image, w, h);
            var at = new Rectangle(gap + i % columns * (w + gap), gap + i / columns * (h + gap), w, h);
            Raylib.ImageDraw(ref sheet, image, new Rectangle(0, 0, w, h), at, new Raylib_cs.Color(255, 255, 255, 255));
            Raylib.UnloadImage(image);
        }
        Raylib.ExportImage(sheet, output);
        Raylib.UnloadImage(sheet);
    }
}
