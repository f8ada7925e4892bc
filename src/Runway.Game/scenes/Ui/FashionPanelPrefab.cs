/*
 * Builds the stage interface as two roots, a canvas and a world object for the particle effects.
 * Build adds the panel component first and hands it to the section methods, which create their
 * nodes and store them in its fields; Bind then reads those fields to attach the click handlers.
 * Offsets run right and down from the anchor, so positions above the bottom edge are negative.
 * Later siblings draw over earlier ones, so the order of the calls is also the layering: price
 * tags lowest, popups on top.
 */
using System.Numerics;

/// <summary>
/// The stage's interface, drawn over the run interface: coin counter, back, next and free-coins buttons, the lonely
/// message, price tags, the tutorial hand, the free-coins flight and the two popups, all in one group that the stage
/// fades in and out, with a <see cref="UIFashionPanel"/> whose fields are set and whose buttons are bound.
/// </summary>
public static class FashionPanelPrefab
{
    public const int SortOrder = 10;
    public const int CoinCount = 10;
    public const string LonelyMessage = "Your stage feels lonely... buy props to invite dancers!";

    private static readonly Vector2 LonelySize = new(900f, 160f);
    private const float LonelyCentre = 320f;
    private static readonly Vector2 BarButtonSize = new(440f, 170f);
    private const float BarButtonCentre = -150f;
    /// <summary>
    /// How far the FREE badge stands above its button before the tilt: its centre is 6 px over the
    /// top edge and half its height is 31, so 6 + 31 = 37. Change it together with the badge in
    /// BottomBar.
    /// </summary>
    private const float FreeBadgeRise = 37f;
    private const float TagClearance = 10f;

    /// <summary>The panel takes over the run's joystick, win panel and end backdrop when the camera goes to the stage.</summary>
    public static FashionPanel Build(RunInterface run) => Build(run.joystick, run.winPanelGroup, run.winLoseBgGroup);

    public static FashionPanel Build(Joystick? dynamicJoystick, CanvasGroup? winPanelCanvasGrp, CanvasGroup? winLoseBgCanvasGrp)
    {
        var canvas = UiKit.Canvas("Fashion Panel", SortOrder);
        var effects = UiKit.Root("Fashion Panel Effects");
        var panel = canvas.gameObject.AddComponent<UIFashionPanel>();
        panel.dynamicJoystick = dynamicJoystick;
        panel.winPanelCanvasGrp = winPanelCanvasGrp;
        panel.winLoseBgCanvasGrp = winLoseBgCanvasGrp;
        var main = UiKit.Stretch(canvas.transform, "Fashion Main");
        panel.fashionCanvasGrpMain = UiKit.Group(main, 0f, live: false);
        var tags = UiKit.Stretch(main.transform, "Price Tags");
        panel.fashionPropPriceTagContainer = tags;
        panel.fashionPropPriceTagTemplate = PriceTagBuilder.Template(tags.transform);
        panel.tooLonelyText = Lonely(main.transform);
        // Price tags stand between the top bar with the hint under it and the bottom bar with the free badge over it.
        panel.priceTagAreaTop = LonelyCentre + LonelySize.Y * 0.5f + TagClearance;
        // The minus turns the bar's negative offset into a distance up from the bottom edge: 150 +
        // 85 + 37 + 10 = 282 px, against 320 + 80 + 10 = 410 px down from the top.
        panel.priceTagAreaBottom = -BarButtonCentre + BarButtonSize.Y * 0.5f + FreeBadgeRise + TagClearance;
        TopBar(main.transform, panel);
        BottomBar(main.transform, panel);
        TutorialHand(main.transform, effects.transform, panel);
        Flight(main.transform, effects.transform, panel);
        FashionPopupsBuilder.Purchase(main.transform, effects.transform, panel);
        FashionPopupsBuilder.NoMoney(main.transform, panel);
        Bind(panel);
        return new FashionPanel(canvas.gameObject, effects, panel);
    }

    private static Label Lonely(Transform main)
    {
        var text = UiKit.TextBox(main, "Too Lonely Text", LonelyMessage, 52f, Color.White, UiKit.Top, LonelySize, new Vector2(0f, LonelyCentre));
        UiKit.Outline(text, UiPalette.Ink, 7f);
        // A group of its own inside the main one lets the message fade while the rest of the
        // interface stays.
        UiKit.Group(text.node, 0f, live: false);
        return text;
    }

    private static void TopBar(Transform main, UIFashionPanel panel)
    {
        var back = UiKit.Button(main, "Back Button", UiKit.TopLeft, new Vector2(250f, 110f), new Vector2(160f, 115f), UiPalette.Decline, "BACK", Icon.Arrow, iconFirst: true);
        // The icon is looked up by the button's name plus " Icon", so renaming the button means
        // changing this string too. The half turn points the arrow the opposite way from the one
        // on NEXT.
        back.transform.Find("Back Button Icon")!.localEulerAngles = new Vector3(0f, 0f, 180f);
        panel.fashionBackButton = back;
        var title = UiKit.TextBox(main, "Stage Title", "MY STAGE", 52f, Color.White, UiKit.Top, new Vector2(400f, 110f), new Vector2(0f, 115f));
        title.wordWrap = false;
        UiKit.Outline(title, UiPalette.PinkDark, 7f);
        panel.fashionCoinsPanel = UiKit.CoinCounter(main, "Fashion Coins Panel", UiKit.TopRight, new Vector2(-205f, 115f), out var coins);
        panel.fashionCoinsText = coins;
    }

