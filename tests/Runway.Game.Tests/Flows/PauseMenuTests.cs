/*
 * Drives the pause menu by key, pad and tap, and checks that it stops time, takes the input and
 * gives both back. Running supplies a level under way and Press sends one named input, then steps
 * two frames. Other tests set the menu against an advertisement, the stage's purchase popup and
 * the title scene, where Escape or the restart button must behave differently. Tests that change
 * settings reset them at their end, because the settings are static.
 */
using System.Numerics;

namespace Runway.Game.Tests.Flows;

/// <summary>The pause menu over a real level: time stands still, the game under it hears nothing, the settings apply.</summary>
public sealed class PauseMenuTests
{
    private static PauseMenu Menu => PauseMenu.instance!;

    /// <summary>Level scene 1 with the run under way.</summary>
    private static GameFixture Running()
    {
        var game = new GameFixture();
        game.Open(1);
        game.Steps(5);
        Press(game, "space");
        game.Seconds(0.5f);
        // Checked here so that a run which never started fails at once; otherwise a runner
        // standing still could pass for a paused one.
        Assert.True(GameFixture.Runner.canMove, "the run did not start");
        return game;
    }

    /// <summary>
    /// Queues the input for the next frame and steps two, so it has been handled on return. An
    /// unknown name throws, so a misspelt test case cannot pass by pressing nothing.
    /// </summary>
    private static void Press(GameFixture game, string how)
    {
        int frame = Time.frameCount + 1;
        var input = game.Host.Input;
        switch (how)
        {
            case "escape": input.KeyTap(frame, KeyCode.Escape); break;
            case "space": input.KeyTap(frame, KeyCode.Space); break;
            case "enter": input.KeyTap(frame, KeyCode.Return); break;
            case "down": input.KeyTap(frame, KeyCode.DownArrow); break;
            case "left": input.KeyTap(frame, KeyCode.LeftArrow); break;
            case "start": input.GamepadPress(frame, GamepadButton.Start); break;
            case "pad a": input.GamepadPress(frame, GamepadButton.A); break;
            case "pad b": input.GamepadPress(frame, GamepadButton.B); break;
            case "pad down": input.GamepadPress(frame, GamepadButton.DpadDown); break;
            default: throw new ArgumentException(how);
        }
        game.Steps(2);
    }

    /// <summary>
    /// Escape and Start each open and close the menu, and the pad's B closes it. Enter and the
    /// pad's A close it with no move of the focus in between, so they act on the button focused at
    /// opening.
    /// </summary>
    [Theory]
    [InlineData("escape", "escape")]
    [InlineData("start", "pad b")]
    [InlineData("start", "start")]
    [InlineData("escape", "enter")]
    [InlineData("start", "pad a")]
    public void Pausing_stops_the_run_and_resuming_goes_on_where_it_stood(string open, string close)
    {
        using var game = Running();

        Press(game, open);
        // Read once the menu is open, so the frame in which the press took effect is not counted.
        // Sixty frames later the position must be exactly the same.
        float z = GameFixture.Runner.transform.position.Z;
        game.Seconds(1f);

        Assert.True(Menu.isOpen);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(z, GameFixture.Runner.transform.position.Z);
        Press(game, close);
        game.Seconds(0.5f);
        Assert.False(Menu.isOpen);
        Assert.Equal(1f, Time.timeScale);
        // The half second after closing has to carry her more than one unit, so a clock that runs
        // again is not enough by itself.
        Assert.True(GameFixture.Runner.transform.position.Z > z + 1f, "the run did not go on");
    }

    /// <summary>The game under the menu sees no keys: the arrows move the menu's focus, not the runner.</summary>
    [Fact]
    public void While_paused_the_keys_reach_the_menu_and_never_the_runner()
    {
        using var game = Running();
        Press(game, "escape");
        float x = GameFixture.Runner.transform.position.X;

        // Left would steer the runner if it got through. Down then moves the focus to the restart
        // button, which shows that the keys did arrive at the menu.
        Press(game, "left");
        Press(game, "down");

        Assert.Equal(x, GameFixture.Runner.transform.position.X);
        Assert.Same(Menu.restartButton, KeyboardFocus.current);
    }

