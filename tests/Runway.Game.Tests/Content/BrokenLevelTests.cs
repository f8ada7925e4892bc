/// <summary>
/// Checks that the level reader reports each kind of mistake under the right field and with a
/// useful reason. A case takes a sound fixture from ContentFixtures, swaps one snippet with Break,
/// reads the result, and looks for the expected problem among those collected. AssertAuthoredFault
/// does this for the authored level of scene 2 and ReadRandom for the random level of scene 4. The
/// file name and scene number given to the reader must agree with the fixture, or the reader would
/// report that mismatch as well.
/// </summary>
public class BrokenLevelTests
{
    /// <summary>
    /// Inside this class the name File means this path, not the System.IO type.
    /// </summary>
    private const string File = "levels/02.json";
    private const string RandomFile = "levels/04.json";

    /// <summary>
    /// The broken cases rest on this test: they accept a match anywhere in the problem list, so a
    /// problem already present in a fixture could satisfy a case without its edit doing anything.
    /// </summary>
    [Fact]
    public void The_sound_fixtures_have_no_problems()
    {
        var problems = new List<ContentProblem>();
        ContentLoader.ReadLevel(ContentFixtures.AuthoredLevel, File, ContentFixtures.RealWardrobe, problems, 2);
        ContentLoader.ReadLevel(ContentFixtures.RandomLevel, RandomFile, ContentFixtures.RealWardrobe, problems, 4);
        Assert.Empty(problems);
    }

    /// <summary>
    /// Fields are paths with indexes counted from 0 in file order, while malformed JSON is located
    /// by its line. Break changes every occurrence, so turning id 9 into 13 removes both pairs of
    /// jeans and leaves no winning bottom. Replacing type 2 with 3 on id 8 likewise alters two
    /// pickups, of which the row checks the first. The coin moved to z 60.5 ends up in the same
    /// lane as the pickup at z 60 and is hidden by it.
    /// </summary>
    [Theory]
    [InlineData("\"scene\": 2,", "\"scene\": 2,,", "line 2", "malformed JSON")]
    [InlineData("\"length\": 200, ", "", "length", "missing")]
    [InlineData("\"length\": 200", "\"length\": \"long\"", "length", "must be a number")]
    [InlineData("\"sweepTime\"", "\"sweeptime\"", "fans[0].sweeptime", "unknown field")]
    [InlineData("\"id\": 26", "\"id\": 99", "pickups[1].id", "99 is not a garment of the wardrobe")]
    [InlineData("{ \"type\": 2, \"id\": 8", "{ \"type\": 3, \"id\": 8", "pickups[0].type", "3 does not match Denim Jacket (8), which is a top (type 2)")]
    [InlineData("\"id\": 26", "\"id\": 0", "pickups[1].id", "White Tee (0) is a default garment")]
    [InlineData("{ \"type\": 2, \"id\": 26", "{ \"type\": 5, \"id\": 23", "pickups[1].id", "Crystal Tiara (23) only comes with a dress")]
    [InlineData("\"id\": 9", "\"id\": 13", "pickups", "the winning bottom Ripped Jeans (9) is not on the runway")]
    [InlineData("\"id\": 16", "\"id\": 17", "pickups", "none of the winning footwear (Red High-Tops (16)) is on the runway")]
    [InlineData("the ripped jeans", "the blue jeans", "theme.detail", "does not name the winning ripped jeans")]
    [InlineData("\"scene\": 2", "\"scene\": 31", "scene", "31 is not a level scene number (1 to 30)")]
    [InlineData("\"scene\": 2", "\"scene\": 3", "scene", "is 3, but this is the file of scene 2")]
    [InlineData("\"x\": 2.4, \"z\": 30", "\"x\": 1.2, \"z\": 30", "pickups[1].x", "1.2 is not on a lane")]
    [InlineData("\"x\": -2.4, \"z\": 120", "\"x\": -2.4, \"z\": 170", "pickups[5].z", "170 is outside the playable stretch 15 to 160")]
    [InlineData("\"x\": 0, \"z\": 40", "\"x\": 0, \"z\": 60.5", "coins[0].z", "is hidden inside pickups[2]")]
    [InlineData("\"slowSpeed\": 6", "\"slowSpeed\": 20", "slowSpeed", "must be above 0 and at most forwardSpeed")]
    [InlineData("\"count\": 6", "\"count\": 0", "spectators.count", "must be between 1 and 16")]
    [InlineData("\"clampPos\": 3.6,", "\"clampPos\": 3.6, \"display\": { \"position\": [5, 0, 14], \"rotationY\": 0, \"top\": [], \"bottom\": [], \"shoes\": [], \"skirts\": [], \"pants\": [] },", "display", "only random scenes have a display character")]
    public void A_broken_level_names_its_fault(string from, string to, string field, string reason) =>
        AssertAuthoredFault(from, to, field, reason);

