/// <summary>How far a top's sleeves reach down the arm.</summary>
internal enum SleeveLength
{
    None,
    Cap,
    Short,
    Elbow,
    Long,
}
