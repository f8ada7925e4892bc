using Runway.Engine.Tests.UI;

namespace Runway.Engine.Tests.Controls;

/// <summary>F11 and Alt+Enter belong to the window: they switch full screen, and that Enter never reaches the game.</summary>
public sealed class WindowKeysTests : IDisposable
{
    private readonly UiScene scene = new();

    public WindowKeysTests() => Screen.fullScreen = false;

    public void Dispose()
    {
        Screen.fullScreen = false;
        scene.Dispose();
    }

    [Fact]
    public void F11_switches_full_screen_on_and_off()
    {
        scene.Input.KeyPress(1, KeyCode.F11);
        scene.Input.KeyTap(5, KeyCode.F11);

        scene.Host.Step();
        Assert.True(Screen.fullScreen);
        scene.Host.RunFrames(4);

        Assert.False(Screen.fullScreen);
    }

    [Theory]
    [InlineData(KeyCode.LeftAlt)]
    [InlineData(KeyCode.RightAlt)]
    public void Alt_enter_switches_full_screen_and_its_enter_presses_nothing(KeyCode alt)
    {
        var clicks = FocusedButtonClicks();
        scene.Input.KeyDown(1, alt);
        scene.Input.KeyDown(2, KeyCode.Return);
        // Alt let go first: the Enter still held is the window's, not a new press for the game.
        scene.Input.KeyUp(3, alt);
        scene.Input.KeyUp(5, KeyCode.Return);
        int enterSeen = 0;

        for (int i = 0; i < 6; i++)
        {
            scene.Host.Step();
            if (Input.GetKeyDown(KeyCode.Return) || Input.GetKey(KeyCode.Return)) enterSeen++;
        }

        Assert.True(Screen.fullScreen);
        Assert.Equal(0, enterSeen);
        Assert.Equal(0, clicks());
    }

    /// <summary>
    /// A chord sent faster than a frame: Alt and Enter both come and go between two frames, or Alt is seen held in one
    /// frame and is gone by the next, which brings Enter.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Alt_enter_quicker_than_a_frame_switches_full_screen(int enterFrame)
    {
        var clicks = FocusedButtonClicks();
        if (enterFrame == 1) scene.Input.KeyTap(1, KeyCode.LeftAlt);
        else scene.Input.KeyPress(1, KeyCode.LeftAlt);
        scene.Input.KeyTap(enterFrame, KeyCode.Return);

        scene.Host.RunFrames(3);

        Assert.True(Screen.fullScreen);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void Enter_without_alt_still_presses_the_focused_button()
    {
        var clicks = FocusedButtonClicks();
        scene.Input.KeyPress(1, KeyCode.Return);

        scene.Host.RunFrames(2);

        Assert.False(Screen.fullScreen);
        Assert.Equal(1, clicks());
    }

    private static Func<int> FocusedButtonClicks() => UiScene.Clicks(UiScene.Button("ok", UiScene.Canvas(), new System.Numerics.Vector2(300f, 120f)));
}
