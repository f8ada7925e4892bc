/// <summary>The fashion-set props the player has bought (a data asset), in the order of purchase.</summary>
public sealed class FashionPropsDB
{
    private readonly List<int> m_UnlockedPropsID = new();

    /// <summary>Read access for tools and tests; the list changes only through this record's operations.</summary>
    public IReadOnlyList<int> UnlockedPropsID => m_UnlockedPropsID;

    public void ResetFashionPropsDB() => m_UnlockedPropsID.Clear();

    public bool IsFashionPropUnlocked(int propID) => m_UnlockedPropsID.Contains(propID);

    public void AddUnlockedPropID(int propID)
    {
        if (!m_UnlockedPropsID.Contains(propID)) m_UnlockedPropsID.Add(propID);
    }

    /// <summary>Loading fills the same list, so every holder of this record sees the stored ids.</summary>
    internal void ReplaceUnlockedPropsID(List<int> ids)
    {
        m_UnlockedPropsID.Clear();
        m_UnlockedPropsID.AddRange(ids);
    }
}
