namespace Runway.Engine;

/// <summary>
/// A filled shape, a procedural icon or a picture in the node's rectangle, tinted by <see cref="Graphic.color"/>.
/// A picture wins over an icon, an icon over the shape.
/// </summary>
public sealed class Image : Graphic
{
    public ImageShape shape { get; set; } = ImageShape.Rect;

    /// <summary>Corner radius of a rounded rectangle, in reference units (clamped to half the shorter side).</summary>
    public float cornerRadius { get; set; } = 32f;

    /// <summary>A soft drop shadow under the shape (panels, buttons).</summary>
    public bool shadow { get; set; }

    /// <summary>Colour of a border drawn inside the shape's edge; fully transparent for none.</summary>
    public Color outline { get; set; } = Color.Clear;

    public float outlineWidth { get; set; } = 6f;

    /// <summary>How much lighter the top and darker the bottom of the shape is drawn, 0 for a flat fill.</summary>
    public float gradient { get; set; }

    /// <summary>Height of a darker lip under the shape, in reference units: the raised look of a button.</summary>
    public float depth { get; set; }

    public Icon icon { get; set; } = Icon.None;

    public Sprite? sprite { get; set; }

    /// <summary>A picture keeps its proportions inside the rectangle.</summary>
    public bool preserveAspect { get; set; } = true;

    /// <summary>Share of the width drawn, from the left: progress bars.</summary>
    public float fillAmount { get; set; } = 1f;

    /// <summary>Number of rays of a <see cref="ImageShape.Ray"/> burst.</summary>
    public int rayCount { get; set; } = 12;
}
