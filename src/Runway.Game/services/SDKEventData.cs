using System.Globalization;

namespace Fenwhistle.SDKEvents;

/// <summary>One progression event of the game: the level being played and "started", "won" or "lost".</summary>
public struct SDKEventData
{
    public float level;
    public string status;

    public readonly string GetEventDataString() => string.Format(CultureInfo.InvariantCulture, "Level {0} {1}", level, status);
}
