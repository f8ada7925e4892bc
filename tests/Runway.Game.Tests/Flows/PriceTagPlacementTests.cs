/*
 * Reaches a stage through StageVisit.After and checks, in three window shapes and after a resize,
 * that the price tags fit the window and cover neither each other nor the panel's other controls.
 * Both tests end in AssertLaidOut, which reads live screen rectangles and judges them with Inside
 * and Overlap.
 */
namespace Runway.Game.Tests.Flows;

/// <summary>The price tags of a stage with nothing bought, as laid out in windows of the shapes players use.</summary>
public class PriceTagPlacementTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(360, 640)]
    public void Tags_stay_on_screen_and_clear_of_each_other_the_hint_and_the_panel_s_buttons(int width, int height)
    {
        using var game = new GameFixture(width: width, height: height);
        var stage = StageVisit.After(game, balance: 5000);
        AssertLaidOut(stage, width, height);
    }

    [Fact]
    public void A_window_resized_on_the_stage_gets_its_tags_laid_out_again()
    {
        using var game = new GameFixture(width: 1280, height: 720);
        var stage = StageVisit.After(game, balance: 5000);
        (Screen.width, Screen.height) = (360, 640);
        // The size is set directly on Screen, so frames have to run before the check for the
        // layout to follow it.
        game.Steps(2);
        AssertLaidOut(stage, 360, 640);
    }

    private static void AssertLaidOut(FashionSetMain stage, int width, int height)
    {
        var panel = stage.m_FashionSetUI!;
        Canvas.ForceUpdateCanvases();
        var tags = panel.fashionPropPriceTagList.Where(t => t!.gameObject.activeInHierarchy).Select(t => (t!.priceText!.text, t.Node.screenRect)).ToList();
        // One visible tag per prop is required first; with an empty list the loops below would
        // pass without checking anything.
        Assert.Equal(stage.fashionPropsList.Length, tags.Count);
        var others = new (string Name, UINode? Node)[]
        {
            ("the hint", panel.tooLonelyText!.node),
            ("the back button", panel.fashionBackButton!.node),
            ("the coin counter", panel.fashionCoinsPanel),
            ("the free coins button", panel.fashionAdButton!.node),
            ("the free badge", panel.fashionAdButton.transform.Find("Free Badge")!.gameObject.GetComponent<UINode>()),
        };
        var screen = new Rect(0f, 0f, width, height);
        for (int i = 0; i < tags.Count; i++)
        {
            var (price, rect) = tags[i];
            Assert.True(Inside(screen, rect), $"the {price} tag {rect} runs off the {width}x{height} window");
            // Starting at i + 1 compares each pair once and never a tag with itself.
            for (int j = i + 1; j < tags.Count; j++)
                Assert.False(Overlap(rect, tags[j].screenRect), $"the {price} and {tags[j].text} tags overlap");
            foreach (var (name, node) in others)
                Assert.False(Overlap(rect, node!.screenRect), $"the {price} tag covers {name}");
        }
    }

    private static bool Inside(Rect outer, Rect r) => r.xMin >= outer.xMin && r.yMin >= outer.yMin && r.xMax <= outer.xMax && r.yMax <= outer.yMax;

    /// <summary>
    /// Strict comparisons let rectangles touch: spans 0 to 10 and 10 to 20 do not overlap, 0 to 10
    /// and 9 to 20 do if the other axis crosses too.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
