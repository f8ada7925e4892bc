/// <summary>What makes one figurine look unlike another: skin, hairdo, hair colour and height.</summary>
public readonly record struct CharacterLook(Color skin, HairStyle hairStyle, Color hairColor, float height = 1f)
{
    private static readonly Color[] Skins =
    {
        Color.Hex(0xF6D5BE), Color.Hex(0xF2C4A2), Color.Hex(0xE3A982), Color.Hex(0xC98B62), Color.Hex(0x9B6545), Color.Hex(0x6E4630),
    };

    private static readonly Color[] Hair =
    {
        Color.Hex(0x2B1B17), Color.Hex(0x5A3A2E), Color.Hex(0x9A5B2E), Color.Hex(0xE8B04A), Color.Hex(0xF3DFA6), Color.Hex(0xB8452C),
        Color.Hex(0xFF8CC6), Color.Hex(0x7A5CFF), Color.Hex(0x1F1A2E),
    };

    private static readonly HairStyle[] Styles = Enum.GetValues<HairStyle>();

    /// <summary>The player's character, on the runway and on the stage alike.</summary>
    public static CharacterLook Player => new(Color.Hex(0xF2C4A2), HairStyle.Ponytail, Color.Hex(0x5A3A2E));

    /// <summary>A look picked by number: neighbours differ in skin, hair and height, and the set repeats only slowly.</summary>
    public static CharacterLook ForIndex(int index)
    {
        int i = Math.Abs(index);
        return new CharacterLook(Skins[(i * 5 + 1) % Skins.Length], Styles[(i * 3 + 2) % Styles.Length], Hair[(i * 4 + 3) % Hair.Length],
            0.94f + (i * 7 % 5) * 0.03f);
    }
}
