/*
 * Runs the runner down real levels and checks the steering, the runway's edges, the fans and the
 * remote tuning of speeds. Started returns a fixture with the run already begun, which the caller
 * must dispose. The fan tests then place the runner by hand: PickUp sets it just before a garment
 * and RunIntoFan just before the wind, and both step the game until the effect shows. RunIntoFan
 * also records the garments' positions at the hit, which later checks use as their reference.
 */
using System.Numerics;
using Runway.Tools;

namespace Runway.Game.Tests.Flows;

/// <summary>The runner on a real runway: steering from the finger, the runway's edges and the fans.</summary>
public class RunnerFlowTests
{
    private const int FanScene = 6;

    [Fact]
    public void A_finger_resting_on_the_screen_does_not_steer_but_a_moving_one_does()
    {
        using var game = Started(1);
        var runner = GameFixture.Runner;
        game.Finger.Press(ScriptedFinger.Centre);
        game.Step();
        game.Finger.HoldAt(60f);
        game.Step();
        Assert.True(runner.xMove > 0f, "a dragged finger did not steer");

        // The finger makes no new move during these frames, so the smoothing can settle before the
        // position is sampled.
        game.Steps(20);
        float x = runner.transform.position.X;
        game.Steps(20);

        Assert.Equal(0f, runner.xMove);
        Assert.Equal(x, runner.transform.position.X, 0.05f);
    }

    /// <summary>At the edge both the target and the smoothed speed stop, so the runner stands on the edge and can steer back.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Steering_outwards_stops_at_the_runway_edge_and_inwards_still_works(float direction)
    {
        using var game = Started(1);
        var runner = GameFixture.Runner;
        game.Finger.Press(ScriptedFinger.Centre);
        game.Step();
        var stick = runner.joyStick!;
        // A second and a half outwards brings the runner to the edge; the 30 further frames below
        // must then leave it where it is.
        Drag(game, direction, stick, 90);
        float x = runner.transform.position.X;

        Drag(game, direction, stick, 30);

        Assert.Equal(0f, runner.xMove);
        Assert.Equal(x, runner.transform.position.X, 0.01f);
        // Multiplying by the direction turns both edges into a positive distance. The tolerance is
        // tighter on the outside, 0.001 against 0.01, so that overshooting is hardly allowed.
        Assert.InRange(x * direction, runner.clampPosValue - 0.01f, runner.clampPosValue + 0.001f);
        var tilt = runner.body!.transform.localEulerAngles;
        // An upright angle can read just above 0 or just below 360, so the nearer of the two
        // counts: 359.5 is a tilt of 0.5.
        Assert.True(new[] { tilt.X, tilt.Y, tilt.Z }.All(a => MathF.Min(MathF.Abs(a), MathF.Abs(360f - a)) < 1f), $"the body is still tilted: {tilt}");

        Drag(game, -direction, stick, 10);
        Assert.Equal(-direction, MathF.Sign(runner.xMove));
        Assert.True(runner.transform.position.X * direction < x * direction, "could not steer back from the edge");
    }

