namespace Runway.Engine;

/// <summary>Horizontal alignment of a label's lines; lines are always centred vertically in the node.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
