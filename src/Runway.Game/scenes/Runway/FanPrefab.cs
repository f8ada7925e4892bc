/*
 * Assembles an inactive fan from three parts under one root: the visible model, the wind trigger
 * and the streak particles. The root marks the spot where the wind acts, while the model stands
 * further down the runway and blows back along -z. Since all three are children of the root,
 * moving it carries them together. FanHandler gets the blade pivot from the model, plus the sweep
 * and spin settings.
 */
using System.Numerics;

/// <summary>
/// A steel-blue fan on a stand that sweeps across the runway with its blades spinning, blowing streaks of wind
/// towards the runner; the wind is a trigger tagged "fan", a lane wide and four units deep, centred on the spot.
/// </summary>
public static class FanPrefab
{
    public const string Tag = "fan";

    public static readonly Vector3 WindSize = new(2f, 2.6f, 4f);

    private const float HubHeight = 1.25f;
    /// <summary>
    /// How far past the root, along +z, the model stands; the trigger stays centred on the root.
    /// </summary>
    private const float Behind = 1.4f;

    public static GameObject Build(LevelFan fan) => Build(new Vector3(fan.X, 0f, fan.Z), fan.Sweep, fan.SweepTime);

    public static GameObject Build(Vector3 position, float sweep, float time)
    {
        var root = new GameObject("Fan");
        root.SetActive(false);
        root.transform.position = position;
        var blades = Model(root.transform);
        Wind(root.transform);
        Gust(root.transform);
        var fan = root.AddComponent<FanHandler>();
        fan.fanBlades = blades;
        // An absolute x, not a distance: a fan at x = -1 with a sweep of 2 gets 1.
        fan.XMoveDistance = position.X + sweep;
        fan.XMoveTime = time;
        fan.easeType = Ease.InOutSine;
        fan.rotateVector = new Vector3(0f, 0f, 120f);
        return root;
    }

    /// <summary>
    /// Builds the stand, cage and blades and returns the blades' pivot, so they can spin without
    /// turning the rest.
    /// </summary>
    private static Transform Model(Transform root)
    {
        var steel = new Material(RunwayColors.Steel);
        var dark = new Material(RunwayColors.SteelDark);
        var at = new Vector3(0f, 0f, Behind);
        var facing = new Vector3(90f, 0f, 0f);
        ModelBuilder.AddPart(root, "Foot", Mesh.Cylinder(0.45f, 0.08f), dark, at + new Vector3(0f, 0.04f, 0f));
        ModelBuilder.AddPart(root, "Pole", Mesh.Cylinder(0.06f, HubHeight), dark, at + new Vector3(0f, HubHeight / 2f, 0f));
        ModelBuilder.AddPart(root, "Motor", Mesh.Capsule(0.2f, 0.5f), steel, at + new Vector3(0f, HubHeight, 0.2f), facing, Vector3.One);
        // Partly transparent, because it sits in front of the blades as the runner sees them.
        ModelBuilder.AddPart(root, "Cage", Mesh.Cylinder(0.72f, 0.06f), new Material(RunwayColors.Steel.WithAlpha(0.45f)), at + new Vector3(0f, HubHeight, -0.12f), facing, Vector3.One);
        ModelBuilder.AddPart(root, "Rim", Mesh.Cylinder(0.76f, 0.1f), steel, at + new Vector3(0f, HubHeight, 0.02f), facing, Vector3.One);
        var blades = new GameObject("Blades", root).transform;
        blades.localPosition = at + new Vector3(0f, HubHeight, -0.05f);
        var light = new Material(RunwayColors.SteelLight);
        for (int i = 0; i < 4; i++)
        {
            float a = i * 90f;
            var (sin, cos) = MathF.SinCos(a * EulerMath.Deg2Rad);
            // The offset (-sin, cos) is the capsule's long axis after turning by a, so each blade
            // points out from the hub: 0 degrees puts it above, 90 at -x. The 0.2 scale flattens
            // it.
            ModelBuilder.AddPart(blades, "Blade", Mesh.Capsule(0.12f, 0.6f), light, new Vector3(-sin, cos, 0f) * 0.34f, new Vector3(0f, 0f, a), new Vector3(1f, 1f, 0.2f));
        }
        ModelBuilder.AddPart(blades, "Hub", Mesh.Sphere(0.12f), dark, Vector3.Zero);
        return blades;
    }

    /// <summary>
    /// The tag sits on this child, beside its collider, and not on the fan's root.
    /// </summary>
    private static void Wind(Transform root)
    {
        var wind = new GameObject("Wind", root) { tag = Tag };
        var box = wind.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = WindSize;
        // Raised by half its height so the box starts at the floor and reaches 2.6.
        box.center = new Vector3(0f, WindSize.Y / 2f, 0f);
    }

    private static void Gust(Transform root)
    {
        var go = new GameObject("Gust", root);
        go.transform.localPosition = new Vector3(0f, HubHeight, Behind - 0.3f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.shape = ParticleShape.Soft;
        ps.loop = true;
        ps.duration = 1f;
        ps.maxParticles = 90;
        ps.emissionRate = 60f;
        ps.startLifetimeMin = 0.45f;
        ps.startLifetimeMax = 0.7f;
        ps.startSizeMin = 0.06f;
        ps.startSizeMax = 0.13f;
        ps.sizeOverLife = new[] { 0.6f, 1f, 1.3f };
        // At 8 units a second for 0.45 to 0.7 seconds, an unslowed streak travels about 3.6 to 5.6
        // units.
        ps.startVelocity = new Vector3(0f, 0f, -8f);
        ps.velocitySpread = 0.6f;
        ps.shapeRadius = 0.55f;
        ps.startColors = new[] { Color.White.WithAlpha(0.7f), RunwayColors.SteelLight.WithAlpha(0.7f) };
        ps.colorOverLife = new[] { Color.White, Color.White, Color.White.WithAlpha(0f) };
        // World space leaves streaks already in the air on their own path when the fan moves
        // sideways.
        ps.simulationSpace = ParticleSpace.World;
    }
}
