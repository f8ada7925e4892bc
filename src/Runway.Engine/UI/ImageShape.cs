namespace Runway.Engine;

/// <summary>What an image without a picture or icon fills its rectangle with.</summary>
public enum ImageShape
{
    /// <summary>Nothing drawn; the node can still catch touches.</summary>
    None,
    Rect,
    RoundedRect,
    /// <summary>An ellipse filling the rectangle.</summary>
    Circle,
    /// <summary>A burst of light rays from the centre, fading outwards.</summary>
    Ray,
}
