/// <summary>The interface's colours: one set of accents used the same way on every screen.</summary>
internal static class UiPalette
{
    public static readonly Color Ink = Color.Hex(0x3B2A4F);
    public static readonly Color InkSoft = Color.Hex(0x7A6A93);
    public static readonly Color HeaderPill = Color.Hex(0x2E2450, 0.55f);
    public static readonly Color Backdrop = Color.Hex(0x2A1740, 0.5f);
    public static readonly Color StartBackdrop = Color.Hex(0x2A1740, 0.3f);
    public static readonly Color Dim = Color.Hex(0x1A0F2A, 0.6f);
    public static readonly Color Card = Color.White;
    public static readonly Color CardTint = Color.Hex(0xF4EDFF);

    public static readonly Color Pink = Color.Hex(0xFF5C9D);
    public static readonly Color PinkDark = Color.Hex(0xB0266A);
    public static readonly Color Coral = Color.Hex(0xFF6F6B);
    public static readonly Color CoralDark = Color.Hex(0xB23A45);
    public static readonly Color Purple = Color.Hex(0x8B6CF0);

    /// <summary>Go: next, try again, buy, play.</summary>
    public static readonly Color Go = Color.Hex(0x36C45A);

    /// <summary>Reward: the six-fold offer, free coins, prices.</summary>
    public static readonly Color Reward = Color.Hex(0xFFBE2E);

    /// <summary>Decline: no thanks, no, back.</summary>
    public static readonly Color Decline = Color.Hex(0xB9B4CB);

    public static readonly Color Gold = Color.Hex(0xFFC21F);
    public static readonly Color GoldOutline = Color.Hex(0x8A4B0F);
    public static readonly Color Cream = Color.Hex(0xFFF3D1);
    public static readonly Color EmptyStar = Color.Hex(0xD9D4E6);
    public static readonly Color Rays = Color.Hex(0xFFF6C2, 0.8f);
    public static readonly Color Bulb = Color.Hex(0xFFF4B8);
}
