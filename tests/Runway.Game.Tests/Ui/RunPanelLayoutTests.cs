/*
 * Measures moving interface parts frame by frame, because an overlap or overflow may last only a
 * moment of an animation. Each test opens a scene through UiFixture, steps the host and compares
 * screen rectangles or text sizes. The first two also record the largest scale seen, so that they
 * cannot pass merely because nothing moved.
 */
namespace Runway.Game.Tests.Ui;

/// <summary>Run panels whose moving parts must keep clear of their neighbours, at the window shapes players use.</summary>
public class RunPanelLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    public void The_six_fold_offer_at_its_pulse_peak_keeps_clear_of_no_thanks(int width, int height)
    {
        using var game = new UiFixture(width, height);
        game.Open(3);
        var h = UiFixture.Level.handler;
        h.CoinCollected(35);
        h.DisplayWinPanel(3);
        // Eight seconds bring the win panel to the point where the offer is shown and pulsing; the
        // next 60 frames sample one second of it.
        game.Host.RunSeconds(8f);
        var offer = h.coins6xButton!;
        var decline = h.coinsNoThanksButton!.node;
        float peak = 0f, gap = float.MaxValue;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Host.Step();
            Canvas.ForceUpdateCanvases();
            var image = offer.GetComponent<Image>()!;
            // The raised edge is drawn below the rectangle, as deep as the button's depth at its scale.
            float bottom = offer.node.screenRect.yMax + image.depth * offer.transform.localScale.Y * height / Canvas.ReferenceHeight;
            // Y grows downwards, so the gap is the top of the lower button minus the bottom of the
            // offer; a negative value means they overlap.
            gap = MathF.Min(gap, decline.screenRect.yMin - bottom);
            peak = MathF.Max(peak, offer.transform.localScale.X);
        }
        Assert.True(peak > 1.19f, $"the offer never pulsed to its peak ({peak})");
        Assert.True(gap > 0f, $"at its peak the offer reaches {-gap:0.0} px into no thanks");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(95)]
    [InlineData(1250)]
    [InlineData(99995)]
    public void The_coin_counter_pops_and_the_number_stays_inside_its_pill(int coins)
    {
        using var game = new UiFixture();
        game.Open(1);
        var h = UiFixture.Level.handler;
        var text = h.coinsText!;
        Canvas.ForceUpdateCanvases();
        Assert.True(Contains(h.coinsPanel!.screenRect, text.node.screenRect), "the number's box is not inside the pill");
        h.CoinCollected(coins);
        float widest = 0f;
        for (int frame = 0; frame < 30; frame++)
        {
            game.Host.Step();
            float scale = text.transform.localScale.X;
            widest = MathF.Max(widest, scale);
            var box = text.node.size;
            // The pop scales the drawn text but not the node's size, so the scaled width and
            // height are compared with the unscaled box, with half a unit of slack.
            Assert.True(text.preferredWidth * scale <= box.X + 0.5f && text.fontSize * scale <= box.Y + 0.5f,
                $"{text.text} at scale {scale:0.00} is {text.preferredWidth * scale:0} by {text.fontSize * scale:0} in a box of {box.X:0} by {box.Y:0}");
        }
        Assert.True(widest > 1.05f, $"{text.text} did not pop ({widest:0.00})");
    }

    [Fact]
    public void The_title_sign_is_off_the_theme_card_before_the_card_slides_in()
    {
        using var game = new UiFixture();
        game.Open(0);
        var board = UiFixture.Entry.landingPage.tweenTransform!.Find("Board")!.gameObject.GetComponent<UINode>()!;
        // Loaded without Open, whose three extra frames would go by unchecked.
        game.Host.LoadScene(1);
        var h = UiFixture.Level.handler;
        var card = new[] { h.startUI!.transform.Find("Theme Caption")!.gameObject.GetComponent<UINode>()!, h.startThemeText!.GetComponent<UINode>()!, h.startThemeDetailText!.GetComponent<UINode>()! };
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        // Stops early once the sign is destroyed or hidden, as it can then cover nothing.
        for (int frame = 1; frame <= 60 && board.IsAlive(); frame++)
        {
            game.Host.Step();
            Canvas.ForceUpdateCanvases();
            if (!board.gameObject.activeInHierarchy) break;
            foreach (var part in card)
            {
                bool shown = Overlaps(part.screenRect, screen);
                // Overlap is tolerated for the first 15 frames, a quarter of a second, and card
                // parts still outside the window do not count.
                Assert.False(shown && Overlaps(board.screenRect, part.screenRect) && frame > 15,
                    $"{frame} frames into the level the sign still covers {part.name}");
            }
        }
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding.
    /// </summary>
    private static bool Contains(Rect outer, Rect inner) =>
        inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
