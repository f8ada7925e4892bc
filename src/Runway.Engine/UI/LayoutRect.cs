using System.Numerics;

namespace Runway.Engine;

/// <summary>The rectangle a node is placed in: its parent node's size and pivot.</summary>
internal readonly record struct LayoutRect(Vector2 Size, Vector2 Pivot);
