using System.Numerics;

/// <summary>Capital letters as neon tube strokes on a cell 0.6 wide and 1 high (origin bottom left).</summary>
internal static class NeonLetters
{
    public const float Width = 0.6f;
    public const float Gap = 0.28f;

    private static readonly Dictionary<char, Vector2[][]> letters = new()
    {
        ['R'] = new[] { P((0, 0), (0, 1), (0.42f, 1), (0.6f, 0.86f), (0.6f, 0.64f), (0.42f, 0.5f), (0, 0.5f)), P((0.28f, 0.5f), (0.6f, 0)) },
        ['U'] = new[] { P((0, 1), (0, 0.22f), (0.14f, 0), (0.46f, 0), (0.6f, 0.22f), (0.6f, 1)) },
        ['N'] = new[] { P((0, 0), (0, 1), (0.6f, 0), (0.6f, 1)) },
        ['W'] = new[] { P((0, 1), (0.14f, 0), (0.3f, 0.62f), (0.46f, 0), (0.6f, 1)) },
        ['A'] = new[] { P((0, 0), (0.3f, 1), (0.6f, 0)), P((0.12f, 0.4f), (0.48f, 0.4f)) },
        ['Y'] = new[] { P((0, 1), (0.3f, 0.5f), (0.6f, 1)), P((0.3f, 0.5f), (0.3f, 0)) },
    };

    /// <summary>The width of a word at letter height 1.</summary>
    public static float WordWidth(string word) => word.Length * Width + (word.Length - 1) * Gap;

    /// <summary>The strokes of a word, centred on the given point, letters of the given height, in the xy plane.</summary>
    public static List<Vector3[]> Word(string word, Vector3 centre, float height)
    {
        var strokes = new List<Vector3[]>();
        float x = -WordWidth(word) * 0.5f;
        foreach (char c in word)
        {
            if (letters.TryGetValue(c, out var glyph))
                foreach (var stroke in glyph)
                    strokes.Add(stroke.Select(p => centre + new Vector3((x + p.X) * height, (p.Y - 0.5f) * height, 0f)).ToArray());
            x += Width + Gap;
        }
        return strokes;
    }

    private static Vector2[] P(params (float x, float y)[] points) => points.Select(p => new Vector2(p.x, p.y)).ToArray();
}
