/*
 * Lays out the fixed scenery in stage coordinates, where y = 0 is the top of the platform and -z
 * faces the audience. Build first asks Footprint for the floor rectangle, and its edges then drive
 * the helpers: min.Y is the front, max.Y the back. Rows of lights, pleats and stars derive their
 * counts from the width, so they spread out again when props or spots move. Nothing is kept
 * between calls; each helper only adds children under the Set group or its subgroups.
 */
using System.Numerics;

/// <summary>
/// The part of the stage that is always there, bought or not: the platform with its footlights, the walkway from
/// the end of the runway, a carpet up to the dance floor between two potted topiaries, and the curtain backdrop with
/// its valance, garlands, stars and soft uplights. It is sized from the props and spots in the stage file.
/// </summary>
internal static class StageSet
{
    private const float PlatformDepth = 0.6f;
    /// <summary>
    /// Added on all four sides, so the floor is at least 3.6 wide and deep even if every spot
    /// coincides. The pleat count in AddBackdrop relies on that width to stay above zero.
    /// </summary>
    private const float Margin = 1.8f;
    private const float CurtainHeight = 14f;
    /// <summary>
    /// Together with CurtainHeight this sets RiggingHeight, 14 - 1.6 = 12.4, so changing either
    /// also moves the fringe, the garland and whatever is hung from that height.
    /// </summary>
    private const float ValanceHeight = 1.6f;

    /// <summary>The underside of the valance, where hanging props are hung.</summary>
    public const float RiggingHeight = CurtainHeight - ValanceHeight;

    public static Transform Build(StagePlan plan, float walkwayStart)
    {
        var set = StageParts.Group(plan.root, "Set", Vector3.Zero);
        var (min, max) = Footprint(plan.data);
        float width = max.X - min.X;
        float depth = max.Y - min.Y;
        var centre = new Vector3((min.X + max.X) * 0.5f, 0f, (min.Y + max.Y) * 0.5f);
        // The top of the ground lies at -0.59 and the platform's underside at -0.6, so the
        // platform sinks in slightly and no gap shows.
        StageParts.Box(set, "Ground", new Vector3(width + 40f, 0.02f, depth + 40f), StagePalette.Solid(StagePalette.Ground), new Vector3(centre.X, -PlatformDepth, centre.Z));
        StageParts.Box(set, "Platform", new Vector3(width, PlatformDepth, depth), StagePalette.Solid(StagePalette.Floor), new Vector3(centre.X, -PlatformDepth * 0.5f, centre.Z));
        AddEdges(set, min, max);
        AddWalkway(set, min.Y, walkwayStart);
        AddCarpet(set, plan.data, min.Y);
        AddFootlights(set, min, max);
        AddBackdrop(set, min.X, max.X, max.Y);
        AddTopiary(set, new Vector3(-2.6f, 0f, min.Y + 1.2f));
        AddTopiary(set, new Vector3(2.6f, 0f, min.Y + 1.2f));
        return set;
    }

    /// <summary>The floor's corners (x, z) around every prop standing on it and every spot of the player.</summary>
    public static (Vector2 min, Vector2 max) Footprint(StageData data)
    {
        // Starts from a real spot rather than zero, so the origin is not pulled into the floor
        // when everything stands elsewhere. In these vectors Y holds the stage's z.
        var min = new Vector2(data.Player.DefaultSpot.Position.X, data.Player.DefaultSpot.Position.Z);
        var max = min;
        foreach (var prop in data.Props)
        {
            // Half the scaled size, as the position is the prop's centre. A 2 by 2 prop at scale
            // 1.5 standing at (4, 6) covers 2.5 to 5.5 in x and 4.5 to 7.5 in z.
            var half = new Vector2(prop.Size.X, prop.Size.Z) * (0.5f * prop.Scale);
            var at = new Vector2(prop.Position.X, prop.Position.Z);
            min = Vector2.Min(min, at - half);
            max = Vector2.Max(max, at + half);
        }
        foreach (var c in data.Characters) Grow(ref min, ref max, c.Position);
        foreach (var j in data.Judges) Grow(ref min, ref max, j.Position);
        Grow(ref min, ref max, data.Player.PoseSpot);
        return (min - new Vector2(Margin), max + new Vector2(Margin));
    }

