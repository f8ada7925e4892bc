namespace Runway.Engine;

/// <summary>What a tap lands on among the service's overlays.</summary>
internal enum AdHitKind
{
    /// <summary>Nothing of the service: the tap belongs to the game.</summary>
    None,

    /// <summary>A covering overlay, away from its buttons.</summary>
    Blocked,

    PrivacyAccept,
    Close,
    Banner,
}
