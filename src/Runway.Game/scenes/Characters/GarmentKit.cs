/// <summary>What a garment's model builder works with: the garment's cut, its two fabrics and the part kit.</summary>
internal sealed class GarmentKit
{
    private static readonly string[] ShinyDetails = { "metallic", "holo", "sequins", "gloss", "glitter", "platform", "satin" };

    public GarmentKit(Garment garment, PartKit parts)
    {
        this.garment = garment;
        this.parts = parts;
        bool shiny = ShinyDetails.Contains(garment.Shape.Detail);
        primary = new Material(garment.Colors.Primary) { emission = shiny ? 0.18f : 0f };
        secondary = new Material(garment.Colors.Secondary) { emission = shiny ? 0.25f : 0f };
    }

    public Garment garment { get; }

    public PartKit parts { get; }

    public Material primary { get; }

    public Material secondary { get; }

    /// <summary>How far the garment reaches, clamped to the range the content allows.</summary>
    public float length => Math.Clamp(garment.Shape.Length, 0f, 1.5f);

    public float flare => Math.Clamp(garment.Shape.Flare, 0f, 1f);

    public bool Has(string detail) => garment.Shape.Detail == detail;

    /// <summary>
    /// A small number from the garment's id, 0 to 4, that varies trims the content does not describe (the height
    /// of a heel, the place of a stripe), so that two garments cut alike still differ in shape.
    /// </summary>
    public int variant => Math.Abs(garment.Id) % 5;
}
