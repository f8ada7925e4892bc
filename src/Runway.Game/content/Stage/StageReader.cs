/// <summary>Reads stage.json into a <see cref="StageData"/>.</summary>
internal static class StageReader
{
    /// <summary>
    /// Builds the whole stage in one pass, and the initialisers run in the order written. Optional
    /// blocks such as cameraPose and player may come back null, which their readers turn into
    /// defaults.
    /// </summary>
    public static StageData Read(ContentReader r)
    {
        var stage = new StageData
        {
            Origin = r.Vector("origin"),
            CameraPose = ReadPose(r.Object("cameraPose")),
            Props = r.Objects("props").Select(ReadProp).ToList(),
            Characters = r.Objects("characters").Select(ReadCharacter).ToList(),
            Judges = r.Objects("judges").Select(ReadJudge).ToList(),
            Player = ReadPlayer(r.Object("player")),
        };
        // Comes after the initialiser because by then every key this object knows has been asked
        // for; a new field must be read above this call.
        r.RejectUnknown();
        return stage;
    }

    /// <summary>
    /// The tutorial hand is looked up with Has first, so an absent one stays null instead of
    /// becoming a zero vector. StageValidator relies on that null to tell that prop 0 lacks its
    /// hand.
    /// </summary>
    private static StageProp ReadProp(ContentReader r)
    {
        var prop = new StageProp
        {
            Index = r.Int("index"),
            Name = r.Text("name"),
            Kind = r.Text("kind"),
            Position = r.Vector("position"),
            RotationY = r.Float("rotationY", 0f),
            Scale = r.Float("scale", 1f),
            Size = r.Vector("size"),
            PriceKey = r.Text("priceKey"),
            DefaultPrice = r.Float("defaultPrice"),
            Chars = r.Ints("chars"),
            Showcase = ReadShowcase(r),
            Camera = ReadCamera(r.Object("camera")),
            PriceTag = ReadPriceTag(r.Object("priceTag")),
            TutorialHand = r.Has("tutorialHand") ? r.Vector("tutorialHand") : null,
        };
        r.RejectUnknown();
        return prop;
    }

    /// <summary>
    /// Falls back to the orbital showcase for empty or unknown text, so reading can go on. Only
    /// non-empty unknown text is reported here.
    /// </summary>
    private static string ReadShowcase(ContentReader r)
    {
        string text = r.Text("showcase");
        if (ShowcaseKinds.IsKnown(text)) return text;
        if (text.Length > 0) r.Problem("showcase", $"\"{text}\" is not a showcase: use one of {string.Join(", ", ShowcaseKinds.Names)}");
        return ShowcaseKinds.Orbital;
    }

    /// <summary>
    /// Without a camera block the field of view is 60, inside the 20 to 100 that StageValidator
    /// accepts. Done's argument is evaluated first, so the fields are read before Done runs.
    /// </summary>
    private static PropCamera ReadCamera(ContentReader? r) =>
        r == null ? new PropCamera(default, default, 60f) : r.Done(new PropCamera(r.Vector("position"), r.Vector("euler"), r.Float("fov", 60f)));

    /// <summary>
    /// The default scale of 1 passes the validator's above-zero check, whether the block or just
    /// its scale is left out.
    /// </summary>
    private static StagePriceTag ReadPriceTag(ContentReader? r) =>
        r == null ? new StagePriceTag(default, 1f) : r.Done(new StagePriceTag(r.Vector("position"), r.Float("scale", 1f)));

    private static StagePose ReadPose(ContentReader? r) =>
        r == null ? new StagePose(default, default) : r.Done(new StagePose(r.Vector("position"), r.Vector("euler")));

    private static StageCharacter ReadCharacter(ContentReader r) =>
        r.Done(new StageCharacter(r.Vector("position"), r.Float("rotationY", 0f), r.Ints("outfit"), r.Int("dance")));

    private static StageJudge ReadJudge(ContentReader r) =>
        r.Done(new StageJudge(r.Vector("position"), r.Float("rotationY", 0f), r.Ints("outfit")));

    private static StagePlayer ReadPlayer(ContentReader? r)
    {
        // A missing player block gives a walk time of 1, which passes validation.
        if (r == null) return new StagePlayer(new StageSpot(default, 0f), default, 1f);
        var spot = r.Object("defaultSpot");
        // The spot is a nested object with its own reader, so it needs its own Done call besides
        // the player's; it can also be missing while the rest of the player is present.
        var defaultSpot = spot == null ? new StageSpot(default, 0f) : spot.Done(new StageSpot(spot.Vector("position"), spot.Float("rotationY", 0f)));
        return r.Done(new StagePlayer(defaultSpot, r.Vector("poseSpot"), r.Float("walkTime")));
    }
}
