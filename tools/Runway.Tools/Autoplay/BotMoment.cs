namespace Runway.Tools;

/// <summary>Points of a level or a stage visit that a watcher of the bot may want to see (the journey captures them).</summary>
internal enum BotMoment
{
    LevelStarted,
    Running,
    WinOffer,
    CoinsFlying,
    Lost,
    StageSettled,
    PurchasePopup,
    Showcase,
}
