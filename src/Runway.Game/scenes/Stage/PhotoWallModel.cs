/*
 * Furnishes a photo-call backdrop inside the box the caller gives, with the wall near the +z side
 * and the carpet and rope reaching towards the front at -z. The still parts go straight under the
 * model, while the flash panels go into a group of their own, so the look object can hide and
 * reveal them without touching the tripods. For a picture, the build ends before any pulse is set,
 * and the flashes stay shown at their starting glow.
 */
using System.Numerics;

/// <summary>A step-and-repeat wall with a pink carpet and velvet ropes in front; unlocked, the photographers' flashes pop.</summary>
internal static class PhotoWallModel
{
    public static void Build(Transform model, Vector3 size, PropLook look)
    {
        // The wall stands 0.1 off the floor, so shortening it by as much puts its top at size.Y.
        float wallHeight = size.Y - 0.1f;
        float back = size.Z * 0.5f - 0.1f;
        StageParts.Box(model, "Wall", new Vector3(size.X, wallHeight, 0.1f), StagePalette.Solid(StagePalette.White), new Vector3(0f, wallHeight * 0.5f + 0.1f, back));
        // The wall's front face is at back - 0.05, so the stars float 0.01 before it instead of
        // sinking in.
        AddLogos(model, size.X, wallHeight, back - 0.06f);
        StageParts.Box(model, "Carpet", new Vector3(size.X * 0.8f, 0.03f, size.Z - 0.2f), StagePalette.Solid(StagePalette.HotPink), new Vector3(0f, 0.015f, 0f));
        AddRope(model, new Vector3(-size.X * 0.45f, 0f, -size.Z * 0.45f), new Vector3(size.X * 0.45f, 0f, -size.Z * 0.45f));
        var flashes = StageParts.Group(model, "Flashes", Vector3.Zero);
        var flash = StagePalette.Glow(StagePalette.White, 1f);
        foreach (float x in new[] { -size.X * 0.42f, size.X * 0.42f })
        {
            var stand = StageParts.Group(model, "Tripod", new Vector3(x, 0f, back - 0.5f));
            var dark = StagePalette.Solid(StagePalette.Truss);
            Strokes.Bar(stand, "Leg", new Vector3(-0.2f, 0f, 0.1f), new Vector3(0f, 1.5f, 0f), 0.02f, dark);
            Strokes.Bar(stand, "Leg", new Vector3(0.2f, 0f, 0.1f), new Vector3(0f, 1.5f, 0f), 0.02f, dark);
            Strokes.Bar(stand, "Leg", new Vector3(0f, 0f, -0.2f), new Vector3(0f, 1.5f, 0f), 0.02f, dark);
            StageParts.Box(stand, "Head", new Vector3(0.3f, 0.22f, 0.18f), dark, new Vector3(0f, 1.6f, 0f));
            // The flash group sits at the model's origin, so the stand's local position serves as
            // an offset there too; moving either group's parent or origin would part flash from
            // head.
            StageParts.Box(flashes, "Flash", new Vector3(0.24f, 0.14f, 0.04f), flash, stand.localPosition + new Vector3(0f, 1.62f, -0.1f));
        }
        look.Unlocked(flashes.gameObject);
        var pulse = look.Motion<GlowPulse>(flashes.gameObject);
        if (pulse is null) return;
        // Both flashes share this one material, so a single entry drives the pair.
        pulse.materials = new[] { flash };
        pulse.baseEmission = 0.1f;
        pulse.pulseEmission = 1.4f;
        pulse.cyclesPerSecond = 0.7f;
        pulse.sharpness = 12f;
    }

    private static void AddLogos(Transform model, float width, float height, float z)
    {
        var pink = StagePalette.Solid(StagePalette.Pink);
        var violet = StagePalette.Solid(StagePalette.Violet);
        int columns = Math.Max(2, (int)(width / 0.6f));
        int rows = Math.Max(2, (int)(height / 0.6f));
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                float offset = r % 2 == 0 ? 0f : 0.5f;
                // Odd rows shift by a quarter column: at width 4 there are 6 columns, and rows
                // start at -1.83 and -1.67 in turn.
                float x = -width * 0.5f + width * (c + 0.25f + offset * 0.5f) / columns;
                float y = 0.1f + height * (r + 0.5f) / rows;
                var star = StageParts.Group(model, "Logo", new Vector3(x, y, z));
                Strokes.Polyline(star, "Star", JudgesTableModel.StarPoints(0.12f), 0.02f, (r + c) % 2 == 0 ? pink : violet);
            }
        }
    }

    private static void AddRope(Transform model, Vector3 from, Vector3 to)
    {
        var gold = StagePalette.Solid(StagePalette.Gold, 0.2f);
        var velvet = StagePalette.Solid(Color.Hex(0xB0174F));
        const int posts = 3;
        var tops = new Vector3[posts];
        for (int i = 0; i < posts; i++)
        {
            // The cast avoids integer division, which would put the middle post on the first;
            // fewer than two posts would divide by zero.
            var at = Vector3.Lerp(from, to, i / (float)(posts - 1));
            StageParts.Box(model, "PostFoot", new Vector3(0.24f, 0.04f, 0.24f), gold, at + new Vector3(0f, 0.02f, 0f));
            Strokes.Bar(model, "Post", at, at + new Vector3(0f, 0.85f, 0f), 0.03f, gold);
            StageParts.Ball(model, "Knob", 0.05f, gold, at + new Vector3(0f, 0.88f, 0f));
            tops[i] = at + new Vector3(0f, 0.8f, 0f);
        }
        for (int i = 1; i < posts; i++)
        {
            var mid = (tops[i - 1] + tops[i]) * 0.5f + new Vector3(0f, -0.22f, 0f);
            var dip = new Vector3(0f, -0.06f, 0f);
            // The extra dip bends the straight run into a sag: heights go 0.8, 0.608, 0.58, 0.608,
            // 0.8.
            Strokes.Polyline(model, "Rope", new[] { tops[i - 1], Vector3.Lerp(tops[i - 1], mid, 0.6f) + dip, mid, Vector3.Lerp(tops[i], mid, 0.6f) + dip, tops[i] }, 0.03f, velvet);
        }
    }
}
