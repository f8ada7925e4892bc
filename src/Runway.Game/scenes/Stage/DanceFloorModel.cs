/*
 * Stacks a dance floor from a dark frame, white edge trim, a grid of glowing tiles and a row of
 * bulbs along the front edge. Build fixes the height once and passes it on, since tiles and bulbs
 * both rest on the frame's top at 0.8 of it. PropLook receives the bulbs as an unlocked-only part
 * and may supply the pulse that drives the tile materials.
 */
using System.Numerics;

/// <summary>A raised dance floor of glowing tiles in a dark frame, ringed with gold bulbs once it is unlocked.</summary>
internal static class DanceFloorModel
{
    private static readonly Color[] TileColours = { StagePalette.HotPink, StagePalette.Cyan, StagePalette.Lemon, StagePalette.Violet, StagePalette.Mint, StagePalette.Coral };
    private static readonly Color Frame = Color.Hex(0x3A2F5B);

    public static void Build(Transform model, Vector3 size, PropLook look)
    {
        float height = MathF.Min(size.Y, 0.3f);
        StageParts.Box(model, "Frame", new Vector3(size.X, height * 0.8f, size.Z), StagePalette.Solid(Frame), new Vector3(0f, height * 0.4f, 0f));
        var trim = StagePalette.Solid(StagePalette.White, 0.1f);
        // Centred at 0.65 of the height and 0.3 of it tall, the trim spans 0.5 to 0.8 and so ends
        // level with the frame's top.
        StageParts.Box(model, "TrimFront", new Vector3(size.X + 0.06f, height * 0.3f, 0.08f), trim, new Vector3(0f, height * 0.65f, -size.Z * 0.5f));
        StageParts.Box(model, "TrimBack", new Vector3(size.X + 0.06f, height * 0.3f, 0.08f), trim, new Vector3(0f, height * 0.65f, size.Z * 0.5f));
        StageParts.Box(model, "TrimLeft", new Vector3(0.08f, height * 0.3f, size.Z), trim, new Vector3(-size.X * 0.5f, height * 0.65f, 0f));
        StageParts.Box(model, "TrimRight", new Vector3(0.08f, height * 0.3f, size.Z), trim, new Vector3(size.X * 0.5f, height * 0.65f, 0f));
        AddTiles(model, size, height, look);
        AddBulbs(model, size, height, look);
    }

    private static void AddTiles(Transform model, Vector3 size, float height, PropLook look)
    {
        // Tiles aim for about 0.9 units but the count stays within 3 to 9: a width of 4 gives 4
        // columns, while 12 would give 13 and is cut to 9, making the tiles larger.
        int columns = Math.Clamp((int)MathF.Round(size.X / 0.9f), 3, 9);
        int rows = Math.Clamp((int)MathF.Round(size.Z / 0.9f), 3, 9);
        float w = (size.X - 0.3f) / columns;
        float d = (size.Z - 0.3f) / rows;
        // Raised by half a tile's thickness of 0.06, so the tiles lie on the frame instead of
        // sinking into it.
        var tiles = StageParts.Group(model, "Tiles", new Vector3(0f, height * 0.8f + 0.03f, 0f));
        var materials = new Material[columns * rows];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                // Diagonal bands of colour, so the pulse runs across the floor.
                var material = StagePalette.Glow(TileColours[(r + c) % TileColours.Length], 0.3f);
                // Each tile gets its own material even where colours repeat, so its glow can
                // change separately; the row-by-row order is the order the pulse receives.
                materials[r * columns + c] = material;
                var position = new Vector3(-size.X * 0.5f + 0.15f + w * (c + 0.5f), 0f, -size.Z * 0.5f + 0.15f + d * (r + 0.5f));
                StageParts.Box(tiles, "Tile", new Vector3(w * 0.9f, 0.06f, d * 0.9f), material, position);
            }
        }
        var pulse = look.Motion<GlowPulse>(tiles.gameObject);
        if (pulse is not null) pulse.materials = materials;
    }

    private static void AddBulbs(Transform model, Vector3 size, float height, PropLook look)
    {
        var bulbs = StageParts.Group(model, "Bulbs", new Vector3(0f, height * 0.8f, 0f));
        var gold = StagePalette.Glow(StagePalette.Gold, 0.6f);
        // A width of 4 gives 6 gaps and, as the loop includes both ends, 7 bulbs; the minimum of 2
        // also keeps the division below from hitting zero.
        int across = Math.Max(2, (int)(size.X / 0.6f));
        for (int i = 0; i <= across; i++)
        {
            float x = -size.X * 0.5f + size.X * i / across;
            StageParts.Ball(bulbs, "Bulb", 0.06f, gold, new Vector3(x, 0.04f, -size.Z * 0.5f - 0.02f));
        }
        look.Unlocked(bulbs.gameObject);
    }
}
