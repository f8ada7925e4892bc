namespace Runway.Engine;

/// <summary>Symbols drawn procedurally, fitted into the image's rectangle.</summary>
public enum Icon
{
    None,
    Star,
    Coin,
    /// <summary>A pointing hand, finger up: the tap hint.</summary>
    Hand,
    Lock,
    QuestionMark,
    /// <summary>The video symbol: a play triangle in a rounded rectangle.</summary>
    Play,
    Check,
    Cross,
    /// <summary>An arrow pointing right; rotate the node for other directions.</summary>
    Arrow,
}
