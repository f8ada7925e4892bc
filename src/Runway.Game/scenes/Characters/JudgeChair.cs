/*
 * Adds the chair's boxes and cylinders straight onto the figure's transform, so it moves with the
 * figure and needs the floor at local y = 0.
 */
using System.Numerics;

/// <summary>A padded judge's chair under a seated figure (seat at the height the seated pose sits on).</summary>
internal static class JudgeChair
{
    private static readonly Color Cushion = Color.Hex(0xC2185B);
    private static readonly Color Frame = Color.Hex(0xFFD36E);

    public static void Build(Transform figure)
    {
        var cushion = new Material(Cushion);
        var frame = new Material(Frame) { emission = 0.1f };
        ModelBuilder.AddPart(figure, "Seat", Mesh.Box(new Vector3(0.5f, 0.08f, 0.46f)), cushion, new Vector3(0f, 0.38f, 0.08f));
        ModelBuilder.AddPart(figure, "Back", Mesh.Box(new Vector3(0.5f, 0.55f, 0.07f)), cushion, new Vector3(0f, 0.68f, -0.17f), new Vector3(-6f, 0f, 0f), Vector3.One);
        // Legs of height 0.34 centred at 0.17 run from the floor to the seat's underside (0.38 -
        // 0.04 = 0.34); change these numbers together.
        foreach (var (x, z) in new[] { (0.21f, 0.28f), (-0.21f, 0.28f), (0.21f, -0.12f), (-0.21f, -0.12f) })
            ModelBuilder.AddPart(figure, "Leg", Mesh.Cylinder(0.025f, 0.34f), frame, new Vector3(x, 0.17f, z));
    }
}
