using System.Numerics;
using Raylib_cs;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>Draws world-space quads through Raylib's batch: blob shadows on the ground and camera-facing particles.</summary>
internal sealed class QuadPainter
{
    private static readonly Engine.Color ShadowColour = new(0.22f, 0.12f, 0.3f, 0.4f);

    public void DrawShadows(List<BlobShadow> shadows, SceneShader shader)
    {
        if (shadows.Count == 0) return;
        shader.SetMode(ShaderSource.ModeShadow);
        Rlgl.Begin(DrawMode.Quads);
        var c = ShadowColour.ToRaylib();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        foreach (var s in shadows)
        {
            var rx = new Vector3(s.radiusX, 0f, 0f);
            var rz = new Vector3(0f, 0f, s.radiusZ);
            Corner(s.center - rx - rz, 0f, 0f);
            Corner(s.center + rx - rz, 1f, 0f);
            Corner(s.center + rx + rz, 1f, 1f);
            Corner(s.center - rx + rz, 0f, 1f);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>One system's live particles as quads facing a camera whose axes are right and up.</summary>
    public void DrawParticles(ParticleSystem ps, SceneShader shader, Vector3 right, Vector3 up)
    {
        if (ps.particleCount == 0) return;
        shader.SetMode(ModeOf(ps.shape));
        var toWorld = ps.simulationToWorld;
        bool flake = ps.shape == ParticleShape.Flake;
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in ps.particles)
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
            var c = colour.ToRaylib();
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            var centre = Vector3.Transform(p.position, toWorld);
            Corner(centre - ax - ay, 0f, 0f);
            Corner(centre + ax - ay, 1f, 0f);
            Corner(centre + ax + ay, 1f, 1f);
            Corner(centre - ax + ay, 0f, 1f);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    private static int ModeOf(ParticleShape shape) => shape switch
    {
        ParticleShape.Flake => ShaderSource.ModeFlake,
        ParticleShape.Star => ShaderSource.ModeStar,
        _ => ShaderSource.ModeSoft,
    };

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
