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
    private readonly BotPointer finger;

    public StageBot(HeadlessHost host, BotPointer finger)
    {
        this.host = host;
        this.finger = finger;
    }

    public int Purchases { get; private set; }

    /// <summary>From the win panel with its buttons shown: on to the next level, through the stage when worth it.</summary>
    public void LeaveWinPanel(UIHandler ui)
    {
        var stage = FashionSetMain.instance;
        var panel = EngineObject.FindFirstObjectByType<UIFashionPanel>(includeInactive: true);
        bool tutorial = SceneManager.GetActiveScene().buildIndex == 2 && !(ui.playerData?.hasCompletedFashionTutorial ?? true);
        if (tutorial && stage.IsAlive() && panel is not null)
        {
            Press(ui.nextButton);
            if (WaitSettled(panel) && BuyProp(stage, panel, stage.fashionPropsList[0]))
                WaitFor(() => panel.fashionNextButton is { } n && n.gameObject.activeSelf && n.transform.localScale.X >= 0.99f);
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
        int balance = PlayerPrefs.GetInt("coins", 0);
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
        var collider = prop.GetComponent<BoxCollider>() ?? prop.GetComponentInChildren<BoxCollider>();
        var point = stage.MainCamera.WorldToScreenPoint(collider?.WorldCenter ?? prop.transform.position);
        WaitFor(() => !finger.IsBusy);
        finger.Tap(new System.Numerics.Vector2(point.X, point.Y));
        if (!WaitFor(() => panel.askBuyPopupCanvasGrp is { interactable: true } g && g.alpha >= 0.99f)) return false;
        Press(panel.askYesButton);
        bool bought = WaitFor(() => prop.isUnlocked);
        if (bought) Purchases++;
        WaitFor(() => prop.propAnimator is not FashionPropAnimOrbital { isPlayingAnim: true } && prop.propAnimator is not FashionPropAnimOrbitalLights { isPlayingAnim: true }, 30);
        Run(60);
        return bought;
    }

    private void Press(Button? button)
    {
        WaitFor(() => button is null || (button.IsInteractable() && !finger.IsBusy));
        finger.TapButton(button);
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
