/*
 * Assembles the bare figure from spheres, capsules and cylinders. Build creates one skin material
 * and passes it through the torso, head, arms and legs, which hang their parts on the body points
 * through the kit. Sizes taken from BodyShape are also used by the garments, so changing one there
 * reshapes the clothes as well. Sizes written here directly affect only the body, and the clothes
 * do not follow them.
 */
using System.Numerics;

/// <summary>The bare figurine: rounded torso, slim limbs, a big head with eyes, cheeks and a small mouth.</summary>
internal static class BodyModel
{
    private static readonly Color Eyes = Color.Hex(0x2A1E24);
    private static readonly Color Lips = Color.Hex(0xD45D79);
    private static readonly Color Blush = Color.Hex(0xFF9AA8);

    /// <summary>Builds the skin parts and returns the pelvis, the part that carries the figure's shadow.</summary>
    public static MeshRenderer Build(PartKit kit, Color skinColor)
    {
        // One instance is shared by all the skin parts, so a change to it shows on the whole body.
        var skin = new Material(skinColor);
        var pelvis = Torso(kit, skin);
        Head(kit, skin);
        Arms(kit, skin);
        Legs(kit, skin);
        return pelvis;
    }

    private static MeshRenderer Torso(PartKit kit, Material skin)
    {
        // The scale gives half sizes of about 0.176, 0.12 and 0.128. The trouser seat in
        // BottomModels uses a larger radius with its own scale to stay outside this, so check it
        // when changing these factors.
        var pelvis = kit.Part(BodyPoint.Hips, "Pelvis", Mesh.Sphere(BodyShape.PelvisRadius), skin,
            new Vector3(0f, BodyShape.PelvisY, 0f), Vector3.Zero, new Vector3(1.1f, 0.75f, 0.8f));
        kit.Part(BodyPoint.Spine, "Waist", Mesh.Capsule(BodyShape.WaistRadius, BodyShape.WaistHeight), skin,
            new Vector3(0f, BodyShape.WaistCentreY, 0f), Vector3.Zero, new Vector3(BodyShape.TorsoWidth, 1f, BodyShape.TorsoDepth));
        // Uses the same width and depth factors as the waist, so the two ovals line up: 0.204 by
        // 0.136 here against 0.18 by 0.12 there.
        kit.Part(BodyPoint.Spine, "Chest", Mesh.Sphere(BodyShape.ChestRadius), skin,
            new Vector3(0f, BodyShape.ChestY, 0f), Vector3.Zero, new Vector3(BodyShape.TorsoWidth, BodyShape.ChestFlatten, BodyShape.TorsoDepth));
        kit.Part(BodyPoint.Spine, "Neck", Mesh.Cylinder(BodyShape.NeckRadius, 0.16f), skin, new Vector3(0f, BodyShape.NeckY, 0f));
        return pelvis;
    }

    private static void Head(PartKit kit, Material skin)
    {
        kit.Part(BodyPoint.Head, "Head", Mesh.Sphere(BodyShape.HeadRadius), skin,
            new Vector3(0f, BodyShape.HeadY, 0f), Vector3.Zero, new Vector3(0.95f, 1f, 0.95f));
        var eyes = new Material(Eyes) { shading = 0.4f };
        // The centres lie almost on the head's surface, which is about 0.142 deep at this x, so
        // roughly half of each flattened eye stands out.
        kit.Pair(BodyPoint.Head, "Eye", Mesh.Sphere(0.022f), eyes, new Vector3(0.055f, 0.145f, 0.142f), Vector3.Zero, new Vector3(1f, 1.35f, 0.6f));
        var blush = new Material(Blush) { shading = 0.5f };
        // The turn of 35 degrees lays the flat cheek along the curve of the head at this spot.
        kit.Pair(BodyPoint.Head, "Cheek", Mesh.Sphere(0.03f), blush, new Vector3(0.088f, 0.09f, 0.12f), new Vector3(0f, 35f, 0f), new Vector3(1f, 0.6f, 0.35f));
        kit.Part(BodyPoint.Head, "Mouth", Mesh.Sphere(0.022f), new Material(Lips), new Vector3(0f, 0.065f, 0.148f), Vector3.Zero, new Vector3(1.2f, 0.5f, 0.5f));
    }

    private static void Arms(PartKit kit, Material skin)
    {
        kit.Pair(BodyPoint.UpperArmRight, "Shoulder", Mesh.Sphere(0.058f), skin, new Vector3(0f, -0.01f, 0f));
        kit.Pair(BodyPoint.UpperArmRight, "UpperArm", Mesh.Capsule(BodyShape.UpperArmRadius, 0.34f), skin, new Vector3(0f, -0.15f, 0f));
        // Centred on the joint itself, so it stays in place as the arm bends and rounds off the
        // corner between the two capsules. The knee does the same for the leg.
        kit.Pair(BodyPoint.LowerArmRight, "Elbow", Mesh.Sphere(0.047f), skin, Vector3.Zero);
        kit.Pair(BodyPoint.LowerArmRight, "LowerArm", Mesh.Capsule(BodyShape.LowerArmRadius, 0.3f), skin, new Vector3(0f, -0.14f, 0f));
        kit.Pair(BodyPoint.LowerArmRight, "Hand", Mesh.Sphere(0.05f), skin, new Vector3(0f, BodyShape.HandY, 0f), Vector3.Zero, new Vector3(0.75f, 1.1f, 0.6f));
    }

    private static void Legs(PartKit kit, Material skin)
    {
        kit.Pair(BodyPoint.UpperLegRight, "Thigh", Mesh.Capsule(BodyShape.ThighRadius, 0.52f), skin, new Vector3(0f, -0.2f, 0f));
        kit.Pair(BodyPoint.LowerLegRight, "Knee", Mesh.Sphere(0.066f), skin, Vector3.Zero);
        kit.Pair(BodyPoint.LowerLegRight, "Shin", Mesh.Capsule(BodyShape.ShinRadius, 0.48f), skin, new Vector3(0f, -0.22f, 0f));
        // Turned by 90 degrees, the capsule lies along the floor, and the forward shift makes the
        // toes reach out further than the heel.
        kit.Pair(BodyPoint.FootRight, "Foot", Mesh.Capsule(BodyShape.FootRadius, 0.2f), skin, new Vector3(0f, -0.05f, 0.045f), new Vector3(90f, 0f, 0f), Vector3.One);
    }
}
