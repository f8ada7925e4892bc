using System.Numerics;

/// <summary>
/// A clothing pickup on the runway: the garment's model hovering over the given floor spot, its ids in a
/// <see cref="ClothesInfo"/>, and a trigger volume tagged "clothes" that the runner meets in its lane.
/// </summary>
public static class PickupPrefab
{
    public const string Tag = "clothes";

    /// <summary>Height of the pickup's middle over the floor at the low point of its bob.</summary>
    public const float HoverHeight = 0.9f;

    /// <summary>The trigger: a lane wide and a little deeper, tall enough to meet the runner all through the bob.</summary>
    public static readonly Vector3 TriggerSize = new(1.6f, 2.6f, 1.6f);

    public static GameObject Build(Garment garment, Vector3 position) => Build(garment, position, garment.Type);

    /// <summary>A level's pickup, on the floor at its spot; none when the wardrobe lacks its garment.</summary>
    public static GameObject? Build(Wardrobe wardrobe, LevelPickup pickup) =>
        wardrobe.Get(pickup.Id) is { } garment ? Build(garment, new Vector3(pickup.X, 0f, pickup.Z), pickup.Type) : null;

    /// <summary>A pickup handing out <paramref name="typeId"/> (a garment may be picked under a second rule type).</summary>
    public static GameObject Build(Garment garment, Vector3 position, int typeId)
    {
        var root = new GameObject($"Pickup {garment.Id:00} {garment.Name}") { tag = Tag };
        root.SetActive(false);
        root.transform.position = position + new Vector3(0f, HoverHeight, 0f);
        PickupModel.Build(garment, root.transform);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = TriggerSize;
        var info = root.AddComponent<ClothesInfo>();
        info.TypeID = typeId;
        info.uniqueID = garment.Id;
        return root;
    }
}
