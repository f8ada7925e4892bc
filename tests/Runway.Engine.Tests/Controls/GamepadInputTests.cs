/*
 * Scripts stick positions and button events for numbered frames on a UiScene, steps its host, and
 * reads the result through the static Input class. A stick direction behaves like a button: it is
 * held while the stick leans far enough, and its press shows in one frame only. The scene must be
 * stepped before anything is read, and the first step is frame 1.
 */
using System.Numerics;
using Runway.Engine.Tests.UI;

namespace Runway.Engine.Tests.Controls;

/// <summary>The pad's buttons and the stick's directions, as presses the game and the interface can read.</summary>
public class GamepadInputTests
{
    [Theory]
    [InlineData(0.49f, 0f, null)]
    [InlineData(0.5f, 0f, GamepadButton.StickRight)]
    [InlineData(-0.8f, 0.1f, GamepadButton.StickLeft)]
    [InlineData(0f, -0.7f, GamepadButton.StickUp)]
    [InlineData(0.2f, 1f, GamepadButton.StickDown)]
    public void A_stick_leaning_past_half_way_holds_its_direction(float x, float y, GamepadButton? expected)
    {
        using var scene = new UiScene();
        scene.Input.GamepadStick(1, new Vector2(x, y));

        scene.Host.Step();

        GamepadButton[] directions = [GamepadButton.StickUp, GamepadButton.StickDown, GamepadButton.StickLeft, GamepadButton.StickRight];
        // Compares the whole list of held directions, so a second direction held by mistake fails
        // too. A lean of exactly 0.5 counts, and positive y is down.
        Assert.Equal(expected is null ? [] : new[] { expected.Value }, directions.Where(Input.GetGamepadButton));
    }

    /// <summary>A stick held over stays one press, so a menu moves one step per flick.</summary>
    [Fact]
    public void A_stick_held_over_is_pressed_once_and_again_after_it_comes_back()
    {
        using var scene = new UiScene();
        scene.Input.GamepadStick(1, new Vector2(1f, 0f));
        scene.Input.GamepadStick(10, new Vector2(0.1f, 0f));
        scene.Input.GamepadStick(11, new Vector2(0.9f, 0f));
        var presses = new List<int>();

        for (int i = 0; i < 12; i++)
        {
            scene.Host.Step();
            if (Input.GetGamepadButtonDown(GamepadButton.StickRight)) presses.Add(Time.frameCount);
        }

        // The stick stays over through frame 9 without a new press, comes back at frame 10 and
        // presses again at 11. Frame 12 shows that the second press does not repeat either.
        Assert.Equal(new[] { 1, 11 }, presses);
    }

    [Fact]
    public void A_button_pressed_in_one_frame_is_down_once_and_held_until_released()
    {
        using var scene = new UiScene();
        scene.Input.GamepadDown(1, GamepadButton.A);
        scene.Input.GamepadUp(4, GamepadButton.A);
        var seen = new List<(bool Down, bool Held)>();

        for (int i = 0; i < 4; i++)
        {
            scene.Host.Step();
            seen.Add((Input.GetGamepadButtonDown(GamepadButton.A), Input.GetGamepadButton(GamepadButton.A)));
        }

        // The release scripted for frame 4 already shows in that frame, so the button reads as
        // held in frames 1 to 3.
        Assert.Equal(new[] { (true, true), (false, true), (false, true), (false, false) }, seen);
    }
}
