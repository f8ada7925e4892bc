using System.Numerics;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>What the scene draws at one moment: each visible part's mesh at the detail drawn, placement and colour, and the camera's matrices.</summary>
internal sealed class DrawSnapshot
{
    public readonly record struct Part(Mesh Mesh, MeshDetail Detail, Matrix4x4 LocalToWorld, Color Color);

    /// <summary>The opaque parts nearest first, as the host draws them, then the transparent ones.</summary>
    public List<Part> Parts { get; } = new();

    /// <summary>How many of <see cref="Parts"/> are opaque.</summary>
    public int OpaqueCount { get; private set; }

    /// <summary>The parts the host draws together in one batch, each placed and coloured vertex by vertex.</summary>
    public List<(Vector3 Position, Color Color)> TinyVertices { get; } = new();

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    public Color Sky { get; private set; }

    public static DrawSnapshot Take()
    {
        var camera = Camera.main ?? throw new InvalidOperationException("the level has no main camera to snapshot");
        var queue = new RenderQueue();
        queue.Build(camera);
        var snapshot = new DrawSnapshot { View = camera.viewMatrix, Projection = camera.projectionMatrix, Sky = camera.backgroundColor };
        foreach (var item in queue.opaque.Concat(queue.transparent))
        {
            // The window host draws stretched unit shapes; the bare loop draws the very same buffers.
            var shape = Runway.Backend.UnitShapes.For(item.renderer.mesh!, out var scale);
            snapshot.Parts.Add(new Part(shape, item.detail, Matrix4x4.CreateScale(scale) * item.localToWorld, item.renderer.material!.color));
        }
        snapshot.OpaqueCount = queue.opaque.Count;
        foreach (var item in queue.tiny) snapshot.AddTiny(item);
        return snapshot;
    }

    private void AddTiny(DrawItem item)
    {
        var shape = Runway.Backend.UnitShapes.For(item.renderer.mesh!, out var scale);
        var g = shape.BuildGeometry(MeshDetail.Tiny);
        var world = Matrix4x4.CreateScale(scale) * item.localToWorld;
        foreach (var i in g.indices) TinyVertices.Add((Vector3.Transform(g.positions[i], world), item.renderer.material!.color));
    }
}
