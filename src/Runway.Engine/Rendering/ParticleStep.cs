using System.Numerics;

namespace Runway.Engine;

/// <summary>One frame's flight of a particle system: its time step, pull, drag and flutter as they were that frame.</summary>
internal readonly struct ParticleStep
{
    private readonly float dt;
    private readonly Vector3 gravity;
    private readonly float keep;
    private readonly float flutter;

    public ParticleStep(float dt, Vector3 gravity, float keep, float flutter)
    {
        this.dt = dt;
        this.gravity = gravity;
        this.keep = keep;
        this.flutter = flutter;
    }

    /// <summary>Moves a particle through this step: speed, flip, sway and turn.</summary>
    public void Advance(ref Particle p)
    {
        p.velocity = (p.velocity + gravity * dt) * keep;
        p.phase += p.phaseSpeed * dt;
        // Only paper flutters; the sines of every flame and gust particle were most of the effects' frame.
        var sway = flutter == 0f ? Vector3.Zero : new Vector3(MathF.Sin(p.phase), 0f, MathF.Cos(p.phase * 0.7f)) * flutter;
        p.position += (p.velocity + sway) * dt;
        p.rotation += p.spin * dt;
    }
}
