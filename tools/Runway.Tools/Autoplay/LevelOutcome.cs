namespace Runway.Tools;

/// <summary>What one level played by the bot came to.</summary>
internal sealed record LevelOutcome(int Level, int Scene, int Rating, int Stars, int Coins, int Frames, bool Won, bool Passed, bool Ended = true)
{
    public override string ToString() => $"level {Level} scene {Scene} rating {Rating} stars {Stars} coins {Coins} frames {Frames}{(Ended ? "" : " never ended")}";
}
