/// <summary>The palette of the run: pastel sky and fog, a pale-pink catwalk on a lilac ground.</summary>
public static class LevelLook
{
    public static readonly Color Sky = Color.Hex(0xF3E4F1);
    public static readonly Color Catwalk = Color.Hex(0xFFE3EE);
    public static readonly Color CatwalkStripe = Color.Hex(0xFFC2DA);
    public static readonly Color Edge = Color.Hex(0xF7F2FA);
    public static readonly Color Ground = Color.Hex(0xC8B4E8);
    public static readonly Color Ambient = new(0.56f, 0.53f, 0.62f);
    public static readonly Color Sun = Color.Hex(0xFFF5EC);

    public const float FogStart = 28f;
    public const float FogEnd = 95f;
}
