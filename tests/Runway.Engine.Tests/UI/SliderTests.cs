/*
 * Checks the slider's value by three ways in: dragging the pointer, Step and plain assignment.
 * MakeSlider wires a fill, a handle and a list that records onValueChanged, so tests can compare
 * the sequence of changes as well as the look. Only the drag needs frames to run; the other two
 * act at once.
 */
using System.Numerics;

namespace Runway.Engine.Tests.UI;

/// <summary>At 540 x 960 a reference unit is half a pixel: a track 600 units wide spans 300 pixels, from x 120 to 420.</summary>
public class SliderTests
{
    private static Slider MakeSlider(List<float> changes)
    {
        var track = UiScene.Button("track", UiScene.Canvas(), new Vector2(600f, 80f));
        var slider = track.gameObject.AddComponent<Slider>();
        // Starts with no width and has its pivot on the left edge, so it grows rightwards to 600 x
        // value.
        slider.fill = UiScene.Node("fill", track, new Vector2(0f, 0.5f), new Vector2(0f, 80f), pivot: new Vector2(0f, 0.5f));
        slider.handle = UiScene.Node("handle", track, new Vector2(0f, 0.5f), new Vector2(60f, 60f));
        slider.onValueChanged = changes.Add;
        return slider;
    }

    [Fact]
    public void Dragging_on_the_track_sets_the_value_under_the_pointer_within_the_ends()
    {
        using var scene = new UiScene();
        var changes = new List<float>();
        var slider = MakeSlider(changes);
        scene.Host.Step();
        // Pointer x 195 is (195 - 120) / 300 = 0.25 and 345 is 0.75; 500 lies past the end and
        // gives 1.
        scene.Input.PointerDown(2, new Vector2(195f, 480f));
        scene.Input.PointerMove(3, new Vector2(345f, 480f));
        scene.Input.PointerMove(4, new Vector2(500f, 480f));
        scene.Input.PointerUp(5);
        // Comes after the release: were the drag still on, this would add a 0 to the changes.
        scene.Input.PointerMove(6, new Vector2(120f, 480f));

        scene.Host.RunFrames(5);

        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, changes.Select(v => MathF.Round(v, 3)));
        Assert.Equal(600f, slider.fill!.size.X, 3);
        Assert.Equal(1f, slider.handle!.anchor.X);
    }

    /// <summary>
    /// From 0.73 a step goes to 0.8 or 0.6, not to 0.83 or 0.63.
    /// </summary>
    [Theory]
    [InlineData(0.73f, 1f, 0.8f)]
    [InlineData(0.73f, -1f, 0.6f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0f, -1f, 0f)]
    public void A_key_step_lands_on_the_step_grid_and_stops_at_the_ends(float from, float direction, float expected)
    {
        using var scene = new UiScene();
        var slider = MakeSlider(new List<float>());
        slider.value = from;

        slider.Step(direction);

        Assert.Equal(expected, slider.value, 4);
        Assert.Equal(600f * expected, slider.fill!.size.X, 2);
    }

    [Fact]
    public void A_value_out_of_range_is_kept_within_it_and_one_that_is_no_number_reads_as_zero()
    {
        using var scene = new UiScene();
        var changes = new List<float>();
        var slider = MakeSlider(changes);

        // 3 is cut to 1 and reported, the second 1 changes nothing and is not, and NaN is reported
        // as 0.
        slider.value = 3f;
        slider.value = 1f;
        slider.value = float.NaN;

        Assert.Equal(new[] { 1f, 0f }, changes);
    }
}
