/*
 * Sets the global render settings for a run and builds the static scenery under one root, which
 * stays inactive until the scene builder wakes it. The floor pieces share a length and midpoint
 * taken from LevelLayout, and the catwalk's width follows the level's ClampPos, so slab, edges and
 * studs stay lined up.
 */
using System.Numerics;

/// <summary>Sky, fog, sunlight, the ground and the catwalk with its edges, sized to the level.</summary>
public static class LevelEnvironment
{
    public static GameObject Build(LevelData level)
    {
        RenderSettings.fog = true;
        // Fog and sky share one colour, so distant scenery melts into the background instead of
        // ending at a visible line.
        RenderSettings.fogColor = LevelLook.Sky;
        RenderSettings.skyColor = LevelLook.Sky;
        RenderSettings.fogStart = LevelLook.FogStart;
        RenderSettings.fogEnd = LevelLook.FogEnd;
        RenderSettings.ambientColor = LevelLook.Ambient;

        var root = new GameObject("Environment");
        root.SetActive(false);
        var sun = new GameObject("Sun", root.transform);
        sun.transform.eulerAngles = new Vector3(55f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = LevelLook.Sun;
        light.intensity = 0.55f;

        float start = LevelLayout.FloorStart, end = LevelLayout.FloorEnd(level);
        float length = end - start, middle = (start + end) * 0.5f;
        float width = LevelLayout.FloorWidth(level.ClampPos);
        var t = root.transform;
        ModelBuilder.AddPart(t, "Ground", Mesh.Plane(400f, length + 400f), new Material(LevelLook.Ground), new Vector3(0f, -0.35f, middle));
        // Centred at -0.15 and 0.3 thick, the slab has its top at y = 0, the height the runner
        // stands on.
        ModelBuilder.AddPart(t, "Catwalk", Mesh.Box(new Vector3(width, 0.3f, length)), new Material(LevelLook.Catwalk), new Vector3(0f, -0.15f, middle));
        ModelBuilder.AddPart(t, "Stripe", Mesh.Box(new Vector3(0.35f, 0.02f, length)), new Material(LevelLook.CatwalkStripe), new Vector3(0f, 0.01f, middle));
        foreach (float side in new[] { -1f, 1f })
        {
            // An edge is 0.25 wide, so the 0.12 offset overlaps the slab by 0.005 and leaves no
            // gap.
            float x = side * (width * 0.5f + 0.12f);
            ModelBuilder.AddPart(t, side < 0 ? "EdgeLeft" : "EdgeRight", Mesh.Box(new Vector3(0.25f, 0.45f, length)), new Material(LevelLook.Edge), new Vector3(x, 0f, middle));
        }
        AddEdgeLights(t, level, width);
        return root;
    }

    /// <summary>Little glowing studs along both edges, so the speed reads.</summary>
    private static void AddEdgeLights(Transform parent, LevelData level, float width)
    {
        var glow = new Material(Color.Hex(0xFFF3B0)) { emission = 0.8f, shading = 0.2f };
        var stud = Mesh.Sphere(0.09f);
        // The bound is exclusive: a Length of 20 puts studs at 0, 6, 12 and 18 on each side.
        for (float z = 0f; z < level.Length; z += 6f)
        {
            foreach (float side in new[] { -1f, 1f })
                ModelBuilder.AddPart(parent, "Stud", stud, glow, new Vector3(side * (width * 0.5f + 0.12f), 0.26f, z));
        }
    }
}
