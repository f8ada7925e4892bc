/*
 * Clicks the buttons of a level opened by UiFixture and checks what follows: the scene index, the
 * number of loads, or the state of the canvas groups. UiFixture.Level is static and is read after
 * Open, once the level exists. Panels are first brought into a clickable state by Show or SetLive,
 * and the host then runs long enough for transitions to finish before the assertions.
 */
using System.Numerics;

namespace Runway.Game.Tests.Ui;

/// <summary>Taps on the prefabs' buttons, through the toolkit's hit test, reach the game's actions.</summary>
public class ButtonBindingTests
{
    private const int Level = 5;

    [Theory]
    [InlineData("retry")]
    [InlineData("try again")]
    public void The_retry_buttons_reload_the_level(string which)
    {
        using var game = new UiFixture();
        game.Open(Level);
        var h = UiFixture.Level.handler;
        var button = which == "retry" ? Show(h.winPanel!, h.retryButton!.gameObject) : Show(h.losePanel!, h.loseButton!);
        // A reload leaves the scene index unchanged, so the load counter is what proves it
        // happened. It is read just before the click, because opening the level may count too.
        int loads = UiFixture.Loads;

        game.Click(button.GetComponent<Button>()!);

        Assert.Equal(loads + 1, UiFixture.Loads);
        Assert.Equal(Level, game.SceneIndex);
    }

    [Fact]
    public void Next_loads_the_scene_of_the_stored_level()
    {
        using var game = new UiFixture();
        game.Open(Level);
        // Stored levels wrap around onto the scenes: 37 leads to scene 7, while 12 in the stage
        // test below leads to scene 12.
        PlayerPrefs.SetInt(LevelSelector.LEVELNO, 37);
        var h = UiFixture.Level.handler;

        game.Click(Show(h.winPanel!, h.nextButton!.gameObject).GetComponent<Button>()!);

        Assert.Equal(7, game.SceneIndex);
    }

    [Fact]
    public void The_stage_button_takes_the_player_to_the_stage_and_back_returns_to_the_win_panel()
    {
        using var game = new UiFixture();
        game.Open(Level);
        var h = UiFixture.Level.handler;
        var p = UiFixture.Level.panel;
        game.Click(Show(h.winPanel!, h.designRampHouseButton!.gameObject).GetComponent<Button>()!);
        game.Host.RunSeconds(2.2f);

        Assert.False(UiFixture.Level.run.joystick.gameObject.activeSelf);
        Assert.Equal(1f, p.fashionCanvasGrpMain!.alpha, 3);
        Assert.True(p.fashionCanvasGrpMain.interactable);
        // The win panel must stop blocking raycasts, or it could catch taps meant for the stage
        // panel.
        Assert.False(UiFixture.Level.run.winPanelGroup.blocksRaycasts);

        game.Click(p.fashionBackButton!);
        game.Host.RunSeconds(2.7f);

        Assert.Equal(1f, UiFixture.Level.run.winPanelGroup.alpha, 3);
        Assert.True(UiFixture.Level.run.winPanelGroup.interactable);
        Assert.False(p.fashionCanvasGrpMain.interactable);
    }

    [Fact]
    public void Next_on_the_stage_loads_the_scene_of_the_stored_level()
    {
        using var game = new UiFixture();
        game.Open(Level);
        PlayerPrefs.SetInt(LevelSelector.LEVELNO, 12);
        var p = UiFixture.Level.panel;
        // Makes the stage panel take taps at once, without going through the stage button and its
        // transition.
        p.fashionCanvasGrpMain!.SetLive(true);

        game.Click(p.fashionNextButton!);

        Assert.Equal(12, game.SceneIndex);
    }

