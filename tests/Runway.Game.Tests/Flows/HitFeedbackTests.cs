/*
 * Checks the camera shake, the edge flash and the coin chime by their effects on transforms, alpha
 * and recorded sound plays. The constructor installs the recording device before a test builds its
 * game, so the plays land in it. Tests of the level go through Running, while those of the shake
 * alone use a bare host with one empty scene, where nothing else moves the camera.
 */
using System.Numerics;
using Runway.Tools;

namespace Runway.Game.Tests.Flows;

/// <summary>What a player feels on the runway: a hazard's shake and flash (off with reduce motion), and a coin streak's rising chime.</summary>
public sealed class HitFeedbackTests : IDisposable
{
    private readonly RecordingAudioDevice device = new();

    public HitFeedbackTests() => AudioDevice.Current = device;

    /// <summary>
    /// The audio device and the settings are static, so they are put back here or they would carry
    /// over into the next test.
    /// </summary>
    public void Dispose()
    {
        AudioDevice.Current = null!;
        GameSettings.Reset();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flame_shakes_the_camera_and_flashes_the_edge_unless_motion_is_reduced(bool reduceMotion)
    {
        using var game = Running(1);
        GameSettings.reduceMotion = reduceMotion;
        bool shake = !reduceMotion, flash = !reduceMotion;
        var runner = GameFixture.Runner;
        var camera = Camera.main!.GetComponent<CameraShake>()!;
        var edge = EngineObject.FindFirstObjectByType<ScreenFlash>()!;
        var flame = FlameThrowerPrefab.Build(runner.transform.position + new Vector3(0f, 0f, 1.5f), 2f);
        flame.SetActive(true);
        // Nine frames after the flame is lit the effects are still in progress; the 36 frames
        // further down see them finished.
        game.Seconds(0.15f);
        Assert.Equal(shake, camera.IsShaking);
        Assert.Equal(flash, edge.group!.alpha > 0.3f);

        game.Seconds(0.6f);
        Assert.False(camera.IsShaking);
        Assert.Equal(0f, edge.group.alpha, 2);
    }

    [Fact]
    public void A_shake_leaves_the_camera_where_it_would_have_been()
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        host.LoadScene(0);
        var camera = new GameObject("camera").AddComponent<CameraShake>();
        camera.transform.position = new Vector3(1f, 2f, 3f);
        host.Step();
        camera.Shake();
        host.RunFrames(3);
        Assert.NotEqual(new Vector3(1f, 2f, 3f), camera.transform.position);
        host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), camera.transform.position) < 1e-4f);
    }

    [Fact]
    public void A_camera_at_rest_is_not_touched_before_or_after_a_shake()
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        host.LoadScene(0);
        var camera = new GameObject("camera").AddComponent<CameraShake>();
        host.Step();
        // Read after the first step, so that writes made while setting up the camera do not count
        // as movement.
        long before = Transform.ChangeCount;
        host.RunFrames(3);
        Assert.True(camera.transform.UnchangedSince(before), "moved before the shake");
        camera.Shake();
        host.RunSeconds(0.5f);
        // The count is taken afresh once the shake has had half a second to end, because the shake
        // itself does change the transform.
        before = Transform.ChangeCount;
        host.RunFrames(3);
        Assert.True(camera.transform.UnchangedSince(before), "moved after the shake");
    }

    [Fact]
    public void Coins_in_a_row_chime_higher_and_a_pause_starts_the_streak_again()
    {
        using var game = Running(1);
        var runner = GameFixture.Runner;
        var coinClip = AudioManager.instance!.coinSFX;
        // The first three coins lie 2.5 apart and keep the streak going, giving 1, 1.06 and 1.12.
        // The gap of 18 before the last one breaks it, so its pitch is 1 again.
        foreach (float ahead in new[] { 2f, 4.5f, 7f, 25f })
            CoinPrefab.Build(runner.transform.position + new Vector3(0f, 0f, ahead)).SetActive(true);
        game.Seconds(1.8f);
        var pitches = device.Plays.Where(p => p.clip == coinClip).Select(p => MathF.Round(p.pitch, 2)).ToArray();
        Assert.Equal([1f, 1.06f, 1.12f, 1f], pitches);
        // The raised pitch must not stay on the shared source, or other sounds played through it
        // would be raised too.
        Assert.Equal(1f, AudioManager.instance.audioSource!.pitch);
    }

    /// <summary>A level under way: the run started with a tap, the runner in the middle lane.</summary>
    private static GameFixture Running(int scene)
    {
        var game = new GameFixture();
        game.Open(scene);
        game.Host.Input.Tap(Time.frameCount + 1, ScriptedFinger.Centre);
        game.Steps(3);
        return game;
    }
}
