using Runway.Engine;

namespace Runway.Tools;

/// <summary>The colours and cut of a demo figurine: a dress, or a top with a skirt.</summary>
internal readonly record struct DemoFigure(Color top, Color bottom, Color hair, Color skin, Color shoes, bool isDress)
{
    public static DemoFigure Dress(Color dress, Color hair, Color skin) => new(dress, dress, hair, skin, Color.Hex(0xFFFFFF), true);

    public static DemoFigure TopAndSkirt(Color top, Color skirt, Color hair, Color skin) => new(top, skirt, hair, skin, Color.Hex(0xFF6F91), false);
}
