using System.Numerics;

/// <summary>
/// What a locked prop shows: rose satin sheets draped over it, gold-hemmed, with a gold question-mark badge turned
/// towards the stage camera. A flat prop (the dance floor) gets a sheet laid over it with the badge on a stick, an
/// arch a draped gate that keeps the view through it, a hanging prop a round sack, anything else a draped box.
/// Each shape also gives the boxes a tap must land in: what the player sees of the cover, the gate's opening left out.
/// </summary>
internal static class PropCover
{
    private const float FlatHeight = 0.8f;
    private const float GateLegWidth = 0.9f;

    /// <param name="prop">The prop; the cover is built in the model's frame, turned like it.</param>
    /// <param name="kind">The prop's kind, which picks the cover's shape.</param>
    /// <param name="size">The prop's box in its own frame.</param>
    /// <param name="viewer">Where the stage camera stands, so the badge turns towards it.</param>
    /// <param name="turn">The model's turn inside the prop.</param>
    /// <param name="taps">Receives the tap boxes (centre and size) in the cover's frame.</param>
    public static GameObject Build(Transform prop, string kind, Vector3 size, Vector3 viewer, Vector3 turn, List<(Vector3 Centre, Vector3 Size)> taps)
    {
        var cover = new GameObject(PropPrefab.CoverName, prop);
        cover.transform.localEulerAngles = turn;
        var toViewer = cover.transform.InverseTransformPoint(viewer);
        var t = cover.transform;
        if (kind == PropModels.MirrorBall) BuildSack(t, size, toViewer, taps);
        else if (size.Y < FlatHeight) BuildFlat(t, size, toViewer, taps);
        else if (kind is PropModels.RunwayArch or PropModels.BalloonArch && size.X > GateLegWidth * 3f) BuildGate(t, size, toViewer, taps);
        else BuildBox(t, size, toViewer, taps);
        return cover;
    }

    /// <summary>A tap box standing on a height, as wide and deep as given.</summary>
    private static void Tap(List<(Vector3, Vector3)> taps, Vector3 bottom, Vector3 size) => taps.Add((bottom + new Vector3(0f, size.Y * 0.5f, 0f), size));

    private static Material Sheet => StagePalette.Solid(StagePalette.Sheet);

    private static Material Fold => StagePalette.Solid(StagePalette.SheetFold);

    private static Material Hem => StagePalette.Solid(StagePalette.Gold, 0.2f);

    private static void BuildBox(Transform cover, Vector3 size, Vector3 toViewer, List<(Vector3, Vector3)> taps)
    {
        var body = Drape(cover, Vector3.Zero, size);
        float cap = MathF.Min(size.Y * 0.2f, 0.6f);
        Tap(taps, Vector3.Zero, body + new Vector3(0f, cap * 0.5f, 0f));
        ModelBuilder.AddPart(cover, "Crown", Mesh.Sphere(0.5f), Sheet, new Vector3(0f, body.Y, 0f), Vector3.Zero, new Vector3(body.X, cap, body.Z));
        float radius = MathF.Min(size.Y * 0.22f, 0.6f);
        BadgeOnFace(cover, Vector3.Zero, body, toViewer, MathF.Min(size.Y * 0.55f, size.Y - radius - 0.15f), radius);
    }

    /// <summary>Two draped legs and a draped lintel: the arch keeps its opening, so the stage behind stays in view.</summary>
    private static void BuildGate(Transform cover, Vector3 size, Vector3 toViewer, List<(Vector3, Vector3)> taps)
    {
        float lintel = MathF.Min(size.Y * 0.3f, 1.6f);
        var leg = new Vector3(GateLegWidth, size.Y - lintel, size.Z);
        float x = size.X * 0.5f - GateLegWidth * 0.5f;
        Tap(taps, new Vector3(-x, 0f, 0f), Drape(cover, new Vector3(-x, 0f, 0f), leg));
        Tap(taps, new Vector3(x, 0f, 0f), Drape(cover, new Vector3(x, 0f, 0f), leg));
        var top = Drape(cover, new Vector3(0f, size.Y - lintel, 0f), new Vector3(size.X, lintel, size.Z));
        Tap(taps, new Vector3(0f, size.Y - lintel, 0f), top + new Vector3(0f, 0.15f, 0f));
        ModelBuilder.AddPart(cover, "Crown", Mesh.Sphere(0.5f), Sheet, new Vector3(0f, size.Y, 0f), Vector3.Zero, new Vector3(top.X, 0.3f, top.Z));
        float radius = MathF.Min(lintel * 0.42f, 0.6f);
        BadgeOnFace(cover, new Vector3(0f, size.Y - lintel, 0f), top, toViewer, lintel * 0.5f, radius);
    }