    /// <summary>
    /// Lanes are at x -2.4, 0 and 2.4. A flame of width 7 at x 0 spans -3.5 to 3.5 and covers all
    /// three, as do two flames spanning -3.4 to 1 and 1.4 to 3.4 only 5 units apart. The fan starts
    /// at -2.4, so a sweep of 4.8 ends in the last lane and one of 7 ends at 4.6, beyond the
    /// clampPos of 3.6. Turning the late jacket into another top leaves both hazards without a way
    /// back, so the same edit serves a fan row and a flame row.
    /// </summary>
    [Theory]
    [InlineData("\"width\": 2", "\"width\": 7", "flames[0]", "covers all three lanes")]
    [InlineData("\"z\": 90, \"width\"", "\"z\": 70, \"width\"", "flames[0]", "starts 9 units after the wanted Ripped Jeans (9) (pickups[2]) in its lane; leave at least 25")]
    [InlineData("\"z\": 90, \"width\"", "\"z\": 61, \"width\"", "pickups[2].z", "stands inside flames[0]")]
    [InlineData("\"sweep\": 2.4", "\"sweep\": 4.8", "fans[0]", "covers all three lanes")]
    [InlineData("\"sweep\": 2.4", "\"sweep\": 7", "fans[0].sweep", "sweeps off the runway")]
    [InlineData("{ \"x\": 0, \"z\": 90, \"width\": 2 }", "{ \"x\": -1.2, \"z\": 90, \"width\": 4.4 }, { \"x\": 2.4, \"z\": 95, \"width\": 2 }", "flames[1]", "with flames[0] covers all three lanes")]
    // A full row of other shoes after everything: every route ends in the wrong shoes, though the clothes can always be won back.
    [InlineData("{ \"type\": 4, \"id\": 16", "{ \"type\": 4, \"id\": 14, \"x\": -2.4, \"z\": 158 }, { \"type\": 4, \"id\": 15, \"x\": 0, \"z\": 158 }, { \"type\": 4, \"id\": 17, \"x\": 2.4, \"z\": 158 }, { \"type\": 4, \"id\": 16", "pickups", "no route reaches three stars; the best rates 75")]
    [InlineData("{ \"type\": 2, \"id\": 8, \"x\": 2.4, \"z\": 141 }", "{ \"type\": 2, \"id\": 26, \"x\": 2.4, \"z\": 141 }", "fans[0]", "strips the outfit in the last 60 units before the crowd with nothing left to recover: no route past z 140 puts on a winning Denim Jacket (8) and Ripped Jeans (9) again; move it earlier")]
    [InlineData("{ \"type\": 2, \"id\": 8, \"x\": 2.4, \"z\": 141 }", "{ \"type\": 2, \"id\": 26, \"x\": 2.4, \"z\": 141 }", "flames[0]", "strips the outfit with no way back: no route past z 99 puts on a winning Denim Jacket (8) and Ripped Jeans (9) again; offer the winning pieces again after it")]
    // Both pieces still stand past the fan, but side by side in one row, so no runner takes both.
    [InlineData("{ \"type\": 3, \"id\": 9, \"x\": 0, \"z\": 151 }", "{ \"type\": 3, \"id\": 9, \"x\": 0, \"z\": 141 }", "fans[0]", "no route past z 140 puts on a winning Denim Jacket (8) and Ripped Jeans (9) again")]
    public void A_hazard_or_layout_that_leaves_no_way_through_is_reported(string from, string to, string field, string reason) =>
        AssertAuthoredFault(from, to, field, reason);

