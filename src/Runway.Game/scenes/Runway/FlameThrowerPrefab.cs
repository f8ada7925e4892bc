using System.Numerics;

/// <summary>
/// A flame thrower: two nozzles facing each other across the span of the hazard, each shooting a jet of fire to
/// the middle, over a trigger tagged "fire" as wide as the span and two units deep.
/// </summary>
public static class FlameThrowerPrefab
{
    public const string Tag = "fire";
    public const float Depth = 2f;
    public const float Height = 2.2f;

    private const float NozzleHeight = 0.75f;

    public static GameObject Build(LevelFlame flame) => Build(new Vector3(flame.X, 0f, flame.Z), flame.Width);

    public static GameObject Build(Vector3 position, float width)
    {
        var root = new GameObject("FlameThrower");
        root.SetActive(false);
        root.transform.position = position;
        float half = MathF.Max(width, 0.5f) / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            Nozzle(root.transform, side, half);
            Jet(root.transform, side, half);
        }
        var fire = new GameObject("Fire", root.transform) { tag = Tag };
        var box = fire.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(half * 2f, Height, Depth);
        box.center = new Vector3(0f, Height / 2f, 0f);
        return root;
    }

    private static void Nozzle(Transform root, float side, float half)
    {
        var metal = new Material(RunwayColors.Metal);
        var warning = new Material(RunwayColors.Warning);
        var stripe = new Material(RunwayColors.HazardYellow) { emission = 0.1f };
        float x = side * half;
        ModelBuilder.AddPart(root, "Base", Mesh.Cylinder(0.3f, 0.14f), metal, new Vector3(x, 0.07f, 0f));
        ModelBuilder.AddPart(root, "Tank", Mesh.Capsule(0.17f, 0.75f), warning, new Vector3(x, 0.45f, 0f));
        ModelBuilder.AddPart(root, "Stripe", Mesh.Cylinder(0.175f, 0.07f), stripe, new Vector3(x, 0.36f, 0f));
        var sideways = new Vector3(0f, 0f, 90f);
        ModelBuilder.AddPart(root, "Barrel", Mesh.Cylinder(0.08f, 0.34f), metal, new Vector3(x - side * 0.2f, NozzleHeight, 0f), sideways, Vector3.One);
        ModelBuilder.AddPart(root, "Mouth", Mesh.Cylinder(0.11f, 0.08f), warning, new Vector3(x - side * 0.36f, NozzleHeight, 0f), sideways, Vector3.One);
    }

    /// <summary>A looping burst of flame from the nozzle's mouth towards the middle of the span.</summary>
    private static void Jet(Transform root, float side, float half)
    {
        var go = new GameObject("Flame", root);
        go.transform.localPosition = new Vector3(side * (half - 0.42f), NozzleHeight, 0f);
        var ps = ParticlePresets.FlameBurst(go);
        ps.loop = true;
        ps.maxParticles = 160;
        ps.emissionRate = 110f;
        ps.startLifetimeMin = 0.45f;
        ps.startLifetimeMax = 0.65f;
        ps.startVelocity = new Vector3(-side * (half * 3.2f + 0.8f), 0.5f, 0f);
        ps.velocitySpread = 0.5f;
        ps.gravity = new Vector3(0f, 2.2f, 0f);
        ps.drag = 1.2f;
    }
}