    /// <summary>
    /// Widens the rectangle to take in a single point; its height is ignored.
    /// </summary>
    private static void Grow(ref Vector2 min, ref Vector2 max, Vector3 p)
    {
        min = Vector2.Min(min, new Vector2(p.X, p.Z));
        max = Vector2.Max(max, new Vector2(p.X, p.Z));
    }

    /// <summary>
    /// Dresses the front face only. The skirt covers -0.6 to -0.1 and the gold line -0.07 to -0.01,
    /// both below the floor so nothing sticks up; the line is 0.02 deeper, which makes it stand
    /// slightly proud.
    /// </summary>
    private static void AddEdges(Transform set, Vector2 min, Vector2 max)
    {
        var edge = StagePalette.Solid(StagePalette.FloorEdge);
        var gold = StagePalette.Solid(StagePalette.Gold, 0.25f);
        float width = max.X - min.X;
        StageParts.Box(set, "EdgeFront", new Vector3(width + 0.1f, PlatformDepth - 0.1f, 0.12f), edge, new Vector3((min.X + max.X) * 0.5f, -PlatformDepth * 0.5f - 0.05f, min.Y - 0.02f));
        StageParts.Box(set, "GoldLine", new Vector3(width + 0.1f, 0.06f, 0.14f), gold, new Vector3((min.X + max.X) * 0.5f, -0.04f, min.Y - 0.02f));
    }

    /// <summary>A pale catwalk from the end of the runway to the platform's front, flush with both.</summary>
    private static void AddWalkway(Transform set, float front, float start)
    {
        // With the runway already reaching the platform there is nothing to bridge, and the length
        // would be zero or negative.
        if (start >= front) return;
        var trim = StagePalette.Solid(StagePalette.White, 0.15f);
        float length = front - start;
        const float width = 6f;
        float z = start + length * 0.5f;
        StageParts.Box(set, "Walkway", new Vector3(width, 0.3f, length), StagePalette.Solid(StagePalette.FloorEdge), new Vector3(0f, -0.15f, z));
        // Same underside as the walkway but 0.02 taller, giving a low lip along each side.
        StageParts.Box(set, "WalkwayTrimLeft", new Vector3(0.12f, 0.32f, length), trim, new Vector3(-width * 0.5f, -0.14f, z));
        StageParts.Box(set, "WalkwayTrimRight", new Vector3(0.12f, 0.32f, length), trim, new Vector3(width * 0.5f, -0.14f, z));
    }

    /// <summary>A pink carpet with gold edges from the front of the platform to the dance floor (prop 0).</summary>
    private static void AddCarpet(Transform set, StageData data, float front)
    {
        if (data.Props.Count == 0) return;
        var floor = data.Props[0];
        // The dance floor's near edge, scaled as in Footprint. With its centre at z = 8, a depth
        // of 6 and scale 1, the carpet stops at 5.
        float end = floor.Position.Z - floor.Size.Z * 0.5f * floor.Scale;
        if (end <= front) return;
        float length = end - front;
        float z = front + length * 0.5f;
        const float width = 3.2f;
        StageParts.Box(set, "Carpet", new Vector3(width, 0.02f, length), StagePalette.Solid(StagePalette.SoftPink), new Vector3(floor.Position.X, 0.01f, z));
        var gold = StagePalette.Solid(StagePalette.Gold, 0.25f);
        StageParts.Box(set, "CarpetEdgeLeft", new Vector3(0.1f, 0.03f, length), gold, new Vector3(floor.Position.X - width * 0.5f, 0.015f, z));
        StageParts.Box(set, "CarpetEdgeRight", new Vector3(0.1f, 0.03f, length), gold, new Vector3(floor.Position.X + width * 0.5f, 0.015f, z));
    }