    /// <summary>
    /// The first snippet spans two lines and must match the indentation left once the raw string
    /// drops its margin, with 15 spaces before "shoes". Skirts and pants must be entries of
    /// display.bottom as well as of the right kind. The last row puts tops 4, 6 and 8 across all
    /// lanes at z 62, behind the other tops, so every runner ends up in one of those three and a
    /// draw of top 26, for example, can no longer be matched.
    /// </summary>
    [Theory]
    [InlineData("\"display\": { \"position\": [5, 0, 14], \"rotationY\": 195, \"top\": [4, 6, 8, 10, 12, 24, 26], \"bottom\": [27, 9],\n               \"shoes\": [14, 15, 16, 17, 18, 32, 33], \"skirts\": [27], \"pants\": [9] },", "", "display", "missing: a random scene needs its display character")]
    [InlineData("\"top\": [4, 6, 8, 10, 12, 24, 26]", "\"top\": [4, 6, 8, 10, 12, 24]", "display.top", "has 6 entries; it needs at least 7")]
    [InlineData("\"shoes\": [14, 15, 16, 17, 18, 32, 33]", "\"shoes\": [14, 15, 16, 17, 18, 32]", "display.shoes", "has 6 entries; it needs at least 7")]
    [InlineData("\"skirts\": [27]", "\"skirts\": [31]", "display.skirts[0]", "Tulle Midi Skirt (31) is not an entry of display.bottom")]
    [InlineData("\"skirts\": [27]", "\"skirts\": [9]", "display.skirts[0]", "Ripped Jeans (9) is not a skirt")]
    [InlineData("\"pants\": [9]", "\"pants\": [27]", "display.pants[0]", "Tartan Mini Skirt (27) is not trousers")]
    [InlineData("\"pants\": [9]", "\"pants\": []", "display.pants", "needs at least one entry")]
    [InlineData("\"top\": [4, 6, 8, 10, 12, 24, 26]", "\"top\": [4, 6, 8, 10, 12, 24, 9]", "display.top[6]", "Ripped Jeans (9) is a bottom (type 3), not a top (type 2)")]
    [InlineData("\"top\": [4, 6, 8, 10, 12, 24, 26]", "\"top\": [4, 6, 8, 10, 12, 24, 26, 4]", "display.top[7]", "Lemon Crop Top (4) is already an entry")]
    [InlineData("{ \"type\": 2, \"id\": 12, \"x\": 0, \"z\": 42 }", "{ \"type\": 2, \"id\": 28, \"x\": 0, \"z\": 42 }", "display.top[4]", "Cobalt Blazer (12) is not offered on the runway")]
    [InlineData("\"position\": [5, 0, 14]", "\"position\": [2, 0, 14]", "display.position", "stands on the runway")]
    [InlineData("{ \"type\": 3, \"id\": 27", "{ \"type\": 2, \"id\": 4, \"x\": -2.4, \"z\": 62 }, { \"type\": 2, \"id\": 6, \"x\": 0, \"z\": 62 }, { \"type\": 2, \"id\": 8, \"x\": 2.4, \"z\": 62 }, { \"type\": 3, \"id\": 27", "display", "no route matches the draw")]
    public void A_broken_random_level_names_its_fault(string from, string to, string field, string reason) =>
        ContentFixtures.AssertHas(ReadRandom(from, to), RandomFile, field, reason);

    /// <summary>
    /// The fixture offers its pickups from z 30 to z 110. A flame at z 18 comes before them all, so
    /// each outfit can still be collected; one at z 140 comes after them all.
    /// </summary>
    [Theory]
    [InlineData(18f, false)]
    [InlineData(140f, true)]
    public void A_random_level_hazard_needs_every_model_outfit_offered_after_it(float z, bool reported)
    {
        // The random fixture has no flames, so the edit inserts a list ahead of "spectators".
        // Doubled braces come out as single ones in an interpolated string, and only {z} is filled
        // in.
        var problems = ReadRandom("\"spectators\"", $"\"flames\": [ {{ \"x\": 2.4, \"z\": {z}, \"width\": 2 }} ],\n  \"spectators\"");
        // The reported z lies 9 past the flame: 140 gives 149, just as the flame at 90 in the
        // authored level gives 99.
        if (!reported) Assert.Empty(problems);
        // Every top the model can wear stands before the flame, so none of its outfits can be put on again.
        else ContentFixtures.AssertHas(problems, RandomFile, "flames[0]", "with nothing left to recover: no route past z 149 puts on the model's Lemon Crop Top (4) and Tartan Mini Skirt (27) again (nor 12 more of the model's outfits)");
    }

    /// <summary>
    /// Returns the whole list and asserts nothing about it, so a caller can demand either a given
    /// problem or none.
    /// </summary>
    private static List<ContentProblem> ReadRandom(string from, string to)
    {
        var problems = new List<ContentProblem>();
        ContentLoader.ReadLevel(ContentFixtures.Break(ContentFixtures.RandomLevel, from, to), RandomFile, ContentFixtures.RealWardrobe, problems, 4);
        return problems;
    }

    [Fact]
    public void A_problem_prints_as_file_field_reason()
    {
        var problems = new List<ContentProblem>();
        ContentLoader.ReadLevel(ContentFixtures.Break(ContentFixtures.AuthoredLevel, "\"id\": 26", "\"id\": 99"), File, ContentFixtures.RealWardrobe, problems, 2);
        // Single also shows that one wrong id causes one problem and no follow-up reports about
        // the same pickup.
        Assert.Equal("levels/02.json: pickups[1].id: 99 is not a garment of the wardrobe", Assert.Single(problems).ToString());
    }

    /// <summary>
    /// Further problems beside the expected one are allowed, because one edit can break several
    /// rules at once.
    /// </summary>
    private static void AssertAuthoredFault(string from, string to, string field, string reason)
    {
        var problems = new List<ContentProblem>();
        string json = ContentFixtures.Break(ContentFixtures.AuthoredLevel, from, to);
        ContentLoader.ReadLevel(json, File, ContentFixtures.RealWardrobe, problems, 2);
        ContentFixtures.AssertHas(problems, File, field, reason);
    }
}
