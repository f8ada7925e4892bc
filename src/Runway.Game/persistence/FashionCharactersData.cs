/// <summary>The fashion-set characters the player has unlocked (a data asset), in the order of unlocking.</summary>
public sealed class FashionCharactersData
{
    public List<int> m_UnlockedCharactersID = new();

    public bool IsFashionSetEmpty => m_UnlockedCharactersID.Count == 0;

    /// <summary>Fewer than three dancers: the stage still needs the tutorial and the hint.</summary>
    public bool IsFashionSetLonely => m_UnlockedCharactersID.Count < 3;

    public void ResetClubCharData() => m_UnlockedCharactersID.Clear();

    public bool IsFashionCharacterUnlocked(int propID) => m_UnlockedCharactersID.Contains(propID);

    public void AddUnlockedCharacterID(int propID)
    {
        if (!m_UnlockedCharactersID.Contains(propID)) m_UnlockedCharactersID.Add(propID);
    }
}
