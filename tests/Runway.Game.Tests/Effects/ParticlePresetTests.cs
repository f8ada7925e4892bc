/*
 * Runs each particle preset in a headless scene and checks its burst, its direction and its end.
 * Each case gets its own host with one empty scene, loaded in the constructor and disposed
 * afterwards.
 */
namespace Runway.Game.Tests.Effects;

public sealed class ParticlePresetTests : IDisposable
{
    private readonly HeadlessHost host = new(new Action[] { () => { } });

    public ParticlePresetTests() => host.LoadScene(0);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The number is the expected sign of the mean vertical speed after one second: 1 up, -1 down,
    /// 0 not checked.
    /// </summary>
    public static TheoryData<string, float> Presets => new()
    {
        { nameof(ParticlePresets.Confetti), -1f },
        { nameof(ParticlePresets.Sparkle), 0f },
        { nameof(ParticlePresets.FlameBurst), 1f },
        { nameof(ParticlePresets.SmokePuff), 1f },
        { nameof(ParticlePresets.UnlockBurst), -1f },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Presets_burst_within_their_pool_move_their_own_way_and_end(string preset, float rising)
    {
        var go = new GameObject(preset);
        // The preset is called by name, so it must stay a public method with one overload that
        // takes the GameObject and returns its ParticleSystem.
        var ps = (ParticleSystem)typeof(ParticlePresets).GetMethod(preset)!.Invoke(null, new object[] { go })!;
        host.Step();
        Assert.InRange(ps.particleCount, 1, ps.maxParticles);
        host.RunSeconds(1f);
        // A short burst may already be over after one second, and then there is no direction to
        // measure.
        if (rising != 0f && ps.particleCount > 0)
        {
            float meanVy = 0f;
            foreach (var p in ps.particles) meanVy += p.velocity.Y / ps.particleCount;
            Assert.Equal(MathF.Sign(rising), MathF.Sign(meanVy));
        }
        host.RunSeconds(6f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }
}
