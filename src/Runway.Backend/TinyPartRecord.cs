using System.Numerics;
using Runway.Engine;
using EngineMesh = Runway.Engine.Mesh;

namespace Runway.Backend;

/// <summary>Which part a tiny part's vertices in the batch were made for, from what, and where they sit in it.</summary>
internal readonly record struct TinyPartRecord(MeshRenderer renderer, Matrix4x4 world, EngineMesh mesh, Color color, float shading, float emission, int start, int length)
{
    public static TinyPartRecord For(in DrawItem item, int start, int length)
    {
        var m = item.renderer.material!;
        return new TinyPartRecord(item.renderer, item.localToWorld, item.renderer.mesh!, m.color, m.shading, m.emission, start, length);
    }

    /// <summary>Whether the item would come out as the same vertices: the same shape, place and surface.</summary>
    public bool Matches(in DrawItem item)
    {
        var m = item.renderer.material!;
        return ReferenceEquals(mesh, item.renderer.mesh) && world == item.localToWorld && color == m.color && shading == m.shading && emission == m.emission;
    }
}
