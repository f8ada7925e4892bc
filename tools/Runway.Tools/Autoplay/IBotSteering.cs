namespace Runway.Tools;

/// <summary>How the bot takes the first touch and steers along its route, one frame at a time.</summary>
internal interface IBotSteering
{
    /// <summary>The way down the runway this player would aim for, given what each outfit is rated.</summary>
    LevelRoute Plan(LevelData level, PlayerController runner, Func<OutfitModel, int> rate);

    /// <summary>Starts the run: the first touch, in whatever way this player starts one.</summary>
    void Start(PlayerController runner, LevelRoute route);

    /// <summary>Runs before each frame of the run.</summary>
    void Frame(float dt);

    /// <summary>The run is over: nothing stays held.</summary>
    void Stop();
}
