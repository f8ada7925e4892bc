/// <summary>The hairdos a figurine can wear.</summary>
public enum HairStyle
{
    Bun,
    Ponytail,
    Bob,
    Long,
    Pixie,
    Curly,
    Pigtails,
}
