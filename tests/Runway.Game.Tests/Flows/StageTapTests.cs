/*
 * Taps points on the stage and checks which prop becomes selected and which popup opens.
 * StageVisit brings the game there, either in the tutorial or after it with a chosen balance, and
 * turns world points into screen taps. Taps on price tags and the hand are aimed at rectangles of
 * laid-out UI nodes instead.
 */
using System.Numerics;

namespace Runway.Game.Tests.Flows;

/// <summary>What a tap on the stage selects: the prop under the finger, through its cover, its price tag or the hand.</summary>
public class StageTapTests
{
    /// <summary>
    /// These names select the cases of the switch below. A name without its own case falls to the
    /// default and taps the cover badge.
    /// </summary>
    public static TheoryData<string> TutorialTargets => new() { "price tag", "hand", "cover badge" };

    [Theory]
    [MemberData(nameof(TutorialTargets))]
    public void In_the_tutorial_a_tap_on_the_floor_s_price_tag_its_hand_or_its_cover_badge_opens_its_purchase(string target)
    {
        using var game = new GameFixture();
        var stage = StageVisit.Tutorial(game);
        var panel = stage.m_FashionSetUI!;
        var floor = stage.TutorialProp!;
        // Brings the layout up to date before screenRect is read; a stale rectangle would send the
        // tap to the wrong place.
        Canvas.ForceUpdateCanvases();

        switch (target)
        {
            case "price tag":
                StageVisit.TapScreen(game, Pill(panel.fashionPropPriceTagList[0]!).screenRect.center);
                break;
            case "hand":
                // The hand's palm, below the fingertip that marks the floor.
                var hand = panel.askTutorialHand!.GetComponent<UINode>()!.screenRect;
                // Centred across the hand and 70 % along its height from yMin: a hand 100 high
                // starting at 200 is tapped at y 270.
                StageVisit.TapScreen(game, new Vector2(hand.center.X, hand.yMin + hand.height * 0.7f));
                break;
            default:
                StageVisit.TapWorld(game, floor.coverObject!.transform.Find("Badge")!.position);
                break;
        }

        Assert.True(panel.askBuyPopupCanvasGrp!.interactable, $"a tap on the {target} opened no purchase");
        Assert.Same(floor, stage.SelectedFashionProp);
        Assert.Equal(floor.propName, panel.askPropNameText!.text);
    }

    [Fact]
    public void The_catwalk_arch_takes_taps_on_its_drapes_and_none_in_its_opening()
    {
        using var game = new GameFixture();
        var stage = StageVisit.After(game, balance: 5000);
        var arch = stage.fashionPropsList[3]!;

        // Both points lie 1.5 up in the arch's own space and differ only sideways: x 0 is in the
        // opening, x 3 on a drape. The opening goes first, as the null check needs a stage where
        // nothing has been selected yet.
        StageVisit.TapWorld(game, arch.transform.TransformPoint(new Vector3(0f, 1.5f, 0f)));
        Assert.Null(stage.SelectedFashionProp);

        StageVisit.TapWorld(game, arch.transform.TransformPoint(new Vector3(3f, 1.5f, 0f)));
        Assert.Same(arch, stage.SelectedFashionProp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_prop_that_takes_no_taps_lets_them_through_to_the_floor_behind_it(bool tutorial)
    {
        using var game = new GameFixture();
        var stage = tutorial ? StageVisit.Tutorial(game) : StageVisit.After(game, balance: 5000);
        var floor = stage.TutorialProp!;
        // The near middle of the floor's sheet: from the stage camera the arch's lintel stands in front of it.
        StageVisit.TapWorld(game, floor.transform.TransformPoint(new Vector3(0f, 0.36f, -3.6f)));
        // The same point gives two answers. In the tutorial the arch takes no taps, so the floor
        // behind it is selected; afterwards the arch, prop 3, stands in front and takes the tap
        // itself.
        Assert.Same(tutorial ? floor : stage.fashionPropsList[3], stage.SelectedFashionProp);
    }

    [Fact]
    public void After_the_tutorial_s_purchase_the_other_props_show_their_prices_and_take_taps_with_the_lonely_hint_gone()
    {
        using var game = new GameFixture();
        var stage = StageVisit.Tutorial(game);
        var panel = stage.m_FashionSetUI!;
        StageVisit.TapWorld(game, stage.TutorialProp!.priceTagLocation!.position);
        game.Seconds(0.4f);
        game.Finger.Tap(panel.askYesButton!);
        // Waits for the next button as the sign that the tutorial has closed, for up to 720 steps.
        // The second that follows gives the tags and the hint time to finish fading.
        Assert.True(game.StepUntil(() => panel.fashionNextButton!.gameObject.activeSelf, 60 * 12), "the tutorial never closed");
        game.Seconds(1f);
        Canvas.ForceUpdateCanvases();

        // The first tag belongs to the floor that has just been bought, so it is left out here and
        // checked to be hidden below.
        var others = panel.fashionPropPriceTagList.Skip(1).ToList();
        Assert.All(others, t => Assert.True(t!.gameObject.activeInHierarchy && t.canvasGrp!.alpha > 0.99f, $"the tag of {t.myFashionProp!.propName} is not shown"));
        Assert.False(panel.fashionPropPriceTagList[0]!.gameObject.activeInHierarchy, "the bought floor still shows its price");
        Assert.Equal(0f, panel.tooLonelyText!.GetComponent<CanvasGroup>()!.alpha, 3);

        var table = others[0]!;
        StageVisit.TapScreen(game, Pill(table).screenRect.center);
        Assert.Same(table.myFashionProp, stage.SelectedFashionProp);
        // The tap still selects the table, but with the coins gone the no-money popup opens
        // instead of the purchase.
        Assert.True(panel.noMoneyPopupCanvasGrp!.interactable, "the judges' table took no tap with the balance spent");
    }

    [Fact]
    public void The_lonely_hint_shows_on_a_stage_without_dancers_and_fades_when_the_first_one_comes()
    {
        using var game = new GameFixture();
        var stage = StageVisit.After(game, balance: 5000);
        var panel = stage.m_FashionSetUI!;
        var hint = panel.tooLonelyText!.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, hint.alpha, 3);

        var table = stage.fashionPropsList[1]!;
        StageVisit.TapScreen(game, Pill(panel.fashionPropPriceTagList[1]!).screenRect.center);
        game.Seconds(0.4f);
        game.Finger.Tap(panel.askYesButton!);
        Assert.True(game.StepUntil(() => table.isUnlocked, 60 * 4), "the judges' table was never bought");
        // The purchase unlocks dancers as well; six seconds leave time for the first to arrive and
        // the hint to fade out.
        game.Seconds(6f);

        Assert.NotEmpty(stage.fashionCharactersData!.m_UnlockedCharactersID);
        Assert.Equal(0f, hint.alpha, 3);
    }

    /// <summary>
    /// The tag's visible body is its child named Pill, whose rectangle is the one to tap. If that
    /// child is renamed, the lookup gives null and the calling test fails with a null reference.
    /// </summary>
    private static UINode Pill(UIFashionPropPriceTag tag) => tag.transform.Find("Pill")!.gameObject.GetComponent<UINode>()!;
}
