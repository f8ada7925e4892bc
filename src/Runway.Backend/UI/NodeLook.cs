using System.Numerics;
using Runway.Engine;

namespace Runway.Backend.UI;

/// <summary>What a node's painting reads of the node itself: where it is drawn, its rectangle, fade, greying and focus halo.</summary>
internal readonly record struct NodeLook(UINode node, Matrix3x2 draw, Vector2 size, Vector2 pivot, float alpha, bool greyed, bool focused, int graphics)
{
    public static NodeLook Of(UINode node) => new(node, node.drawMatrix, node.size, node.pivot, node.effectiveAlpha, node.greyed,
        KeyboardFocus.shown && KeyboardFocus.current is { } focused && focused.node == node, node.graphics.Count);
}
