using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// What the layout handed a transform when it last placed it: enough to place it and what hangs under it again on
/// its own when only that transform moved.
/// </summary>
internal sealed class UIPlacement
{
    public LayoutRect Parent;
    public Matrix3x2 ParentWorld;
    public Matrix3x2 ParentDraw;
    public LayoutInherited State;

    /// <summary>The full layout pass these were taken in: from an older one they may be stale.</summary>
    public int Pass;

    /// <summary>Waiting in the list of moved transforms.</summary>
    public bool Queued;
}
