using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend.UI;

/// <summary>
/// Anti-aliased 2D shapes: outlines are built in a node's local units into a reused buffer, mapped to pixels by the
/// current transform and filled as a fan with a one-pixel feathered rim, into the current target mesh. Nothing
/// allocates.
/// </summary>
internal static class Shapes
{
    public const int Capacity = 1024;
    private static readonly Vector2[] local = new Vector2[Capacity];
    private static readonly Vector2[] pixel = new Vector2[Capacity];
    private static readonly Vector2[] normal = new Vector2[Capacity];
    private static readonly Vector2[] inner = new Vector2[Capacity];
    private static readonly Vector2[] outer = new Vector2[Capacity];
    private static readonly RlColor[] colour = new RlColor[Capacity];
    private static Matrix3x2 transform = Matrix3x2.Identity;
    private static float pixelsPerUnit = 1f;

    public static float PixelsPerUnit => pixelsPerUnit;

    public static Matrix3x2 Transform => transform;

    /// <summary>The mesh the shapes, glyphs and pictures being painted go to.</summary>
    public static UiMesh Target { get; private set; } = new();

    /// <summary>The plain white texture untextured triangles are drawn with (raylib's, once a window is open).</summary>
    public static uint WhiteTexture { get; private set; }

    /// <summary>Paints into the mesh from now on, emptied first.</summary>
    public static void Begin(UiMesh mesh, uint whiteTexture)
    {
        mesh.Clear();
        Target = mesh;
        WhiteTexture = whiteTexture;
    }

    public static void SetTransform(Matrix3x2 m)
    {
        transform = m;
        pixelsPerUnit = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
    }

    /// <summary>
    /// Fills the first <paramref name="count"/> buffer points as a fan from their average (convex and star shapes),
    /// two fan triangles and their rim segments at a time, on corners the triangles share.
    /// </summary>
    public static void FillPolygon(int count, Fill fill, float featherPixels = 1f)
    {
        count = Dedupe(count);
        if (count < 3) return;
        ToPixels(count);
        Normals(count);
        var centre = Vector2.Zero;
        for (int i = 0; i < count; i++) centre += local[i];
        centre /= count;
        var c = Vector2.Transform(centre, transform);
        var cColor = fill.At(centre.Y);
        float half = featherPixels * 0.5f;
        for (int i = 0; i < count; i++)
        {
            colour[i] = fill.At(local[i].Y);
            inner[i] = pixel[i] - normal[i] * half;
            outer[i] = pixel[i] + normal[i] * half;
        }
        // One corner each for the centre, the inner and the outer rim points, shared by the triangles around them.
        uint first = Target.Corners(WhiteTexture, 1 + 2 * count, count + (count & 1) + 2 * count);
        Target.Corner(first, Corner(c, cColor));
        for (int i = 0; i < count; i++)
        {
            Target.Corner(first + 1 + (uint)i, Corner(inner[i], colour[i]));
            Target.Corner(first + 1 + (uint)(count + i), Corner(outer[i], UiColors.Transparent(colour[i])));
        }
        for (int i = 0; i < count; i += 2)
        {
            int j = Next(i, count);
            int k = j == 0 ? j : Next(j, count); // an odd count ends on a flat triangle, not fan triangle 0 again
            Fan(first, i, j);
            Fan(first, j, k);
            Rim(first + 1, count, i, j);
            if (j != 0) Rim(first + 1, count, j, k);
        }
    }

    /// <summary>The band between the outline and a copy of it shrunk towards the centre: a ring.</summary>
    public static void FillBand(int count, float innerScale, Vector2 centre, RlColor inside, RlColor outside)
    {
        ToPixels(count);
        var c = Vector2.Transform(centre, transform);
        uint first = Target.Corners(WhiteTexture, 2 * count, 2 * count);
        for (int i = 0; i < count; i++)
        {
            Target.Corner(first + (uint)i, Corner(c + (pixel[i] - c) * innerScale, inside));
            Target.Corner(first + (uint)(count + i), Corner(pixel[i], outside));
        }
        for (int i = 0; i < count; i++) Rim(first, count, i, Next(i, count));
    }

    public static int RoundedRect(float x0, float y0, float x1, float y1, float radius)
    {
        float r = Math.Clamp(radius, 0f, MathF.Min(x1 - x0, y1 - y0) * 0.5f);
        if (r * pixelsPerUnit < 0.5f)
        {
            local[0] = new Vector2(x0, y0);
            local[1] = new Vector2(x1, y0);
            local[2] = new Vector2(x1, y1);
            local[3] = new Vector2(x0, y1);
            return 4;
        }
        int seg = Math.Clamp((int)(r * pixelsPerUnit / 2.5f), 3, 24);
        int n = Arc(0, new Vector2(x1 - r, y0 + r), r, r, -MathF.PI / 2f, 0f, seg);
        n = Arc(n, new Vector2(x1 - r, y1 - r), r, r, 0f, MathF.PI / 2f, seg);
        n = Arc(n, new Vector2(x0 + r, y1 - r), r, r, MathF.PI / 2f, MathF.PI, seg);
        n = Arc(n, new Vector2(x0 + r, y0 + r), r, r, MathF.PI, MathF.PI * 1.5f, seg);
        return n;
    }

