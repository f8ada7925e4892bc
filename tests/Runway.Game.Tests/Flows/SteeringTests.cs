/*
 * Feeds scripted keys and finger drags to a started level and measures where the runner goes. Each
 * test starts its own game through RunnerFlowTests, schedules or sends input, steps frames and
 * reads the runner's position. Keys are booked ahead by frame number, while the finger acts at
 * once and has to be moved between steps. The broadest test hands a named input to Play, which
 * steps the game and reports back after every step.
 */
using System.Numerics;
using Runway.Tools;

namespace Runway.Game.Tests.Flows;

/// <summary>
/// Steering as a player's hands do it, on a real runway: whatever the input, the runner stays on the catwalk and the
/// level ends; a drag steers by its length, a short key press by about a lane.
/// </summary>
public class SteeringTests
{
    /// <summary>
    /// Length of one simulated step in seconds, used to turn durations into frame counts: 0.1 s is
    /// 6 frames.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each name needs a case of the same spelling in Play. Its switch has no default, so an
    /// unknown name would steer nothing and the run would still go to its end.
    /// </summary>
    public static TheoryData<string> Inputs => new()
    {
        "tap right", "tap left", "hold right 0.1", "hold left 0.2", "hold right 1", "hold left 3",
        "drag right full", "drag left full", "flick right", "reverse", "zigzag keys",
    };

    /// <summary>Plays the input through the whole level on the default tuning and on extreme remote tuning.</summary>
    [Theory]
    [MemberData(nameof(Inputs))]
    public void Whatever_the_input_the_runner_stays_on_the_catwalk_and_the_level_ends(string input)
    {
        // Null stands for the default tuning. The game is created inside the loop, so the first is
        // disposed before the second starts.
        foreach (var tuning in new Dictionary<string, float>?[] { null, Extreme })
        {
            using var game = RunnerFlowTests.Started(1, tuning);
            var runner = GameFixture.Runner;
            // Largest distance from the centre line on either side. It is updated during the input
            // and again on the way to the finish, so an overshoot that is later corrected still
            // counts.
            float widest = 0f;
            Play(game, input, () => widest = MathF.Max(widest, MathF.Abs(runner.transform.position.X)));
            bool ended = game.StepUntil(() =>
            {
                widest = MathF.Max(widest, MathF.Abs(runner.transform.position.X));
                return RunDriver.Ended(GameFixture.Ui);
            }, 60 * 60);

            Assert.True(ended, $"{input}: the level never ended (runner at z {runner.transform.position.Z})");
            Assert.True(widest <= runner.clampPosValue + 1e-3f, $"{input}: the runner reached x = {widest}, past the edge {runner.clampPosValue}");
        }
    }

    /// <summary>Values a remote answer may carry; out of range, each falls back and the run stays playable.</summary>
    private static readonly Dictionary<string, float> Extreme = new()
    {
        ["PlayerMoveForwardSpeed"] = 500f,
        ["PlayerXMoveSpeed"] = 5f,
        ["PlayerSideMoveSpeed"] = 1e6f,
    };

    [Theory]
    [InlineData(0.2f, 0.25f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.1f, 0.25f)]
    public void A_drag_steers_by_its_length_a_fifth_of_the_width_reaching_the_edge(float widths, float seconds)
    {
        using var game = RunnerFlowTests.Started(1);
        var runner = GameFixture.Runner;
        var start = ScriptedFinger.Centre;
        game.Finger.Press(start);
        game.Step();
        // The cast drops any fraction, but the drag keeps its length: the last pass has i equal to
        // frames and lands on the full distance. At a width of 540, 0.2 widths is 108 pixels.
        int frames = (int)(seconds / Frame);
        for (int i = 1; i <= frames; i++)
        {
            game.Finger.Drag(start + new Vector2(widths * Screen.width * i / frames, 0f));
            game.Step();
        }
        game.Steps(30);
        float x = runner.transform.position.X;

        // The stick reads the finger's speed, so the runner goes as far as the drag is long, however fast it was.
        float expected = MathF.Min(widths / 0.2f * runner.clampPosValue, runner.clampPosValue);
        // A drag of 0.1 widths is expected to reach half of clampPosValue and one of 0.2 all of
        // it. The lower limit allows 15 % less than that; the upper one is the edge itself.
        Assert.InRange(x, expected * 0.85f, runner.clampPosValue + 1e-3f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.15f)]
    [InlineData(0.2f)]
    public void A_short_key_press_moves_about_one_lane_and_stops_without_drift(float seconds)
    {
        using var game = RunnerFlowTests.Started(1);
        var runner = GameFixture.Runner;
        game.Host.Input.KeyDown(Time.frameCount + 1, KeyCode.RightArrow);
        // Rounded rather than cut, since the float division can fall just under a whole number.
        // For 0.15 s the key goes up 9 frames after it went down.
        game.Host.Input.KeyUp(Time.frameCount + 1 + (int)MathF.Round(seconds / Frame), KeyCode.RightArrow);
        game.Seconds(seconds + 0.3f);
        float x = runner.transform.position.X;
        // The key has been up for about 0.3 s when x is read; half a second more shows whether the
        // runner drifts.
        game.Seconds(0.5f);

        Assert.InRange(x, LaneGeometry.LaneSpacing * 0.6f, LaneGeometry.LaneSpacing * 1.45f);
        Assert.Equal(x, runner.transform.position.X, 0.02f);
    }

