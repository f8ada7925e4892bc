/*
 * Checks where nodes land on the screen, in pixels, from their anchor, pivot, offset, size and
 * transform. Most tests build a UiScene of a given window size, add nodes to a canvas, call
 * Canvas.ForceUpdateCanvases and compare screenRect; that call must come after the last change,
 * since it computes what is compared. The last test goes through a whole frame instead and reads
 * the layout from the render callback. Screen y grows upwards from the bottom edge, and the scale
 * is the window height divided by 1920.
 */
using System.Numerics;
using Runway.Engine.Tests.Core;

namespace Runway.Engine.Tests.UI;

public class UINodeLayoutTests
{
    /// <summary>
    /// Columns are window width, window height, anchor, pivot, offset in units and the expected
    /// pixel rect of a 400 x 200 node. In the second row the anchor is the bottom-right corner
    /// (540, 0) and the offset (-20, 30) halves to (-10, 15), so the pivot stands at (530, 15). The
    /// node is 200 x 100 pixels with its pivot at its own bottom-right, which puts its left edge at
    /// 330.
    /// </summary>
    public static TheoryData<int, int, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // Portrait reference window at half size: 0.5 px per unit, canvas 1080 wide.
        { 540, 960, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new Rect(170f, 430f, 200f, 100f) },
        { 540, 960, new(1f, 0f), new(1f, 0f), new(-20f, 30f), new Rect(330f, 15f, 200f, 100f) },
        { 540, 960, new(0f, 1f), new(0f, 1f), new(40f, -60f), new Rect(20f, 830f, 200f, 100f) },
        // A wide window of the same height: same scale, canvas 2560 units wide, right edge moves out.
        { 1280, 960, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new Rect(540f, 430f, 200f, 100f) },
        { 1280, 960, new(1f, 0f), new(1f, 0f), new(-20f, 30f), new Rect(1070f, 15f, 200f, 100f) },
        // Full reference size: one pixel per unit.
        { 1080, 1920, new(1f, 0f), new(1f, 0f), new(-20f, 30f), new Rect(660f, 30f, 400f, 200f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchor_pivot_and_offset_give_the_screen_rect(int width, int height, Vector2 anchor, Vector2 pivot, Vector2 offset, Rect expected)
    {
        using var scene = new UiScene(width, height);
        var canvas = UiScene.Canvas();
        var node = UiScene.Node("n", canvas, anchor, new Vector2(400f, 200f), offset, pivot);

        Canvas.ForceUpdateCanvases();

        AssertRect(expected, node.screenRect);
    }

    [Fact]
    public void A_child_anchors_inside_its_parent_rect_whatever_the_parent_pivot()
    {
        using var scene = new UiScene(1080, 1920);
        var canvas = UiScene.Canvas();
        var parent = UiScene.Node("parent", canvas, new Vector2(0.5f, 0.5f), new Vector2(600f, 400f), pivot: new Vector2(0f, 1f));
        var child = UiScene.Node("child", parent, new Vector2(1f, 1f), new Vector2(100f, 50f), new Vector2(-10f, -10f), new Vector2(1f, 1f));

        Canvas.ForceUpdateCanvases();

        // Parent: bottom-left at the screen centre (540, 960), so it spans x 540..1140, y 560..960.
        AssertRect(new Rect(540f, 560f, 600f, 400f), parent.screenRect);
        // The parent's top-right corner is (1140, 960) and the offset takes the child's pivot to
        // (1130, 950). That pivot is the child's own top-right, so the rect starts 100 to the left
        // and 50 below. The transform's position is the pivot point, not the rect's corner or
        // centre.
        AssertRect(new Rect(1030f, 900f, 100f, 50f), child.screenRect);
        Assert.Equal(new Vector3(1130f, 950f, 0f), child.transform.position);
    }

    [Fact]
    public void Under_a_switched_off_parent_a_node_keeps_its_anchored_position_and_is_placed_once_shown()
    {
        using var scene = new UiScene(1080, 1920);
        var canvas = UiScene.Canvas();
        var panel = UiScene.Node("panel", canvas, new Vector2(0.5f, 0.5f), new Vector2(600f, 400f), pivot: new Vector2(0f, 1f));
        // Switched off before its children are made, so they have never been laid out in a visible
        // state when the position is read.
        panel.gameObject.SetActive(false);
        var target = UiScene.Node("target", panel, new Vector2(1f, 1f), new Vector2(100f, 50f), new Vector2(-10f, -10f), new Vector2(1f, 1f));
        var fill = UiScene.Node("fill", panel, new Vector2(0.5f, 0.5f), new Vector2(1f, 1f));
        fill.stretch = true;

        Canvas.ForceUpdateCanvases();

        // Something may fly to a hidden marker, so its position is right while nothing under the panel is drawn.
        Assert.Equal(new Vector3(1130f, 950f, 0f), target.transform.position);
        // Stretching replaced the node's own size of 1 x 1 with the parent's, although the panel
        // is hidden.
        Assert.Equal(new Vector2(600f, 400f), fill.size);
        Assert.DoesNotContain(target, UISystem.DrawList);
        panel.gameObject.SetActive(true);
        Canvas.ForceUpdateCanvases();
        Assert.Contains(target, UISystem.DrawList);
        // The same numbers as for a visible parent, so showing the panel does not shift the node.
        AssertRect(new Rect(1030f, 900f, 100f, 50f), target.screenRect);
    }

    [Fact]
    public void Transform_position_is_in_screen_pixels_so_nodes_can_be_moved_point_to_point()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var header = UiScene.Node("header", canvas, new Vector2(1f, 0f), new Vector2(300f, 120f), new Vector2(-200f, 100f));
        var counter = UiScene.Node("counter", header, new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(30f, 0f));
        var coin = UiScene.Node("coin", canvas, new Vector2(0.2f, 0.9f), new Vector2(60f, 60f));
        Canvas.ForceUpdateCanvases();

        // The two nodes have different parents and anchors, so copying the position works only
        // because both are in screen pixels. The second layout pass must turn it into a matching
        // rect and not pull the coin back to its anchor. Centres are compared, as the sizes
        // differ.
        coin.transform.position = counter.transform.position;
        Canvas.ForceUpdateCanvases();

        Assert.Equal(counter.screenRect.center.X, coin.screenRect.center.X, 3);
        Assert.Equal(counter.screenRect.center.Y, coin.screenRect.center.Y, 3);
    }

    [Fact]
    public void The_canvas_follows_the_window_height()
    {
        using var scene = new UiScene(540, 960);
        var canvas = UiScene.Canvas();
        var node = UiScene.Node("n", canvas, new Vector2(1f, 1f), new Vector2(100f, 100f), pivot: new Vector2(1f, 1f));
        Canvas.ForceUpdateCanvases();
        AssertRect(new Rect(490f, 910f, 50f, 50f), node.screenRect);

        Screen.width = 720;
        Screen.height = 1440;
        Canvas.ForceUpdateCanvases();

        // 1440 / 1920 = 0.75, and 720 / 0.75 gives a canvas 960 units wide. The node's 100 units
        // become 75 pixels, so its corner moves to 720 - 75 = 645 and 1440 - 75 = 1365.
        Assert.Equal(0.75f, canvas.scaleFactor);
        Assert.Equal(new Vector2(960f, 1920f), canvas.size);
        AssertRect(new Rect(645f, 1365f, 75f, 75f), node.screenRect);
    }

    [Fact]
    public void A_stretched_node_fills_its_parent()
    {
        using var scene = new UiScene(1280, 960);
        var canvas = UiScene.Canvas();
        // The size is zero, so the full rect can only come from stretching.
        var backdrop = UiScene.Node("bg", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero);
        backdrop.stretch = true;

        Canvas.ForceUpdateCanvases();

        AssertRect(new Rect(0f, 0f, 1280f, 960f), backdrop.screenRect);
    }

    [Fact]
    public void Scale_and_rotation_of_the_transform_shape_the_rect()
    {
        using var scene = new UiScene(1080, 1920);
        var canvas = UiScene.Canvas();
        var node = UiScene.Node("n", canvas, new Vector2(0.5f, 0.5f), new Vector2(200f, 100f));
        node.transform.localScale = new Vector3(2f, 2f, 2f);
        node.transform.localEulerAngles = new Vector3(0f, 0f, 90f);

        Canvas.ForceUpdateCanvases();

        // The 200 x 100 node doubles to 400 x 200 and the quarter turn swaps the sides, giving 200
        // x 400 around the centre (540, 960).
        AssertRect(new Rect(440f, 760f, 200f, 400f), node.screenRect);
        // Without the turn the node would span x 340 to 740 and y 860 to 1060, and both hit tests
        // would give the opposite answer.
        Assert.True(node.ContainsScreenPoint(new Vector2(540f, 1150f)));
        Assert.False(node.ContainsScreenPoint(new Vector2(700f, 960f)));
    }

    [Fact]
    public void The_render_step_draws_the_interface_where_LateUpdate_left_it()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var moved = UiScene.Panel("moved", canvas, new Vector2(100f, 100f));
        var shown = UiScene.Panel("shown", canvas, new Vector2(100f, 100f));
        shown.gameObject.SetActive(false);
        var late = new GameObject("late").AddComponent<Recorder>();
        // Both changes happen in the last phase before drawing, one to a node's place and one to
        // what is drawn at all. A layout made earlier in the frame would miss them.
        late.OnPhase = (_, phase) =>
        {
            if (phase != "LateUpdate") return;
            moved.transform.localPosition = new Vector3(200f, 0f, 0f);
            shown.gameObject.SetActive(true);
        };
        Rect drawnAt = default;
        bool shownDrawn = false;
        // The values are taken inside the callback, so they are what a renderer would read at that
        // moment, not what a later layout might give.
        scene.Host.Render = () =>
        {
            drawnAt = moved.node.screenRect;
            shownDrawn = Canvas.drawList.Contains(shown.node);
        };

        scene.Host.Step();

        // Half a pixel per unit: 200 units right of the centre (270, 480) is 100 pixels.
        AssertRect(new Rect(345f, 455f, 50f, 50f), drawnAt);
        Assert.True(shownDrawn, "a node shown in LateUpdate is missing from the frame's draw list");
    }

    /// <summary>
    /// Compares to two decimals, because scaling and rotation work in floats and need not give
    /// exact values.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }
}
