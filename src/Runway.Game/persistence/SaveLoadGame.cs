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

    public static bool CheckForPlayerDataFile() => File.Exists(PathOf(playerDataFileName));

    public static bool CheckForFashionPropsDataFile() => File.Exists(PathOf(clubPropsDataFileName));

    public static bool CheckForFashionCharsDataFile() => File.Exists(PathOf(clubCharsDataFileName));

    public static Player_Data? LoadPlayerData()
    {
        var record = playerData;
        if (record is not null) SaveFile.Read(PathOf(playerDataFileName), text => RecordJson.Apply(record, text));
        return playerData;
    }

    public static FashionPropsDB? LoadFashionPropsData()
    {
        var record = clubPropsDB;
        if (record is not null) SaveFile.Read(PathOf(clubPropsDataFileName), text => RecordJson.Apply(record, text));
        return clubPropsDB;
    }

    public static FashionCharactersData? LoadFashionCharactersData()
    {
        var record = clubCharsData;
        if (record is not null) SaveFile.Read(PathOf(clubCharsDataFileName), text => RecordJson.Apply(record, text));
        return clubCharsData;
    }

    public static void SavePlayerData(Player_Data savePlayerData) =>
        SaveFile.Write(PathOf(playerDataFileName), RecordJson.Write(savePlayerData));

    public static void SaveFashionSetData(FashionPropsDB saveClubPropsDB) =>
        SaveFile.Write(PathOf(clubPropsDataFileName), RecordJson.Write(saveClubPropsDB));

    public static void SaveFashionCharsData(FashionCharactersData saveClubCharsData) =>
        SaveFile.Write(PathOf(clubCharsDataFileName), RecordJson.Write(saveClubCharsData));

    public static void DeletePlayerData() => SaveFile.Delete(PathOf(playerDataFileName));

    public static void DeleteClubData() => SaveFile.Delete(PathOf(clubPropsDataFileName));

    public static void DeleteClubCharsData() => SaveFile.Delete(PathOf(clubCharsDataFileName));

    /// <summary>The data directory followed directly by the name, which begins with the separator.</summary>
    private static string PathOf(string fileName) => Application.persistentDataPath + fileName;
}
