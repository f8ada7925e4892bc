/*
 * Checks which boxes a view frustum reports as visible, first for a fixed camera at the origin and
 * then for one that is turned and moved. Both build the frustum from a view-projection matrix and
 * test boxes given by centre and half extents.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Rendering;

public class FrustumTests
{
    // A camera at the origin looking along +z, 90 degrees high, square, seeing from 1 to 100.
    private static readonly Frustum View = Frustum.FromViewProjection(
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 2f, 1f, 1f, 100f));

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(12f, 0f, 10f, 0.5f, false)]
    [InlineData(-12f, 0f, 10f, 0.5f, false)]
    [InlineData(0f, 12f, 10f, 0.5f, false)]
    [InlineData(0f, -12f, 10f, 0.5f, false)]
    [InlineData(0f, 0f, 101f, 0.5f, false)]
    [InlineData(0f, 0f, 0.2f, 0.5f, false)]
    [InlineData(10.4f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, 100.3f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 15f, true)]
    public void A_box_is_seen_unless_it_lies_wholly_beyond_one_side(float x, float y, float z, float half, bool seen)
    {
        // The sides lie at |x| = z and |y| = z. At x 10.4, z 10, half 0.5 the box starts at x 9.9
        // and reaches z 10.5, so it is seen; at x 12 it starts at 11.5, outside.
        Assert.Equal(seen, View.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(half))));
    }

    [Fact]
    public void The_planes_follow_the_camera_when_it_turns_and_moves()
    {
        // Rows multiply from the left, so the turn comes before the move: the point 10 ahead lands
        // at (15, 0, 0), the one behind at (-5, 0, 0).
        var world = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        Matrix4x4.Invert(world, out var view);
        var frustum = Frustum.FromViewProjection(view * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3f, 1f, 0.3f, 50f));
        var ahead = Vector3.Transform(new Vector3(0f, 0f, 10f), world);
        var behind = Vector3.Transform(new Vector3(0f, 0f, -10f), world);
        Assert.True(frustum.Intersects(new Bounds(ahead, new Vector3(0.5f))));
        Assert.False(frustum.Intersects(new Bounds(behind, new Vector3(0.5f))));
    }
}
