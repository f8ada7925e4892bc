/*
 * Builds the title sign as a single hanger node, so that moving the returned transform carries the
 * cords, board, bulbs and texts together. Build adds the cords first and the board after them,
 * then fills the board through Bulbs and Name and adds the subtitle pill. BoardSize sets both the
 * board and the bulb positions, while the text widths are fixed numbers that must be changed by
 * hand.
 */
using System.Numerics;

/// <summary>The marquee sign with the game's name, hanging on two cords from the top edge and ringed with bulbs.</summary>
internal static class TitleSignBuilder
{
    private static readonly Vector2 BoardSize = new(940f, 480f);
    private const float BoardCentre = 480f;
    private const int BulbsPerRow = 11;

    /// <summary>Returns the hanger: a node whose pivot is on the top edge of the screen, so it bobs from height 0.</summary>
    public static Transform Build(Transform canvas)
    {
        var hanger = UiKit.Node(canvas, "Title Sign", UiKit.Top, new Vector2(1000f, 760f), Vector2.Zero, UiKit.Top);
        for (int side = -1; side <= 1; side += 2)
        {
            // Runs from 40 above the hanger's top to 260 below it. The upper part keeps the cord's
            // end out of sight when the sign dips by up to 40, and the lower end is tucked behind
            // the board, whose top is at 240.
            var cord = UiKit.Pill(hanger.transform, side < 0 ? "Cord Left" : "Cord Right", UiKit.Top, new Vector2(12f, 300f), new Vector2(side * 300f, 110f), Color.White.WithAlpha(0.9f));
            cord.raycastTarget = false;
        }
        var board = UiKit.Shape(hanger.transform, "Board", UiKit.Top, BoardSize, new Vector2(0f, BoardCentre), ImageShape.RoundedRect, UiPalette.Pink);
        board.cornerRadius = 70f;
        board.gradient = 0.22f;
        board.depth = 18f;
        board.shadow = true;
        board.outline = Color.White;
        board.outlineWidth = 12f;
        board.raycastTarget = false;
        Bulbs(board.transform);
        Name(board.transform);
        var pill = UiKit.Pill(board.transform, "Subtitle", UiKit.Bottom, new Vector2(600f, 86f), new Vector2(0f, -100f), UiKit.Darker(UiPalette.PinkDark, 0.1f));
        pill.raycastTarget = false;
        UiKit.Text(pill.transform, "Subtitle Text", EntryScreenPrefab.Subtitle, 50f, Color.White, new Vector2(0f, -2f));
        return hanger.transform;
    }

    private static void Name(Transform board)
    {
        var shadow = UiKit.Text(board, "Name Shadow", EntryScreenPrefab.GameName, 230f, UiPalette.PinkDark.WithAlpha(0.55f), new Vector2(8f, -38f));
        shadow.bold = true;
        var name = UiKit.Text(board, "Name", EntryScreenPrefab.GameName, 230f, Color.White, new Vector2(0f, -50f));
        UiKit.Outline(name, UiPalette.PinkDark, 12f);
        // Both copies get the same limits so that the shadow shrinks along with the name;
        // different limits would pull them apart.
        UiKit.FitWidth(shadow, 820f, 120f);
        UiKit.FitWidth(name, 820f, 120f);
    }

    private static void Bulbs(Transform board)
    {
        float halfW = BoardSize.X * 0.5f - 48f, halfH = BoardSize.Y * 0.5f - 30f;
        int n = 0;
        for (int i = 0; i < BulbsPerRow; i++)
        {
            float x = -halfW + i * (2f * halfW / (BulbsPerRow - 1));
            Bulb(board, n++, new Vector2(x, -halfH));
            Bulb(board, n++, new Vector2(x, halfH));
        }
        // The rows already fill the corners, so the sides need only the three quarter points
        // between them: -105, 0 and 105.
        for (int i = 1; i <= 3; i++)
        {
            float y = -halfH + i * (2f * halfH / 4f);
            Bulb(board, n++, new Vector2(-halfW - 18f, y));
            Bulb(board, n++, new Vector2(halfW + 18f, y));
        }
    }

    private static void Bulb(Transform board, int index, Vector2 at)
    {
        // Colours change every two indices, and bulbs are numbered in facing pairs, so each pair
        // matches and neighbours alternate. With 11 columns the corners get Bulb and the sides,
        // from index 22, run Gold, Bulb, Gold. An even BulbsPerRow would break the pattern at the
        // corners.
        var bulb = UiKit.Shape(board, "Bulb " + index, UiKit.Centre, new Vector2(30f, 30f), at, ImageShape.Circle, index % 4 < 2 ? UiPalette.Bulb : UiPalette.Gold);
        bulb.outline = Color.White;
        bulb.outlineWidth = 4f;
        bulb.raycastTarget = false;
    }
}
