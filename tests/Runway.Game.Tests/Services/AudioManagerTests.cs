/*
 * Tests AudioManager with both of its outputs replaced: sounds land in a recording device, taps in
 * a recording haptics object. The constructor prepares a host with two scenes, each making a
 * manager of its own, and installs the recorders. Most tests then call Live, which loads the first
 * scene, steps once and returns the singleton, and afterwards read the recordings. Expected clips
 * come from the shared sound bank that NewManager applies to the manager. Device and haptics are
 * static state, so Dispose has to clear them for whatever runs next.
 */
namespace Runway.Game.Tests.Services;

public sealed class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly RecordingAudioDevice device = new();
    private readonly RecordingHaptics haptics = new();
    private readonly SoundBank bank = SoundBank.Shared;

    public AudioManagerTests()
    {
        // The position in the array is the scene index: scene 0 makes the first player, scene 1
        // the rival that the scene change test loads. The actions run on loading, when the
        // recorders below are already in place.
        host = new HeadlessHost(new Action[] { () => NewManager("AudioManager"), () => NewManager("AudioManager (level)") });
        AudioDevice.Current = device;
        Haptics.Implementation = haptics;
    }

    public void Dispose()
    {
        // The host is torn down while the recorders are still installed, so nothing it shuts down
        // meets a null device.
        host.Dispose();
        AudioDevice.Current = null!;
        Haptics.Implementation = null!;
    }

    /// <summary>
    /// The manager wakes inside AddComponent, as the last test shows by finding the instance
    /// without a step. Source and clips are therefore filled in on a manager that is already awake.
    /// </summary>
    private AudioManager NewManager(string name, bool withSource = true)
    {
        var go = new GameObject(name);
        var manager = go.AddComponent<AudioManager>();
        if (withSource) manager.audioSource = go.AddComponent<AudioSource>();
        bank.ApplyTo(manager);
        return manager;
    }

    private AudioManager Live()
    {
        host.LoadScene(0);
        host.Step();
        return AudioManager.instance!;
    }

    private (AudioClip clip, float volume, float pitch)[] Heard() => device.Plays.Select(p => (p.clip, p.volume, p.pitch)).ToArray();

    [Fact]
    public void A_three_star_win_rings_the_star_at_rising_pitch_then_the_chord_at_normal_pitch()
    {
        var audio = Live();

        audio.PlayStarSound(1.0f);
        audio.PlayStarSound(1.5f);
        audio.PlayStarSound(2.0f);
        audio.PlayStarCompleteSound();

        Assert.Equal(new[] { (bank.star, 1f, 1f), (bank.star, 1f, 1.5f), (bank.star, 1f, 2f), (bank.starComplete, 1f, 1f) }, Heard());
    }

    [Fact]
    public void An_effect_leaves_the_pitch_where_the_last_star_put_it()
    {
        var audio = Live();
        audio.PlayStarSound(2.0f);

        audio.PlaySFX(audio.coinSFX, 0.6f, false);

        // Index 0 is the star itself. PlaySFX gives a volume but no pitch, so the 2 set by the
        // star carries over to the coin.
        Assert.Equal((bank.coin, 0.6f, 2f), Heard()[1]);
        Assert.Equal(2f, audio.audioSource!.pitch);
    }

    public static TheoryData<string> NamedSounds() => new() { "star complete", "coins spawn", "coins collect", "coins collect complete", "prop spawn", "prop unlock" };

    /// <summary>
    /// Turns a theory row into a call. An unknown name throws, because a misspelt row would
    /// otherwise pass the tests that expect silence.
    /// </summary>
    private static void Play(AudioManager audio, string sound)
    {
        switch (sound)
        {
            case "star complete": audio.PlayStarCompleteSound(); break;
            case "coins spawn": audio.PlayCoinsSpawnSound(); break;
            case "coins collect": audio.PlayCoinsCollectSound(); break;
            case "coins collect complete": audio.PlayCoinsCollectCompleteSound(); break;
            case "prop spawn": audio.PlayPropSpawnSound(); break;
            case "prop unlock": audio.PlayPropUnlockSound(); break;
            case "star": audio.PlayStarSound(1.5f); break;
            case "effect": audio.PlaySFX(audio.coinSFX, 1f, true); break;
            default: throw new ArgumentException(sound);
        }
    }

    /// <summary>
    /// The last arm stands for "prop unlock" and also catches any other name, so only names from
    /// NamedSounds may be passed: "star" would come back as the unlock clip.
    /// </summary>
    private AudioClip ClipOf(string sound) => sound switch
    {
        "star complete" => bank.starComplete,
        "coins spawn" => bank.coinsSpawn,
        "coins collect" => bank.coinsCollect,
        "coins collect complete" => bank.coinsCollectComplete,
        "prop spawn" => bank.propSpawn,
        _ => bank.propUnlock,
    };

    [Theory]
    [MemberData(nameof(NamedSounds))]
    public void Each_named_sound_plays_its_own_clip_at_full_volume_and_normal_pitch_without_a_tap(string sound)
    {
        var audio = Live();
        // Pitch is first driven to 2, so that the 1 expected below proves a reset and not just an
        // untouched default. Clear then removes this star from the recording.
        audio.PlayStarSound(2.0f);
        device.Clear();

        Play(audio, sound);

        Assert.Equal(new[] { (ClipOf(sound), 1f, 1f) }, Heard());
        Assert.Empty(haptics.Calls);
    }

    [Theory]
    [MemberData(nameof(NamedSounds))]
    [InlineData("star")]
    [InlineData("effect")]
    public void Without_a_source_nothing_plays_and_no_tap_fires(string sound)
    {
        host.LoadScene(0);
        var audio = AudioManager.instance!;
        audio.audioSource = null;

        Play(audio, sound);

        Assert.Empty(device.Plays);
        Assert.Empty(haptics.Calls);
    }

    [Fact]
    public void A_source_that_was_destroyed_counts_as_no_source()
    {
        var audio = Live();
        // Unlike the null case above, the field still holds a reference here, and no step runs
        // between Destroy and the play. A plain null check on the reference would not be enough.
        EngineObject.Destroy(audio.audioSource);

        Play(audio, "effect");

        Assert.Empty(device.Plays);
        Assert.Empty(haptics.Calls);
    }

    [Fact]
    public void A_transient_tap_of_full_intensity_and_no_sharpness_fires_only_when_asked()
    {
        var audio = Live();

        audio.PlaySFX(audio.flameThrowerSFX, 1f, false);
        // Checked before the second call, so that the single tap found later can only belong to
        // the call that asked for it.
        Assert.Empty(haptics.Calls);

        audio.PlaySFX(audio.clothesSFX, 1f, true);
        var tap = Assert.Single(haptics.Calls);
        Assert.True(tap.isTransient);
        Assert.Equal((1f, 0f), (tap.intensity, tap.sharpness));
    }

    [Fact]
    public void On_a_device_without_haptics_the_tap_does_nothing_but_the_sound_plays()
    {
        var audio = Live();
        haptics.supported = false;

        audio.PlaySFX(audio.coinSFX, 1f, true);

        Assert.Empty(haptics.Calls);
        Assert.Single(device.Plays);
    }

    [Fact]
    public void A_clothing_item_and_a_coin_in_the_same_frame_overlap_and_tap_twice()
    {
        var audio = Live();

        audio.PlaySFX(audio.clothesSFX, 1f, true);
        audio.PlaySFX(audio.coinSFX, 1f, true);

        Assert.Equal(new[] { bank.clothes, bank.coin }, device.Plays.Select(p => p.clip));
        // No step lies between the two calls, so both carry the same frame number. Neither sound
        // replaces the other, and the taps are not merged into one.
        Assert.Equal(device.Plays[0].frame, device.Plays[1].frame);
        Assert.Equal(2, haptics.Calls.Count(c => c.isTransient));
    }

    [Fact]
    public void A_clip_that_is_not_set_plays_nothing()
    {
        var audio = Live();
        // Two ways to a missing clip: an empty field read by PlayStarSound, and a null passed
        // straight to PlaySFX.
        audio.audioStar = null;

        audio.PlayStarSound(1.5f);
        audio.PlaySFX(null, 1f, false);

        Assert.Empty(device.Plays);
    }

    [Fact]
    public void A_second_player_in_a_newly_loaded_scene_switches_itself_off_and_the_first_keeps_playing()
    {
        var first = Live();
        SceneManager.LoadScene(1);
        host.Step();

        // The rival is switched off, not destroyed, so an ordinary search for active objects would
        // miss it.
        var secondObject = GameObject.FindIncludingInactive("AudioManager (level)");
        Assert.NotNull(secondObject);
        Assert.False(secondObject.activeSelf);
        Assert.True(secondObject.IsAlive());
        Assert.Same(first, AudioManager.instance);
        Assert.True(first.isActiveAndEnabled);
        // Living in the persistent scene is what carries the first player over the scene change.
        Assert.Same(World.PersistentScene, first.gameObject.Scene);

        AudioManager.instance!.PlayCoinsSpawnSound();
        host.Step();
        // Exactly one play shows that the rival does not sound along with the first player.
        Assert.Equal(bank.coinsSpawn, Assert.Single(device.Plays).clip);
    }

    [Fact]
    public void A_player_made_after_the_first_was_destroyed_takes_over()
    {
        var first = Live();
        EngineObject.Destroy(first.gameObject);
        // The step completes the destruction. If the instance still counted as taken afterwards,
        // the next manager would switch itself off like the rival in the test above.
        host.Step();
        Assert.Null(AudioManager.instance);

        var next = NewManager("AudioManager (new)");

        Assert.Same(next, AudioManager.instance);
        Assert.True(next.gameObject.activeSelf);
    }
}
