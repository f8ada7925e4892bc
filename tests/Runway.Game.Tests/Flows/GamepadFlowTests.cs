/*
 * Schedules pad and key input against level scene 1 and checks the runner's canMove flag and her
 * travel along X. AtStart gives each test a level whose run still waits for its first input. Hold
 * then queues the press and release on coming frames, and nothing happens until the fixture steps
 * through them. Steering is compared by playing the same script in two separate games, one for the
 * key and one for the pad.
 */
using System.Numerics;

namespace Runway.Game.Tests.Flows;

/// <summary>A gamepad plays a real level as the keyboard does: it starts the run and steers by the same rules.</summary>
public sealed class GamepadFlowTests
{
    private static GameFixture AtStart()
    {
        var game = new GameFixture();
        game.Open(1);
        game.Steps(5);
        return game;
    }

    /// <summary>
    /// Queues both edges at once, so the caller must step past from + frames to see the release.
    /// With 20 frames, a key down on frame 101 comes up on frame 121. "pad a" is a single press and
    /// ignores frames.
    /// </summary>
    private static void Hold(GameFixture game, string how, int from, int frames)
    {
        var input = game.Host.Input;
        switch (how)
        {
            case "right arrow":
                input.KeyDown(from, KeyCode.RightArrow);
                input.KeyUp(from + frames, KeyCode.RightArrow);
                break;
            case "d-pad right":
                input.GamepadDown(from, GamepadButton.DpadRight);
                input.GamepadUp(from + frames, GamepadButton.DpadRight);
                break;
            case "stick right":
                input.GamepadStick(from, Vector2.UnitX);
                input.GamepadStick(from + frames, Vector2.Zero);
                break;
            case "pad a":
                input.GamepadPress(from, GamepadButton.A);
                break;
            default: throw new ArgumentException(how);
        }
    }

    [Theory]
    [InlineData("pad a")]
    [InlineData("d-pad right")]
    [InlineData("stick right")]
    public void The_pads_A_or_a_steer_starts_the_run(string how)
    {
        using var game = AtStart();
        Assert.False(GameFixture.Runner.canMove);

        Hold(game, how, Time.frameCount + 1, 2);
        game.Seconds(0.5f);

        Assert.True(GameFixture.Runner.canMove, how);
    }

    /// <summary>The same hold, a third of a second, moves the runner as far whichever of them gives it.</summary>
    [Theory]
    [InlineData("d-pad right")]
    [InlineData("stick right")]
    public void The_pad_steers_as_far_as_the_arrow_key_does(string how)
    {
        float byKey = SteerAfterStart("right arrow");
        float byPad = SteerAfterStart(how);

        // Without this floor, two runs that never moved would count as equal below.
        Assert.True(byKey > 0.3f, $"the key moved the runner only {byKey}");
        Assert.Equal(byKey, byPad, 3);
    }

    /// <summary>
    /// Starts with A and reads X half a second later, so the start itself adds nothing to the
    /// result. The hold lasts 20 of the 60 frames stepped, which leaves 40 after the release.
    /// </summary>
    private static float SteerAfterStart(string how)
    {
        using var game = AtStart();
        Hold(game, "pad a", Time.frameCount + 1, 1);
        game.Seconds(0.5f);
        float x = GameFixture.Runner.transform.position.X;
        Hold(game, how, Time.frameCount + 1, 20);
        game.Seconds(1f);
        return GameFixture.Runner.transform.position.X - x;
    }

    /// <summary>No pad at the start; one appears mid-run, leaning left, and steers from its first frames.</summary>
    [Fact]
    public void A_pad_plugged_in_mid_run_steers()
    {
        using var game = AtStart();
        game.Host.Input.KeyTap(Time.frameCount + 1, KeyCode.Space);
        game.Seconds(2f);
        float x = GameFixture.Runner.transform.position.X;

        // No centring event follows, so the stick stays left for the whole half second.
        game.Host.Input.GamepadStick(Time.frameCount + 1, -Vector2.UnitX);
        game.Seconds(0.5f);

        Assert.True(GameFixture.Runner.transform.position.X < x - 0.3f, "the pad did not steer");
    }
}
