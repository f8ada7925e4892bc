using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Rendering;

/// <summary>
/// Particles are moved only when their positions are read, through every step they lived since the last read. However
/// seldom the picture looks (every frame, now and then, past the five seconds of steps a system keeps, or once at the
/// end), what it sees at a frame must be exactly what a system read every frame holds then.
/// </summary>
public class UnseenParticleTests
{
    private static readonly int[] Checkpoints = { 3, 64, 121, 250, 301, 420, 650 };

    public static TheoryData<string> Schedules => new() { "every 7th frame", "only at the checkpoints", "only at the last checkpoint" };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Particles_read_seldom_are_where_particles_read_every_frame_are(string schedule)
    {
        var everyFrame = Run(_ => true, Checkpoints);
        var seldom = schedule == "every 7th frame" ? Run(frame => frame % 7 == 0, Checkpoints)
            : Run(_ => false, schedule == "only at the checkpoints" ? Checkpoints : Checkpoints[^1..]);

        foreach (var (frame, state) in seldom) Assert.Equal(everyFrame[frame], state);
    }

    /// <summary>A fluttering, falling, dragged spray on a turning parent, read on the given frames and at the checkpoints.</summary>
    private static Dictionary<int, string> Run(Func<int, bool> readOn, int[] checkpoints)
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        host.LoadScene(0);
        var parent = new GameObject("turntable");
        var ps = new GameObject("Spray", parent.transform).AddComponent<ParticleSystem>();
        ps.loop = true;
        ps.maxParticles = 200;
        ps.burstCount = 20;
        ps.emissionRate = 60f;
        ps.duration = 1f;
        ps.startLifetimeMin = 0.3f;
        ps.startLifetimeMax = 1.5f;
        ps.startVelocity = new Vector3(0f, 4f, 1f);
        ps.velocitySpread = 2f;
        ps.gravity = new Vector3(0f, -9f, 0f);
        ps.drag = 0.8f;
        ps.flutter = 1.5f;
        ps.spinSpeed = 90f;
        var seen = new Dictionary<int, string>();
        for (int frame = 1; frame <= Checkpoints[^1]; frame++)
        {
            parent.transform.localEulerAngles = new Vector3(10f, frame * 3f, 0f);
            host.Step();
            bool checkpoint = checkpoints.Contains(frame);
            if (checkpoint || readOn(frame))
            {
                string state = Describe(ps);
                if (checkpoint) seen[frame] = state;
            }
        }
        return seen;
    }

    private static string Describe(ParticleSystem ps) =>
        ps.particleCount + ": " + string.Join(" ", ps.particles.ToArray().Select(p => $"{p.position}{p.velocity}{p.phase},{p.rotation},{p.age}"));
}