    [Theory]
    [InlineData("buy")]
    [InlineData("no")]
    [InlineData("no money ok")]
    public void The_popup_buttons_answer_and_close_their_popup(string answer)
    {
        using var game = new UiFixture();
        game.Open(Level);
        var p = UiFixture.Level.panel;
        p.fashionCanvasGrpMain!.SetLive(true);
        bool noMoney = answer == "no money ok";
        if (noMoney) p.ShowNoMoneyPopup();
        else p.ShowAskMoneyPopup(120f, null, "Disco Ball");
        game.Host.RunSeconds(0.4f);
        var group = noMoney ? p.noMoneyPopupCanvasGrp! : p.askBuyPopupCanvasGrp!;
        Assert.True(group.interactable);

        // The two answers to the buy question have fields on the panel; the OK button is looked up
        // by name.
        game.Click(answer switch { "buy" => p.askYesButton!, "no" => p.askNoButton!, _ => FindButton(p.noMoneyPopupPanel!, "OK Button") });
        // Checked before another frame runs: the button must go dead with the click itself, not
        // when the popup has closed.
        if (answer == "buy") Assert.False(p.askYesButton!.interactable, "a second tap could buy twice");
        // The popup stays longer after a purchase than after the other answers, so that case gets
        // more time.
        game.Host.RunSeconds(answer == "buy" ? 1.8f : 0.4f);

        Assert.False(group.interactable || group.blocksRaycasts);
        Assert.Equal(0f, group.alpha, 3);
    }

    [Fact]
    public void Stage_taps_pass_the_open_panel_but_not_an_open_popup()
    {
        using var game = new UiFixture();
        game.Open(Level);
        var h = UiFixture.Level.handler;
        game.Click(Show(h.winPanel!, h.designRampHouseButton!.gameObject).GetComponent<Button>()!);
        game.Host.RunSeconds(2.2f);
        var middle = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        var low = new Vector2(Screen.width * 0.5f, Screen.height * 0.75f);

        // The panel is open, yet these points must not count as interface, so that taps there can
        // reach the props behind it.
        Assert.False(OverUi(game, middle));
        Assert.False(OverUi(game, low));

        UiFixture.Level.panel.ShowNoMoneyPopup();
        // Two frames are far less than the 0.4 seconds given to a popup above, so it has to block
        // taps while it is still opening.
        game.Host.RunFrames(2);

        Assert.True(OverUi(game, low));
    }

    [Fact]
    public void Dragging_anywhere_on_the_run_screen_steers()
    {
        using var game = new UiFixture();
        game.Open(Level);
        var stick = UiFixture.Level.run.joystick;
        // Input is scheduled by frame number: the press comes in the next frame and the move two
        // frames later. Running 4 frames therefore covers both and leaves one more for the stick
        // to respond.
        int f = Time.frameCount + 1;
        game.Host.Input.PointerDown(f, new Vector2(100f, 800f));
        game.Host.Input.PointerMove(f + 2, new Vector2(300f, 800f));

        game.Host.RunFrames(4);

        Assert.True(stick.Horizontal > 0.5f, $"horizontal {stick.Horizontal}");
    }

    /// <summary>Whether the pointer, moved to the point without pressing, is over the interface.</summary>
    private static bool OverUi(UiFixture game, Vector2 point)
    {
        // The move is scheduled for the next frame, so a step has to run before the question is
        // asked.
        game.Host.Input.PointerMove(Time.frameCount + 1, point);
        game.Host.Step();
        return Input.IsPointerOverUI(0);
    }

    /// <summary>Opens a panel and brings one of its buttons to full size, as the panel's routine would.</summary>
    private static GameObject Show(GameObject panel, GameObject button)
    {
        panel.SetActive(true);
        button.SetActive(true);
        button.transform.localScale = Vector3.One;
        return button;
    }

    private static Button FindButton(UINode under, string name)
    {
        var buttons = new List<Button>();
        under.gameObject.GetComponentsInChildren(buttons, includeInactive: true);
        // Single throws when no button or more than one has the name, so a wrong button is not
        // clicked unnoticed.
        return buttons.Single(b => b.gameObject.name == name);
    }
}
