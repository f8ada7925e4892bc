using System.Numerics;

/// <summary>
/// Finds a place for each price tag, one after another: at its prop if it fits there, else at the nearest spot of
/// a grid around it (upwards first, so the tag still stands over its prop) that stays inside the free area of the
/// screen and clear of the tags already placed. Where nothing is clear, the spot that overlaps least wins.
/// A tag is placed by its tip, the middle of its bottom edge.
/// </summary>
internal sealed class PriceTagLayout
{
    private const int Reach = 8;
    private const float Step = 0.5f;
    private const float UpwardsBonus = 0.7f;

    /// <summary>Moves to try, in tag widths and heights (spacing included), nearest first.</summary>
    private static readonly Vector2[] Moves = MakeMoves();

    private readonly List<Rect> placed = new();
    private Rect area;
    private float gap;

    /// <summary>Starts a layout in the given screen area, keeping tags this many pixels apart.</summary>
    public void Begin(Rect freeArea, float spacing)
    {
        area = freeArea;
        gap = spacing;
        placed.Clear();
    }

    /// <summary>The tip for a tag of the given size that would stand with its tip on the anchor.</summary>
    public Vector2 Place(Vector2 anchor, Vector2 size)
    {
        var best = Inside(anchor, size);
        float bestOverlap = float.PositiveInfinity;
        // A move of one is one tag with its spacing: the next free place beside a tag is a whole move away.
        var pitch = size + new Vector2(gap);
        foreach (var move in Moves)
        {
            var tip = Inside(anchor + move * pitch, size);
            float overlap = Overlap(At(tip, size));
            if (overlap >= bestOverlap) continue;
            best = tip;
            bestOverlap = overlap;
            if (overlap <= 0f) break;
        }
        placed.Add(At(best, size));
        return best;
    }

    public static Rect At(Vector2 tip, Vector2 size) => new(tip.X - size.X * 0.5f, tip.Y - size.Y, size.X, size.Y);

    /// <summary>The tip moved just far enough for the whole tag to stand inside the area (centred where it is too small).</summary>
    private Vector2 Inside(Vector2 tip, Vector2 size)
    {
        float x = area.width < size.X ? area.center.X : Math.Clamp(tip.X, area.xMin + size.X * 0.5f, area.xMax - size.X * 0.5f);
        float y = area.height < size.Y ? area.center.Y + size.Y * 0.5f : Math.Clamp(tip.Y, area.yMin + size.Y, area.yMax);
        return new Vector2(x, y);
    }

    private float Overlap(Rect r)
    {
        float total = 0f;
        foreach (var other in placed)
        {
            float w = MathF.Min(r.xMax, other.xMax + gap) - MathF.Max(r.xMin, other.xMin - gap);
            float h = MathF.Min(r.yMax, other.yMax + gap) - MathF.Max(r.yMin, other.yMin - gap);
            if (w > 0f && h > 0f) total += w * h;
        }
        return total;
    }

    private static Vector2[] MakeMoves()
    {
        var moves = new List<Vector2>();
        for (int i = -Reach; i <= Reach; i++)
            for (int j = -Reach; j <= Reach; j++)
                moves.Add(new Vector2(i * Step, j * Step));
        // Screen y grows downwards: a move up (negative y) counts as shorter, so a crowded tag rises over its prop.
        static float Cost(Vector2 m) => m.X * m.X + (m.Y < 0f ? UpwardsBonus : 1f) * m.Y * m.Y;
        return moves.OrderBy(Cost).ThenBy(m => m.Y).ThenBy(m => m.X).ToArray();
    }
}
