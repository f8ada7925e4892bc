/*
 * Checks how Joystick turns a dragged pointer or held keys into Horizontal and Vertical between -1
 * and 1, and how its base (origin) follows the finger. The base is set where the press lands and
 * the axes are the finger's offset from it over the radius. Past the radius the finger pulls the
 * base along; with fullDeflectionSpeed set, the base also trails the finger within it. Input is
 * scripted by frame number, so events must be queued before their frame runs.
 */
using System.Numerics;
using Runway.Engine.Tests.Core;

namespace Runway.Engine.Tests.UI;

/// <summary>At 540 x 960 a reference unit is half a pixel: the default radius of 140 units is 70 pixels.</summary>
public class JoystickTests
{
    private static readonly Vector2 Start = new(270f, 600f);

    private static Joystick MakeJoystick()
    {
        var area = UiScene.Node("touch area", UiScene.Canvas(), new Vector2(0.5f, 0.5f), Vector2.Zero);
        // Stretching makes the touch area fill the canvas, so the zero size given above does not
        // matter.
        area.stretch = true;
        return area.gameObject.AddComponent<Joystick>();
    }

    /// <summary>
    /// 35 / 70 = 0.5, and travel beyond 70 is cut to length 1 with its direction kept: (300, 400)
    /// has length 500 and gives 0.6 and 0.8. Vertical has the opposite sign to the pointer's y.
    /// </summary>
    [Theory]
    [InlineData(35f, 0f, 0.5f, 0f)]
    [InlineData(-70f, 0f, -1f, 0f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(0f, -35f, 0f, 0.5f)]
    [InlineData(300f, 400f, 0.6f, -0.8f)]
    public void The_axes_are_the_clamped_travel_over_the_radius(float dx, float dy, float horizontal, float vertical)
    {
        using var scene = new UiScene();
        var stick = MakeJoystick();
        var to = Start + new Vector2(dx, dy);
        scene.Input.PointerDown(1, Start);
        scene.Input.PointerMove(2, to);

        scene.Host.RunFrames(2);

        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);
        Assert.True(stick.isDragging);
        // Within the radius the base stays where the finger landed; past it, the finger drags the base along.
        var travel = to - Start;
        // The base ends up 70 pixels behind the finger on the line of travel: 300 to the right
        // puts it at Start + 230.
        var expectedOrigin = travel.Length() <= 70f ? Start : to - Vector2.Normalize(travel) * 70f;
        Assert.Equal(expectedOrigin.X, stick.origin.X, 3);
        Assert.Equal(expectedOrigin.Y, stick.origin.Y, 3);
    }

    [Fact]
    public void A_finger_dragged_past_the_radius_turns_the_stick_round_as_soon_as_it_turns_back()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick();
        scene.Input.PointerDown(1, Start);
        scene.Input.PointerMove(2, Start + new Vector2(300f, 0f));
        scene.Input.PointerMove(3, Start + new Vector2(230f, 0f));

        scene.Host.RunFrames(2);
        Assert.Equal(Start.X + 230f, stick.origin.X, 3);
        scene.Host.Step();

