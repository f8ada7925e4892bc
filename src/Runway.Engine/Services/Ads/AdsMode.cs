namespace Runway.Engine;

/// <summary>How the advertising service behaves, from the setting RUNWAY_ADS.</summary>
internal enum AdsMode
{
    /// <summary>Advertisements load with their desktop delays and are closed by the player.</summary>
    Normal,

    /// <summary>The service fails to start; nothing is ever ready.</summary>
    Off,

    /// <summary>Everything is ready at once and a test or a bot may finish what is shown.</summary>
    Test,
}
