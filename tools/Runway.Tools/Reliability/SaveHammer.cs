using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>
/// The crash test's write-only child: the game's own save calls back to back, every file at every step, so that a
/// kill lands inside a write far more often than during play. Each step moves progress forward: the level and the
/// coins rise, a prop or a dancer is added now and then (up to a few hundred, far below the files' size limit), the
/// tutorial flag is set once. It resumes from what the files hold.
/// </summary>
public static class SaveHammer
{
    private const int MaxIds = 400;

    public static void Run(int steps)
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        var player = new Player_Data();
        var props = new FashionPropsDB();
        var dancers = new FashionCharactersData();
        Load(player, props, dancers);
        int first = PlayerPrefs.GetInt(PreferenceKeys.LevelNo, 1);
        Console.WriteLine(CrashWorkerCommand.Ready);
        Console.Out.Flush();
        for (int step = first + 1; step < first + steps; step++) Write(step, player, props, dancers);
    }

    private static void Load(Player_Data player, FashionPropsDB props, FashionCharactersData dancers)
    {
        SaveLoadGame.playerData = player;
        SaveLoadGame.clubPropsDB = props;
        SaveLoadGame.clubCharsData = dancers;
        SaveLoadGame.LoadPlayerData();
        SaveLoadGame.LoadFashionPropsData();
        SaveLoadGame.LoadFashionCharactersData();
    }

    private static void Write(int step, Player_Data player, FashionPropsDB props, FashionCharactersData dancers)
    {
        PlayerPrefs.SetInt(PreferenceKeys.LevelNo, step);
        PlayerPrefs.SetInt(PreferenceKeys.Coins, step * 5);
        PlayerPrefs.Save();
        if (step % 3 == 0 && props.UnlockedPropsID.Count < MaxIds) props.AddUnlockedPropID(step);
        SaveLoadGame.SaveFashionSetData(props);
        if (step % 5 == 0 && dancers.m_UnlockedCharactersID.Count < MaxIds) dancers.AddUnlockedCharacterID(step);
        SaveLoadGame.SaveFashionCharsData(dancers);
        player.hasCompletedFashionTutorial |= step % 50 == 0;
        SaveLoadGame.SavePlayerData(player);
    }
}