    /// <summary>
    /// Spreads count + 1 lamps evenly, 0.4 in from each end, and leaves out those within 2.6 of x =
    /// 0 to keep the way in from the walkway open. A floor from -8.5 to 8.5 gives 11 places 1.62
    /// apart, of which the middle three are skipped.
    /// </summary>
    private static void AddFootlights(Transform set, Vector2 min, Vector2 max)
    {
        var warm = StagePalette.Glow(StagePalette.Lemon, 0.6f);
        var housing = StagePalette.Solid(StagePalette.White);
        float width = max.X - min.X;
        int count = Math.Max(2, (int)(width / 1.6f));
        for (int i = 0; i <= count; i++)
        {
            float x = min.X + 0.4f + (width - 0.8f) * i / count;
            if (MathF.Abs(x) < 2.6f) continue;
            StageParts.Box(set, "Footlight", new Vector3(0.3f, 0.1f, 0.2f), housing, new Vector3(x, 0.05f, min.Y + 0.25f));
            ModelBuilder.AddPart(set, "FootlightGlow", Mesh.Sphere(0.09f), warm, new Vector3(x, 0.11f, min.Y + 0.22f), Vector3.Zero, new Vector3(1.4f, 0.7f, 1f));
        }
    }

    /// <summary>
    /// Works in a group set 0.4 in front of the back edge, so smaller z values here lie nearer the
    /// audience and x is still the stage's.
    /// </summary>
    private static void AddBackdrop(Transform set, float left, float right, float back)
    {
        var backdrop = StageParts.Group(set, "Backdrop", new Vector3(0f, 0f, back - 0.4f));
        var curtain = StagePalette.Solid(StagePalette.Curtain);
        var fold = StagePalette.Solid(StagePalette.CurtainFold);
        // A width of 17 gives 22, hence 23 pleats about 0.77 apart. That is less than their 0.84
        // diameter, so neighbours overlap into a closed curtain.
        int pleats = (int)((right - left) / 0.75f);
        for (int i = 0; i <= pleats; i++)
        {
            float x = left + (right - left) * i / pleats;
            ModelBuilder.AddPart(backdrop, "Pleat", Mesh.Cylinder(0.42f, CurtainHeight), i % 2 == 0 ? curtain : fold, new Vector3(x, CurtainHeight * 0.5f, i % 2 == 0 ? 0f : 0.12f));
        }
        var violet = StagePalette.Solid(StagePalette.Violet);
        var gold = StagePalette.Solid(StagePalette.Gold, 0.25f);
        float width = right - left + 1f;
        float mid = (left + right) * 0.5f;
        StageParts.Box(backdrop, "Valance", new Vector3(width, ValanceHeight, 0.5f), violet, new Vector3(mid, CurtainHeight - ValanceHeight * 0.5f, -0.55f));
        StageParts.Box(backdrop, "Fringe", new Vector3(width, 0.12f, 0.52f), gold, new Vector3(mid, RiggingHeight, -0.56f));
        AddGarland(backdrop, left, right, RiggingHeight - 0.4f);
        AddUplights(backdrop, left, right);
        AddStars(backdrop, left, right);
    }

    /// <summary>
    /// Hangs bulbs in swags of nine along a half sine: level with y at both ends, 0.7 lower in the
    /// middle. Adjoining swags each place a bulb at their shared end, and as indexes 0 and 8 are
    /// both even the two match in colour.
    /// </summary>
    private static void AddGarland(Transform backdrop, float left, float right, float y)
    {
        var warm = StagePalette.Glow(StagePalette.Lemon, 0.7f);
        var pink = StagePalette.Glow(StagePalette.SoftPink, 0.7f);
        int swags = Math.Max(2, (int)((right - left) / 3.5f));
        for (int s = 0; s < swags; s++)
        {
            float x0 = left + (right - left) * s / swags;
            float x1 = left + (right - left) * (s + 1) / swags;
            for (int i = 0; i <= 8; i++)
            {
                float t = i / 8f;
                float sag = 0.7f * MathF.Sin(t * MathF.PI);
                StageParts.Ball(backdrop, "GarlandBulb", 0.07f, i % 2 == 0 ? warm : pink, new Vector3(x0 + (x1 - x0) * t, y - sag, -0.6f));
            }
        }
    }

