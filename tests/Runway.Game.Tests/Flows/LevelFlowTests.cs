/*
 * Checks what a finished level leaves behind: panels, rating, stored level, analytics events and
 * the scene loaded next. The first test plays a whole run through RunDriver, while the others call
 * LevelManager directly to reach the end or a reload at once. Stored progress is read both from
 * PlayerPrefs and from its file in the fixture's data directory.
 */
using System.Text.Json;
using Runway.Tools;

namespace Runway.Game.Tests.Flows;

/// <summary>A level of the real game from the first touch to the end trigger, and the loads that follow it.</summary>
public class LevelFlowTests
{
    [Theory]
    [InlineData(true, 2, ProgressionStatus.Complete)]
    [InlineData(false, 1, ProgressionStatus.Fail)]
    public void A_played_level_one_stores_the_level_reports_its_progress_and_toggles_the_runner(bool win, int storedLevel, ProgressionStatus end)
    {
        using var game = new GameFixture();
        game.Open(1);
        var raised = new List<bool>();
        Action<bool> listener = raised.Add;
        // The event is static and outlives the game, so the listener is removed in the finally
        // block even when play fails.
        LevelManager.GameStatusNotifier += listener;
        try
        {
            RunDriver.Play(game, win);
        }
        finally
        {
            LevelManager.GameStatusNotifier -= listener;
        }

        // One true for the start and one false for the end, with no repeats.
        Assert.Equal(new[] { true, false }, raised);
        Assert.Equal(win, GameFixture.Ui.winPanel!.activeSelf);
        Assert.Equal(!win, GameFixture.Ui.losePanel!.activeSelf);
        Assert.Equal(win ? 100 : 0, GameFixture.Runner.rating);
        Assert.Equal(storedLevel, PlayerPrefs.GetInt("levelNo"));
        Assert.Equal(storedLevel, StoredOnDisk(game, "levelNo"));
        var events = new List<ProgressionEvent>();
        AnalyticsService.GetRecentEvents(events);
        Assert.Equal(new[] { (ProgressionStatus.Start, "Level-1"), (end, "Level-1") }, events.Select(e => (e.status, e.name)));
    }

    [Fact]
    public void A_win_writes_the_next_level_to_disk_at_once_not_at_the_end_of_the_frame()
    {
        using var game = new GameFixture();
        game.Open(1);
        game.Steps(5);

        LevelManager.instance!.LevelFinished(true, 3);

        // No frame is stepped between the win and this read, so only a write made inside
        // LevelFinished can satisfy it.
        Assert.Equal(2, StoredOnDisk(game, "levelNo"));
    }

    [Fact]
    public void Retry_reloads_the_same_scene_with_a_fresh_run()
    {
        using var game = new GameFixture();
        game.Open(5);
        var before = LevelManager.instance;
        game.Finger.Tap(ScriptedFinger.Centre);
        game.Steps(30);
        // Makes sure the first run was really touched, so the false after the retry can only come
        // from a new runner.
        Assert.True(GameFixture.Runner.firstTouchCompleted);

        LevelManager.instance!.RetryLevel();
        game.Steps(2);

        Assert.Equal(5, GameFixture.ActiveScene);
        Assert.NotSame(before, LevelManager.instance);
        Assert.False(GameFixture.Runner.firstTouchCompleted);
    }

    /// <summary>
    /// A win stores level + 1, and the thirty level scenes repeat. Winning 29 stores 30 and loads
    /// scene 30; winning 30 stores 31 and loads scene 1; winning 60 stores 61 and loads scene 1
    /// again.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(29, 30)]
    [InlineData(30, 1)]
    [InlineData(59, 30)]
    [InlineData(60, 1)]
    public void After_a_win_the_next_button_loads_the_scene_of_the_stored_level(int level, int nextScene)
    {
        using var game = new GameFixture();
        // Set before the scene opens, so that the level starts with this number already stored.
        PlayerPrefs.SetInt("levelNo", level);
        game.Open(LevelScenes.SceneFor(level));
        game.Steps(5);

        LevelManager.instance!.LevelFinished(true, 3);
        LevelManager.instance.RestartGame();
        game.Steps(2);

        Assert.Equal(level + 1, PlayerPrefs.GetInt("levelNo"));
        Assert.Equal(nextScene, GameFixture.ActiveScene);
    }

    /// <summary>
    /// Parses the preferences file itself, bypassing the values in memory. A key that was not
    /// written makes GetProperty throw, which fails the test.
    /// </summary>
    private static int StoredOnDisk(GameFixture game, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(game.Data.File(PlayerPrefs.FileName)));
        return doc.RootElement.GetProperty(key).GetInt32();
    }
}
