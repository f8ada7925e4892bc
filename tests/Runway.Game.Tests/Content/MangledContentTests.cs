/// <summary>
/// Feeds damaged JSON to the content readers and requires that none of them throws. For each
/// fixture name, Source gives a sound text, Mutate damages it 400 times from a seeded generator,
/// and Read passes each mutant to the matching reader. The reported problems are not inspected,
/// since a mutant may still be valid.
/// </summary>
public class MangledContentTests
{
    private const int MutantsPerFile = 400;

    public static TheoryData<string> Fixtures => new() { "wardrobe", "authored", "random", "stage" };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Mangled_files_give_problems_never_exceptions(string fixture)
    {
        // The seed depends only on the name's length, so a run repeats the same mutants.
        // "wardrobe" and "authored" both have 8 letters and share a seed, but not a source.
        var random = new Random(fixture.Length * 7919);
        string source = Source(fixture);
        for (int i = 0; i < MutantsPerFile; i++)
        {
            string mutant = Mutate(source, random);
            var problems = new List<ContentProblem>();
            var e = Record.Exception(() => Read(fixture, mutant, problems));
            // The mutant goes into the message so that a failing text can be read back and
            // replayed.
            Assert.True(e == null, $"{e}\nwhile reading:\n{mutant}");
        }
    }

    private static string Source(string fixture) => fixture switch
    {
        "wardrobe" => ContentFixtures.Wardrobe,
        "authored" => ContentFixtures.AuthoredLevel,
        "random" => ContentFixtures.RandomLevel,
        _ => ContentFixtures.Stage,
    };

    private static void Read(string fixture, string json, List<ContentProblem> problems)
    {
        var wardrobe = ContentFixtures.RealWardrobe;
        switch (fixture)
        {
            case "wardrobe": ContentLoader.ReadWardrobe(json, problems); break;
            case "stage": ContentLoader.ReadStage(json, wardrobe, problems); break;
            default: ContentLoader.ReadLevel(json, "levels/test.json", wardrobe, problems, 2); break;
        }
    }

    /// <summary>One to three edits of the kinds a hand editing JSON makes: a lost or doubled character, a changed
    /// number, a value of the wrong kind, a truncated file.</summary>
    private static string Mutate(string json, Random random)
    {
        string[] values = ["-1", "0", "99999", "1e30", "-7.5", "\"x\"", "null", "true", "[]", "{}", "[1, 2]"];
        int edits = random.Next(1, 4);
        // An earlier edit can cut the text to nothing, and indexing an empty string would throw
        // here instead of in the reader, so the loop stops early.
        for (int k = 0; k < edits && json.Length > 1; k++)
        {
            int at = random.Next(json.Length);
            json = random.Next(5) switch
            {
                0 => json.Remove(at, 1),
                1 => json.Insert(at, json[at].ToString()),
                2 => ReplaceNumber(json, at, values[random.Next(values.Length)]),
                3 => json[..at],
                _ => json.Insert(at, values[random.Next(values.Length)]),
            };
        }
        return json;
    }

    /// <summary>
    /// Replaces the first number found at or after the position, or returns the text unchanged if
    /// there is none. A position inside a number splits it: 125 hit at the 2 with value -1 becomes
    /// 1-1, which is malformed.
    /// </summary>
    private static string ReplaceNumber(string json, int at, string value)
    {
        int start = json.IndexOfAny("-0123456789".ToCharArray(), at);
        if (start < 0) return json;
        int end = start + 1;
        while (end < json.Length && "0123456789.".Contains(json[end])) end++;
        return json[..start] + value + json[end..];
    }
}