    /// <summary>Soft fans of coloured light washing up the curtain.</summary>
    private static void AddUplights(Transform backdrop, float left, float right)
    {
        Color[] colours = { StagePalette.HotPink, StagePalette.Violet, StagePalette.Cyan };
        // At least 3, which also keeps count - 1 from being zero in the spacing below.
        int count = Math.Max(3, (int)((right - left) / 3f));
        for (int i = 0; i < count; i++)
        {
            float x = left + 1f + (right - left - 2f) * i / (count - 1);
            var colour = colours[i % colours.Length];
            StageParts.Box(backdrop, "Uplight", new Vector3(0.36f, 0.18f, 0.3f), StagePalette.Solid(StagePalette.Speaker), new Vector3(x, 0.09f, -0.9f));
            StageParts.Disc(backdrop, "UplightLens", 0.12f, 0.02f, StagePalette.Glow(colour, 0.8f), new Vector3(x, 0.12f, -1.06f));
            var wash = ModelBuilder.AddPart(backdrop, "Wash", Mesh.Cone(1.1f, 4.5f), StagePalette.Haze(colour, 0.1f), new Vector3(x, 2.4f, -0.7f));
            // The half turn about x swaps the cone's two ends.
            wash.transform.localEulerAngles = new Vector3(180f, 0f, 0f);
        }
    }

    /// <summary>
    /// Height repeats every three stars (5.6, 6.5, 7.4) while size and colour alternate, so the
    /// pattern only recurs after six. The minimum of 4 keeps the divisor count - 1 above zero.
    /// </summary>
    private static void AddStars(Transform backdrop, float left, float right)
    {
        var gold = StagePalette.Glow(StagePalette.Gold, 0.35f);
        var white = StagePalette.Glow(StagePalette.White, 0.35f);
        int count = Math.Max(4, (int)((right - left) / 2.2f));
        for (int i = 0; i < count; i++)
        {
            float x = left + 1f + (right - left - 2f) * i / (count - 1);
            float y = 5.6f + (i % 3) * 0.9f;
            var star = StageParts.Group(backdrop, "Star", new Vector3(x, y, -0.55f));
            Strokes.Polyline(star, "Outline", JudgesTableModel.StarPoints(0.28f + (i % 2) * 0.1f), 0.035f, i % 2 == 0 ? gold : white);
        }
    }

    /// <summary>
    /// Stacks the plant upwards from its base at the given point. Parts overlap on purpose to hide
    /// the joins: the trunk ends at 1.3 inside the crown, which starts at 1.1, and the top ball
    /// dips 0.15 into the crown.
    /// </summary>
    private static void AddTopiary(Transform set, Vector3 at)
    {
        var plant = StageParts.Group(set, "Topiary", at);
        ModelBuilder.AddPart(plant, "Pot", Mesh.Cylinder(0.38f, 0.6f), StagePalette.Solid(StagePalette.Pink), new Vector3(0f, 0.3f, 0f));
        ModelBuilder.AddPart(plant, "Rim", Mesh.Cylinder(0.42f, 0.1f), StagePalette.Solid(StagePalette.Gold, 0.2f), new Vector3(0f, 0.62f, 0f));
        Strokes.Bar(plant, "Trunk", new Vector3(0f, 0.6f, 0f), new Vector3(0f, 1.3f, 0f), 0.05f, StagePalette.Solid(Color.Hex(0x8A5A3C)));
        StageParts.Ball(plant, "Crown", 0.55f, StagePalette.Solid(StagePalette.Leaf), new Vector3(0f, 1.65f, 0f));
        StageParts.Ball(plant, "Top", 0.3f, StagePalette.Solid(StagePalette.LeafDark), new Vector3(0f, 2.35f, 0f));
    }
}
