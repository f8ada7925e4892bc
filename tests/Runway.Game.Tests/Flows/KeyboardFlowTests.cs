namespace Runway.Game.Tests.Flows;

/// <summary>The keyboard alone takes a player from the title through a won level to the stage and back.</summary>
public class KeyboardFlowTests
{
    [Fact]
    public void Enter_space_and_the_arrows_go_from_the_title_to_the_stage_and_back()
    {
        using var game = new GameFixture();
        game.Finger.ClosesAds = false;
        game.Seconds(1f);
        Key(game, KeyCode.Return);
        Assert.True(game.StepUntil(() => GameFixture.ActiveScene == 1, 120), "Enter on the title did not open the level");

        game.Seconds(1f);
        Key(game, KeyCode.Space);
        Assert.True(GameFixture.Runner.canMove, "Space did not start the run");
        // A player past the stage's tutorial, with a few coins so the win panel has a reward to offer six-fold.
        GameFixture.Ui.playerData!.hasCompletedFashionTutorial = true;
        for (int i = 0; i < 3; i++) LevelManager.instance!.CoinCollected();
        Key(game, KeyCode.P);
        var ui = GameFixture.Ui;
        Assert.True(game.StepUntil(() => ui.coins6xButton!.transform.localScale.X >= 1f, 60 * 10), "the six-fold offer never showed");
        Key(game, KeyCode.Return);
        Assert.Equal(AdShowKind.Rewarded, AdService.Showing);
        Assert.True(game.StepUntil(() => AdService.Showing == AdShowKind.None, 60 * 10), "the video never ended");

        Assert.True(game.StepUntil(() => ui.nextButton!.IsInteractable() && KeyboardFocus.current == ui.nextButton, 60 * 10),
            $"the next button did not take the focus: {KeyboardFocus.current?.name}");
        Key(game, KeyCode.UpArrow);
        Assert.Same(ui.designRampHouseButton, KeyboardFocus.current);
        Key(game, KeyCode.Return);
        var panel = FashionSetMain.instance!.m_FashionSetUI!;
        Assert.True(game.StepUntil(() => panel.fashionBackButton!.IsInteractable(), 60 * 6), "the stage never became live");

        // The black fade still covers the stage for a moment, to the keys as to the mouse.
        game.Seconds(1.5f);
        // Up from the next button, past the price tags, to the back button at the top.
        for (int i = 0; i < 8 && KeyboardFocus.current != panel.fashionBackButton; i++) Key(game, KeyCode.UpArrow);
        Assert.Same(panel.fashionBackButton, KeyboardFocus.current);
        Key(game, KeyCode.Return);
        Assert.True(game.StepUntil(() => ui.nextButton!.IsInteractable(), 60 * 6), "back did not return to the win panel");
    }

    [Fact]
    public void A_click_puts_the_keyboard_focus_away()
    {
        using var game = new GameFixture();
        game.Seconds(1f);
        Key(game, KeyCode.DownArrow);
        Assert.NotNull(KeyboardFocus.current);
        Assert.True(KeyboardFocus.shown);

        game.Host.Input.Click(Time.frameCount + 1, new System.Numerics.Vector2(10f, 10f));
        game.Step();

        Assert.Null(KeyboardFocus.current);
        Assert.False(KeyboardFocus.shown);
    }

    private static void Key(GameFixture game, KeyCode key)
    {
        game.Host.Input.KeyTap(Time.frameCount + 1, key);
        game.Steps(2);
    }
}
