using System.Numerics;

/// <summary>
/// The crowd at the finish: spectators in pairs on both sides of the runway behind a velvet rope, facing it,
/// and the trigger volume tagged "spectatorTrigger" across the runway whose <see cref="SpectatorsHandler"/> holds
/// their animators in order (even numbers on the left, odd on the right).
/// </summary>
public static class SpectatorRowPrefab
{
    public const string Tag = "spectatorTrigger";
    public const float TriggerHeight = 3f;

    private static readonly Color Rope = Color.Hex(0xC2185B);

    /// <summary>The crowd of a level, where its layout puts it.</summary>
    public static GameObject Build(Wardrobe wardrobe, LevelData level) =>
        Build(wardrobe, level.SpectatorTriggerZ, level.Spectators.Count, level.ClampPos);

    /// <summary>A trigger at <paramref name="triggerZ"/> across a runway of half-width <paramref name="clampPos"/>, and the crowd just past it.</summary>
    public static GameObject Build(Wardrobe wardrobe, float triggerZ, int count, float clampPos)
    {
        var root = new GameObject("Spectators") { tag = Tag };
        root.SetActive(false);
        root.transform.position = new Vector3(0f, 0f, triggerZ);
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(LevelLayout.TriggerWidth(clampPos), TriggerHeight, LevelLayout.TriggerDepth);
        box.center = new Vector3(0f, TriggerHeight / 2f, 0f);
        var handler = root.AddComponent<SpectatorsHandler>();
        for (int i = 0; i < count; i++) handler.spectatorAnimator.Add(Stand(CharacterFactory.Spectator(wardrobe, i), root.transform, i, clampPos));
        if (count > 0) Ropes(root.transform, clampPos, Place(count - 1, clampPos).Z + 1.5f);
        return root;
    }

    /// <summary>Where spectator i stands relative to the trigger: pairs every few units, left for even i.</summary>
    public static Vector3 Place(int i, float clampPos)
    {
        float side = i % 2 == 0 ? -1f : 1f;
        return new Vector3(side * (clampPos + LevelLayout.SpectatorSideOffset), 0f, LevelLayout.SpectatorFirstOffset + i / 2 * LevelLayout.SpectatorSpacing);
    }

    private static Animator Stand(CharacterParts spectator, Transform row, int i, float clampPos)
    {
        var t = spectator.root.transform;
        t.SetParent(row, keepWorld: false);
        t.localPosition = Place(i, clampPos);
        t.localEulerAngles = new Vector3(0f, LevelLayout.SpectatorRotationY(i), 0f);
        spectator.root.SetActive(true);
        return spectator.animator;
    }

    private static void Ropes(Transform row, float clampPos, float length)
    {
        var brass = new Material(RunwayColors.Gold) { emission = 0.15f };
        var rope = new Material(Rope);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (clampPos + 0.9f);
            for (float z = 1f; z <= length; z += 3f)
            {
                ModelBuilder.AddPart(row, "Post", Mesh.Cylinder(0.05f, 0.9f), brass, new Vector3(x, 0.45f, z));
                ModelBuilder.AddPart(row, "Knob", Mesh.Sphere(0.08f), brass, new Vector3(x, 0.92f, z));
                if (z + 3f <= length)
                    ModelBuilder.AddPart(row, "Rope", Mesh.Capsule(0.035f, 3f), rope, new Vector3(x, 0.78f, z + 1.5f), new Vector3(90f, 0f, 0f), Vector3.One);
            }
        }
    }
}
