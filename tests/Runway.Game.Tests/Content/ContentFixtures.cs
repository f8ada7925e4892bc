/// <summary>Small sound content files; each broken case changes one snippet of one of them.</summary>
internal static class ContentFixtures
{
    /// <summary>
    /// The winning outfit is jacket 8, jeans 9 and shoes 16. The flame at 90 and the fan at 130
    /// strip clothes, so jacket and jeans are offered again at z 141 and 151, ten units apart so
    /// that one runner can take both. The shoes are not offered again, and the level still counts
    /// as sound. The flame leaves both side lanes open, and the fan, sweeping from -2.4 to 0,
    /// leaves the lane at 2.4. Tests refer to pickups by index, so their order matters.
    /// </summary>
    public const string AuthoredLevel = """
        {
          "scene": 2,
          "theme": { "title": "Denim Day", "detail": "Wear the denim jacket, the ripped jeans and the red high-tops" },
          "length": 200, "forwardSpeed": 18, "slowSpeed": 6, "clampPos": 3.6,
          "pickups": [
            { "type": 2, "id": 8, "x": -2.4, "z": 30 },
            { "type": 2, "id": 26, "x": 2.4, "z": 30 },
            { "type": 3, "id": 9, "x": 0, "z": 60 },
            { "type": 3, "id": 5, "x": 2.4, "z": 60 },
            { "type": 4, "id": 16, "x": 2.4, "z": 120 },
            { "type": 4, "id": 14, "x": -2.4, "z": 120 },
            { "type": 2, "id": 8, "x": 2.4, "z": 141 },
            { "type": 3, "id": 9, "x": 0, "z": 151 }
          ],
          "coins": [ { "x": 0, "z": 40 }, { "x": 0, "z": 42.5 } ],
          "fans": [ { "x": -2.4, "z": 130, "sweep": 2.4, "sweepTime": 1.2 } ],
          "flames": [ { "x": 0, "z": 90, "width": 2 } ],
          "spectators": { "count": 6 }
        }
        """;

    /// <summary>
    /// Every top, bottom and shoe the model can wear is offered once. Rows that fill all lanes come
    /// first for their type, at z 30 and 86, and each later row leaves a lane free, so an early
    /// choice can be kept. A runner who needs top 4 takes it at z 30, then passes z 42 in the lane
    /// at 2.4 and z 54 in the lane at -2.4.
    /// </summary>
    public const string RandomLevel = """
        {
          "scene": 4,
          "theme": { "title": "Copy the Model", "detail": "Match the model's top, bottom and shoes" },
          "length": 200, "forwardSpeed": 18, "slowSpeed": 6, "clampPos": 3.6,
          "display": { "position": [5, 0, 14], "rotationY": 195, "top": [4, 6, 8, 10, 12, 24, 26], "bottom": [27, 9],
                       "shoes": [14, 15, 16, 17, 18, 32, 33], "skirts": [27], "pants": [9] },
          "pickups": [
            { "type": 2, "id": 4, "x": -2.4, "z": 30 }, { "type": 2, "id": 6, "x": 0, "z": 30 }, { "type": 2, "id": 8, "x": 2.4, "z": 30 },
            { "type": 2, "id": 10, "x": -2.4, "z": 42 }, { "type": 2, "id": 12, "x": 0, "z": 42 },
            { "type": 2, "id": 24, "x": 0, "z": 54 }, { "type": 2, "id": 26, "x": 2.4, "z": 54 },
            { "type": 3, "id": 27, "x": -2.4, "z": 70 }, { "type": 3, "id": 9, "x": 2.4, "z": 70 },
            { "type": 4, "id": 14, "x": -2.4, "z": 86 }, { "type": 4, "id": 15, "x": 0, "z": 86 }, { "type": 4, "id": 16, "x": 2.4, "z": 86 },
            { "type": 4, "id": 17, "x": -2.4, "z": 98 }, { "type": 4, "id": 18, "x": 2.4, "z": 98 },
            { "type": 4, "id": 32, "x": -2.4, "z": 110 }, { "type": 4, "id": 33, "x": 0, "z": 110 }
          ],
          "spectators": { "count": 4 }
        }
        """;

