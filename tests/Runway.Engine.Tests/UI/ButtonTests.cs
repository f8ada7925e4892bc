/*
 * Checks Button from pointer input to onClick, along with its pressed and greyed looks, its
 * listeners and its copies. Pointer events are scripted through scene.Input against frame numbers
 * and take effect as Host runs those frames, so the count passed to RunFrames decides which have
 * happened. UiScene.Clicks returns a function that reads the number of clicks so far. Sizes and
 * offsets are in canvas units and pointer positions in pixels, with two units to a pixel.
 */
using System.Numerics;

namespace Runway.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The middle of the 540 x 960 screen. A 300 x 150 button there covers x 195 to 345 and y 442.5
    /// to 517.5, so Elsewhere misses it.
    /// </summary>
    private static readonly Vector2 OnButton = new(270f, 480f);
    private static readonly Vector2 Elsewhere = new(270f, 900f);

    [Fact]
    public void Down_and_up_over_the_same_button_clicks_once()
    {
        using var scene = new UiScene();
        var button = UiScene.Button("b", UiScene.Canvas(), new Vector2(300f, 150f));
        var clicks = UiScene.Clicks(button);
        scene.Input.PointerDown(1, OnButton);
        scene.Input.PointerUp(4);

        // The release is due in frame 4, so after three frames the button is held but has not
        // clicked.
        scene.Host.RunFrames(3);
        Assert.Equal(0, clicks());
        scene.Host.RunFrames(10);
        Assert.Equal(1, clicks());
    }

    /// <summary>A fast click, a touchpad's tap-to-click or an input tool's click: down and up between two frames.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_click_that_goes_down_and_up_between_two_frames_counts(bool onButton, int expected)
    {
        using var scene = new UiScene();
        var button = UiScene.Button("b", UiScene.Canvas(), new Vector2(300f, 150f));
        var clicks = UiScene.Clicks(button);
        // Press and release both fall in frame 2, so no frame ever sees the pointer held down.
        scene.Input.Click(2, onButton ? OnButton : Elsewhere);

        scene.Host.RunFrames(2);
        Assert.Equal(expected, clicks());
        Assert.False(button.isPressed);
        // More frames show that the click is neither repeated nor reported late.
        scene.Host.RunFrames(5);
        Assert.Equal(expected, clicks());
    }

    [Theory]
    [InlineData("down off, up on")]
    [InlineData("down on, up off")]
    [InlineData("down on another, up on")]
    public void Press_and_release_must_both_be_on_the_button(string gesture)
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button("b", canvas, new Vector2(300f, 150f));
        // 500 units from the centre is 250 pixels, which puts this button at (270, 730), the press
        // point of the last gesture.
        UiScene.Button("other", canvas, new Vector2(300f, 150f), new Vector2(0f, 500f));
        var clicks = UiScene.Clicks(button);
        var (from, to) = gesture switch
        {
            "down off, up on" => (new Vector2(10f, 10f), OnButton),
            "down on, up off" => (OnButton, Elsewhere),
            _ => (new Vector2(270f, 730f), OnButton),
        };
        scene.Input.PointerDown(1, from);
        // The pointer travels while held, in a frame of its own between press and release.
        scene.Input.PointerMove(3, to);
        scene.Input.PointerUp(5);

        scene.Host.RunFrames(8);

        Assert.Equal(0, clicks());
    }

    [Theory]
    [InlineData("button off")]
    [InlineData("group above off")]
    [InlineData("button disabled")]
    [InlineData("input blocked")]
    public void Nothing_clicks_while_it_is_switched_off_or_input_is_blocked(string blocker)
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var panel = UiScene.Panel("panel", canvas, new Vector2(800f, 800f));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var button = UiScene.Button("b", panel, new Vector2(300f, 150f));
        var clicks = UiScene.Clicks(button);
        // Each case sets just one switch, so the missing click can be put down to that switch
        // alone. The group sits on the panel above the button and not on the button itself.
        switch (blocker)
        {
            case "button off": button.interactable = false; break;
            case "group above off": group.interactable = false; break;
            case "button disabled": button.enabled = false; break;
            default: Input.Blockers = 1; break;
        }
        scene.Input.Tap(1, OnButton);

        scene.Host.RunFrames(4);

        Assert.Equal(0, clicks());
    }

    [Fact]
    public void An_overlay_that_ignores_blockers_still_takes_clicks_while_the_game_does_not()
    {
        using var scene = new UiScene();
        // 400 units away is 200 pixels, so the two buttons do not overlap. The game button stays
        // silent because of the blocker and not because the overlay covers it.
        var game = UiScene.Button("game", UiScene.Canvas(), new Vector2(300f, 150f), new Vector2(0f, 400f));
        var overlayCanvas = UiScene.Canvas(sortOrder: 1000, name: "ad");
        overlayCanvas.ignoreInputBlockers = true;
        var close = UiScene.Button("close", overlayCanvas, new Vector2(300f, 150f));
        var gameClicks = UiScene.Clicks(game);
        var closeClicks = UiScene.Clicks(close);
        Input.Blockers = 1;
        scene.Input.Tap(1, OnButton);
        scene.Input.Tap(5, OnButton + new Vector2(0f, 200f));

        scene.Host.RunFrames(8);

        Assert.Equal(1, closeClicks());
        Assert.Equal(0, gameClicks());
    }

    [Fact]
    public void A_click_on_a_child_graphic_reaches_the_button_above_it()
    {
        using var scene = new UiScene();
        var button = UiScene.Button("b", UiScene.Canvas(), new Vector2(300f, 150f));
        // The icon lies over the middle of the button, so the tap lands on the icon and has to be
        // passed up to its parent.
        UiScene.Panel("icon", button, new Vector2(80f, 80f));
        var clicks = UiScene.Clicks(button);
        scene.Input.Tap(1, OnButton);

        scene.Host.RunFrames(3);

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Listeners_run_in_order_and_a_failing_one_does_not_stop_the_rest()
    {
        using var scene = new UiScene();
        var button = UiScene.Button("b", UiScene.Canvas(), new Vector2(300f, 150f));
        var calls = new List<string>();
        // Assigned in two steps because the lambda refers to its own variable in order to remove
        // itself.
        Action once = null!;
        // Removes itself while the listeners are being run, which must not make the ones after it
        // get skipped.
        once = () => { calls.Add("once"); button.onClick.RemoveListener(once); };
        button.onClick.AddListener(once);
        button.onClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.onClick.AddListener(() => calls.Add("last"));
        scene.Input.Tap(1, OnButton);
        scene.Input.Tap(3, OnButton);

        scene.Host.RunFrames(5);

        // The first tap gives "once" and "last", the second only "last". The throwing listener
        // sits between them and runs both times, hence two log entries.
        Assert.Equal(new[] { "once", "last", "last" }, calls);
        // Count this listener's failures only: the log is shared with whatever else the process runs.
        Assert.Equal(2, Debug.Lines().Count(l => l.Contains("broken listener")));
    }

    [Fact]
    public void Pressing_shrinks_at_draw_time_and_springs_back_without_touching_the_transform()
    {
        using var scene = new UiScene();
        var button = UiScene.Button("b", UiScene.Canvas(), new Vector2(300f, 150f));
        button.transform.localScale = new Vector3(1.1f, 1.1f, 1.1f);
        scene.Input.PointerDown(1, OnButton);
        scene.Input.PointerUp(30);

        // Stops one frame before the release, when the shrink has had time to settle at
        // PressedScale.
        scene.Host.RunFrames(29);
        Assert.True(button.isPressed);
        Assert.Equal(Button.PressedScale, button.pressFeedback, 2);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1.1f), button.transform.localScale);
        Canvas.ForceUpdateCanvases();
        // The layout width ignores the press: 300 units * 0.5 pixels * 1.1 scale = 165. Hit
        // testing and layout code can rely on a rectangle that does not shrink under the finger.
        Assert.Equal(1.1f * 0.5f * 300f, button.node.screenRect.width, 2);

        scene.Host.RunFrames(60);
        Assert.False(button.isPressed);
        // Compared without tolerance, so the spring has to come to rest on exactly 1.
        Assert.Equal(1f, button.pressFeedback);
    }

    [Fact]
    public void A_switched_off_button_and_what_it_holds_draw_greyed()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button("b", canvas, new Vector2(300f, 150f));
        var icon = UiScene.Panel("icon", button, new Vector2(80f, 80f));
        // A sibling outside the button, to show that greying goes down the tree and not across it.
        var neighbour = UiScene.Panel("neighbour", canvas, new Vector2(80f, 80f), new Vector2(0f, 400f));
        button.interactable = false;

        Canvas.ForceUpdateCanvases();

        Assert.Equal((true, true, false), (button.node.greyed, icon.node.greyed, neighbour.node.greyed));
        button.interactable = true;
        // The flags are read after another canvas update, which is when the change reaches the
        // icon.
        Canvas.ForceUpdateCanvases();
        Assert.False(icon.node.greyed);
    }

    [Fact]
    public void Nodes_are_laid_out_before_the_first_frame_updates()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var corner = UiScene.Node("corner", canvas, new Vector2(1f, 1f), new Vector2(100f, 100f));
        var seen = Vector3.Zero;
        // The probe reads its position from its start callback, inside the first Step. Anchored at
        // (1, 1), the node must already be at the far corner, 540 x 960; a missed callback would
        // leave zero.
        corner.gameObject.AddComponent<PositionProbe>().onStart = () => seen = corner.transform.position;

        scene.Host.Step();

        Assert.Equal(new Vector3(540f, 960f, 0f), seen);
    }

    [Fact]
    public void A_copied_button_starts_with_the_template_listeners_and_then_keeps_its_own()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var template = UiScene.Button("template", canvas, new Vector2(300f, 150f), new Vector2(0f, 500f));
        var templateClicks = UiScene.Clicks(template);
        // Instantiated after the template got its counter, so the copy carries that listener too.
        // Adding the copy's own counter below must not reach the template.
        var copy = EngineObject.Instantiate(template.gameObject, canvas.transform).GetComponent<Button>()!;
        // A copy starts where the template is, so it is moved to the centre to be tapped alone.
        copy.transform.localPosition = Vector3.Zero;
        var copyClicks = UiScene.Clicks(copy);
        scene.Input.Tap(1, OnButton + new Vector2(0f, 250f));
        scene.Input.Tap(4, OnButton);

        scene.Host.RunFrames(3);
        Assert.Equal((1, 0), (templateClicks(), copyClicks()));
        scene.Host.RunFrames(3);
        // Tapping the copy raises both counts: the inherited listener goes from 1 to 2 and the
        // copy's own from 0 to 1.
        Assert.Equal((2, 1), (templateClicks(), copyClicks()));
    }

    [Fact]
    public void Copies_of_a_template_that_never_had_a_listener_each_keep_their_own()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var template = UiScene.Button("template", canvas, new Vector2(300f, 150f), new Vector2(0f, 500f));
        var first = EngineObject.Instantiate(template.gameObject, canvas.transform).GetComponent<Button>()!;
        var second = EngineObject.Instantiate(template.gameObject, canvas.transform).GetComponent<Button>()!;
        second.transform.localPosition = Vector3.Zero;
        // Both counters are added after copying. If the copies shared one listener list, a tap on
        // the second would raise both, giving (1, 1).
        var firstClicks = UiScene.Clicks(first);
        var secondClicks = UiScene.Clicks(second);
        scene.Input.Tap(1, OnButton);

        scene.Host.RunFrames(3);
        Assert.Equal((0, 1), (firstClicks(), secondClicks()));
    }
}
