/*
 * Stacks three cylinders on the floor under the character's root, then lifts the body by the same
 * height, so the plinth stays put while the figure stands on it.
 */
using System.Numerics;

/// <summary>The round pastel plinth the display model poses on; it lifts the figure by its height.</summary>
internal static class DisplayPlinth
{
    public const float Height = 0.3f;

    private static readonly Color Top = Color.Hex(0xFFF4FA);
    private static readonly Color Side = Color.Hex(0xE9B8E0);
    private static readonly Color Rim = Color.Hex(0xFFC53D);

    public static void Build(CharacterParts c)
    {
        var root = c.root.transform;
        // Drum and top disc meet at 0.26: the drum fills 0 to 0.26, the disc 0.26 to 0.3.
        ModelBuilder.AddPart(root, "Plinth", Mesh.Cylinder(0.62f, Height - 0.04f), new Material(Side), new Vector3(0f, (Height - 0.04f) / 2f, 0f));
        ModelBuilder.AddPart(root, "PlinthTop", Mesh.Cylinder(0.66f, 0.04f), new Material(Top), new Vector3(0f, Height - 0.02f, 0f));
        ModelBuilder.AddPart(root, "PlinthRim", Mesh.Cylinder(0.635f, 0.03f), new Material(Rim) { emission = 0.2f }, new Vector3(0f, 0.06f, 0f));
        // Added to the current offset, so a second call would lift the body again.
        c.body.transform.localPosition += new Vector3(0f, Height, 0f);
    }
}
