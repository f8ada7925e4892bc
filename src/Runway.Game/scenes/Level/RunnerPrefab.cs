/*
 * Turns the factory's dressed figure into the playable runner by adding physics, an outfit
 * component and a controller filled from the level. The camera, interface, flash and shake
 * references are left for LevelSceneBuilder, which must set them before it wakes the root.
 */
using System.Numerics;

/// <summary>The runner: a dressed figure with its wardrobe, the outfit component, the controller and its effects.</summary>
public static class RunnerPrefab
{
    public static RunnerParts Build(LevelData level, Wardrobe wardrobe)
    {
        var figure = CharacterFactory.Runner(wardrobe);
        var root = figure.root;
        root.name = "Runner";
        root.transform.position = Vector3.Zero;
        root.AddComponent<Rigidbody>();
        var box = root.AddComponent<BoxCollider>();
        // Half the 1.8 height, so the box spans from the feet at y = 0 up to 1.8.
        box.center = new Vector3(0f, 0.9f, 0f);
        box.size = new Vector3(LaneGeometry.RunnerHalfWidth * 2f, 1.8f, 0.6f);

        // Reuses the figure's own outfit component when it has one, so the runner does not end up
        // with two.
        var clothes = figure.clothesHandler ?? root.AddComponent<ClothesHandler>();

        var controller = root.AddComponent<PlayerController>();
        controller.animator = figure.animator;
        controller.clothesHandler = clothes;
        controller.body = figure.body;
        controller.forwardMoveSpeed = level.ForwardSpeed;
        controller.forwardMoveSlowSpeed = level.SlowSpeed;
        controller.clampPosValue = level.ClampPos;
        controller.runwayEndZ = LevelLayout.RunwayEndZ(level);
        controller.playerBodyRot = new Vector3(0f, 14f, -9f);
        controller.tweenRotateToDefault = 0.25f;
        controller.clothingCollectPS = Effect("CollectEffect", ParticlePresets.Sparkle);
        controller.clothingBurnPS = Effect("BurnEffect", ParticlePresets.FlameBurst);
        // Adds a second system to the same object, so switching it on gives smoke along with the
        // flames.
        ParticlePresets.SmokePuff(controller.clothingBurnPS);
        // Parented to the runner, unlike the other two effects, so it stays above and ahead of it.
        controller.confetti = Effect("Confetti", ParticlePresets.Confetti, root.transform, new Vector3(0f, 4.5f, 3f));
        return new RunnerParts(root, controller);
    }

    /// <summary>An effect object that starts switched off; the runner moves and restarts it.</summary>
    private static GameObject Effect(string name, Func<GameObject, ParticleSystem> preset, Transform? parent = null, Vector3 at = default)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        preset(go).playOnAwake = true;
        go.SetActive(false);
        return go;
    }
}
