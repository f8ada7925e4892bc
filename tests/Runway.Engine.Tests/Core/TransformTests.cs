/*
 * Checks rotation conventions, conversion between Euler angles and quaternions, and how local and
 * world poses combine through parents. Tests that create objects open a fixture first and hold it
 * until they end; the pure conversion test needs none.
 */
using System.Numerics;

namespace Runway.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotations in floating point rarely give exact values.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Angles are in degrees and forward is +Z at rest: 90 about y turns it to +X, and 90 about x
    /// turns it down to -Y.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_the_engine_family_does(float x, float y, float z, float fx, float fy, float fz)
    {
        using var _ = new EngineFixture();
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 150, 0)]
    [InlineData(350, 45, 5)]
    [InlineData(80, 0, 0)]
    public void Euler_round_trips(float x, float y, float z)
    {
        var back = EulerMath.ToEuler(EulerMath.FromEuler(x, y, z));
        Near(new Vector3(x, y, z), back, 1e-2f);
    }

    [Fact]
    public void World_pose_composes_through_parents_and_set_parent_keeps_or_drops_it()
    {
        using var _ = new EngineFixture();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        child.position = new Vector3(10, 0, 5);

        child.SetParent(parent, keepWorld: true);
        Near(new Vector3(10, 0, 5), child.position);
        // The world offset (0, 0, 5) turned back by 90 degrees is (-5, 0, 0), and dividing by the
        // parent's scale of 2 gives -2.5.
        Near(new Vector3(-2.5f, 0, 0), child.localPosition);

        var other = new GameObject("o").transform;
        other.localPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, keepWorld: false);
        Near(new Vector3(1, 0, 0), other.localPosition);
        // The local (1, 0, 0) is scaled to 2, turned onto -Z and added to the parent's position.
        Near(new Vector3(10, 0, -2), other.position);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        using var _ = new EngineFixture();
        var a = new GameObject("a").transform;
        var b = new GameObject("b", a).transform;
        // Accepting this would make a its own ancestor and close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
