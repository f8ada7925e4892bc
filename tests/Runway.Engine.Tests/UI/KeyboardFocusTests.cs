/*
 * Drives a headless scene with scripted key, pad and stick input and checks which button
 * KeyboardFocus focuses or presses. A test builds a UiScene, puts buttons on a canvas, schedules
 * input by frame number, runs the frames and then reads click counters or the name of the focused
 * button. Frames count from 1, so input has to be scheduled before the step that plays its frame.
 * Do turns the input names in the test data into scene input.
 */
using System.Numerics;

namespace Runway.Engine.Tests.UI;

/// <summary>The keyboard and the pad reach the same buttons: moves, presses, cancel buttons and overlays over the game.</summary>
public class KeyboardFocusTests
{
    /// <summary>Two buttons side by side; the right one is the go button Enter presses first.</summary>
    private static (Button Left, Button Right) Row(Canvas canvas)
    {
        var left = UiScene.Button("left", canvas, new Vector2(300f, 150f), new Vector2(-250f, 0f));
        var right = UiScene.Button("right", canvas, new Vector2(300f, 150f), new Vector2(250f, 0f));
        // Nothing is focused here: the higher priority decides that a press goes to the right
        // button when a test has not called Focus.
        right.focusPriority = 1;
        return (left, right);
    }

