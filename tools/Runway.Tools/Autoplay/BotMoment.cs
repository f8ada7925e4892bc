namespace Runway.Tools;

/// <summary>Points of a level or a stage visit that a watcher of the bot may want to see (the journey captures them).</summary>
internal enum BotMoment
{
    LevelStarted,
    Running,
    /// <summary>The crowd has judged the runner: the camera is closing in and the rating badge is up.</summary>
    Judging,
    /// <summary>Every frame from the judgement until the end panel shows.</summary>
    Finishing,
    WinOffer,
    CoinsFlying,
    Lost,
    StageSettled,
    PurchasePopup,
    Showcase,
}
