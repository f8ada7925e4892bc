/// <summary>The player's flags (a data asset): its authored values are those of a first launch, then the file rules.</summary>
public sealed class Player_Data
{
    public bool hasCompletedFashionTutorial;
    public bool hasRatedGame;

    public void ResetPlayerData()
    {
        hasCompletedFashionTutorial = false;
        hasRatedGame = false;
    }
}
