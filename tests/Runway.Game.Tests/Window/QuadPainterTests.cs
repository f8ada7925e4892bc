/*
 * Checks how QuadPainter turns particle systems and blob shadows into batches of quads, six
 * positions and six uvs to a quad. Each test gathers twice with one painter, so anything left over
 * from the first gathering would show up in the second. The particle test needs the host's scene
 * loaded and some frames run before it gathers, and compares the quads with the live particles of
 * the systems; the shadow test works from plain values. AssertRaylibSplit checks the corner order
 * for both.
 */
using System.Numerics;
using Runway.Backend;
using Runway.Engine;

namespace Runway.Game.Tests.Window;

public class QuadPainterTests : IDisposable
{
    /// <summary>
    /// One scene with an empty build action, so the only objects in it are those a test creates.
    /// </summary>
    private readonly HeadlessHost host = new(new Action[] { () => { } });

    public QuadPainterTests() => host.LoadScene(0);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Equal minimum and maximum lifetimes leave no spread, and the different x positions let a
    /// quad be matched to its own system by its centre.
    /// </summary>
    private static ParticleSystem Burst(ParticleShape shape, int count, float x)
    {
        var ps = new GameObject($"{shape} at {x}").AddComponent<ParticleSystem>();
        ps.shape = shape;
        ps.maxParticles = count;
        ps.burstCount = count;
        ps.duration = 1f;
        ps.startLifetimeMin = ps.startLifetimeMax = 2f;
        ps.transform.position = new Vector3(x, 1f, 10f);
        return ps;
    }

    /// <summary>The quads of a batch, each as the six corners of its two triangles.</summary>
    private static void AssertRaylibSplit(QuadBatch batch)
    {
        var p = batch.Positions;
        var uv = batch.Uvs;
        Assert.Equal(0, p.Length % 6);
        for (int q = 0; q < p.Length; q += 6)
        {
            // a-b-c and a-c-d, as raylib's batch splits a quad, with the corners' uvs in the same turn.
            Assert.Equal(p[q], p[q + 3]);
            // Corners 0 and 3 are both a, and corners 2 and 4 are both c: the two triangles share
            // the diagonal a-c.
            Assert.Equal(p[q + 2], p[q + 4]);
            Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 1) }, uv.Slice(q, 6).ToArray());
        }
    }

    /// <summary>
    /// Corners 0 and 2 are opposite ends of the diagonal, so their midpoint is the centre: (0.5,
    /// 0.01, 4.75) and (1.5, 0.01, 5.25) give (1, 0.01, 5).
    /// </summary>
    private static Vector3 Centre(QuadBatch batch, int quad) => (batch.Positions[quad * 6] + batch.Positions[quad * 6 + 2]) * 0.5f;

    [Fact]
    public void Systems_of_one_shape_in_a_row_share_a_batch_and_every_system_keeps_its_place_in_the_order()
    {
        var systems = new[]
        {
            Burst(ParticleShape.Soft, 3, -2f), Burst(ParticleShape.Soft, 2, 0f), Burst(ParticleShape.Star, 4, 2f), Burst(ParticleShape.Soft, 1, 4f),
        };
        host.RunFrames(2);
        var painter = new QuadPainter();
        // A second gathering stands for the next frame: it must hold that frame's quads only.
        painter.GatherParticles(Quaternion.Identity);
        painter.GatherParticles(Quaternion.Identity);

        Assert.Equal(3, painter.ParticleBatchCount);
        // Systems 0 and 1 are neighbours of one shape and share a batch. System 3 has that shape
        // too, but the star system lies between them, so joining it to the first batch would
        // change the drawing order.
        var expected = new[] { (ShaderSource.ModeSoft, new[] { 0, 1 }), (ShaderSource.ModeStar, new[] { 2 }), (ShaderSource.ModeSoft, new[] { 3 }) };
        for (int b = 0; b < expected.Length; b++)
        {
            var batch = painter.ParticleBatch(b);
            var (mode, from) = expected[b];
            Assert.Equal(mode, batch.mode);
            AssertRaylibSplit(batch);
            int quad = 0;
            foreach (int s in from)
            {
                // Particle positions are in simulation space, so they are brought to world space
                // before being compared with the quad centres.
                var toWorld = systems[s].simulationToWorld;
                foreach (var particle in systems[s].particles)
                {
                    var centre = Vector3.Transform(particle.position, toWorld);
                    Assert.True(Vector3.Distance(centre, Centre(batch, quad++)) < 1e-4f, $"batch {b}, quad {quad - 1}");
                }
            }
            // The count must match exactly, so quads beyond the live particles, such as those of
            // the first gathering, fail here.
            Assert.Equal(quad * 6, batch.Positions.Length);
        }
    }

    [Fact]
    public void A_shadow_is_one_quad_on_its_centre_spanning_its_radii_and_the_next_frame_starts_afresh()
    {
        var painter = new QuadPainter();
        // This shadow, far from the one below and of another size, must leave no trace in the
        // second gathering.
        painter.GatherShadows(new List<BlobShadow> { new(new Vector3(9f, 0f, 9f), 3f, 3f) });
        var shadow = new BlobShadow(new Vector3(1f, 0.01f, 5f), 0.5f, 0.25f);
        painter.GatherShadows(new List<BlobShadow> { shadow });

        var batch = painter.Shadows;
        Assert.Equal(ShaderSource.ModeShadow, batch.mode);
        AssertRaylibSplit(batch);
        Assert.Equal(6, batch.Positions.Length);
        // The corners are the centre plus or minus the radii: x runs from 1 - 0.5 to 1 + 0.5 and z
        // from 5 - 0.25 to 5 + 0.25, while y stays at 0.01.
        Assert.Equal(new Vector3(0.5f, 0.01f, 4.75f), batch.Positions[0]);
        Assert.Equal(new Vector3(1.5f, 0.01f, 5.25f), batch.Positions[2]);
        Assert.Equal(new Vector3(0.5f, 0.01f, 5.25f), batch.Positions[5]);
    }
}
