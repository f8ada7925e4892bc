using System.Numerics;
using Runway.Engine;
using EngineMesh = Runway.Engine.Mesh;
using Material = Runway.Engine.Material;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend;

/// <summary>
/// The tiny parts' triangles for one frame, in world space with their lit colours: each part is the coarsest cut of
/// its shape, placed and lit vertex by vertex with the lit program's own formula. A part that has not moved or changed
/// since the last frame, under the same light, takes its vertices from that frame's instead. The parts come in
/// nearly the same order every frame, so last frame's record of a part is looked for a few places on from where
/// the last one was found; a part not found there is placed anew, to the same vertices.
/// </summary>
internal sealed class TinyPartVertices
{
    private const int FirstCapacity = 8192;

    /// <summary>How far on from the last part found a part's record of the last frame is looked for.</summary>
    private const int LookAhead = 8;

    private readonly List<MeshGeometry?> shapes = new();
    private List<TinyPartRecord> records = new();
    private List<TinyPartRecord> lastRecords = new();
    private int lastFound;
    private SceneLight lastLight;
    private Vector3[] positions = new Vector3[FirstCapacity];
    private RlColor[] colours = new RlColor[FirstCapacity];
    private Vector3[] lastPositions = new Vector3[FirstCapacity];
    private RlColor[] lastColours = new RlColor[FirstCapacity];
    private Vector3[] placed = new Vector3[64];
    private RlColor[] shaded = new RlColor[64];
    private int count;

    public int Count => count;

    /// <summary>How many vertices the arrays hold before they must grow.</summary>
    public int Capacity => Math.Max(positions.Length, lastPositions.Length);

    public Span<Vector3> Positions => positions.AsSpan(0, count);

    public Span<RlColor> Colours => colours.AsSpan(0, count);

    public void Build(List<DrawItem> items, in SceneLight light)
    {
        NextFrame(light);
        foreach (var item in items)
        {
            int start = count;
            if (!Reuse(item)) Add(item, light);
            records.Add(TinyPartRecord.For(item, start, count - start));
        }
    }

    /// <summary>Lets go of every part, so none is reused and none is kept alive.</summary>
    public void Forget()
    {
        records.Clear();
        lastRecords.Clear();
        count = 0;
    }

    /// <summary>Last frame's vertices become the ones to reuse; under another light none can be.</summary>
    private void NextFrame(in SceneLight light)
    {
        (records, lastRecords) = (lastRecords, records);
        (positions, lastPositions) = (lastPositions, positions);
        (colours, lastColours) = (lastColours, colours);
        records.Clear();
        if (light != lastLight) lastRecords.Clear();
        lastLight = light;
        lastFound = 0;
        count = 0;
    }

    private bool Reuse(in DrawItem item)
    {
        if (!FindLast(item.renderer, out var last) || !last.Matches(item)) return false;
        Reserve(count + last.length);
        Array.Copy(lastPositions, last.start, positions, count, last.length);
        Array.Copy(lastColours, last.start, colours, count, last.length);
        count += last.length;
        return true;
    }

    private bool FindLast(MeshRenderer renderer, out TinyPartRecord last)
    {
        int end = Math.Min(lastRecords.Count, lastFound + LookAhead);
        for (int i = lastFound; i < end; i++)
        {
            if (!ReferenceEquals(lastRecords[i].renderer, renderer)) continue;
            lastFound = i + 1;
            last = lastRecords[i];
            return true;
        }
        last = default;
        return false;
    }

    private void Add(in DrawItem item, in SceneLight light)
    {
        var geometry = ShapeOf(item.renderer.mesh!, out var scale);
        var world = Matrix4x4.CreateScale(scale) * item.localToWorld;
        if (!Matrix4x4.Invert(world, out var inverse)) return;
        Place(geometry, world, Matrix4x4.Transpose(inverse), item.renderer.material!, light);
        var indices = geometry.indices;
        Reserve(count + indices.Length);
        for (int i = 0; i < indices.Length; i++)
        {
            int v = indices[i];
            positions[count] = placed[v];
            colours[count++] = shaded[v];
        }
    }

    /// <summary>Each vertex once: its place in the world and its lit colour.</summary>
    private void Place(MeshGeometry geometry, Matrix4x4 world, Matrix4x4 normals, Material surface, in SceneLight light)
    {
        int n = geometry.positions.Length;
        if (placed.Length < n)
        {
            placed = new Vector3[n];
            shaded = new RlColor[n];
        }
        var lit = light.On(surface);
        for (int v = 0; v < n; v++)
        {
            placed[v] = Vector3.Transform(geometry.positions[v], world);
            shaded[v] = lit.Opaque(Vector3.Normalize(Vector3.TransformNormal(geometry.normals[v], normals)));
        }
    }

    private void Reserve(int needed)
    {
        if (needed <= positions.Length) return;
        int size = Math.Max(needed, positions.Length * 2);
        Array.Resize(ref positions, size);
        Array.Resize(ref colours, size);
    }

    private MeshGeometry ShapeOf(EngineMesh mesh, out Vector3 scale)
    {
        var unit = UnitShapes.For(mesh, out scale);
        while (shapes.Count <= unit.id) shapes.Add(null);
        return shapes[unit.id] ??= unit.BuildGeometry(MeshDetail.Tiny);
    }
}
