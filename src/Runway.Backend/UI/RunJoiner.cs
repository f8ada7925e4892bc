using System.Numerics;

namespace Runway.Backend.UI;

/// <summary>
/// Draws fewer runs: a run goes back to join the last earlier run of its texture when nothing drawn between them
/// reaches any pixel it reaches (their corners' boxes lie a pixel apart or more). Blending on pixels that no triangle
/// shares does not depend on the order, so the picture is the same to the pixel: the coin counter's digits join
/// the level's label, the cards' pictures stay over their cards.
/// </summary>
internal sealed class RunJoiner
{
    private const float Margin = 1f;
    private (Vector2 min, Vector2 max)[] runBox = new (Vector2, Vector2)[16];
    private (Vector2 min, Vector2 max)[] groupBox = new (Vector2, Vector2)[16];
    private uint[] groupTexture = new uint[16];
    private int[] groupOf = new int[16];
    private uint[] indices = new uint[256];
    private UiSegment[] joined = new UiSegment[16];

    public void Join(UiMesh mesh)
    {
        var runs = mesh.Segments;
        if (runs.Length < 3) return;
        Fit(runs.Length);
        int groups = Group(mesh, runs);
        if (groups == runs.Length) return;
        if (indices.Length < mesh.IndexCount) Array.Resize(ref indices, mesh.IndexCount * 2);
        int at = 0;
        for (int g = 0; g < groups; g++)
        {
            int start = at;
            for (int r = 0; r < runs.Length; r++)
            {
                if (groupOf[r] != g) continue;
                mesh.Indices.Slice(runs[r].firstIndex, runs[r].indexCount).CopyTo(indices.AsSpan(at));
                at += runs[r].indexCount;
            }
            joined[g] = new UiSegment(groupTexture[g], start, at - start);
        }
        mesh.Regroup(indices.AsSpan(0, at), joined.AsSpan(0, groups));
    }

    /// <summary>Puts each run in a group, in drawing order; returns the number of groups.</summary>
    private int Group(UiMesh mesh, ReadOnlySpan<UiSegment> runs)
    {
        int groups = 0;
        for (int r = 0; r < runs.Length; r++)
        {
            var box = runBox[r] = Box(mesh, runs[r]);
            int g = groups - 1;
            while (g >= 0 && groupTexture[g] != runs[r].texture && !Overlap(groupBox[g], box)) g--;
            if (g >= 0 && groupTexture[g] == runs[r].texture)
                groupBox[g] = (Vector2.Min(groupBox[g].min, box.min), Vector2.Max(groupBox[g].max, box.max));
            else
            {
                g = groups++;
                groupTexture[g] = runs[r].texture;
                groupBox[g] = box;
            }
            groupOf[r] = g;
        }
        return groups;
    }

    private static (Vector2 min, Vector2 max) Box(UiMesh mesh, UiSegment run)
    {
        var vertices = mesh.Vertices;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (uint i in mesh.Indices.Slice(run.firstIndex, run.indexCount))
        {
            var p = new Vector2(vertices[(int)i].x, vertices[(int)i].y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X - Margin < b.max.X && b.min.X - Margin < a.max.X && a.min.Y - Margin < b.max.Y && b.min.Y - Margin < a.max.Y;

    private void Fit(int runs)
    {
        if (runBox.Length >= runs) return;
        int size = runs * 2;
        Array.Resize(ref runBox, size);
        Array.Resize(ref groupBox, size);
        Array.Resize(ref groupTexture, size);
        Array.Resize(ref groupOf, size);
        Array.Resize(ref joined, size);
    }
}
