/*
 * Stacks three cabinets from the floor up, each a little narrower and shallower than the one
 * below, with y carrying the base of the next. Parts are sorted by behaviour as they are built:
 * rings and strips go into one group passed to PropLook, while the driver groups are collected for
 * the Bob motion.
 */
using System.Numerics;

/// <summary>A stack of three speaker cabinets, big woofer at the bottom; unlocked, rings and strips of light come on and the cones pump with the beat.</summary>
internal static class SpeakerStackModel
{
    public static void Build(Transform model, Vector3 size, PropLook look)
    {
        var cabinet = StagePalette.Solid(StagePalette.Speaker);
        var cone = StagePalette.Solid(StagePalette.SpeakerCone);
        var ring = StagePalette.Glow(StagePalette.Cyan, 0.6f);
        var strip = StagePalette.Glow(StagePalette.HotPink, 0.7f);
        var rings = StageParts.Group(model, "Rings", Vector3.Zero);
        var pumping = new List<Transform>();
        float[] shares = { 0.42f, 0.33f, 0.25f };
        float y = 0f;
        for (int i = 0; i < shares.Length; i++)
        {
            // The 0.04 taken off here is added back to y below, leaving a gap between cabinets.
            // The shares add up to 1, so a height of 3 gives cabinets of 1.22, 0.95 and 0.71,
            // ending at 2.96.
            float h = size.Y * shares[i] - 0.04f;
            float w = size.X * (1f - i * 0.1f);
            float d = size.Z * (1f - i * 0.08f);
            StageParts.Box(model, "Cabinet", new Vector3(w, h, d), cabinet, new Vector3(0f, y + h * 0.5f, 0f));
            StageParts.Box(rings, "Strip", new Vector3(w * 0.9f, 0.04f, 0.02f), strip, new Vector3(0f, y + 0.06f, -d * 0.5f - 0.01f));
            int drivers = i == 1 ? 2 : 1;
            // Each driver gets an equal slice of the width. The factor 0.78 leaves room for the
            // ring, whose 1.12 brings it to about 0.87 of the half slice or half height.
            float r = MathF.Min(w / (drivers * 2f), h * 0.5f) * 0.78f;
            for (int k = 0; k < drivers; k++)
            {
                float x = drivers == 1 ? 0f : (k == 0 ? -w * 0.25f : w * 0.25f);
                var at = new Vector3(x, y + h * 0.5f, -d * 0.5f);
                var driver = StageParts.Group(model, "Driver", at);
                StageParts.Disc(driver, "Cone", r, 0.06f, cone, new Vector3(0f, 0f, -0.02f));
                StageParts.Ball(driver, "Dome", r * 0.3f, cabinet, new Vector3(0f, 0f, -0.02f)).transform.localScale = new Vector3(1f, 1f, 0.5f);
                // Only the cone and dome are under this group; the ring stays outside it and is
                // not among the moving parts.
                pumping.Add(driver);
                StageParts.Disc(rings, "Ring", r * 1.12f, 0.03f, ring, at + new Vector3(0f, 0f, -0.005f));
            }
            y += h + 0.04f;
        }
        look.Unlocked(rings.gameObject);
        var bob = look.Motion<Bob>(model.gameObject);
        if (bob is null) return;
        bob.parts = pumping.ToArray();
        bob.height = 0f;
        bob.pump = 0.08f;
        bob.cyclesPerSecond = 2f;
        bob.stagger = 0f;
    }
}
