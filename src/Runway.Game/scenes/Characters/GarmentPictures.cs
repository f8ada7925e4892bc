/// <summary>
/// Interface pictures of single garments, one per garment of the wardrobe for the whole game: each is a render of the
/// garment as it floats over the runway, kept across scene loads. All are made at the first request, so every level's
/// goal strip reuses the same pictures and the set of live objects stays the same from one level to the next.
/// </summary>
public static class GarmentPictures
{
    public const int Size = 160;

    private static readonly Dictionary<int, Sprite> made = new();
    private static Wardrobe? madeFor;
    private static GameObject? root;

    public static Sprite? For(Wardrobe wardrobe, int uniqueId)
    {
        if (madeFor != wardrobe || !root.IsAlive()) MakeAll(wardrobe);
        return made.GetValueOrDefault(uniqueId);
    }

    private static void MakeAll(Wardrobe wardrobe)
    {
        made.Clear();
        if (root.IsAlive()) EngineObject.Destroy(root!);
        root = new GameObject("Garment Pictures");
        root.SetActive(false);
        EngineObject.DontDestroyOnLoad(root);
        foreach (var garment in wardrobe.Garments)
        {
            var holder = new GameObject($"Garment Picture {garment.Id:00}", root.transform);
            PickupModel.Build(garment, holder.transform, glow: false);
            made[garment.Id] = Sprite.FromModel(garment.Name, holder, Size, Size);
        }
        madeFor = wardrobe;
    }
}
