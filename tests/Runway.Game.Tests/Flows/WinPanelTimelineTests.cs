/*
 * Wins a level with a given number of stars and checks when each star, sound and effect appears. A
 * recording audio device notes the clip, pitch and frame of every play, and the test notes the
 * time of every frame it steps, so sounds and visible changes can be compared on one clock. Each
 * test has its own device and game, but the current device is global and is put back on disposal.
 */
namespace Runway.Game.Tests.Flows;

/// <summary>The win panel's stars, their sounds and the confetti, timed in simulated frames on a real level scene.</summary>
public sealed class WinPanelTimelineTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private static readonly float[] StarPitches = { 1f, 1.5f, 2f };

    private readonly RecordingAudioDevice device = new();
    private readonly GameFixture game = new();
    private readonly Dictionary<int, float> frameTimes = new();

    /// <summary>
    /// Field initialisers run first, so the game already exists when the recording device takes
    /// over.
    /// </summary>
    public WinPanelTimelineTests() => AudioDevice.Current = device;

    public void Dispose()
    {
        // The game goes first, so that a device is still in place while it shuts down.
        game.Dispose();
        AudioDevice.Current = null!;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Stars_ring_at_rising_pitch_half_a_second_apart_and_two_or_more_end_in_the_chord_and_confetti(int stars)
    {
        game.Open(3);
        game.Steps(5);
        var ui = GameFixture.Ui;
        var audio = AudioManager.instance!;
        for (int i = 0; i < 7; i++) LevelManager.instance!.CoinCollected();
        // Drops the sounds of opening the level and collecting coins, leaving only what the win
        // plays.
        device.Clear();
        float start = Time.time;
        var shownAt = new float[ui.stars.Count];
        // NaN marks a star not shown yet. It has to be tested with IsNaN, because NaN compares
        // unequal even to itself.
        Array.Fill(shownAt, float.NaN);
        bool confetti = false;

        LevelManager.instance!.LevelFinished(true, stars);
        // Stops 1.5 s after the moment the chord is due. With 3 stars that is 3.5 s after
        // winDelay.
        float end = start + ui.winDelay + 0.5f + 0.5f * stars + 1.5f;
        while (Time.time < end)
        {
            game.Step();
            frameTimes[Time.frameCount] = Time.time;
            // Remembers that the confetti played at any time, even if it has stopped before the
            // loop ends.
            confetti |= ui.confettiBlastParticles!.isPlaying;
            for (int i = 0; i < shownAt.Length; i++)
                if (float.IsNaN(shownAt[i]) && ui.stars[i].activeSelf) shownAt[i] = Time.time;
        }

        var starPlays = device.Plays.Where(p => p.clip == audio.audioStar).ToList();
        var chords = device.Plays.Where(p => p.clip == audio.audioStarComplete).ToList();
        // Compares count and order as well as pitch: 2 stars must give exactly 1 and 1.5. The
        // lookup of starPlays[i] below relies on that count.
        Assert.Equal(StarPitches.Take(stars), starPlays.Select(p => p.pitch));
        for (int i = 0; i < shownAt.Length; i++)
        {
            if (i >= stars)
            {
                Assert.True(float.IsNaN(shownAt[i]), $"star {i} showed for a {stars}-star win");
                continue;
            }
            float due = start + ui.winDelay + 0.5f + 0.5f * i;
            // Star 0 is due 0.5 s after winDelay and star 2 at 1.5 s, each allowed one frame early
            // or two late.
            Assert.InRange(shownAt[i], due - Frame, due + 2 * Frame);
            Assert.Equal(shownAt[i], frameTimes[starPlays[i].frame]);
        }
        Assert.Equal(stars >= 2, confetti);
        if (stars < 2)
        {
            Assert.Empty(chords);
            return;
        }
        var chord = Assert.Single(chords);
        Assert.Equal(1f, chord.pitch);
        // The chord takes the slot after the last star: with 2 stars they come at 0.5 and 1 s, and
        // the chord at 1.5 s.
        float chordDue = start + ui.winDelay + 0.5f + 0.5f * stars;
        Assert.InRange(frameTimes[chord.frame], chordDue - Frame, chordDue + 2 * Frame);
    }

    [Fact]
    public void A_win_without_stars_still_grows_the_sun_rays_and_pops_the_reward_panel()
    {
        game.Open(3);
        game.Steps(5);
        var ui = GameFixture.Ui;
        for (int i = 0; i < 7; i++) LevelManager.instance!.CoinCollected();

        LevelManager.instance!.LevelFinished(true, 0);
        // 2 s into the reward sequence: past the count-up and the panel's punch.
        game.Seconds(ui.winDelay + 0.5f + 2f);

        Assert.Equal(1f, ui.sunRays!.transform.localScale.X, 3);
        Assert.Equal(1f, ui.coinsThisLevelPanel!.transform.localScale.X, 3);
        // The seven coins collected above appear as 35, with no star needed for the reward to
        // show.
        Assert.Equal("+35", ui.coinsThisLevelText!.text);
    }
}
