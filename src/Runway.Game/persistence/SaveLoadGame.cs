/// <summary>
/// Loads, saves, tests for and deletes the three record files in the data directory. Loading fills the record
/// assigned to the matching static member in place, so every holder of that record sees the stored values.
/// </summary>
public static class SaveLoadGame
{
    public const string playerDataFileName = "/Settings.JSON";
    public const string clubPropsDataFileName = "/FasionData.save";
    public const string clubCharsDataFileName = "/FashionCharsData.save";

    public static Player_Data? playerData;
    public static FashionPropsDB? clubPropsDB;
    public static FashionCharactersData? clubCharsData;

    public static void SetPlayerDataInstance(Player_Data _newPlayerData) => playerData = _newPlayerData;

    public static void SetFashionPropsInstance(FashionPropsDB _clubPropsDB) => clubPropsDB = _clubPropsDB;

    public static void SetFashionCharsDataInstance(FashionCharactersData _clubCharsData) => clubCharsData = _clubCharsData;

    public static bool CheckForPlayerDataFile() => DataFolder.Exists(NameOf(playerDataFileName));

    public static bool CheckForFashionPropsDataFile() => DataFolder.Exists(NameOf(clubPropsDataFileName));

    public static bool CheckForFashionCharsDataFile() => DataFolder.Exists(NameOf(clubCharsDataFileName));

    public static Player_Data? LoadPlayerData()
    {
        var record = playerData;
        if (record is not null) SaveFile.Read(NameOf(playerDataFileName), text => RecordJson.Apply(record, text));
        return playerData;
    }

    public static FashionPropsDB? LoadFashionPropsData()
    {
        var record = clubPropsDB;
        if (record is not null) SaveFile.Read(NameOf(clubPropsDataFileName), text => RecordJson.Apply(record, text));
        return clubPropsDB;
    }

    public static FashionCharactersData? LoadFashionCharactersData()
    {
        var record = clubCharsData;
        if (record is not null) SaveFile.Read(NameOf(clubCharsDataFileName), text => RecordJson.Apply(record, text));
        return clubCharsData;
    }

    public static void SavePlayerData(Player_Data savePlayerData) =>
        SaveFile.Write(NameOf(playerDataFileName), RecordJson.Write(savePlayerData));

    public static void SaveFashionSetData(FashionPropsDB saveClubPropsDB) =>
        SaveFile.Write(NameOf(clubPropsDataFileName), RecordJson.Write(saveClubPropsDB));

    public static void SaveFashionCharsData(FashionCharactersData saveClubCharsData) =>
        SaveFile.Write(NameOf(clubCharsDataFileName), RecordJson.Write(saveClubCharsData));

    /// <summary>
    /// The preferences (level, coins) and the given records in one commit: killed between any two of the writes,
    /// the game comes back with all of them as before or all as after. False when not on the disk now (retried).
    /// </summary>
    public static bool SaveProgress(Player_Data? player, FashionPropsDB? props, FashionCharactersData? characters)
    {
        var files = new List<DataFile>(3);
        if (player is not null) files.Add(SaveFile.Encoded(NameOf(playerDataFileName), RecordJson.Write(player)));
        if (props is not null) files.Add(SaveFile.Encoded(NameOf(clubPropsDataFileName), RecordJson.Write(props)));
        if (characters is not null) files.Add(SaveFile.Encoded(NameOf(clubCharsDataFileName), RecordJson.Write(characters)));
        return PlayerPrefs.SaveTogetherWith(files);
    }

    public static void DeletePlayerData() => SaveFile.Delete(NameOf(playerDataFileName));

    public static void DeleteClubData() => SaveFile.Delete(NameOf(clubPropsDataFileName));

    public static void DeleteClubCharsData() => SaveFile.Delete(NameOf(clubCharsDataFileName));

    /// <summary>The names begin with the separator; the data folder takes plain names.</summary>
    private static string NameOf(string fileName) => fileName.TrimStart('/');
}
