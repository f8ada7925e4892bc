using System.Numerics;

namespace Runway.Engine.Tests.UI;

/// <summary>A gamepad steers the stick as the keys do: the d-pad at the key deflection, the left stick up to it.</summary>
public class JoystickGamepadTests
{
    private const float KeyDeflection = 0.3f;

    private static Joystick MakeJoystick()
    {
        var area = UiScene.Node("touch area", UiScene.Canvas(), new Vector2(0.5f, 0.5f), Vector2.Zero);
        area.stretch = true;
        var stick = area.gameObject.AddComponent<Joystick>();
        stick.keyDeflection = KeyDeflection;
        return stick;
    }

    [Theory]
    [InlineData(GamepadButton.DpadRight, 0f, 0f, 1f, 0f)]
    [InlineData(GamepadButton.DpadLeft, 0f, 0f, -1f, 0f)]
    [InlineData(GamepadButton.DpadUp, 0f, 0f, 0f, 1f)]
    [InlineData(null, 1f, 0f, 1f, 0f)]
    [InlineData(null, -1f, 0f, -1f, 0f)]
    [InlineData(null, 0.6f, 0f, 0.5f, 0f)]
    [InlineData(null, 0.15f, -0.1f, 0f, 0f)]
    [InlineData(null, 0f, 1f, 0f, -1f)]
    // The d-pad wins over a stick leaning the other way, as a held key does.
    [InlineData(GamepadButton.DpadLeft, 0.9f, 0f, -1f, 0f)]
    public void The_pad_deflects_the_stick_as_far_as_a_key_at_most(GamepadButton? button, float leanX, float leanY, float horizontal, float vertical)
    {
        using var scene = new UiScene();
        var stick = MakeJoystick();
        if (button is { } b) scene.Input.GamepadDown(1, b);
        scene.Input.GamepadStick(1, new Vector2(leanX, leanY));

        scene.Host.Step();

        Assert.Equal(horizontal * KeyDeflection, stick.Horizontal, 4);
        Assert.Equal(vertical * KeyDeflection, stick.Vertical, 4);
    }

    /// <summary>Nothing is bound when the game starts: a pad that shows up later steers from its first frame.</summary>
    [Fact]
    public void A_pad_that_appears_mid_game_steers_from_its_first_frame()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick();
        scene.Input.GamepadStick(120, new Vector2(1f, 0f));

        scene.Host.RunFrames(119);
        Assert.Equal(0f, stick.Horizontal);
        scene.Host.Step();

        Assert.Equal(KeyDeflection, stick.Horizontal, 4);
    }

    [Fact]
    public void Something_covering_the_game_hides_the_pad_from_it_but_not_from_an_overlay()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick();
        scene.Input.GamepadStick(1, new Vector2(-1f, 0f));
        scene.Input.GamepadPress(1, GamepadButton.Start);
        Input.Blockers = 1;

        scene.Host.Step();

        Assert.Equal(0f, stick.Horizontal);
        Assert.Equal(Vector2.Zero, Input.gamepadStick);
        Assert.False(Input.GetGamepadButtonDown(GamepadButton.Start));
        Assert.True(Input.GetOverlayGamepadButtonDown(GamepadButton.Start));
    }
}
