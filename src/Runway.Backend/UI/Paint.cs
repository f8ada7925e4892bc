using Color = Runway.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend.UI;

/// <summary>How the current node is painted: its group alpha and whether it is greyed out.</summary>
internal readonly record struct Paint(float alpha, bool greyed)
{
    public RlColor Color(Color c) => UiColors.ToRaylib(c, alpha, greyed);

    /// <summary>Fills the outline just built in the shape buffer.</summary>
    public void Fill(int count, Color color) => Shapes.FillPolygon(count, UI.Fill.Solid(Color(color)));

    public void Gradient(int count, Color top, Color bottom, float y0, float y1) =>
        Shapes.FillPolygon(count, new UI.Fill(Color(top), Color(bottom), y0, y1));
}
