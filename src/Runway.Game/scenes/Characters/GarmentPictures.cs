/// <summary>
/// Interface pictures of single garments, one per unique id for the whole game: each is a render of the garment as it
/// floats over the runway, kept across scene loads, so every level's goal strip reuses the same few pictures instead
/// of rendering new ones.
/// </summary>
public static class GarmentPictures
{
    public const int Size = 160;

    private static readonly Dictionary<Garment, Sprite> made = new();

    public static Sprite? For(Wardrobe wardrobe, int uniqueId)
    {
        var garment = wardrobe.Get(uniqueId);
        if (garment is null) return null;
        if (made.TryGetValue(garment, out var sprite) && sprite.sourceModel.IsAlive()) return sprite;
        var root = new GameObject($"Garment Picture {uniqueId:00}");
        root.SetActive(false);
        EngineObject.DontDestroyOnLoad(root);
        PickupModel.Build(garment, root.transform, glow: false);
        sprite = Sprite.FromModel(garment.Name, root, Size, Size);
        made[garment] = sprite;
        return sprite;
    }
}