    public static TheoryData<string, string> Moves => new()
    {
        { "left arrow", "left" },
        { "pad left", "left" },
        { "stick left", "left" },
        { "pad right", "right" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_the_d_pad_and_a_flick_of_the_stick_move_the_focus(string move, string expected)
    {
        using var scene = new UiScene();
        var (left, right) = Row(UiScene.Canvas());
        scene.Host.Step();
        // The focus starts on the opposite button, so an input that does nothing fails the test.
        // The step above used up frame 1, which is why the move is scheduled for frame 2.
        KeyboardFocus.Focus(expected == "left" ? right : left);
        Do(scene, move, 2);

        scene.Host.RunFrames(2);

        Assert.Equal(expected, KeyboardFocus.current?.name);
        Assert.True(KeyboardFocus.shown);
    }

    [Theory]
    [InlineData(KeyCode.Return, null)]
    [InlineData(KeyCode.Space, null)]
    [InlineData(null, GamepadButton.A)]
    public void Enter_space_and_the_pads_A_press_the_focused_button(KeyCode? key, GamepadButton? pad)
    {
        using var scene = new UiScene();
        var (left, right) = Row(UiScene.Canvas());
        var leftClicks = UiScene.Clicks(left);
        var rightClicks = UiScene.Clicks(right);
        // A case sets either the key or the pad button, so it proves that device alone. With no
        // Focus call and no earlier step, the press on frame 1 still has to find the right button
        // by its priority.
        if (key is { } k) scene.Input.KeyPress(1, k);
        if (pad is { } p) scene.Input.GamepadPress(1, p);

        scene.Host.RunFrames(2);

        Assert.Equal((0, 1), (leftClicks(), rightClicks()));
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("pad b")]
    public void Escape_and_B_press_the_topmost_cancel_button_and_nothing_else(string how)
    {
        using var scene = new UiScene();
        var (left, right) = Row(UiScene.Canvas());
        // Both canvases offer a cancel button, so the test can tell the topmost one from the one
        // below it.
        left.isCancel = true;
        var popup = UiScene.Canvas(10, "popup");
        var no = UiScene.Button("no", popup, new Vector2(300f, 150f), new Vector2(0f, 400f));
        no.isCancel = true;
        var clicks = (left: UiScene.Clicks(left), right: UiScene.Clicks(right), no: UiScene.Clicks(no));
        Do(scene, how, 1);

        scene.Host.RunFrames(2);

        Assert.Equal((0, 0, 1), (clicks.left(), clicks.right(), clicks.no()));
        // A cancel button took the press, so the game must not see it as well.
        Assert.False(KeyboardFocus.CancelUnclaimed());
    }

    [Fact]
    public void Escape_with_no_cancel_button_showing_is_left_to_the_game_for_that_frame_only()
    {
        using var scene = new UiScene();
        Row(UiScene.Canvas());
        scene.Input.KeyTap(2, KeyCode.Escape);
        var unclaimed = new List<bool>();

        // Reads the flag after every step because it holds for a single frame: the tap on frame 2
        // gives true at index 1 and is gone at index 2.
        for (int i = 0; i < 3; i++)
        {
            scene.Host.Step();
            unclaimed.Add(KeyboardFocus.CancelUnclaimed());
        }

        Assert.Equal(new[] { false, true, false }, unclaimed);
    }

    /// <summary>A menu over a covered game: the keys reach its buttons and never the ones of the game under it.</summary>
    [Fact]
    public void While_something_covers_the_game_the_keys_reach_only_an_overlays_buttons()
    {
        using var scene = new UiScene();
        var (left, right) = Row(UiScene.Canvas());
        var game = (left: UiScene.Clicks(left), right: UiScene.Clicks(right));
        var overlay = UiScene.Canvas(100, "overlay");
        // Exempts this canvas from the blocker set below, which shuts out the game's canvas.
        overlay.ignoreInputBlockers = true;
        var resume = UiScene.Button("resume", overlay, new Vector2(300f, 150f), new Vector2(0f, 500f));
        var resumed = UiScene.Clicks(resume);
        Input.Blockers = 1;
        // The arrow could draw the focus to the game's left button; Return one frame later must
        // still land on resume.
        scene.Input.KeyTap(1, KeyCode.LeftArrow);
        scene.Input.KeyTap(2, KeyCode.Return);

        scene.Host.RunFrames(3);

        Assert.Equal((0, 0, 1), (game.left(), game.right(), resumed()));
    }

    [Theory]
    [InlineData("right arrow", 0.6f)]
    [InlineData("pad right", 0.6f)]
    [InlineData("left arrow", 0.4f)]
    [InlineData("stick left", 0.4f)]
    public void Left_and_right_move_a_focused_slider_instead_of_the_focus(string move, float expected)
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var slider = UiScene.Button("volume", canvas, new Vector2(600f, 80f)).gameObject.AddComponent<Slider>();
        // Starting half way leaves room for a step of 0.1 in both directions, to 0.6 or 0.4.
        slider.value = 0.5f;
        // Gives the focus another button to go to, so that staying on the slider means something.
        UiScene.Button("other", canvas, new Vector2(300f, 150f), new Vector2(0f, 400f));
        scene.Host.Step();
        KeyboardFocus.Focus(slider.GetComponent<Button>()!);
        Do(scene, move, 2);

        scene.Host.RunFrames(2);

        Assert.Equal(expected, slider.value, 4);
        Assert.Equal("volume", KeyboardFocus.current?.name);
    }

    /// <summary>
    /// The frame is an absolute number, not a delay: callers that have already stepped once pass 2.
    /// An unknown name throws, so a misspelt entry in the test data fails instead of running
    /// without input.
    /// </summary>
    private static void Do(UiScene scene, string how, int frame)
    {
        switch (how)
        {
            case "left arrow": scene.Input.KeyTap(frame, KeyCode.LeftArrow); break;
            case "right arrow": scene.Input.KeyTap(frame, KeyCode.RightArrow); break;
            case "escape": scene.Input.KeyTap(frame, KeyCode.Escape); break;
            case "pad left": scene.Input.GamepadPress(frame, GamepadButton.DpadLeft); break;
            case "pad right": scene.Input.GamepadPress(frame, GamepadButton.DpadRight); break;
            case "pad b": scene.Input.GamepadPress(frame, GamepadButton.B); break;
            case "stick left": scene.Input.GamepadStick(frame, new Vector2(-1f, 0f)); break;
            default: throw new ArgumentException(how);
        }
    }
}
