namespace Runway.Engine;

/// <summary>Surface of a mesh: a colour with alpha. A material with alpha below 1 is drawn with the transparent pass.</summary>
public sealed class Material
{
    public Material(Color color) => this.color = color;

    public Color color { get; set; }

    /// <summary>Light received from the scene's light: 0 flat (unlit), 1 fully shaded.</summary>
    public float shading { get; set; } = 1f;

    /// <summary>Glow added on top of the lit colour, 0 to 1.</summary>
    public float emission { get; set; }

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    public bool isTransparent => color.a < 0.999f;

    public Material Clone() => new(color) { shading = shading, emission = emission };
}
