using System.Numerics;
using Raylib_cs;
using Runway.Backend;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// pickups --out sheet.png [--ahead Z]: every garment's pickup as a player sees it on the runway, one real-window
/// frame each from the run camera with the pickup Z units ahead of the runner, cropped round the pickup and laid out
/// in rows with its id and name, so a new player's eye can be checked against all of them at once.
/// </summary>
public static class PickupSheetCommand
{
    private const int Cell = 200, Caption = 34, Gap = 6, Columns = 8;

    public static int Run(ToolArguments args)
    {
        string output = args.RequiredText("out");
        float ahead = args.Int("ahead", 8, 2, 40);
        args.RejectUnknown();
        using var temp = new TempDataDir("runway-tool-");
        var wardrobe = GameContent.Set.Wardrobe;
        var level = GameContent.LevelFor(1) ?? throw new InvalidOperationException("levels/01.json could not be loaded");
        var garments = wardrobe.Garments.ToList();
        var scenes = garments.Select(g => (Action)(() => Stand(level, g, ahead))).ToList();
        var shots = scenes.Select((_, i) => (i, Path.Combine(temp.Path, $"pickup{i:00}.png"))).ToList();
        GameWindow.Create(scenes).CaptureEach(shots, 20);
        Compose(shots.Select(s => s.Item2).ToList(), garments, output);
        Console.WriteLine($"wrote {Path.GetFullPath(output)} ({garments.Count} pickups, {ahead} units ahead)");
        return 0;
    }

    /// <summary>A runway with the run camera behind a runner at the start, and the one pickup ahead of her.</summary>
    private static void Stand(LevelData level, Garment garment, float ahead)
    {
        LevelEnvironment.Build(level).SetActive(true);
        var runner = new GameObject("Runner");
        RunCameraPrefab.Build(runner).gameObject.SetActive(true);
        var pickup = PickupPrefab.Build(garment, new Vector3(0f, 0f, ahead));
        pickup.SetActive(true);
        pickup.AddComponent<ScreenSpot>();
    }

    private static void Compose(IReadOnlyList<string> shots, IReadOnlyList<Garment> garments, string output)
    {
        int rows = (shots.Count + Columns - 1) / Columns;
        var sheet = Raylib.GenImageColor(Columns * (Cell + Gap) + Gap, rows * (Cell + Caption + Gap) + Gap, new Raylib_cs.Color(250, 244, 252, 255));
        for (int i = 0; i < shots.Count; i++)
        {
            var image = Raylib.LoadImage(shots[i]);
            var spot = ScreenSpot.Seen.GetValueOrDefault(i, new Vector2(image.Width / 2f, image.Height / 2f));
            var from = new Rectangle(Math.Clamp(spot.X - Cell / 2f, 0, image.Width - Cell), Math.Clamp(spot.Y - Cell / 2f, 0, image.Height - Cell), Cell, Cell);
            int x = Gap + i % Columns * (Cell + Gap), y = Gap + i / Columns * (Cell + Caption + Gap);
            Raylib.ImageDraw(ref sheet, image, from, new Rectangle(x, y, Cell, Cell), new Raylib_cs.Color(255, 255, 255, 255));
            Raylib.UnloadImage(image);
            var g = garments[i];
            Raylib.ImageDrawText(ref sheet, $"{g.Id} {g.Name}", x + 2, y + Cell + 4, 10, new Raylib_cs.Color(59, 42, 79, 255));
            Raylib.ImageDrawText(ref sheet, GarmentType.Describe(g.Type), x + 2, y + Cell + 18, 10, new Raylib_cs.Color(122, 106, 147, 255));
        }
        Raylib.ExportImage(sheet, output);
        Raylib.UnloadImage(sheet);
    }

    /// <summary>Notes where the pickup it sits on stands on screen, by scene, for the crop.</summary>
    private sealed class ScreenSpot : Behaviour
    {
        public static readonly Dictionary<int, Vector2> Seen = new();

        protected override void LateUpdate()
        {
            if (Camera.main is not { } camera) return;
            var p = camera.WorldToScreenPoint(transform.position);
            Seen[SceneManager.GetActiveScene().buildIndex] = new Vector2(p.X, p.Y);
        }
    }
}
