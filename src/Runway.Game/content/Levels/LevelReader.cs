/// <summary>Reads one levels/NN.json into a <see cref="LevelData"/>.</summary>
internal static class LevelReader
{
    /// <summary>
    /// Builds the record without judging its values: a missing theme or crowd section becomes an
    /// empty one, which LevelValidator then reports. ToList matters because Select is lazy; it
    /// makes the entries be read here, once, instead of each time the list is walked.
    /// </summary>
    public static LevelData Read(ContentReader r)
    {
        var level = new LevelData
        {
            Scene = r.Int("scene"),
            Theme = ReadTheme(r.Object("theme")),
            Length = r.Float("length"),
            ForwardSpeed = r.Float("forwardSpeed"),
            SlowSpeed = r.Float("slowSpeed"),
            ClampPos = r.Float("clampPos"),
            Pickups = r.Objects("pickups").Select(ReadPickup).ToList(),
            Coins = r.Objects("coins", false).Select(ReadCoin).ToList(),
            Fans = r.Objects("fans", false).Select(ReadFan).ToList(),
            Flames = r.Objects("flames", false).Select(ReadFlame).ToList(),
            Spectators = ReadSpectators(r.Object("spectators")),
            Display = ReadDisplay(r.Object("display", false)),
            Decorations = r.Objects("decorations", false).Select(ReadDecoration).ToList(),
        };
        // Comes after the initialiser has asked for each field the level knows; a new field has to
        // be read above this call.
        r.RejectUnknown();
        return level;
    }

    private static LevelTheme ReadTheme(ContentReader? r)
    {
        // Empty title and detail let reading go on; CheckTheme later adds a problem for each.
        if (r == null) return new LevelTheme("", "");
        var theme = new LevelTheme(r.Text("title"), r.Text("detail"));
        r.RejectUnknown();
        return theme;
    }

    /// <summary>
    /// The record is an argument of Done, so its fields have all been read by the time Done runs.
    /// The other entry readers follow the same order.
    /// </summary>
    private static LevelPickup ReadPickup(ContentReader r) => r.Done(new LevelPickup(r.Int("type"), r.Int("id"), r.Float("x"), r.Float("z")));

    private static LevelCoin ReadCoin(ContentReader r) => r.Done(new LevelCoin(r.Float("x"), r.Float("z")));

    private static LevelFan ReadFan(ContentReader r) =>
        r.Done(new LevelFan(r.Float("x"), r.Float("z"), r.Float("sweep"), r.Float("sweepTime")));

    private static LevelFlame ReadFlame(ContentReader r) => r.Done(new LevelFlame(r.Float("x"), r.Float("z"), r.Float("width")));

    /// <summary>
    /// A count of 0 falls below the validator's minimum of 1, so a missing section ends as a
    /// problem on spectators.count.
    /// </summary>
    private static LevelSpectators ReadSpectators(ContentReader? r) => r == null ? new(0) : r.Done(new LevelSpectators(r.Int("count")));

    /// <summary>
    /// Rotation and text have fallbacks because a light beam needs no text; CheckDecorations
    /// rejects a pulse sign whose text is blank.
    /// </summary>
    private static LevelDecoration ReadDecoration(ContentReader r) =>
        r.Done(new LevelDecoration(r.Text("kind"), r.Vector("position"), r.Float("rotationY", 0f), r.Text("text", "")));

    private static LevelDisplay? ReadDisplay(ContentReader? r)
    {
        // Null stands for a level without a display character, which only RandomLevelRules treats
        // as a problem.
        if (r == null) return null;
        var display = new LevelDisplay(
            r.Vector("position"), r.Float("rotationY"), r.Ints("top"), r.Ints("bottom"), r.Ints("shoes"), r.Ints("skirts"), r.Ints("pants"));
        return r.Done(display);
    }
}
