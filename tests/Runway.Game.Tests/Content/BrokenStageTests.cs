/// <summary>
/// Checks that the stage reader names the field and reason for each kind of mistake in the stage
/// file. Each case swaps one snippet of the Stage fixture, reads it against the real wardrobe, and
/// searches the collected problems. Two further tests show that the unedited fixture and an outfit
/// full of accessories are accepted, so the rules are tested from both sides.
/// </summary>
public class BrokenStageTests
{
    private const string File = "stage.json";

    [Fact]
    public void The_sound_fixture_has_no_problems()
    {
        var problems = new List<ContentProblem>();
        var stage = ContentLoader.ReadStage(ContentFixtures.Stage, ContentFixtures.RealWardrobe, problems);
        Assert.Empty(problems);
        // The second prop says "orbital-lights" in the fixture, so this also covers the step from
        // the written name to the showcase value.
        Assert.Equal(ShowcaseKinds.OrbitalLights, stage!.Props[1].Showcase);
    }

    [Theory]
    [InlineData("\"origin\": [0, 0, 30],", "\"origin\": [0, 0, 30]", "line 3", "malformed JSON")]
    [InlineData("\"index\": 1", "\"index\": 2", "props[1].index", "is 2; props are numbered 0 to 1 in list order")]
    [InlineData("\"chars\": [1]", "\"chars\": [5]", "props[1].chars[0]", "5 is not a character id (0 to 1)")]
    [InlineData("\"chars\": [1]", "\"chars\": [0]", "characters[1]", "no prop brings this character onto the stage")]
    [InlineData("\"chars\": [0]", "\"chars\": []", "props[0].chars", "must bring at least one character")]
    [InlineData("\"priceKey\": \"ClubDanceFloorCost\"", "\"priceKey\": \"DanceFloorPrice\"", "props[0].priceKey", "prop 0 is priced under \"ClubDanceFloorCost\"")]
    [InlineData("\"ClubJudgesTableCost\"", "\"ClubDanceFloorCost\"", "props[1].priceKey", "\"ClubDanceFloorCost\" is already used by props[0]")]
    [InlineData(",\n      \"tutorialHand\": [0, 0.4, 8]", "", "props[0].tutorialHand", "missing: the tutorial points at prop 0")]
    [InlineData("\"showcase\": \"orbital\",", "\"showcase\": \"spin\",", "props[0].showcase", "\"spin\" is not a showcase: use one of orbital, orbital-lights")]
    [InlineData("\"kind\": \"dance-floor\"", "\"kind\": \"trampoline\"", "props[0].kind", "\"trampoline\" is not a prop kind")]
    [InlineData("\"defaultPrice\": 100", "\"defaultPrice\": 0", "props[0].defaultPrice", "must be above 0")]
    [InlineData("\"outfit\": [3, 36]", "\"outfit\": [77, 36]", "characters[0].outfit[0]", "77 is not a garment of the wardrobe")]
    [InlineData("\"outfit\": [3, 36]", "\"outfit\": [3, 8, 36]", "characters[0].outfit[1]", "Denim Jacket (8) clashes with Floral Sundress (3)")]
    [InlineData("\"outfit\": [26, 27, 34]", "\"outfit\": [26, 27, 34, 16]", "characters[1].outfit[3]", "Red High-Tops (16) clashes with Combat Boots (34)")]
    [InlineData("\"dance\": 1", "\"dance\": 7", "characters[1].dance", "7 is not a dance (0 to 3)")]
    [InlineData("\"judges\": [ { \"position\": [0, 0, 19.3], \"rotationY\": 180, \"outfit\": [22, 32] } ]", "\"judges\": []", "judges", "the stage needs its centre judges")]
    [InlineData("\"walkTime\": 2", "\"walkTime\": 0", "player.walkTime", "must be above 0")]
    [InlineData("\"poseSpot\": [0, 0.3, 5.5]", "\"poseSpot\": [0, 0.3]", "player.poseSpot", "must be three numbers [x, y, z]")]
    public void A_broken_stage_names_its_fault(string from, string to, string field, string reason)
    {
        var problems = new List<ContentProblem>();
        ContentLoader.ReadStage(ContentFixtures.Break(ContentFixtures.Stage, from, to), ContentFixtures.RealWardrobe, problems);
        ContentFixtures.AssertHas(problems, File, field, reason);
    }

    /// <summary>
    /// The gown 22 is worn with 23, 37 and 38 plus shoes 32. The three accessories must not clash
    /// with each other or with the gown, unlike a second pair of shoes.
    /// </summary>
    [Fact]
    public void Accessories_do_not_take_a_slot()
    {
        var problems = new List<ContentProblem>();
        ContentLoader.ReadStage(ContentFixtures.Break(ContentFixtures.Stage, "\"outfit\": [22, 32]", "\"outfit\": [22, 23, 37, 38, 32]"), ContentFixtures.RealWardrobe, problems);
        Assert.Empty(problems);
    }
}