    /// <summary>
    /// Each prop brings one character, and only prop 0 carries a tutorialHand. Values such as the
    /// two chars lists and the two showcases differ so that a snippet can pick out a single prop.
    /// </summary>
    public const string Stage = """
        {
          "origin": [0, 0, 30],
          "cameraPose": { "position": [0, 14, -9], "euler": [33, 0, 0] },
          "props": [
            { "index": 0, "name": "Dance Floor", "kind": "dance-floor", "position": [0, 0, 10], "rotationY": 0, "scale": 1,
              "size": [9, 0.3, 9], "priceKey": "ClubDanceFloorCost", "defaultPrice": 100, "chars": [0], "showcase": "orbital",
              "camera": { "position": [0, 7, 3], "euler": [44, 0, 0], "fov": 60 }, "priceTag": { "position": [0, 1.8, 10], "scale": 1 },
              "tutorialHand": [0, 0.4, 8] },
            { "index": 1, "name": "Judges' Table", "kind": "judges-table", "position": [0, 0, 18], "rotationY": 180, "scale": 1,
              "size": [6, 1.1, 1.4], "priceKey": "ClubJudgesTableCost", "defaultPrice": 200, "chars": [1], "showcase": "orbital-lights",
              "camera": { "position": [0, 3.5, 12], "euler": [26, 0, 0], "fov": 55 }, "priceTag": { "position": [0, 2.4, 18], "scale": 1 } }
          ],
          "characters": [
            { "position": [0, 0.3, 10], "rotationY": 180, "outfit": [3, 36], "dance": 0 },
            { "position": [2, 0.3, 9], "rotationY": 180, "outfit": [26, 27, 34], "dance": 1 }
          ],
          "judges": [ { "position": [0, 0, 19.3], "rotationY": 180, "outfit": [22, 32] } ],
          "player": { "defaultSpot": { "position": [0, 0, -1], "rotationY": 180 }, "poseSpot": [0, 0.3, 5.5], "walkTime": 2 }
        }
        """;

    /// <summary>
    /// Apart from the default tee, each garment here has a rule bound to its id, such as the extras
    /// of 22 or the alsoType of 44. Most ids are absent and are reported as missing, so this text
    /// cannot serve as the wardrobe for level and stage cases.
    /// </summary>
    public const string Wardrobe = """
        { "garments": [
          { "id": 0, "name": "White Tee", "type": 2, "default": true, "colors": { "primary": "#FFFFFF", "secondary": "#CCCCCC" }, "shape": { "kind": "tee" } },
          { "id": 8, "name": "Denim Jacket", "type": 2, "colors": { "primary": "#1F5AA6", "secondary": "#FFFFFF" }, "shape": { "kind": "jacket" } },
          { "id": 10, "name": "Purple Hoodie", "type": 2, "hidesHair": true, "colors": { "primary": "#7B2CBF", "secondary": "#E0AAFF" }, "shape": { "kind": "hoodie" } },
          { "id": 22, "name": "Starlight Gown", "type": 1, "extras": [23, 37, 38], "colors": { "primary": "#3A0CA3", "secondary": "#F1C40F" }, "shape": { "kind": "gown" } },
          { "id": 44, "name": "Fringe Vest", "type": 2, "alsoType": 6, "colors": { "primary": "#D2691E", "secondary": "#FFE4C4" }, "shape": { "kind": "vest" } }
        ] }
        """;

    /// <summary>
    /// Loaded on first use and then shared by the level and stage tests, which need garments the
    /// small fixture lacks, such as 9 and 26.
    /// </summary>
    private static readonly Lazy<Wardrobe> realWardrobe = new(() => ContentLoader.Load().Wardrobe);

    public static Wardrobe RealWardrobe => realWardrobe.Value;

    /// <summary>The fixture with one snippet replaced; the snippet must be there.</summary>
    public static string Break(string fixture, string from, string to)
    {
        // Replace returns the text unchanged when the snippet is absent, so without this check a
        // case would quietly read the sound fixture.
        Assert.Contains(from, fixture);
        // All occurrences change, not only the first; a snippet has to be long enough to single
        // out one place when just one is meant.
        return fixture.Replace(from, to);
    }

    public static void AssertHas(IReadOnlyList<ContentProblem> problems, string file, string field, string reason)
    {
        // File and field must match exactly, while the reason needs only to contain the given
        // text, with case counting. Other problems in the list are ignored.
        bool found = problems.Any(p => p.File == file && p.Field == field && p.Reason.Contains(reason, StringComparison.Ordinal));
        // The failure message prints all problems found, which shows whether the field, the
        // wording or the whole report is different.
        Assert.True(found, $"expected \"{file}: {field}: ...{reason}...\" among:\n{string.Join("\n", problems)}");
    }
}
