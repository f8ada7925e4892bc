/*
 * Turns a mesh's kind and size into vertices and triangles centred on the origin, with segment
 * counts chosen by the detail level. Build creates one GeometryBuilder, passes it to the helper
 * for the kind and returns what it collected. Flat sides come from AddFace, round walls from rings
 * laid by AddRing and joined by ConnectRings, and flat round ends from AddCap. A wall's rings must
 * be added one after another, top to bottom, because ConnectRings finds them by index alone.
 */
using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// Builds the triangles of each primitive kind. Round shapes use enough segments to look smooth when lit at the size
/// they are drawn: slices go round the y axis, stacks from pole to pole. Both stay multiples of four and two, so the
/// outline always reaches the bounds.
/// </summary>
internal static class PrimitiveGeometry
{
    public static MeshGeometry Build(Mesh mesh, MeshDetail detail)
    {
        var (slices, stacks) = Segments(detail);
        var b = new GeometryBuilder(slices, stacks);
        var half = mesh.size * 0.5f;
        switch (mesh.kind)
        {
            case MeshKind.Box: AddBox(b, half); break;
            case MeshKind.Sphere: AddRounded(b, half.X, 0f); break;
            // Moving hemispheres of radius half.X out by half.Y - half.X puts the poles at half.Y:
            // halves of 0.5 and 1 give an offset of 0.5.
            case MeshKind.Capsule: AddRounded(b, half.X, half.Y - half.X); break;
            case MeshKind.Cylinder: AddCylinder(b, half.X, half.Y); break;
            case MeshKind.Cone: AddCone(b, half.X, half.Y); break;
            // Zeroing Y keeps the sheet at y = 0 whatever height the size holds.
            case MeshKind.Plane: AddFace(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, new Vector3(half.X, 0f, half.Z)); break;
        }
        return b.Build();
    }

    private static void AddBox(GeometryBuilder b, Vector3 half)
    {
        AddFace(b, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, half);
        AddFace(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, half);
        AddFace(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, half);
        AddFace(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, half);
        AddFace(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, half);
        AddFace(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, half);
    }

    private static (int slices, int stacks) Segments(MeshDetail detail) => detail switch
    {
        MeshDetail.Medium => (12, 8),
        MeshDetail.Low => (8, 6),
        MeshDetail.Tiny => (4, 2),
        _ => (24, 16),
    };

    /// <summary>One side of a box: the face whose outward normal is <paramref name="n"/>, spanned by u and v.</summary>
    private static void AddFace(GeometryBuilder b, Vector3 n, Vector3 u, Vector3 v, Vector3 half)
    {
        // Abs drops the sign that n * half brought in, so n alone decides the side: -X with half.X
        // = 2 gives -2.
        var centre = n * Vector3.Abs(n * half);
        var du = u * half;
        var dv = v * half;
        int i0 = b.AddVertex(centre - du - dv, n, new Vector2(0, 0));
        int i1 = b.AddVertex(centre + du - dv, n, new Vector2(1, 0));
        int i2 = b.AddVertex(centre + du + dv, n, new Vector2(1, 1));
        int i3 = b.AddVertex(centre - du + dv, n, new Vector2(0, 1));
        b.AddQuad(i0, i1, i2, i3);
    }

    /// <summary>A sphere, or a capsule when the hemispheres stand <paramref name="offset"/> above and below the centre.</summary>
    private static void AddRounded(GeometryBuilder b, float radius, float offset)
    {
        // One more than the stacks + 1 latitudes, as the equator is laid twice: with 16 stacks,
        // rings 8 and 9 both use stack 8, at +offset and -offset. The quads between them are the
        // capsule's wall, with no height on a sphere.
        int ringCount = b.stacks + 2;
        int first = b.vertexCount;
        for (int ring = 0; ring < ringCount; ring++)
        {
            bool upper = ring <= b.stacks / 2;
            int stack = upper ? ring : ring - 1;
            float phi = MathF.PI * stack / b.stacks;
            float y = upper ? offset : -offset;
            AddRing(b, radius * MathF.Sin(phi), radius * MathF.Cos(phi) + y, MathF.Sin(phi), MathF.Cos(phi), ring / (float)(ringCount - 1));
        }
        ConnectRings(b, first, ringCount);
    }

    private static void AddCylinder(GeometryBuilder b, float radius, float halfHeight)
    {
        int first = b.vertexCount;
        AddRing(b, radius, halfHeight, 1f, 0f, 0f);
        AddRing(b, radius, -halfHeight, 1f, 0f, 1f);
        ConnectRings(b, first, 2);
        AddCap(b, radius, halfHeight, 1f);
        AddCap(b, radius, -halfHeight, -1f);
    }

    private static void AddCone(GeometryBuilder b, float radius, float halfHeight)
    {
        // The side's normal tilts up by the angle between axis and side. Radius 1 and halfHeight 1
        // give atan(1/2), a normal of about (0.89, 0.45), perpendicular to the side's run of (1,
        // -2).
        float slope = MathF.Atan2(radius, halfHeight * 2f);
        int first = b.vertexCount;
        // The tip is a whole ring of radius 0, so each slice keeps its own normal there and
        // ConnectRings can treat it like any other ring.
        AddRing(b, 0f, halfHeight, MathF.Cos(slope), MathF.Sin(slope), 0f);
        AddRing(b, radius, -halfHeight, MathF.Cos(slope), MathF.Sin(slope), 1f);
        ConnectRings(b, first, 2);
        AddCap(b, radius, -halfHeight, -1f);
    }

    /// <summary>A ring of slices + 1 vertices (the seam repeats) with normals of horizontal part h and vertical part ny.</summary>
    private static void AddRing(GeometryBuilder b, float ringRadius, float y, float h, float ny, float v)
    {
        for (int s = 0; s <= b.slices; s++)
        {
            float theta = MathF.Tau * s / b.slices;
            float cx = MathF.Cos(theta), cz = MathF.Sin(theta);
            b.AddVertex(new Vector3(cx * ringRadius, y, cz * ringRadius), Vector3.Normalize(new Vector3(cx * h, ny, cz * h)), new Vector2(s / (float)b.slices, v));
        }
    }

    private static void ConnectRings(GeometryBuilder b, int first, int ringCount)
    {
        // Must match the vertex count AddRing lays per ring. The repeated seam vertex lets s + 1
        // run up to slices without wrapping to 0.
        int stride = b.slices + 1;
        for (int ring = 0; ring < ringCount - 1; ring++)
        {
            int top = first + ring * stride, bottom = top + stride;
            for (int s = 0; s < b.slices; s++) b.AddQuad(top + s, top + s + 1, bottom + s + 1, bottom + s);
        }
    }

    private static void AddCap(GeometryBuilder b, float radius, float y, float facing)
    {
        // The cap lays its own rim instead of reusing the wall's, whose normals point outward;
        // sharing them would shade the edge as if rounded.
        var n = new Vector3(0f, facing, 0f);
        int centre = b.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        int first = b.vertexCount;
        for (int s = 0; s <= b.slices; s++)
        {
            float theta = MathF.Tau * s / b.slices;
            float cx = MathF.Cos(theta), cz = MathF.Sin(theta);
            b.AddVertex(new Vector3(cx * radius, y, cz * radius), n, new Vector2(0.5f + cx * 0.5f, 0.5f + cz * 0.5f));
        }
        for (int s = 0; s < b.slices; s++) b.AddTriangle(centre, first + s, first + s + 1);
    }
}
