using System.Numerics;
using Runway.Engine;

namespace Runway.Backend.UI;

/// <summary>The dynamic stick, drawn faint where the finger went down while it is held.</summary>
internal static class JoystickPainter
{
    public static void Draw(Joystick stick, Paint paint)
    {
        if (!stick.isDragging) return;
        Shapes.SetTransform(Matrix3x2.Identity);
        float r = stick.pixelRadius;
        var ring = paint.Color(stick.color);
        int n = Shapes.Ellipse(stick.origin, r, r);
        Shapes.FillBand(n, (r - MathF.Max(3f, r * 0.08f)) / r, stick.origin, ring, ring);
        paint.Fill(Shapes.Ellipse(stick.knobPosition, r * 0.45f, r * 0.45f), stick.color);
    }
}