    public static int Ellipse(Vector2 centre, float rx, float ry)
    {
        int seg = Math.Clamp((int)(MathF.Max(rx, ry) * pixelsPerUnit / 1.5f), 16, 180);
        for (int i = 0; i < seg; i++)
        {
            float a = i * MathF.Tau / seg;
            local[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return seg;
    }

    /// <summary>A five-pointed star, point up; inner radius as a share of the outer.</summary>
    public static int Star(Vector2 centre, float outer, float innerShare)
    {
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = (i & 1) == 0 ? outer : outer * innerShare;
            local[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return 10;
    }

    /// <summary>A stroke from a to b with round ends.</summary>
    public static int Capsule(Vector2 a, Vector2 b, float halfWidth)
    {
        var d = b - a;
        float angle = d.LengthSquared() < 1e-8f ? 0f : MathF.Atan2(d.Y, d.X);
        int seg = Math.Clamp((int)(halfWidth * pixelsPerUnit / 1.5f), 6, 40);
        int n = Arc(0, b, halfWidth, halfWidth, angle - MathF.PI / 2f, angle + MathF.PI / 2f, seg);
        return Arc(n, a, halfWidth, halfWidth, angle + MathF.PI / 2f, angle + MathF.PI * 1.5f, seg);
    }

    public static int Polygon(ReadOnlySpan<Vector2> points)
    {
        points.CopyTo(local);
        return points.Length;
    }

    public static void Triangle(Vector2 a, RlColor ca, Vector2 b, RlColor cb, Vector2 c, RlColor cc) =>
        Target.Triangle(WhiteTexture, Corner(Px(a), ca), Corner(Px(b), cb), Corner(Px(c), cc));

    private static Vector2 Px(Vector2 v) => Vector2.Transform(v, transform);

    private static int Arc(int n, Vector2 c, float rx, float ry, float from, float to, int seg)
    {
        for (int i = 0; i <= seg; i++)
        {
            float a = from + (to - from) * i / seg;
            local[n++] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return n;
    }

    /// <summary>Drops points that repeat their neighbour (arcs meeting on a full-round side), which would spike the rim.</summary>
    private static int Dedupe(int count)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            if (n > 0 && Vector2.DistanceSquared(local[i], local[n - 1]) < 1e-6f) continue;
            local[n++] = local[i];
        }
        while (n > 1 && Vector2.DistanceSquared(local[0], local[n - 1]) < 1e-6f) n--;
        return n;
    }

    private static void ToPixels(int count)
    {
        for (int i = 0; i < count; i++) pixel[i] = Vector2.Transform(local[i], transform);
    }

    private static void Normals(int count)
    {
        float area = 0f;
        for (int i = 0; i < count; i++)
        {
            var a = pixel[i];
            var b = pixel[i + 1 == count ? 0 : i + 1];
            area += a.X * b.Y - b.X * a.Y;
        }
        float outward = area >= 0f ? 1f : -1f;
        for (int i = 0; i < count; i++)
        {
            var prev = EdgeNormal(pixel[i == 0 ? count - 1 : i - 1], pixel[i]);
            var next = EdgeNormal(pixel[i], pixel[i + 1 == count ? 0 : i + 1]);
            if (prev == Vector2.Zero) prev = next;
            if (next == Vector2.Zero) next = prev;
            var sum = prev + next;
            var n = sum.LengthSquared() < 1e-8f ? next : Vector2.Normalize(sum);
            float miter = MathF.Max(Vector2.Dot(n, next), 0.35f);
            normal[i] = n * (outward / miter);
        }
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len < 1e-4f ? Vector2.Zero : new Vector2(d.Y, -d.X) / len;
    }

    private static int Next(int i, int count) => i + 1 == count ? 0 : i + 1;

    private static void Fan(uint first, int i, int j) => Target.Shared(first, first + 1 + (uint)i, first + 1 + (uint)j);

    /// <summary>
    /// The strip between inner points i and j and their outer points (a feathered rim, a ring's segment): the
    /// triangles the quad inner i, outer i, outer j, inner j splits into. The count inner corners from the first come
    /// before as many outer ones.
    /// </summary>
    private static void Rim(uint innerFirst, int count, int i, int j)
    {
        uint ii = innerFirst + (uint)i, ij = innerFirst + (uint)j;
        uint oi = ii + (uint)count, oj = ij + (uint)count;
        Target.Shared(ii, oi, oj);
        Target.Shared(ii, oj, ij);
    }

    private static UiVertex Corner(Vector2 p, RlColor c) => new(p.X, p.Y, 0f, 0f, c);
}
