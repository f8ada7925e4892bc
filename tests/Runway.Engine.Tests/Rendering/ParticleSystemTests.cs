/*
 * Checks the life of a particle system: emission, looping, play and stop, activation, copying,
 * simulation space, and change over life. System builds a small predictable effect and Spray one
 * that uses the random settings. Tests adjust the settings before the first frame, then advance
 * time through the headless host and read counts or particles back. Two last tests demand that
 * runs repeat exactly and that simulating allocates no memory.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Rendering;

public class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost host = new(new Action[] { () => { } });

    public ParticleSystemTests() => host.LoadScene(0);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Defaults for the tests: a burst of 10, half a second of emission and a fixed life of one
    /// second. Equal minimum and maximum lifetimes take chance out of the expected counts.
    /// </summary>
    private static ParticleSystem System(string name = "Effect", Transform? parent = null, bool playOnAwake = true)
    {
        var go = new GameObject(name, parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = playOnAwake;
        ps.maxParticles = 50;
        ps.burstCount = 10;
        ps.duration = 0.5f;
        ps.startLifetimeMin = ps.startLifetimeMax = 1f;
        return ps;
    }

    [Theory]
    [InlineData(10, 0f, 50, 10)]
    [InlineData(80, 0f, 50, 50)]
    [InlineData(0, 40f, 100, 20)]
    [InlineData(5, 40f, 100, 25)]
    public void Burst_and_rate_emit_the_expected_number_within_the_pool(int burst, float rate, int capacity, int expected)
    {
        var ps = System();
        ps.burstCount = burst;
        ps.emissionRate = rate;
        ps.maxParticles = capacity;
        // Past the 0.5 s of emission but short of the 1 s lifetime, so the count is all that was
        // emitted: 5 + 40 * 0.5 = 25, while a burst of 80 is cut to the pool of 50.
        host.RunSeconds(0.6f);
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void A_finished_system_stops_playing_once_its_last_particle_dies()
    {
        var ps = System();
        host.Step();
        Assert.True(ps.isPlaying);
        // At about 0.9 s emission has ended but the burst is alive, so the system still plays; by
        // 1.1 s the particles have passed their 1 s life.
        host.RunSeconds(0.9f);
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);
        host.RunSeconds(0.2f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void A_looping_system_bursts_again_every_cycle()
    {
        var ps = System();
        ps.loop = true;
        ps.startLifetimeMin = ps.startLifetimeMax = 5f;
        // Cycles begin at 0, 0.5 and 1 s, giving 3 * 10 particles. The 5 s lifetime keeps them all
        // alive, and 30 still fits the pool of 50.
        host.RunSeconds(1.2f);
        Assert.Equal(30, ps.particleCount);
        Assert.True(ps.isEmitting);
    }

    [Fact]
    public void Play_with_children_starts_child_systems_and_without_them_only_itself()
    {
        var parent = System("Parent", playOnAwake: false);
        var child = System("Child", parent.transform, playOnAwake: false);
        parent.Play(withChildren: false);
        host.Step();
        Assert.Equal((10, 0), (parent.particleCount, child.particleCount));
        // Without the stop, Play would carry on with the running parent and give no new burst;
        // without the clearing, the old 10 would be counted with the new.
        parent.Stop(clearParticles: true);
        parent.Play();
        host.Step();
        Assert.Equal((10, 10), (parent.particleCount, child.particleCount));
    }

    [Fact]
    public void Playing_a_system_that_is_already_playing_carries_on()
    {
        var ps = System();
        host.Step();
        ps.Play();
        host.Step();
        // A restart would have burst again and shown 20.
        Assert.Equal(10, ps.particleCount);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_live_particles_finish_unless_cleared()
    {
        var ps = System();
        ps.emissionRate = 100f;
        host.Step();
        int live = ps.particleCount;
        // At 100 per second, 0.3 s more of emission would add about 30, so an unchanged count
        // proves it ended. A manual stop clears isPlaying at once, although particles are still
        // alive; a system that runs out keeps it until the last one dies.
        ps.Stop();
        Assert.False(ps.isPlaying);
        host.RunSeconds(0.3f);
        Assert.Equal(live, ps.particleCount);
        ps.Stop(clearParticles: true);
        Assert.Equal(0, ps.particleCount);
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void Deactivating_clears_the_effect_and_activating_replays_it_when_it_plays_on_awake(bool playOnAwake, int afterRestart)
    {
        var ps = System(playOnAwake: playOnAwake);
        // Started by hand so that the case without playOnAwake also has particles to lose.
        ps.Play();
        host.RunSeconds(0.3f);
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        ps.gameObject.SetActive(true);
        host.Step();
        Assert.Equal(afterRestart, ps.particleCount);
        Assert.Equal(playOnAwake, ps.isPlaying);
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0f)]
    [InlineData(ParticleSpace.Local, 5f)]
    public void World_particles_stay_behind_when_the_system_moves_and_local_ones_follow(ParticleSpace space, float expectedX)
    {
        var ps = System();
        ps.simulationSpace = space;
        host.Step();
        ps.transform.position = new Vector3(5f, 0f, 0f);
        host.Step();
        // Positions are kept in the system's own simulation space, so this matrix brings both
        // cases to world space: a world particle stays at x 0, a local one moves with the system
        // to 5.
        var toWorld = ps.simulationToWorld;
        foreach (var p in ps.particles) Assert.Equal(expectedX, Vector3.Transform(p.position, toWorld).X, 3);
    }

    [Fact]
    public void Particles_fall_under_gravity_and_take_their_colour_and_size_over_life()
    {
        var ps = System();
        ps.burstCount = 1;
        ps.startVelocity = new Vector3(0f, 2f, 0f);
        ps.gravity = new Vector3(0f, -4f, 0f);
        ps.startColors = new[] { new Color(1f, 0.5f, 0f) };
        ps.colorOverLife = new[] { Color.White, Color.White.WithAlpha(0f) };
        ps.sizeOverLife = new[] { 1f, 3f };
        host.Step();
        // Halfway through the 1 s life, velocity is 2 - 4 * 0.5 = 0, alpha has fallen from 1 to
        // 0.5 and the size factor has risen from 1 to 2. The ranges leave room for the extra frame
        // stepped before.
        host.RunSeconds(0.5f);
        var p = ps.particles[0];
        Assert.InRange(p.velocity.Y, -0.3f, 0.3f);
        Assert.InRange(ps.ColorOf(p).a, 0.4f, 0.6f);
        Assert.Equal(0.5f, ps.ColorOf(p).g, 3);
        Assert.InRange(ps.SizeOf(p), 0.18f, 0.22f);
    }

    [Fact]
    public void A_copy_has_its_own_particles()
    {
        var original = System();
        host.Step();
        var copy = EngineObject.Instantiate(original);
        host.Step();
        Assert.Equal(10, original.particleCount);
        Assert.Equal(10, copy.particleCount);
        // Clearing the copy must leave the original's 10 alone, which fails if the two share a
        // particle pool.
        copy.Stop(clearParticles: true);
        Assert.Equal(10, original.particleCount);
    }

    [Fact]
    public void The_same_scene_gives_the_same_particles_every_run()
    {
        // Each run builds its own host and scene, and the positions are copied out before that
        // host is disposed. They are compared exactly, so any random state carried over from the
        // first run would show.
        static Vector3[] Run()
        {
            using var host = new HeadlessHost(new Action[] { () => Spray("Spray") });
            host.LoadScene(0);
            host.RunFrames(30);
            return GameObject.Find("Spray")!.GetComponent<ParticleSystem>()!.particles.ToArray().Select(p => p.position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Simulation_allocates_nothing_once_warm()
    {
        var ps = Spray("Spray");
        ps.loop = true;
        // The first frames let one-time allocations happen before the measurement. The counter
        // covers the current thread only, so Simulate is called directly on it.
        host.RunFrames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Five seconds pass through about seven cycles of 0.7 s, so births, deaths and repeated
        // bursts are all measured.
        for (int i = 0; i < 300; i++) ps.Simulate(1f / 60f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(ps.particleCount > 0);
    }

    /// <summary>A system that uses every random and over-life setting: a burst and a stream of spinning, fluttering flakes.</summary>
    private static ParticleSystem Spray(string name)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.shape = ParticleShape.Flake;
        // One cycle can emit 60 + 90 * 0.7 = 123 particles, and lives of up to 1.5 s overlap the
        // next cycle when looping, so the pool limit comes into play as well.
        ps.maxParticles = 120;
        ps.burstCount = 60;
        ps.emissionRate = 90f;
        ps.duration = 0.7f;
        ps.startLifetimeMin = 0.5f;
        ps.startLifetimeMax = 1.5f;
        ps.startSizeMin = 0.1f;
        ps.startSizeMax = 0.3f;
        ps.sizeOverLife = new[] { 0.5f, 1f, 0.2f };
        ps.startColors = new[] { Color.White, Color.Hex(0xFFD23F), Color.Hex(0x6EC6FF) };
        ps.colorOverLife = new[] { Color.White, Color.White.WithAlpha(0f) };
        ps.startVelocity = new Vector3(0f, 4f, 0f);
        ps.velocitySpread = 3f;
        ps.shapeRadius = 0.2f;
        ps.gravity = new Vector3(0f, -5f, 0f);
        ps.drag = 1.5f;
        ps.flutter = 0.7f;
        ps.spinSpeed = 240f;
        ps.simulationSpace = ParticleSpace.World;
        return ps;
    }
}