        // The finger is back exactly over the pulled base, so the stick reads zero although it is
        // still far right of Start.
        Assert.Equal(0f, stick.Horizontal, 4);
        scene.Input.PointerMove(4, Start + new Vector2(200f, 0f));
        scene.Host.Step();
        // (200 - 230) / 70 is about -0.43. A base left at Start would still read full right here.
        Assert.True(stick.Horizontal < -0.4f, $"the stick still points the old way: {stick.Horizontal}");
    }

    /// <summary>A stick whose base trails the finger reads the finger's speed: full deflection at the speed set.</summary>
    [Theory]
    [InlineData(0.5f, 1f / 60f, 0.5f)]
    [InlineData(0.5f, 1f / 144f, 0.5f)]
    [InlineData(0.5f, 1f / 20f, 0.5f)]
    [InlineData(-0.25f, 1f / 60f, -0.25f)]
    [InlineData(2f, 1f / 60f, 1f)]
    public void A_trailing_base_reads_the_finger_speed_whatever_the_frame_rate(float widthsPerSecond, float dt, float horizontal)
    {
        using var scene = new UiScene();
        scene.Host.DeltaTime = dt;
        var stick = MakeJoystick();
        // Speed is measured in screen widths a second, so at 1 a finger covering half of the 540
        // pixels each second reads 0.5, and one at twice the full speed is held at 1.
        stick.fullDeflectionSpeed = 1f;
        // About one second of movement at any frame rate, long enough for the reading to settle.
        // Scaling the step by dt keeps the finger's speed the same in each row.
        int frames = (int)MathF.Ceiling(1f / dt);
        scene.Input.PointerDown(1, Start);
        for (int i = 1; i <= frames; i++) scene.Input.PointerMove(1 + i, Start + new Vector2(widthsPerSecond * 540f * dt * i, 0f));

        scene.Host.RunFrames(frames + 1);

        Assert.Equal(horizontal, stick.Horizontal, 2);
    }

    [Fact]
    public void A_trailing_base_catches_up_with_a_resting_finger()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick();
        stick.fullDeflectionSpeed = 1f;
        scene.Input.PointerDown(1, Start);
        // 60 pixels in all, less than the radius, so the base can only move by trailing and not by
        // being pulled.
        for (int i = 1; i <= 10; i++) scene.Input.PointerMove(1 + i, Start + new Vector2(6f * i, 0f));

        scene.Host.RunFrames(11);
        Assert.True(stick.Horizontal > 0.3f);
        // The finger stays down but still. The base closes the gap, ending at Start + 60 with the
        // stick at zero.
        scene.Host.RunFrames(90);

        Assert.Equal(0f, stick.Horizontal, 3);
        Assert.Equal(Start.X + 60f, stick.origin.X, 1);
    }

    /// <summary>The painter reads the stick in the render step; one switched on after Update must already show the press.</summary>
    [Fact]
    public void A_stick_switched_on_after_the_Update_phase_draws_the_press_that_switched_it_on()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick();
        stick.gameObject.SetActive(false);
        var late = new GameObject("late").AddComponent<Recorder>();
        late.OnPhase = (_, phase) =>
        {
            // Switches the stick on in LateUpdate of the frame with the press, after that frame's
            // Update has passed.
            if (phase == "LateUpdate" && Input.GetMouseButtonDown(0)) stick.gameObject.SetActive(true);
        };
        var drawn = new List<(bool Dragging, Vector2 Origin)>();
        scene.Host.Render = () => drawn.Add((stick.isDragging, stick.origin));
        scene.Input.PointerDown(1, Start);
        scene.Input.PointerMove(2, Start + new Vector2(20f, 0f));

        scene.Host.RunFrames(2);

        // The first frame drawn must already show the drag with its base under the finger. The
        // move of 20 pixels stays within the radius, so the second shows the same base.
        Assert.Equal(new[] { (true, Start), (true, Start) }, drawn);
        Assert.Equal(20f / 70f, stick.Horizontal, 3);
    }

    [Fact]
    public void Releasing_the_pointer_centres_the_stick()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick();
        scene.Input.PointerDown(1, Start);
        scene.Input.PointerMove(2, Start + new Vector2(50f, 0f));
        scene.Input.PointerUp(3);

        scene.Host.RunFrames(2);
        // 50 / 70 is about 0.71, so the stick is clearly deflected before the release in frame 3.
        Assert.True(stick.Horizontal > 0.7f);
        scene.Host.Step();
        Assert.Equal(0f, stick.Horizontal);
        Assert.False(stick.isDragging);
    }

    /// <summary>
    /// Opposite keys cancel out, and two axes together each get the full key deflection, with no
    /// shortening of the diagonal.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.LeftArrow }, -1f, 0f)]
    [InlineData(new[] { KeyCode.A }, -1f, 0f)]
    [InlineData(new[] { KeyCode.RightArrow }, 1f, 0f)]
    [InlineData(new[] { KeyCode.D }, 1f, 0f)]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.RightArrow }, 0f, 0f)]
    [InlineData(new[] { KeyCode.UpArrow }, 0f, 1f)]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.D }, 1f, -1f)]
    public void Held_keys_deflect_the_stick_by_the_key_deflection(KeyCode[] keys, float horizontal, float vertical)
    {
        using var scene = new UiScene();
        var stick = MakeJoystick();
        stick.keyDeflection = 0.3f;
        foreach (var key in keys) scene.Input.KeyDown(1, key);

        scene.Host.Step();

        Assert.Equal((horizontal * 0.3f, vertical * 0.3f), (stick.Horizontal, stick.Vertical));
    }

    [Fact]
    public void A_key_tapped_between_two_frames_steers_for_one_frame()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick();
        // Press and release both fall in frame 2. The key must still count for that frame and be
        // gone in the next; keyDeflection is left at its default, which gives 1.
        scene.Input.KeyTap(2, KeyCode.RightArrow);

        scene.Host.Step();
        Assert.Equal(0f, stick.Horizontal);
        scene.Host.Step();
        Assert.Equal(1f, stick.Horizontal);
        scene.Host.Step();
        Assert.Equal(0f, stick.Horizontal);
    }

    [Fact]
    public void A_press_outside_its_area_or_while_switched_off_does_not_steer()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick();
        stick.node.stretch = false;
        // 200 units is 100 pixels around the centre, far from the press at (10, 10). Moving while
        // held must not start a drag either.
        stick.node.size = new Vector2(200f, 200f);
        scene.Input.PointerDown(1, new Vector2(10f, 10f));
        scene.Input.PointerMove(2, new Vector2(60f, 10f));

        scene.Host.RunFrames(2);
        Assert.Equal(0f, stick.Horizontal);

        stick.node.stretch = true;
        // The first press is still held, so it has to be released before a new one can begin
        // inside the area.
        scene.Input.PointerUp(3);
        scene.Input.PointerDown(4, Start);
        scene.Input.PointerMove(5, Start + new Vector2(70f, 0f));
        scene.Host.RunFrames(3);
        Assert.Equal(1f, stick.Horizontal);

        stick.enabled = false;
        // Read without running another frame: disabling the stick clears the axis at once.
        Assert.Equal(0f, stick.Horizontal);
    }

    [Fact]
    public void It_lets_clicks_through_to_buttons()
    {
        using var scene = new UiScene();
        var button = UiScene.Button("under", UiScene.Canvas(), new Vector2(300f, 150f));
        var clicks = UiScene.Clicks(button);
        // Made after the button and stretched over the whole screen, so it would take the tap if
        // it were a hit target.
        MakeJoystick();
        scene.Input.Tap(1, new Vector2(270f, 480f));

        scene.Host.RunFrames(3);

        Assert.Equal(1, clicks());
        // The touch area covers this point too, yet the hit test finds nothing there.
        Assert.Null(UISystem.HitTest(new Vector2(10f, 10f)));
    }
}