    private static void BottomBar(Transform main, UIFashionPanel panel)
    {
        var free = UiKit.Button(main, "Free Coins Button", UiKit.BottomLeft, BarButtonSize, new Vector2(250f, BarButtonCentre), UiPalette.Reward, "+100", Icon.Play);
        // Caption and video icon make room for the coin on the left.
        for (int i = 0; i < free.transform.childCount; i++) free.transform.GetChild(i).localPosition += new Vector3(48f, 0f, 0f);
        // Added after the shift, as is the badge, so that the loop moves just the parts
        // UiKit.Button made; built earlier, both would end up 48 px further right.
        var coin = UiKit.IconAt(free.transform, "Free Coin", Icon.Coin, new Vector2(0f, 0.5f), 104f, new Vector2(70f, -4f));
        coin.gameObject.AddComponent<UiPulse>().peakScale = 1.15f;
        var badge = UiKit.Pill(free.transform, "Free Badge", UiKit.TopLeft, new Vector2(150f, 62f), new Vector2(70f, -6f), UiPalette.Pink);
        badge.transform.localEulerAngles = new Vector3(0f, 0f, -10f);
        badge.raycastTarget = false;
        UiKit.Text(badge.transform, "Free Badge Text", "FREE", 40f, Color.White, new Vector2(0f, -2f));
        panel.fashionAdButton = free;
        // Both bar buttons keep 30 px from their screen edge: 230 - 400 / 2 here and 250 - 440 / 2
        // for the free coins.
        panel.fashionNextButton = UiKit.Button(main, "Fashion Next Button", UiKit.BottomRight, new Vector2(400f, BarButtonSize.Y), new Vector2(-230f, BarButtonCentre), UiPalette.Go, "NEXT", Icon.Arrow);
    }

    private static void TutorialHand(Transform main, Transform effects, UIFashionPanel panel)
    {
        // The pivot lies about 84 px in and 4 px down on the 220 px icon, so moving the hand puts
        // that point on the target instead of the picture's middle.
        var hand = UiKit.IconAt(main, "Tutorial Hand", Icon.Hand, UiKit.Centre, 220f, Vector2.Zero, new Vector2(0.38f, 0.02f));
        hand.raycastTarget = true;
        // Has to sit on the same object as the group below, because Bind reaches it through
        // askTutorialHand.
        hand.gameObject.AddComponent<Button>();
        panel.askTutorialHand = UiKit.Group(hand.node, 0f, live: false);
        panel.askHandClickParticles = UiEffects.BurstAt(effects, "Hand Tap Sparkle", hand.node, 3f, ParticlePresets.Sparkle);
    }

    private static void Flight(Transform main, Transform effects, UIFashionPanel panel)
    {
        panel.middleTransformPoints = new[]
        {
            UiKit.Node(main, "Free Coins Path Left", UiKit.TopLeft, Vector2.Zero, new Vector2(110f, 900f)),
            UiKit.Node(main, "Free Coins Path Middle", UiKit.Centre, Vector2.Zero, new Vector2(-40f, 60f)),
            UiKit.Node(main, "Free Coins Path Right", UiKit.TopRight, Vector2.Zero, new Vector2(-90f, 1150f)),
        };
        var trails = new GameObject("Free Coins Trails", effects);
        for (int i = 0; i < CoinCount; i++)
        {
            // Coin i and trail i are added in the same pass, so the two lists pair up by index, 0
            // to 9.
            panel.coinsSmallList.Add(UiKit.FlyingCoin(main, i));
            panel.fashionCoinTrailsList.Add(UiEffects.CoinTrail(trails.transform, i));
        }
        panel.zPos = UiEffects.TrailDepth;
    }

    /// <summary>
    /// Runs once the sections have filled these fields; a null one would throw here, while
    /// building, and not at the first tap. The no-money popup's OK button is bound where it is
    /// made.
    /// </summary>
    private static void Bind(UIFashionPanel panel)
    {
        panel.fashionBackButton!.onClick.AddListener(panel.OnFashionBackButton);
        panel.fashionNextButton!.onClick.AddListener(panel.OnFashionNextButton);
        panel.fashionAdButton!.onClick.AddListener(panel.OnFashionAdsFreeCoins);
        panel.askTutorialHand!.GetComponent<Button>()!.onClick.AddListener(panel.OnTutorialHandTapped);
        panel.askYesButton!.onClick.AddListener(panel.OnBuyPopupYes);
        panel.askNoButton!.onClick.AddListener(panel.OnBuyPopupNo);
    }
}