    /// <summary>A round sack gathered at the top with a gold tie, for a prop that hangs in the air.</summary>
    private static void BuildSack(Transform cover, Vector3 size, Vector3 toViewer, List<(Vector3, Vector3)> taps)
    {
        float radius = MathF.Min(MathF.Min(size.X, size.Z), size.Y) * 0.55f;
        var centre = new Vector3(0f, size.Y * 0.5f, 0f);
        taps.Add((centre, new Vector3(radius * 2.1f)));
        StageParts.Ball(cover, "Sack", radius, Sheet, centre);
        // Thin slices a little larger than the sack stand out as gathered folds along its meridians.
        for (int i = 0; i < 4; i++)
            ModelBuilder.AddPart(cover, "Fold", Mesh.Sphere(radius * 1.03f), Fold, centre, new Vector3(0f, i * 45f, 0f), new Vector3(0.06f, 1f, 1f));
        ModelBuilder.AddPart(cover, "Tie", Mesh.Cylinder(radius * 0.25f, radius * 0.3f), Hem, centre + new Vector3(0f, radius * 0.95f, 0f));
        var flat = Vector3.Normalize(new Vector3(toViewer.X, 0f, toViewer.Z) + new Vector3(0f, 0f, -1e-4f));
        float badge = radius * 0.5f;
        AddBadge(cover, centre + flat * (radius + 0.05f), badge, FacingYaw(flat));
    }

    private static void BuildFlat(Transform cover, Vector3 size, Vector3 toViewer, List<(Vector3, Vector3)> taps)
    {
        var body = new Vector3(size.X * 1.02f + 0.06f, size.Y + 0.06f, size.Z * 1.02f + 0.06f);
        Tap(taps, Vector3.Zero, body);
        StageParts.Box(cover, "Sheet", body, Sheet, new Vector3(0f, body.Y * 0.5f, 0f));
        StageParts.Box(cover, "Hem", new Vector3(body.X + 0.08f, 0.1f, body.Z + 0.08f), Hem, new Vector3(0f, 0.05f, 0f));
        int folds = Math.Max(2, (int)(size.X / 0.9f));
        for (int i = 0; i < folds; i++)
        {
            float x = -body.X * 0.5f + body.X * (i + 0.5f) / folds;
            var ridge = ModelBuilder.AddPart(cover, "Fold", Mesh.Capsule(0.07f, body.Z * 0.92f), Fold, new Vector3(x, body.Y, 0f));
            ridge.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        }
        float radius = MathF.Min(MathF.Min(size.X, size.Z) * 0.14f, 0.75f);
        const float stick = 0.4f;
        // The badge on its stick stands above the sheet: a tap on it is a tap on the floor.
        Tap(taps, new Vector3(0f, body.Y, 0f), new Vector3(radius * 2f, stick + radius * 2f, radius * 2f));
        Strokes.Bar(cover, "Stick", new Vector3(0f, body.Y, 0f), new Vector3(0f, body.Y + stick, 0f), 0.04f, StagePalette.Solid(StagePalette.GoldDeep));
        var flat = new Vector3(toViewer.X, 0f, toViewer.Z);
        AddBadge(cover, new Vector3(0f, body.Y + stick + radius, 0f), radius, flat.LengthSquared() < 1e-4f ? 0f : FacingYaw(Vector3.Normalize(flat)));
    }

