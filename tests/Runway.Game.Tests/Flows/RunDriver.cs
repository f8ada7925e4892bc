using Runway.Tools;

namespace Runway.Game.Tests.Flows;

/// <summary>Plays the loaded level by steering lane by lane along a planned route, until the win or lose panel shows.</summary>
internal static class RunDriver
{
    private const int MaxFrames = 60 * 120;

    /// <summary>Takes the first touch and runs the route that best fits the rating wanted (full marks, or a loss).</summary>
    /// <param name="until">Stops the run early, with the finger still down, once this holds.</param>
    public static void Play(GameFixture game, bool win, Func<bool>? until = null)
    {
        int scene = GameFixture.ActiveScene;
        var level = GameContent.LevelFor(scene)!;
        var drawn = EngineObject.FindFirstObjectByType<RandomClothesSelector>()?.Theme;
        int Rate(OutfitModel outfit) => ThemeTable.Rate(scene, outfit, drawn);
        var route = win ? LevelRoutePlanner.Best(level, Rate) : LevelRoutePlanner.Best(level, o => Rate(o) == 0 ? 1 : 0);
        FollowRoute(game, route, until ?? (() => false));
    }

    private static void FollowRoute(GameFixture game, LevelRoute route, Func<bool> until)
    {
        var runner = GameFixture.Runner;
        var ui = GameFixture.Ui;
        game.Finger.Press(ScriptedFinger.Centre);
        game.Step();
        for (int i = 0; i < MaxFrames && !Ended(ui); i++)
        {
            if (until()) return;
            // Aim from where the runner is heading: the stick and the smoothing carry her on a little.
            float heading = runner.transform.position.X + runner.xMoveDamp * 0.1f;
            float error = LaneGeometry.LaneX(route.TargetLane(runner.transform.position.Z)) - heading;
            float side = MathF.Max(runner.sideMoveSpeed, 1f);
            float h = MathF.Abs(error) < 0.08f ? 0f : Math.Clamp(error * 5f, -16f, 16f) / side;
            if (h != 0f && runner.joyStick is { } stick) game.Finger.Drag(h, stick);
            game.Step();
        }
        game.Finger.Release();
        game.Step();
    }

    public static bool Ended(UIHandler ui) => (ui.winPanel?.activeSelf ?? false) || (ui.losePanel?.activeSelf ?? false);
}