    [Fact]
    public void Turning_a_drag_round_turns_the_runner_at_once()
    {
        using var game = RunnerFlowTests.Started(1);
        var runner = GameFixture.Runner;
        var at = ScriptedFinger.Centre;
        game.Finger.Press(at);
        game.Step();
        for (int i = 0; i < 12; i++)
        {
            at.X += 6f;
            game.Finger.Drag(at);
            game.Step();
        }
        // Makes sure the runner is really being steered right after 72 pixels of drag, so the loop
        // below has something to reverse.
        Assert.True(runner.xMoveDamp > 0f);

        int frames = 0;
        // If the stick turns after n steps, the first condition ends the loop with frames equal to
        // n. If it never turns, the loop stops after ten steps with frames at 11, which fails the
        // check below.
        while (runner.xMove >= 0f && frames++ < 10)
        {
            at.X -= 6f;
            game.Finger.Drag(at);
            game.Step();
        }

        Assert.True(frames <= 3, $"the stick took {frames} frames to turn round");
    }

    /// <summary>Held to the edge, the runner still stands in the middle half of the picture, portrait or landscape.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(360, 640)]
    [InlineData(1920, 1080)]
    public void The_camera_keeps_a_runner_at_the_edge_in_the_middle_of_the_picture(int width, int height)
    {
        using var game = RunnerFlowTests.Started(1);
        (Screen.width, Screen.height) = (width, height);
        var runner = GameFixture.Runner;
        // The left run starts from the right edge, so its 1.5 seconds must carry the runner across
        // the whole catwalk.
        foreach (var key in new[] { KeyCode.RightArrow, KeyCode.LeftArrow })
        {
            game.Host.Input.KeyDown(Time.frameCount + 1, key);
            game.Seconds(1.5f);
            game.Host.Input.KeyUp(Time.frameCount + 1, key);
            game.Seconds(0.5f);

            Assert.Equal(runner.clampPosValue, MathF.Abs(runner.transform.position.X), 0.01f);
            var seen = Camera.main!.WorldToScreenPoint(runner.transform.position + new Vector3(0f, 0.9f, 0f));
            // Dividing by the width makes one range serve all sizes: at 540 wide the runner must
            // be seen between 135 and 405.
            Assert.InRange(seen.X / width, 0.25f, 0.75f);
        }
    }

    [Fact]
    public void A_runner_who_misses_the_end_trigger_loses_at_the_end_of_the_runway_and_the_stick_is_gone()
    {
        using var game = RunnerFlowTests.Started(1);
        var runner = GameFixture.Runner;
        // With the trigger off, only the runner's position along the runway can end the level.
        GameObject.Find("EndTrigger")!.SetActive(false);

        Assert.True(game.StepUntil(() => RunDriver.Ended(GameFixture.Ui), 60 * 60), "the run went on past the end of the runway");

        Assert.True(GameFixture.Ui.losePanel!.activeSelf, "a runner past the end did not lose");
        Assert.InRange(runner.transform.position.Z, runner.runwayEndZ, runner.runwayEndZ + 1f);
        Assert.False(runner.joyStick!.isActiveAndEnabled, "the steering stick is still there after the finish");
    }

    /// <summary>
    /// Plays one named input, calling watch after each step. All stepping goes through Run, so a
    /// new input built from Hold and Drag is watched without further work.
    /// </summary>
    private static void Play(GameFixture game, string input, Action watch)
    {
        var keys = game.Host.Input;
        void Run(int n)
        {
            for (int i = 0; i < n; i++)
            {
                game.Step();
                watch();
            }
        }
        // Holds a key for n frames. It goes down on the next frame and up n frames later, so n + 2
        // steps pass both events and the following Hold starts with the key released. For 0.35 s
        // that is 21 frames held and 23 stepped.
        void Hold(KeyCode key, float seconds)
        {
            keys.KeyDown(Time.frameCount + 1, key);
            keys.KeyUp(Time.frameCount + 1 + (int)MathF.Round(seconds / Frame), key);
            Run((int)MathF.Round(seconds / Frame) + 2);
        }
        // Moves the finger from the centre in equal parts, one per frame. The step after the press
        // gives the game a frame with the finger down and still before it moves.
        void Drag(float dx, int frames)
        {
            var at = ScriptedFinger.Centre;
            game.Finger.Press(at);
            Run(1);
            for (int i = 1; i <= frames; i++)
            {
                game.Finger.Drag(at + new Vector2(dx * i / frames, 0f));
                Run(1);
            }
            game.Finger.Release();
        }
        float w = Screen.width;
        switch (input)
        {
            case "tap right": keys.KeyTap(Time.frameCount + 1, KeyCode.RightArrow); Run(2); break;
            case "tap left": keys.KeyTap(Time.frameCount + 1, KeyCode.LeftArrow); Run(2); break;
            case "hold right 0.1": Hold(KeyCode.RightArrow, 0.1f); break;
            case "hold left 0.2": Hold(KeyCode.LeftArrow, 0.2f); break;
            case "hold right 1": Hold(KeyCode.RightArrow, 1f); break;
            case "hold left 3": Hold(KeyCode.LeftArrow, 3f); break;
            case "drag right full": Drag(w * 0.5f, 30); break;
            case "drag left full": Drag(-w * 0.5f, 30); break;
            // Nearly as long as a full drag but in 2 frames instead of 30: 0.225 of the width per
            // frame against about 0.017.
            case "flick right": Drag(w * 0.45f, 2); break;
            case "reverse": Drag(w * 0.3f, 10); Drag(-w * 0.6f, 10); break;
            case "zigzag keys":
                for (int i = 0; i < 6; i++) Hold(i % 2 == 0 ? KeyCode.RightArrow : KeyCode.LeftArrow, 0.35f);
                break;
        }
        // Half a second without new input, so movement that follows the release is watched too.
        Run(30);
    }
}
