namespace Runway.Engine;

/// <summary>A kept answer: when it came (UTC), the digest of its source URL, and its values. Never changed once made.</summary>
internal sealed class CachedAnswer
{
    public CachedAnswer(DateTime savedAt, string source, Dictionary<string, float> values)
    {
        SavedAt = savedAt;
        Source = source;
        Values = values;
    }

    public DateTime SavedAt { get; }

    public string Source { get; }

    public Dictionary<string, float> Values { get; }

    public bool SameAnswer(CachedAnswer other) =>
        Source == other.Source && Values.Count == other.Values.Count
        && Values.All(pair => other.Values.TryGetValue(pair.Key, out float value) && value.Equals(pair.Value));
}
