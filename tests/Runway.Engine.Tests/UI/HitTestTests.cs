/*
 * Checks which UI element UISystem.HitTest returns for a point, and the related draw order, group
 * alpha and pointer-over-UI state. The rule under test is that the element drawn last at the point
 * wins, unless something takes it out of hit testing. Tests build overlapping panels around Centre
 * and query the static UISystem directly, mostly without running a frame. Panel sizes are in
 * canvas units, two to a pixel, while hit points are in pixels.
 */
using System.Numerics;

namespace Runway.Engine.Tests.UI;

public class HitTestTests
{
    private static readonly Vector2 Centre = new(270f, 480f);

    [Fact]
    public void The_last_drawn_element_under_the_pointer_wins()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var back = UiScene.Panel("back", canvas, new Vector2(400f, 400f));
        var front = UiScene.Panel("front", canvas, new Vector2(200f, 200f));
        var child = UiScene.Panel("child of back", back, new Vector2(100f, 100f));

        // Drawing goes back, child of back, front: a child comes before its parent's next sibling,
        // so the front panel covers it.
        Assert.Same(front.node, UISystem.HitTest(Centre));
        // 80 pixels out is past the front panel's half width of 50 but within the back panel's
        // 100.
        Assert.Same(back.node, UISystem.HitTest(Centre + new Vector2(80f, 0f)));

        // Re-parenting puts the back panel last among its siblings: now it and its child draw over the front one.
        back.transform.SetParent(null, false);
        back.transform.SetParent(canvas.transform, false);
        Canvas.ForceUpdateCanvases();
        Assert.Same(child.node, UISystem.HitTest(Centre));
    }

    [Fact]
    public void A_higher_sort_order_canvas_is_on_top_even_when_made_first()
    {
        using var scene = new UiScene();
        // Made first on purpose, so that creation order and sort order disagree and only sort
        // order can explain the result.
        var overlay = UiScene.Canvas(sortOrder: 100, name: "overlay");
        var cover = UiScene.Panel("cover", overlay, new Vector2(300f, 300f));
        var game = UiScene.Canvas(sortOrder: 0, name: "game");
        UiScene.Panel("button", game, new Vector2(300f, 300f));

        Assert.Same(cover.node, UISystem.HitTest(Centre));
        // The draw list runs from bottom to top, the reverse of who wins a touch.
        Assert.Equal(new[] { "button", "cover" }, UISystem.DrawList.Select(n => n.name).Where(n => n is "button" or "cover"));
    }

    /// <summary>
    /// Only blocks changes the outcome. A group that is not interactable but still blocks swallows
    /// the touch, so the button behind it gets nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, "popup")]
    [InlineData(false, false, "button")]
    [InlineData(true, false, "button")]
    [InlineData(false, true, "popup")]
    public void A_group_blocks_touches_to_what_lies_behind_only_while_it_blocks(bool interactable, bool blocks, string expected)
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        UiScene.Button("button", canvas, new Vector2(300f, 300f));
        var popup = UiScene.Panel("popup", canvas, new Vector2(500f, 500f));
        var group = popup.gameObject.AddComponent<CanvasGroup>();
        group.interactable = interactable;
        group.blocksRaycasts = blocks;

        Assert.Equal(expected, UISystem.HitTest(Centre)?.name);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        canvas.gameObject.AddComponent<CanvasGroup>().alpha = 0.8f;
        var outer = UiScene.Panel("outer", canvas, new Vector2(500f, 500f));
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiScene.Panel("inner", outer, new Vector2(300f, 300f));
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.25f;
        var leaf = UiScene.Panel("leaf", inner, new Vector2(100f, 100f));

        Canvas.ForceUpdateCanvases();

        // 0.8 * 0.5 = 0.4 for the outer panel, and a further * 0.25 gives 0.1 for the leaf, which
        // has no group of its own.
        Assert.Equal(0.4f, outer.node.effectiveAlpha, 5);
        Assert.Equal(0.1f, leaf.node.effectiveAlpha, 5);
    }

    [Fact]
    public void Inactive_disabled_and_non_target_elements_catch_nothing()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        // Made first and so drawn lowest: if any of the elements added after it caught the point,
        // that one would be returned instead.
        var behind = UiScene.Panel("behind", canvas, new Vector2(600f, 600f));
        var hidden = UiScene.Panel("hidden parent", canvas, new Vector2(500f, 500f));
        UiScene.Panel("child of hidden", hidden, new Vector2(400f, 400f));
        hidden.gameObject.SetActive(false);
        UiScene.Panel("disabled", canvas, new Vector2(400f, 400f)).enabled = false;
        UiScene.Panel("not a target", canvas, new Vector2(400f, 400f)).raycastTarget = false;
        var text = UiScene.Node("label", canvas, new Vector2(0.5f, 0.5f), new Vector2(400f, 400f)).gameObject.AddComponent<Label>();
        text.text = "LEVEL 01";
        var shrunk = UiScene.Panel("scaled to zero", canvas, new Vector2(400f, 400f));
        shrunk.transform.localScale = Vector3.Zero;

        Assert.Same(behind.node, UISystem.HitTest(Centre));
        // The 600-unit panel reaches only 150 pixels from the centre, so this corner has nothing
        // under it.
        Assert.Null(UISystem.HitTest(new Vector2(10f, 10f)));
    }

    [Fact]
    public void A_disabled_canvas_is_neither_drawn_nor_hit()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        UiScene.Panel("panel", canvas, new Vector2(600f, 600f));
        // Shows that the panel can be hit at first, so the null below comes from switching the
        // canvas off.
        Assert.NotNull(UISystem.HitTest(Centre));

        canvas.enabled = false;
        Canvas.ForceUpdateCanvases();

        Assert.Null(UISystem.HitTest(Centre));
        Assert.Empty(UISystem.DrawList);
    }

    [Fact]
    public void Pointer_over_ui_follows_the_pointer()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        UiScene.Panel("panel", canvas, new Vector2(200f, 200f));
        scene.Input.PointerMove(1, Centre);
        scene.Input.PointerMove(2, new Vector2(10f, 10f));

        // Frame 1 has the pointer on the panel and frame 2 has it outside, so each Step must bring
        // the answer up to date.
        scene.Host.Step();
        Assert.True(Input.IsPointerOverUI(0));
        scene.Host.Step();
        Assert.False(Input.IsPointerOverUI(0));
    }
}
