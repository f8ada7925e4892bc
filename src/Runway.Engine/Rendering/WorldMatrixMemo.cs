using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// The world matrices one queue build has worked out lately, so the parts of one model (a figure's limbs, the pieces
/// of a prop) do not each multiply out the whole chain of parents above them again. Good for one build only: nothing
/// moves while a queue is built. The same products in the same order as <see cref="Transform.localToWorldMatrix"/>.
/// </summary>
internal sealed class WorldMatrixMemo
{
    private const int Slots = 8;

    private readonly Transform?[] transforms = new Transform?[Slots];
    private readonly Matrix4x4[] matrices = new Matrix4x4[Slots];
    private int next;

    public void Clear()
    {
        Array.Clear(transforms);
        next = 0;
    }

    public Matrix4x4 Of(Transform t)
    {
        for (int i = 0; i < Slots; i++)
            if (ReferenceEquals(transforms[i], t)) return matrices[i];
        var local = t.localMatrix;
        var world = t.parent is { } parent ? local * Of(parent) : local;
        transforms[next] = t;
        matrices[next] = world;
        next = (next + 1) % Slots;
        return world;
    }
}