    /// <summary>A sheet over a box standing at bottom, gold hem and folds all round; returns the sheet's size.</summary>
    private static Vector3 Drape(Transform cover, Vector3 bottom, Vector3 size)
    {
        var body = new Vector3(size.X * 1.02f + 0.2f, size.Y + 0.04f, size.Z * 1.02f + 0.2f);
        StageParts.Box(cover, "Sheet", body, Sheet, bottom + new Vector3(0f, body.Y * 0.5f, 0f));
        if (bottom.Y < 0.01f) StageParts.Box(cover, "Hem", new Vector3(body.X + 0.08f, 0.12f, body.Z + 0.08f), Hem, bottom + new Vector3(0f, 0.06f, 0f));
        AddFolds(cover, bottom, body.X, body.Y, new Vector3(0f, 0f, -body.Z * 0.5f), Vector3.UnitX);
        AddFolds(cover, bottom, body.X, body.Y, new Vector3(0f, 0f, body.Z * 0.5f), Vector3.UnitX);
        AddFolds(cover, bottom, body.Z, body.Y, new Vector3(-body.X * 0.5f, 0f, 0f), Vector3.UnitZ);
        AddFolds(cover, bottom, body.Z, body.Y, new Vector3(body.X * 0.5f, 0f, 0f), Vector3.UnitZ);
        return body;
    }

    /// <summary>Vertical folds across one face of a sheet, every half unit, of varying length.</summary>
    private static void AddFolds(Transform cover, Vector3 bottom, float span, float height, Vector3 face, Vector3 along)
    {
        int count = Math.Max(2, (int)(span / 0.5f));
        for (int i = 0; i < count; i++)
        {
            float t = -span * 0.5f + span * (i + 0.5f) / count;
            float length = height * (0.7f + 0.1f * ((i * 7) % 3));
            ModelBuilder.AddPart(cover, "Fold", Mesh.Capsule(0.05f, length), Fold, bottom + face + along * t + new Vector3(0f, length * 0.5f, 0f));
        }
    }

    /// <summary>Puts the badge on the side of a draped box that the viewer sees best, at the given height.</summary>
    private static void BadgeOnFace(Transform cover, Vector3 bottom, Vector3 body, Vector3 toViewer, float height, float radius)
    {
        var d = toViewer - bottom;
        var normal = MathF.Abs(d.X) * body.Z > MathF.Abs(d.Z) * body.X
            ? new Vector3(MathF.Sign(d.X), 0f, 0f)
            : new Vector3(0f, 0f, d.Z < 0f ? -1f : 1f);
        var face = normal * (MathF.Abs(normal.X) * body.X + MathF.Abs(normal.Z) * body.Z) * 0.5f;
        AddBadge(cover, bottom + face + normal * 0.06f + new Vector3(0f, height, 0f), radius, FacingYaw(normal));
    }

    /// <summary>The turn that makes a badge (drawn facing -z) face along the given horizontal direction.</summary>
    private static float FacingYaw(Vector3 normal) => MathF.Atan2(-normal.X, -normal.Z) * EulerMath.Rad2Deg;

    /// <summary>A gold disc with a white question mark on a white rim.</summary>
    private static void AddBadge(Transform cover, Vector3 at, float radius, float yaw)
    {
        var badge = StageParts.Group(cover, "Badge", at);
        badge.localEulerAngles = new Vector3(0f, yaw, 0f);
        StageParts.Disc(badge, "Rim", radius * 1.12f, 0.05f, StagePalette.Solid(StagePalette.White, 0.2f), new Vector3(0f, 0f, 0.02f));
        StageParts.Disc(badge, "Disc", radius, 0.08f, StagePalette.Solid(StagePalette.Gold, 0.3f), Vector3.Zero);
        var mark = StageParts.Group(badge, "QuestionMark", new Vector3(0f, 0f, -0.06f));
        Strokes.QuestionMark(mark, radius * 1.35f, StagePalette.Solid(StagePalette.White, 0.4f));
    }
}
