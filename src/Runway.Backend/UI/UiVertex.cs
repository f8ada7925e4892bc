using System.Runtime.InteropServices;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend.UI;

/// <summary>
/// One corner of the interface's triangles, as the vertex buffer holds it: position, texture place, colour. The
/// depth sits midway between the screen projection's planes, where no corner can be clipped away.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct UiVertex
{
    public const int Stride = 24;
    public const int UvOffset = 12;
    public const int ColorOffset = 20;
    public readonly float x, y, z;
    public readonly float u, v;
    public readonly RlColor color;

    public UiVertex(float x, float y, float u, float v, RlColor color)
    {
        this.x = x;
        this.y = y;
        z = -0.5f;
        this.u = u;
        this.v = v;
        this.color = color;
    }

    public override string ToString() => $"({x}, {y}) uv ({u}, {v}) rgba ({color.R}, {color.G}, {color.B}, {color.A})";
}
