using System.Numerics;

/// <summary>
/// The pale shop form a floating garment hangs on, so its kind reads at a glance: a bust with a neck and upper arms
/// under a top, a bust with hips under a dress, hips and thighs under a bottom. Shoes and accessories go without one.
/// </summary>
internal static class PickupForm
{
    private static readonly Color Form = Color.Hex(0xF3EEF8);

    public static void Build(int garmentType, FigureSkeleton skeleton, List<GameObject> parts)
    {
        if (garmentType is not (GarmentType.Top or GarmentType.Dress or GarmentType.Bottom)) return;
        var kit = new PartKit(skeleton, parts);
        var material = new Material(Form) { shading = 0.6f };
        if (garmentType == GarmentType.Bottom)
        {
            Hips(kit, material);
            Legs(kit, material);
            return;
        }
        Bust(kit, material);
        if (garmentType == GarmentType.Dress) Hips(kit, material);
    }

    private static void Bust(PartKit kit, Material material)
    {
        kit.Part(BodyPoint.Spine, "Form Waist", Mesh.Capsule(BodyShape.WaistRadius, BodyShape.WaistHeight), material,
            new Vector3(0f, BodyShape.WaistCentreY, 0f), Vector3.Zero, new Vector3(BodyShape.TorsoWidth, 1f, BodyShape.TorsoDepth));
        kit.Part(BodyPoint.Spine, "Form Chest", Mesh.Sphere(BodyShape.ChestRadius), material,
            new Vector3(0f, BodyShape.ChestY, 0f), Vector3.Zero, new Vector3(BodyShape.TorsoWidth, BodyShape.ChestFlatten, BodyShape.TorsoDepth));
        kit.Part(BodyPoint.Spine, "Form Neck", Mesh.Cylinder(BodyShape.NeckRadius, 0.2f), material, new Vector3(0f, BodyShape.NeckY + 0.02f, 0f));
        kit.Pair(BodyPoint.UpperArmRight, "Form Shoulder", Mesh.Sphere(0.058f), material, new Vector3(0f, -0.01f, 0f));
        kit.Pair(BodyPoint.UpperArmRight, "Form Arm", Mesh.Capsule(BodyShape.UpperArmRadius, 0.34f), material, new Vector3(0f, -0.15f, 0f));
    }

    private static void Hips(PartKit kit, Material material) =>
        kit.Part(BodyPoint.Hips, "Form Pelvis", Mesh.Sphere(BodyShape.PelvisRadius), material,
            new Vector3(0f, BodyShape.PelvisY, 0f), Vector3.Zero, new Vector3(1.1f, 0.75f, 0.8f));

    /// <summary>Thighs only: enough to show where the legs go, short enough that shorts and skirts stay large.</summary>
    private static void Legs(PartKit kit, Material material) =>
        kit.Pair(BodyPoint.UpperLegRight, "Form Thigh", Mesh.Capsule(BodyShape.ThighRadius, 0.5f), material, new Vector3(0f, -0.2f, 0f));
}
