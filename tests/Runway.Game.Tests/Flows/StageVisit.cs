using System.Numerics;
using Runway.Tools;

namespace Runway.Game.Tests.Flows;

/// <summary>Ways onto the stage of a real level scene after a win, and taps on what the player sees there.</summary>
internal static class StageVisit
{
    /// <summary>Level scene 2 won before the fashion tutorial, its reward taken, the next button tapped, the stage settled.</summary>
    public static FashionSetMain Tutorial(GameFixture game)
    {
        DeclineAndGoOn(game, WonLevel(game, 2));
        game.Seconds(2.6f);
        Assert.True(FashionSetMain.instance!.isTutorialMode);
        return FashionSetMain.instance;
    }

    /// <summary>On a win panel: the reward's offer declined once it may be, the flight landed, the next button tapped.</summary>
    public static void DeclineAndGoOn(GameFixture game, UIHandler ui)
    {
        var decline = ui.coinsNoThanksButton!;
        Assert.True(game.StepUntil(() => decline.GetComponent<CanvasGroup>()!.interactable, 60 * 10), "the offer could never be declined");
        game.Seconds(0.2f);
        game.Finger.Tap(decline);
        Assert.True(game.StepUntil(() => ui.nextButton!.transform.localScale.X >= 0.99f, 60 * 10), "the reward flight never ended");
        game.Finger.Tap(ui.nextButton!);
    }

    /// <summary>Level scene 3 won with a balance and nothing collected, the camera carried onto the stage and settled.</summary>
    public static FashionSetMain After(GameFixture game, int balance)
    {
        PlayerPrefs.SetInt("coins", balance);
        WonLevel(game, 3);
        game.Seconds(GameFixture.Ui.winDelay + 1.5f);
        var stage = FashionSetMain.instance!;
        stage.MoveCameraToFashionSet();
        game.Seconds(2.6f);
        return stage;
    }

    private static UIHandler WonLevel(GameFixture game, int scene)
    {
        game.Open(scene);
        game.Steps(5);
        RewardPanelFlowTests.RevealStage();
        game.Finger.Tap(ScriptedFinger.Centre);
        game.Steps(3);
        LevelManager.instance!.LevelFinished(true, 1);
        return GameFixture.Ui;
    }

    public static void TapWorld(GameFixture game, Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        TapScreen(game, new Vector2(screen.X, screen.Y));
    }

    public static void TapScreen(GameFixture game, Vector2 screen)
    {
        game.Finger.Tap(screen);
        game.Steps(3);
    }

    /// <summary>Closes an open purchase or no-money popup and lets it go.</summary>
    public static void Decline(GameFixture game, UIFashionPanel panel)
    {
        if (panel.askBuyPopupCanvasGrp!.interactable) game.Finger.Tap(panel.askNoButton!);
        else if (panel.noMoneyPopupCanvasGrp!.interactable) panel.OnNoMoneyOk();
        game.Seconds(0.6f);
    }
}
