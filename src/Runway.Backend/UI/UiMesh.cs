using System.Runtime.CompilerServices;

namespace Runway.Backend.UI;

/// <summary>
/// Triangles of the interface in drawing order, grouped into runs of one texture: what one node paints, or a whole
/// frame made of the nodes' meshes one after another. Reused: nothing allocates once it has grown.
/// </summary>
internal sealed class UiMesh
{
    private UiVertex[] vertices = new UiVertex[64];
    private uint[] indices = new uint[96];
    private UiSegment[] segments = new UiSegment[4];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int SegmentCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<uint> Indices => indices.AsSpan(0, IndexCount);

    public ReadOnlySpan<UiSegment> Segments => segments.AsSpan(0, SegmentCount);

    public void Clear() => VertexCount = IndexCount = SegmentCount = 0;

    /// <summary>The triangles a-b-c and a-c-d, as the batch split its quads.</summary>
    public void Quad(uint texture, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        uint first = Reserve(texture, 4, 6);
        vertices[first] = a;
        vertices[first + 1] = b;
        vertices[first + 2] = c;
        vertices[first + 3] = d;
        AddIndex(first, first + 1, first + 2);
        AddIndex(first, first + 2, first + 3);
    }

    public void Triangle(uint texture, in UiVertex a, in UiVertex b, in UiVertex c)
    {
        uint first = Reserve(texture, 3, 3);
        vertices[first] = a;
        vertices[first + 1] = b;
        vertices[first + 2] = c;
        AddIndex(first, first + 1, first + 2);
    }

    /// <summary>
    /// Room for triangles that share their corners: returns the index of the first of the corners, which
    /// <see cref="Corner"/> fills; exactly <paramref name="triangleCount"/> <see cref="Shared"/> calls must follow.
    /// </summary>
    public uint Corners(uint texture, int cornerCount, int triangleCount) => Reserve(texture, cornerCount, triangleCount * 3);

    public void Corner(uint index, in UiVertex corner) => vertices[index] = corner;

    /// <summary>A triangle of corners made by <see cref="Corners"/>, by their indices.</summary>
    public void Shared(uint a, uint b, uint c) => AddIndex(a, b, c);

    /// <summary>Adds another mesh's triangles after these, in their order.</summary>
    public void Append(UiMesh other)
    {
        uint offset = (uint)VertexCount;
        Grow(ref vertices, VertexCount + other.VertexCount);
        other.Vertices.CopyTo(vertices.AsSpan(VertexCount));
        VertexCount += other.VertexCount;
        foreach (var segment in other.Segments)
        {
            OpenRun(segment.texture, segment.indexCount);
            var from = other.indices.AsSpan(segment.firstIndex, segment.indexCount);
            var to = indices.AsSpan(IndexCount, segment.indexCount);
            for (int i = 0; i < from.Length; i++) to[i] = from[i] + offset;
            IndexCount += segment.indexCount;
            Lengthen(segment.indexCount);
        }
    }

    /// <summary>The same triangles in another order of runs (<see cref="RunJoiner"/>).</summary>
    public void Regroup(ReadOnlySpan<uint> order, ReadOnlySpan<UiSegment> runs)
    {
        order.CopyTo(indices);
        IndexCount = order.Length;
        Grow(ref segments, runs.Length);
        runs.CopyTo(segments);
        SegmentCount = runs.Length;
    }

    private uint Reserve(uint texture, int vertexCount, int indexCount)
    {
        Grow(ref vertices, VertexCount + vertexCount);
        OpenRun(texture, indexCount);
        Lengthen(indexCount);
        uint first = (uint)VertexCount;
        VertexCount += vertexCount;
        return first;
    }

    /// <summary>Makes the last run one of this texture with room for more indices; a new texture starts a new run.</summary>
    private void OpenRun(uint texture, int indexCount)
    {
        Grow(ref indices, IndexCount + indexCount);
        if (SegmentCount > 0 && segments[SegmentCount - 1].texture == texture) return;
        Grow(ref segments, SegmentCount + 1);
        segments[SegmentCount++] = new UiSegment(texture, IndexCount, 0);
    }

    private void Lengthen(int indexCount)
    {
        ref var last = ref segments[SegmentCount - 1];
        last = last with { indexCount = last.indexCount + indexCount };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AddIndex(uint a, uint b, uint c)
    {
        indices[IndexCount] = a;
        indices[IndexCount + 1] = b;
        indices[IndexCount + 2] = c;
        IndexCount += 3;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
