/// <summary>
/// Checks the wardrobe reader against one mistake at a time in a fixture of five garments. Because
/// that fixture lacks most ids, each well-formed case also produces a problem for every missing id,
/// and AssertHas picks the expected one out of the list. The last test pins down exactly those
/// missing-id problems, which shows that the fixture breaks no other rule.
/// </summary>
public class BrokenWardrobeTests
{
    private const string File = "wardrobe.json";

    /// <summary>
    /// Names are compared without regard to case, and a repeated id or name is reported on the
    /// later garment. Some rules belong to fixed ids and hold in both directions: hidesHair is
    /// refused on 8 and demanded on 10. In the same way 22 must list all its extras, and 44 needs
    /// its alsoType.
    /// </summary>
    [Theory]
    [InlineData("\"id\": 0,", "\"id\": 0,,", "line 2", "malformed JSON")]
    [InlineData("\"id\": 10", "\"id\": 8", "garments[2].id", "id 8 is already used by garments[1]")]
    [InlineData("\"name\": \"Fringe Vest\"", "\"name\": \"denim jacket\"", "garments[4].name", "\"denim jacket\" is already used by garments[1]")]
    [InlineData("\"type\": 1,", "\"type\": 9,", "garments[3].type", "9 is not a garment type")]
    [InlineData("\"kind\": \"jacket\"", "\"kind\": \"gown\"", "garments[1].shape.kind", "\"gown\" is not a shape for a top (type 2)")]
    [InlineData("\"type\": 2, \"colors\": { \"primary\": \"#1F5AA6\"", "\"type\": 3, \"colors\": { \"primary\": \"#1F5AA6\"", "garments[1].type", "Denim Jacket (8) is the top in the theme of scene 2, so it must be a top (type 2)")]
    [InlineData("\"#1F5AA6\"", "\"blue\"", "garments[1].colors.primary", "\"blue\" is not a colour written #RRGGBB")]
    [InlineData("\"shape\": { \"kind\": \"jacket\" }", "\"shape\": { \"kind\": \"jacket\", \"flare\": 2 }", "garments[1].shape.flare", "must be between 0 and 1")]
    [InlineData("\"name\": \"Denim Jacket\", \"type\": 2,", "\"name\": \"Denim Jacket\", \"type\": 2, \"hidesHair\": true,", "garments[1].hidesHair", "only the top 10 hides the hair")]
    [InlineData("\"hidesHair\": true, ", "", "garments[2].hidesHair", "the top 10 hides the hair")]
    [InlineData("\"extras\": [23, 37, 38], ", "\"extras\": [23, 37], ", "garments[3].extras", "the dress 22 brings exactly 23, 37 and 38")]
    [InlineData("\"alsoType\": 6, ", "", "garments[4].alsoType", "the top 44 is also toggled by type 6")]
    [InlineData("\"alsoType\": 6, ", "\"alsoType\": 2, ", "garments[4].alsoType", "2 is not an accessory rule type")]
    [InlineData("\"name\": \"Denim Jacket\", \"type\": 2,", "\"name\": \"Denim Jacket\", \"type\": 2, \"default\": true,", "garments[1].default", "only ids 0 and 1 are defaults")]
    [InlineData("\"name\": \"White Tee\"", "\"colour\": \"white\", \"name\": \"White Tee\"", "garments[0].colour", "unknown field")]
    public void A_broken_wardrobe_names_its_fault(string from, string to, string field, string reason)
    {
        var problems = new List<ContentProblem>();
        ContentLoader.ReadWardrobe(ContentFixtures.Break(ContentFixtures.Wardrobe, from, to), problems);
        ContentFixtures.AssertHas(problems, File, field, reason);
    }

    [Fact]
    public void Every_missing_id_is_named_and_the_fixed_rules_hold_in_the_fixture()
    {
        var problems = new List<ContentProblem>();
        ContentLoader.ReadWardrobe(ContentFixtures.Wardrobe, problems);
        // These must be the ids in the fixture; a garment added there has to be added here too.
        var present = new[] { 0, 8, 10, 22, 44 };
        var expected = Enumerable.Range(0, Wardrobe.IdCount).Except(present).Select(id => $"wardrobe.json: garments: no garment has id {id}");
        // Sequences are compared in order, so the reader must report missing ids from low to high
        // and nothing else.
        Assert.Equal(expected, problems.Select(p => p.ToString()));
    }
}
