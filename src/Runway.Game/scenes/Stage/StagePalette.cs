/// <summary>The stage's colours: pastel set and floor, saturated props, gold for what is worth buying.</summary>
internal static class StagePalette
{
    /// <summary>
    /// These colours are shared, but Solid, Glow and Haze make a new Material on each call. Parts
    /// that must change together therefore need the same Material instance, not just the same
    /// colour.
    /// </summary>
    public static readonly Color Floor = Color.Hex(0xFFF3F8);
    public static readonly Color FloorEdge = Color.Hex(0xFFD6E7);
    public static readonly Color Ground = Color.Hex(0xC8B4E8);
    /// <summary>
    /// Even pleats of the backdrop take this colour and odd ones CurtainFold, so the two need
    /// enough contrast for the folds to show.
    /// </summary>
    public static readonly Color Curtain = Color.Hex(0xA58BE0);
    public static readonly Color CurtainFold = Color.Hex(0x8E70D4);
    public static readonly Color White = Color.Hex(0xFFFFFF);
    public static readonly Color Gold = Color.Hex(0xFFC53D);
    public static readonly Color GoldDeep = Color.Hex(0xE59A1C);
    public static readonly Color Pink = Color.Hex(0xFF4F9A);
    /// <summary>
    /// Colours the speaker strips and also starts the uplight cycle, followed by Violet and Cyan,
    /// so a change here shows on the curtain too.
    /// </summary>
    public static readonly Color HotPink = Color.Hex(0xFF2E88);
    public static readonly Color SoftPink = Color.Hex(0xFFB3D9);
    public static readonly Color Lilac = Color.Hex(0xC9A8FF);
    public static readonly Color Violet = Color.Hex(0x8C5CFF);
    public static readonly Color Cyan = Color.Hex(0x3FD6E0);
    public static readonly Color Mint = Color.Hex(0x5CE1B9);
    /// <summary>
    /// The warm bulb colour: the arch, the footlights and every other garland bulb glow with it, at
    /// emissions of 0.6 or 0.7.
    /// </summary>
    public static readonly Color Lemon = Color.Hex(0xFFE45C);
    public static readonly Color Coral = Color.Hex(0xFF8A65);
    public static readonly Color Truss = Color.Hex(0x4A4458);
    public static readonly Color TrussLight = Color.Hex(0x8D87A0);
    /// <summary>
    /// Also used for the domes inside the speaker cones and the uplight housings on the backdrop.
    /// </summary>
    public static readonly Color Speaker = Color.Hex(0x2E2A38);
    public static readonly Color SpeakerCone = Color.Hex(0x56506A);
    /// <summary>
    /// The topiary's large crown; LeafDark sets off the smaller ball above it.
    /// </summary>
    public static readonly Color Leaf = Color.Hex(0x57B56E);
    public static readonly Color LeafDark = Color.Hex(0x3E9457);
    public static readonly Color Silver = Color.Hex(0xDCD8E8);
    public static readonly Color Sheet = Color.Hex(0xF07AB8);
    public static readonly Color SheetFold = Color.Hex(0xD9579E);

    /// <summary>A lit surface.</summary>
    public static Material Solid(Color color, float emission = 0f) => new(color) { emission = emission };

    /// <summary>A surface that glows on its own: unlit, so it reads bright in any light.</summary>
    public static Material Glow(Color color, float emission = 0.35f) => new(color) { shading = 0.15f, emission = emission };

    /// <summary>A see-through shaft of light.</summary>
    public static Material Haze(Color color, float alpha) => new(color.WithAlpha(alpha)) { shading = 0f, emission = 0.5f };
}
