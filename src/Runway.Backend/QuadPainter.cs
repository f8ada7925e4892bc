using System.Numerics;
using Raylib_cs;
using Runway.Engine;
using RlMaterial = Raylib_cs.Material;

namespace Runway.Backend;

/// <summary>
/// Blob shadows on the ground and camera-facing particles as world-space quads. They are gathered while the frame is
/// prepared, before the wait for the last one to show, and drawn later from buffers of their own: the shadows as one
/// batch, the particles as one batch for each run of systems of the same shape, in the systems' order.
/// </summary>
internal sealed class QuadPainter
{
    private static readonly Engine.Color ShadowColour = new(0.22f, 0.12f, 0.3f, 0.4f);

    private readonly QuadBatch shadows = new();
    private readonly List<QuadBatch> particles = new();
    private int particleBatches;
    private RlMaterial material;

    public QuadBatch Shadows => shadows;

    public int ParticleBatchCount => particleBatches;

    public QuadBatch ParticleBatch(int index) => particles[index];

    public void Load(Shader quads)
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = quads;
    }

    public void Unload()
    {
        shadows.Unload();
        foreach (var batch in particles) batch.Unload();
        particles.Clear();
        particleBatches = 0;
        // The material only borrows the quad program and the default texture: free just its map array.
        unsafe { Raylib.MemFree(material.Maps); }
        material = default;
    }

    public void GatherShadows(List<BlobShadow> found)
    {
        shadows.Clear(ShaderSource.ModeShadow);
        var c = ShadowColour.ToRaylib();
        foreach (var s in found)
        {
            var rx = new Vector3(s.radiusX, 0f, 0f);
            var rz = new Vector3(0f, 0f, s.radiusZ);
            shadows.Add(s.center - rx - rz, s.center + rx - rz, s.center + rx + rz, s.center - rx + rz, c);
        }
    }

    /// <summary>The live particles of every enabled system, facing a camera turned by the given rotation.</summary>
    public void GatherParticles(Quaternion cameraRotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, cameraRotation);
        var systems = ParticleSystem.enabledSystems;
        particleBatches = 0;
        for (int i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            // Reading a system's particles moves them through the steps they were left at.
            var live = ps.particles;
            if (live.Length > 0) Gather(ps, live, BatchFor(ModeOf(ps.shape)), right, up);
        }
    }

    public void DrawShadows(SceneShader shader) => shadows.Draw(shader, material);

    public void DrawParticles(SceneShader shader)
    {
        for (int i = 0; i < particleBatches; i++) particles[i].Draw(shader, material);
    }

    /// <summary>The last batch when it has this shape, else the next one, emptied.</summary>
    private QuadBatch BatchFor(int mode)
    {
        if (particleBatches > 0 && particles[particleBatches - 1].mode == mode) return particles[particleBatches - 1];
        if (particleBatches == particles.Count) particles.Add(new QuadBatch());
        var batch = particles[particleBatches++];
        batch.Clear(mode);
        return batch;
    }

    private static void Gather(ParticleSystem ps, ReadOnlySpan<Particle> live, QuadBatch batch, Vector3 right, Vector3 up)
    {
        var toWorld = ps.simulationToWorld;
        bool flake = ps.shape == ParticleShape.Flake;
        foreach (ref readonly var p in live)
        {
            var colour = ps.ColorOf(p);
            float half = ps.SizeOf(p) * 0.5f;
            float angle = p.rotation * EulerMath.Deg2Rad;
            var (sin, cos) = MathF.SinCos(angle);
            var ax = (right * cos + up * sin) * half;
            var ay = (up * cos - right * sin) * half;
            if (flake)
            {
                // The paper turns over as it falls: it narrows and darkens edge-on.
                float turn = MathF.Abs(MathF.Cos(p.phase));
                ax *= 0.15f + 0.85f * turn;
                colour = new Engine.Color(colour.r * (0.7f + 0.3f * turn), colour.g * (0.7f + 0.3f * turn), colour.b * (0.7f + 0.3f * turn), colour.a);
            }
            var centre = Vector3.Transform(p.position, toWorld);
            batch.Add(centre - ax - ay, centre + ax - ay, centre + ax + ay, centre - ax + ay, colour.ToRaylib());
        }
    }

    private static int ModeOf(ParticleShape shape) => shape switch
    {
        ParticleShape.Flake => ShaderSource.ModeFlake,
        ParticleShape.Star => ShaderSource.ModeStar,
        _ => ShaderSource.ModeSoft,
    };
}
