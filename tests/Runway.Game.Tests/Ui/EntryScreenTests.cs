/*
 * Plays the title screen through UiFixture: the tap that starts a level, the sign that outlives
 * the scene change, and which black overlay remains when two scenes each bring one. Scene 0 is
 * opened first in each test, and simulated time then decides what must have happened.
 */
namespace Runway.Game.Tests.Ui;

public class EntryScreenTests
{
    [Fact]
    public void Tap_to_play_loads_the_stored_level_once_the_button_has_come_alive()
    {
        using var game = new UiFixture();
        PlayerPrefs.SetInt(LevelSelector.LEVELNO, 37);
        game.Open(0);

        game.Click(UiFixture.Entry.tapButton);
        game.Host.RunFrames(5);
        // This tap came only a few frames after loading, so it must have no effect.
        Assert.Equal(0, game.SceneIndex);

        game.Host.RunSeconds(0.8f);
        game.Click(UiFixture.Entry.tapButton);
        game.Host.RunFrames(5);
        // Stored level 37 opens scene 7: with levels at scenes 1 to 30, 37 - 30 = 7.
        Assert.Equal(7, game.SceneIndex);
    }

    [Fact]
    public void The_title_sign_stays_over_the_first_level_until_it_has_risen_away()
    {
        using var game = new UiFixture();
        game.Open(0);
        var landing = UiFixture.Entry.landing;

        game.Open(1);
        Assert.True(landing.IsAlive());
        Assert.True(landing.activeInHierarchy);

        game.Host.RunSeconds(1.5f);
        Assert.False(landing.IsAlive());
    }

    [Fact]
    public void The_title_sign_stays_on_the_title_screen()
    {
        using var game = new UiFixture();
        game.Open(0);

        game.Host.RunSeconds(3f);

        Assert.True(UiFixture.Entry.landing.IsAlive());
        Assert.Equal(0, Debug.ExceptionCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_surviving_overlay_stays_in_charge_and_a_level_overlay_removes_itself(bool surviveLoads)
    {
        // Assigned when scene 0 is built, so it can be checked after scene 1 has replaced that
        // scene.
        GameObject? first = null;
        var scenes = new Action[]
        {
            () =>
            {
                first = BlackOverlayPrefab.Build(surviveLoads);
                first.SetActive(true);
            },
            UiFixture.BuildLevel,
        };
        using var game = new UiFixture(scenes);
        game.Open(0);

        game.Open(1);

        var own = UiFixture.Level.overlay;
        Assert.Equal(surviveLoads, first.IsAlive());
        Assert.Equal(!surviveLoads, own.IsAlive());
        // The shared instance must be the survivor, not the overlay that was destroyed.
        Assert.Same((surviveLoads ? first : own)!.GetComponent<UIBlackBg>(), UIBlackBg.instance);
    }
}
