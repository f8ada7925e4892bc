/*
 * Builds a sign as an inactive root on the floor, with the board and letters on a child raised to
 * the requested height. Build measures the text first, because that width sizes the board and, for
 * a high sign, can widen the arch. The arch hangs off the root while the pulse sits on the sign
 * child, so the pillars and beam keep still as the lettering scales. The root is returned
 * inactive, so it stays hidden until the caller activates it.
 */
using System.Numerics;

/// <summary>
/// A sign in chunky glowing letters on a rounded board that pulses gently (<see cref="DoScaleText"/>); high up it
/// hangs from an arch of light-studded pillars that reach the floor on either side of the runway.
/// </summary>
public static class PulseSignPrefab
{
    public const float Cell = 0.16f;
    public const float PulseScale = 1.12f;
    public const float PulseSeconds = 0.9f;

    /// <summary>Signs at least this high hang from an arch.</summary>
    public const float ArchFromHeight = 2f;

    private static readonly Color Board = Color.Hex(0xFF4F9A);
    private static readonly Color Trim = Color.Hex(0xFFE27A);

    public static GameObject Build(Vector3 position, float rotationY, string text, float archHalfWidth = 4.8f)
    {
        var root = new GameObject("PulseSign");
        root.SetActive(false);
        // Only X and Z go to the root; Y is kept for the sign child, so the pillars start at floor
        // level whatever the sign's height.
        root.transform.SetPositionAndRotation(new Vector3(position.X, 0f, position.Z), EulerMath.FromEuler(0f, rotationY, 0f));
        float width = BlockLetters.WidthInCells(text) * Cell + 0.8f;
        // A text 30 cells wide gives a width of 30 * 0.16 + 0.8 = 5.6 and needs a half-width of
        // 3.2, so the default 4.8 stands; beyond 50 cells the text pushes the pillars outwards.
        if (position.Y >= ArchFromHeight) Arch(root.transform, position.Y, MathF.Max(archHalfWidth, width / 2f + 0.4f));
        var sign = new GameObject("Sign", root.transform);
        sign.transform.localPosition = new Vector3(0f, position.Y, 0f);
        BoardFor(sign.transform, width);
        var letters = new GameObject("Letters", sign.transform);
        // The board is 0.2 deep, so its front face lies at z = -0.1 and the letters must sit ahead
        // of that to be seen.
        letters.transform.localPosition = new Vector3(0f, 0f, -0.16f);
        BlockLetters.Write(letters.transform, text, Cell, 0.08f, new Material(Color.White) { emission = 0.55f });
        var pulse = sign.AddComponent<DoScaleText>();
        pulse.scaleEndValue = PulseScale;
        pulse.duration = PulseSeconds;
        return root;
    }

    private static void BoardFor(Transform sign, float width)
    {
        float height = BlockLetters.Rows * Cell + 0.6f;
        var board = new Material(Board) { emission = 0.15f };
        var trim = new Material(Trim) { emission = 0.4f };
        ModelBuilder.AddPart(sign, "Board", Mesh.Box(new Vector3(width, height, 0.2f)), board, Vector3.Zero);
        // The discs have the board's half-height as radius, so they round off its ends and reach
        // height / 2 beyond width on each side.
        foreach (float side in new[] { -1f, 1f })
            ModelBuilder.AddPart(sign, "Cap", Mesh.Cylinder(height / 2f, 0.2f), board, new Vector3(side * width / 2f, 0f, 0f), new Vector3(90f, 0f, 0f), Vector3.One);
        ModelBuilder.AddPart(sign, "TrimTop", Mesh.Box(new Vector3(width, 0.06f, 0.24f)), trim, new Vector3(0f, height / 2f - 0.08f, 0f));
        ModelBuilder.AddPart(sign, "TrimBottom", Mesh.Box(new Vector3(width, 0.06f, 0.24f)), trim, new Vector3(0f, -height / 2f + 0.08f, 0f));
    }

    private static void Arch(Transform root, float height, float halfWidth)
    {
        var pillar = new Material(RunwayColors.Cream);
        var bulb = new Material(Trim) { emission = 0.9f, shading = 0.2f };
        float top = height + 0.9f;
        foreach (float side in new[] { -1f, 1f })
        {
            ModelBuilder.AddPart(root, "Pillar", Mesh.Cylinder(0.22f, top), pillar, new Vector3(side * halfWidth, top / 2f, 0f));
            ModelBuilder.AddPart(root, "Foot", Mesh.Cylinder(0.36f, 0.25f), new Material(Board), new Vector3(side * halfWidth, 0.125f, 0f));
            // For a sign at height 2, top is 2.9 and the bulbs sit at 0.6, 1.15, 1.7 and 2.25;
            // stopping 0.2 short keeps their centres below the beam's underside at top - 0.18.
            for (float y = 0.6f; y < top - 0.2f; y += 0.55f)
                ModelBuilder.AddPart(root, "Bulb", Mesh.Sphere(0.07f), bulb, new Vector3(side * halfWidth, y, -0.22f));
        }
        // The extra 0.44 is one pillar radius at each end, which brings the beam flush with the
        // pillars' outer sides.
        ModelBuilder.AddPart(root, "Beam", Mesh.Box(new Vector3(halfWidth * 2f + 0.44f, 0.36f, 0.44f)), pillar, new Vector3(0f, top, 0f));
        for (float x = -halfWidth + 0.3f; x < halfWidth; x += 0.6f)
            ModelBuilder.AddPart(root, "Bulb", Mesh.Sphere(0.07f), bulb, new Vector3(x, top, -0.23f));
    }
}
