namespace Runway.Tools.Reliability;

/// <summary>The commits the crash test aims its kills at.</summary>
public enum CommitKind
{
    /// <summary>A prop bought: coins, props, dancers and the player flags together.</summary>
    Purchase,

    /// <summary>A won level's reward added to the coins.</summary>
    Reward,

    /// <summary>A won level's number stored.</summary>
    Level,
}
