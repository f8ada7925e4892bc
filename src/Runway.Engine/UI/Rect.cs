using System.Numerics;

namespace Runway.Engine;

/// <summary>An axis-aligned rectangle; for interface nodes in screen pixels (origin top-left, y down).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;

    public float yMin => y;

    public float xMax => x + width;

    public float yMax => y + height;

    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public Vector2 size => new(width, height);

    public bool Contains(Vector2 point) => point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;
}
