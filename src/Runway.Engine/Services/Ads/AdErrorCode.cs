namespace Runway.Engine;

/// <summary>Why the advertising service could not do what it was asked.</summary>
public enum AdErrorCode
{
    /// <summary>The service is switched off by its setting.</summary>
    ServiceOff,

    /// <summary>The service has not been started yet.</summary>
    NotStarted,

    /// <summary>No advertisement of that kind is loaded.</summary>
    NotReady,

    /// <summary>Another advertisement or the privacy dialog covers the screen.</summary>
    ScreenBusy,
}