    /// <summary>
    /// Moves the finger anew before each step, because a finger that only rests on the screen stops
    /// steering.
    /// </summary>
    private static void Drag(GameFixture game, float h, Joystick stick, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            game.Finger.Drag(h, stick);
            game.Step();
        }
    }

    /// <summary>
    /// Each row holds the garments to pick, the fashionState expected after picking them, and the
    /// garments blown off as type:height pairs. "2:2.84 3:1.95" means type 2 flies 2.84 above the
    /// runner and type 3 flies 1.95 above.
    /// </summary>
    public static TheoryData<string, int, string> BlowOffCases => new()
    {
        { "nothing", 0, "" },
        { "dress", 1, "1:2.55" },
        { "bottom", 2, "3:1.95" },
        { "top", 3, "2:2.84" },
        { "top bottom", 4, "2:2.84 3:1.95" },
    };

    /// <summary>Picks garments of the types named, runs into the fan and checks what flies off and how high.</summary>
    [Theory]
    [MemberData(nameof(BlowOffCases))]
    public void A_fan_blows_the_collected_garments_off_above_the_runner_and_resets_the_outfit(string picks, int state, string blown)
    {
        using var game = Started(FanScene);
        var runner = GameFixture.Runner;
        var handler = runner.clothesHandler!;
        var picked = new Dictionary<int, ClothesInfo>();
        // The words become type ids: dress 1, top 2 and bottom 3. "nothing" is filtered out, which
        // leaves the runner without a pickup.
        foreach (var type in picks.Split(' ').Where(p => p != "nothing").Select(p => p == "dress" ? 1 : p == "top" ? 2 : 3))
            picked[type] = PickUp(game, type);
        Assert.Equal(state, handler.fashionState);

        var hit = RunIntoFan(game);

        Assert.Equal(0, handler.fashionState);
        Assert.Null(runner.lastDress);
        Assert.Null(runner.lastTop);
        Assert.Null(runner.lastBottom);
        // Turns "2:2.84 3:1.95" into a map from 2 to 2.84 and from 3 to 1.95. The invariant
        // culture keeps the dot a decimal point on every machine.
        var expected = blown.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(b => b.Split(':'))
            .ToDictionary(b => int.Parse(b[0]), b => float.Parse(b[1], System.Globalization.CultureInfo.InvariantCulture));
        foreach (var (type, info) in picked)
        {
            var p = hit.positions[info];
            if (!expected.TryGetValue(type, out float height))
            {
                Assert.True(p.X > 1000f, $"type {type} was blown off though the fan leaves it");
                continue;
            }
            Assert.Equal(hit.runner.X, p.X, 0.3f);
            Assert.Equal(hit.runner.Y + height, p.Y, 0.3f);
            Assert.Equal(hit.runner.Z, p.Z, 0.5f);
        }
        // The garments take about five seconds to fly off; by then each must lie 50 units behind
        // its recorded position on Z. The recorded vectors are values, so the flight does not
        // change them.
        game.Seconds(5.2f);
        foreach (var (type, info) in picked.Where(p => expected.ContainsKey(p.Key)))
            Assert.Equal(hit.positions[info].Z - 50f, info.transform.position.Z, 0.5f);
    }

    [Fact]
    public void A_fan_slows_the_runner_until_it_leaves_the_wind()
    {
        using var game = Started(FanScene);
        var runner = GameFixture.Runner;

        RunIntoFan(game);
        Assert.Equal(runner.forwardMoveSlowSpeed, runner.speed);
        var wind = WindZ();
        Assert.True(game.StepUntil(() => runner.speed != runner.forwardMoveSlowSpeed, 240), "the runner never left the fan");

        Assert.Equal(runner.forwardMoveSpeed, runner.speed);
        // Reaching normal speed is not enough: the runner must also have passed the wind's own
        // position.
        Assert.True(runner.transform.position.Z > wind, "the speed came back while still in the wind");
    }

    /// <summary>
    /// A marker for the rows below, not a speed. Attribute arguments must be constants, so the real
    /// value is looked up from the level when the test runs.
    /// </summary>
    private const float SceneSpeed = -1f;

    [Fact]
    public void A_remote_value_out_of_range_is_logged_once_however_many_levels_start()
    {
        // Only the side speed is out of range here; it falls back to 55. Two levels start, by
        // Started and by Open, yet one log line is expected.
        var tuning = new Dictionary<string, float> { ["PlayerSideMoveSpeed"] = 777_777f, ["PlayerXMoveSpeed"] = 0.1f, ["PlayerMoveForwardSpeed"] = 20f };
        using var game = Started(1, tuning);
        game.Open(2);
        game.Steps(3);

        Assert.Single(Debug.Lines(), line => line.Contains("PlayerSideMoveSpeed = 777777", StringComparison.Ordinal));
        Assert.Equal(55f, GameFixture.Runner.sideMoveSpeed);
    }

    /// <summary>Remote values outside what a player can play fall back: a bad forward speed keeps the scene's.</summary>
    [Theory]
    [InlineData(60f, 0.2f, 25f, 60f, 0.2f, 25f)]
    [InlineData(1f, 0.2f, 25f, 55f, 0.1f, 18f)]
    [InlineData(0.5f, 0.3f, 30f, 55f, 0.1f, 18f)]
    [InlineData(60f, 0.2f, 0f, 60f, 0.2f, SceneSpeed)]
    [InlineData(60f, 0.2f, -5f, 60f, 0.2f, SceneSpeed)]
    [InlineData(60f, 0.2f, float.NaN, 60f, 0.2f, SceneSpeed)]
    [InlineData(60f, 0.2f, 500f, 60f, 0.2f, SceneSpeed)]
    [InlineData(1e6f, 0.2f, 25f, 55f, 0.2f, 25f)]
    [InlineData(60f, 5f, 25f, 60f, 0.1f, 25f)]
    [InlineData(60f, 0f, 25f, 60f, 0.1f, 25f)]
    public void Remote_tuning_sets_the_steering_from_the_start_and_the_forward_speed_after_the_first_fan(
        float side, float xTime, float forward, float expectedSide, float expectedXTime, float expectedForward)
    {
        // The rows show two kinds of fallback. A side speed of 1 or 0.5 resets all three values to
        // 55, 0.1 and 18, whereas 1e6 replaces the side speed alone and leaves 0.2 and 25 in
        // force.
        var tuning = new Dictionary<string, float>
        {
            ["PlayerSideMoveSpeed"] = side,
            ["PlayerXMoveSpeed"] = xTime,
            ["PlayerMoveForwardSpeed"] = forward,
        };
        using var game = Started(FanScene, tuning);
        var runner = GameFixture.Runner;
        float sceneSpeed = GameContent.LevelFor(FanScene)!.ForwardSpeed;
        if (expectedForward == SceneSpeed) expectedForward = sceneSpeed;

        Assert.Equal((expectedSide, expectedXTime, expectedForward), (runner.sideMoveSpeed, runner.xMoveTime, runner.forwardMoveSpeed));
        // The runner sets off at the scene's speed even when a valid forward speed was supplied;
        // that value is taken up only when the runner leaves the wind.
        Assert.Equal(sceneSpeed, runner.speed);
        RunIntoFan(game);
        Assert.True(game.StepUntil(() => runner.speed != runner.forwardMoveSlowSpeed, 240), "the runner never left the fan");
        Assert.Equal(expectedForward, runner.speed);
    }

    internal static GameFixture Started(int scene, IReadOnlyDictionary<string, float>? tuning = null)
    {
        var game = new GameFixture(tuning: tuning);
        game.Open(scene);
        game.Steps(3);
        game.Finger.Tap(ScriptedFinger.Centre);
        game.Steps(3);
        return game;
    }

    private static ClothesInfo PickUp(GameFixture game, int type)
    {
        var runner = GameFixture.Runner;
        // Picks the nearest matching garment more than 4 units ahead, so the runner is only ever
        // moved forward. First throws if the level has none left.
        var info = AllPickups()
            .Where(c => c.TypeID == type && c.gameObject.CompareTag("clothes") && c.transform.position.Z > runner.transform.position.Z + 4f)
            .OrderBy(c => c.transform.position.Z).First();
        var at = info.transform.position;
        runner.transform.position = new Vector3(at.X, runner.transform.position.Y, at.Z - 1f);
        // A collected garment is moved beyond X 1000, which serves as the sign that the pickup
        // happened.
        Assert.True(game.StepUntil(() => info.transform.position.X > 1000f, 30), $"no pickup of type {type}");
        return info;
    }

    /// <summary>Places the runner just before the fan's wind; returns where the runner and every garment were on the hit.</summary>
    private static (Vector3 runner, Dictionary<ClothesInfo, Vector3> positions) RunIntoFan(GameFixture game)
    {
        var runner = GameFixture.Runner;
        float z = WindZ();
        // Four units before the wind lets the runner enter it by running, within the 60 frames
        // allowed below.
        runner.transform.position = new Vector3(FanX(), runner.transform.position.Y, z - 4f);
        Assert.True(game.StepUntil(() => runner.speed == runner.forwardMoveSlowSpeed, 60), "the fan never slowed the runner");
        // Taken in the frame where the slow speed first shows, so the garments are still at the
        // height from which they are blown off.
        var positions = AllPickups().ToDictionary(c => c, c => c.transform.position);
        return (runner.transform.position, positions);
    }

    private static List<ClothesInfo> AllPickups()
    {
        var all = new List<ClothesInfo>();
        EngineObject.FindObjectsByType(all);
        return all;
    }

    private static GameObject Wind() => EngineObject.FindFirstObjectByType<FanHandler>()!.transform.Find("Wind")!.gameObject;

    private static float WindZ() => Wind().transform.position.Z;

    private static float FanX() => Wind().transform.position.X;
}