    /// <summary>
    /// B closes an open menu in the pairs above, but must do nothing while the run is going.
    /// </summary>
    [Fact]
    public void The_pads_B_alone_does_not_open_the_menu()
    {
        using var game = Running();

        Press(game, "pad b");

        Assert.False(Menu.isOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Escape_over_an_advertisement_keeps_to_the_advertisements_rule()
    {
        using var game = Running();
        // The finger would otherwise close the advertisement at the next step, before Escape could
        // be tried on it.
        game.Finger.ClosesAds = false;
        AdService.Interstitial.Show();
        // Out of test mode the interstitial may be closed only after its delay.
        AdService.TestMode = false;
        game.Step();
        Assert.Equal(AdShowKind.Interstitial, AdService.Showing);

        Press(game, "escape");
        Assert.False(Menu.isOpen);
        Assert.Equal(AdShowKind.Interstitial, AdService.Showing);
        // Waits out the closing delay. The second Escape then closes the advertisement and is used
        // up by it, so the menu stays shut.
        game.Seconds(2.5f);
        Press(game, "escape");

        Assert.Equal(AdShowKind.None, AdService.Showing);
        Assert.False(Menu.isOpen);
    }

    [Fact]
    public void Escape_in_the_stages_purchase_popup_answers_no_instead_of_pausing()
    {
        using var game = new GameFixture();
        var stage = StageFlowTests.OnStage(game, balance: 400);
        var panel = stage.m_FashionSetUI!;
        StageFlowTests.TapProp(game, stage.fashionPropsList[1]!);
        game.Seconds(0.4f);
        Assert.True(panel.askBuyPopupCanvasGrp!.interactable, "no purchase popup");

        Press(game, "escape");
        game.Seconds(1f);

        Assert.False(Menu.isOpen);
        Assert.False(panel.askBuyPopupCanvasGrp.interactable);
        // The full 400 coins are still there, so Escape counted as a refusal and not as a
        // purchase.
        Assert.Equal(400, CoinWallet.Balance);
        // With the popup gone, the same key opens the menu again.
        Press(game, "escape");
        Assert.True(Menu.isOpen);
    }

    [Fact]
    public void The_sound_switch_and_the_slider_set_what_the_game_plays_at_and_closing_stores_them()
    {
        using var game = Running();
        Press(game, "escape");

        game.Finger.Tap(Menu.soundButton!);
        game.Steps(3);
        Assert.Equal(0f, AudioListener.volume);
        game.Finger.Tap(Menu.soundButton!);
        game.Steps(3);
        var track = Menu.volumeSlider!.GetComponent<UINode>()!.screenRect;
        // Taps 30 per cent along the track, which must give a volume of 0.3.
        game.Finger.Tap(new Vector2(track.xMin + track.width * 0.3f, track.center.Y));
        game.Steps(3);
        Assert.Equal(0.3f, AudioListener.volume, 2);
        // Focus is put on the slider directly, so Left changes its value instead of moving between
        // buttons. One press takes 0.3 down to 0.2.
        KeyboardFocus.Focus(Menu.volumeSlider.GetComponent<Button>()!);
        Press(game, "left");
        Assert.Equal(0.2f, AudioListener.volume, 2);
        Press(game, "escape");

        // Looks for the start of the number only, so a value written with rounding digits, such as
        // 0.20000001, matches too.
        Assert.Contains("\"volume\":0.2", File.ReadAllText(game.Data.File(SettingsFile.FileName)));
        GameSettings.Reset();
    }

    [Theory]
    [InlineData("full screen")]
    [InlineData("reduce motion")]
    public void A_switch_turns_its_setting_on_and_its_caption_says_so(string which)
    {
        using var game = Running();
        Press(game, "escape");
        var button = which == "full screen" ? Menu.fullScreenButton! : Menu.reduceMotionButton!;

        game.Finger.Tap(button);
        game.Steps(3);

        // Each case reads its own setting: full screen lives on Screen, reduced motion in
        // GameSettings.
        Assert.True(which == "full screen" ? Screen.fullScreen : GameSettings.reduceMotion);
        Assert.EndsWith(": ON", button.GetComponentInChildren<Label>()!.text);
        GameSettings.Reset();
    }

    [Fact]
    public void Restart_level_starts_the_same_level_afresh_and_running_time()
    {
        using var game = Running();
        // Kept from before the restart, so that its destruction proves the scene was loaded anew
        // and not just rewound.
        var before = GameFixture.Runner;
        Press(game, "escape");

        game.Finger.Tap(Menu.restartButton!);
        game.Steps(5);

        Assert.Equal(1, GameFixture.ActiveScene);
        Assert.False(before.IsAlive());
        Assert.False(GameFixture.Runner.canMove);
        // Opening the menu stops the clock and blocks the game's input. A restart leaves by
        // another way than resuming and must undo both, or the new level would stand frozen or
        // deaf.
        Assert.Equal((1f, 0), (Time.timeScale, Input.Blockers));
    }

    [Fact]
    public void On_the_title_there_is_no_level_to_restart_and_quit_ends_the_game()
    {
        using var game = new GameFixture();
        Press(game, "start");
        Assert.True(Menu.isOpen);
        Assert.False(Menu.restartButton!.IsInteractable());
        // The restart button cannot be used here, so Down passes over it to the sound button; in a
        // level the same move stops at restart.
        Press(game, "pad down");
        Assert.Same(Menu.soundButton, KeyboardFocus.current);

        game.Finger.Tap(Menu.quitButton!);
        game.Steps(2);

        Assert.True(Application.quitRequested);
    }
}
