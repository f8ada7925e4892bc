using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// Plays the stage as a player would: the tutorial visit of scene 2 (buy the dance floor, then next), and otherwise
/// a visit whenever a locked prop is affordable (buy the cheapest, back, next).
/// </summary>
internal sealed class StageBot
{
    private const int Patience = 60 * 20;

    private readonly HeadlessHost host;
    private readonly ScriptedFinger finger;

    public StageBot(HeadlessHost host, ScriptedFinger finger)
    {
        this.host = host;
        this.finger = finger;
    }

    public int Purchases { get; private set; }

    /// <summary>Told of each moment of a stage visit as the bot reaches it.</summary>
    public Action<BotMoment>? OnMoment { get; init; }

    /// <summary>From the win panel with its buttons shown: on to the next level, through the stage when worth it.</summary>
    public void LeaveWinPanel(UIHandler ui)
    {
        var stage = FashionSetMain.instance;
        var panel = EngineObject.FindFirstObjectByType<UIFashionPanel>(includeInactive: true);
        bool tutorial = SceneManager.GetActiveScene().buildIndex == 2 && !(ui.playerData?.hasCompletedFashionTutorial ?? true);
        if (tutorial && stage.IsAlive() && panel is not null)
        {
            Press(ui.nextButton);
            if (WaitSettled(panel))
            {
                OnMoment?.Invoke(BotMoment.StageSettled);
                if (BuyProp(stage, panel, stage.fashionPropsList[0]))
                    WaitFor(() => panel.fashionNextButton is { } n && n.gameObject.activeSelf && n.transform.localScale.X >= 0.99f);
            }
            Press(panel.fashionNextButton);
            return;
        }
        var cheapest = CheapestAffordable(stage);
        if (cheapest is not null && stage.IsAlive() && panel is not null && ui.designRampHouseButton is { } door && door.gameObject.activeSelf)
        {
            Press(door);
            if (WaitSettled(panel)) BuyProp(stage, panel, cheapest);
            Press(panel.fashionBackButton);
            WaitFor(() => panel.winPanelCanvasGrp is { } g && g.alpha >= 0.99f && g.interactable);
        }
        Press(ui.nextButton);
    }

    private static FashionProp? CheapestAffordable(FashionSetMain? stage)
    {
        if (!stage.IsAlive()) return null;
        int balance = PlayerPrefs.GetInt(PreferenceKeys.Coins, 0);
        return stage.fashionPropsList
            .Where(p => p is not null && !p.isUnlocked && p.myCost <= balance)
            .OrderBy(p => p!.myCost)
            .FirstOrDefault();
    }

    private bool WaitSettled(UIFashionPanel panel) =>
        WaitFor(() => panel.fashionCanvasGrpMain is { } g && g.alpha >= 0.99f && UIBlackBg.instance is { blackCanvasGrp: { interactable: false } });

    private bool BuyProp(FashionSetMain stage, UIFashionPanel panel, FashionProp? prop)
    {
        if (prop is null || stage.MainCamera is null) return false;
        if (VisiblePoint(stage, prop) is not { } point) return false;
        WaitFor(() => !finger.IsBusy);
        finger.Tap(point);
        if (!WaitFor(() => panel.askBuyPopupCanvasGrp is { interactable: true } g && g.alpha >= 0.99f)) return false;
        OnMoment?.Invoke(BotMoment.PurchasePopup);
        Press(panel.askYesButton);
        bool bought = WaitFor(() => prop.isUnlocked);
        if (bought) Purchases++;
        // The purchase is made once the popup has gone; the showcase flies the camera in from here.
        OnMoment?.Invoke(BotMoment.Showcase);
        WaitFor(() => prop.propAnimator is not { isPlayingAnim: true }, 30);
        Run(60);
        return bought;
    }

    /// <summary>A screen point where the tap ray meets this prop first, as a player taps the part they can see.</summary>
    private static System.Numerics.Vector2? VisiblePoint(FashionSetMain stage, FashionProp prop)
    {
        var camera = stage.MainCamera!;
        var centre = camera.WorldToScreenPoint(prop.GetComponentInChildren<BoxCollider>()?.WorldCenter ?? prop.transform.position);
        for (int ring = 0; ring <= 6; ring++)
        {
            for (int i = 0; i < Math.Max(1, ring * 8); i++)
            {
                float angle = i * MathF.PI * 2f / Math.Max(1, ring * 8);
                var p = new System.Numerics.Vector3(centre.X + MathF.Cos(angle) * ring * 12f, centre.Y + MathF.Sin(angle) * ring * 12f, 0f);
                if (!Physics.Raycast(camera.ScreenPointToRay(p), float.PositiveInfinity, stage.fashionPropsLayer, out var hit)) continue;
                if (hit.collider.GetComponent<FashionProp>() == prop) return new System.Numerics.Vector2(p.X, p.Y);
            }
        }
        return null;
    }

    private void Press(Button? button)
    {
        WaitFor(() => button is null || (button.IsInteractable() && !finger.IsBusy));
        finger.TryTap(button);
        Run(3);
    }

    private bool WaitFor(Func<bool> condition, int settleFrames = 0)
    {
        for (int i = 0; i < Patience; i++)
        {
            if (condition())
            {
                Run(settleFrames);
                return true;
            }
            Run(1);
        }
        return false;
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            finger.BeforeFrame();
            host.Step();
        }
    }
}
