/// <summary>Every garment of the game, looked up by unique id (0 to <see cref="IdCount"/> - 1).</summary>
public sealed class Wardrobe
{
    public const int IdCount = 56;

    private readonly Garment?[] byId = new Garment?[IdCount];
    private readonly List<Garment> garments = new();

    public Wardrobe(IEnumerable<Garment> items)
    {
        foreach (var garment in items)
        {
            if (garment.Id < 0 || garment.Id >= IdCount || byId[garment.Id] != null) continue;
            byId[garment.Id] = garment;
            garments.Add(garment);
        }
        garments.Sort((a, b) => a.Id.CompareTo(b.Id));
    }

    public IReadOnlyList<Garment> Garments => garments;

    public Garment? Get(int id) => id >= 0 && id < IdCount ? byId[id] : null;

    public bool IsSkirt(int id) => Get(id) is { Type: GarmentType.Bottom } g && GarmentShapes.Skirts.Contains(g.Shape.Kind);

    public bool IsTrousers(int id) => Get(id) is { Type: GarmentType.Bottom } g && GarmentShapes.Trousers.Contains(g.Shape.Kind);

    /// <summary>"Denim Jacket (8)" for messages, or "id 8" when the wardrobe lacks it.</summary>
    public string Describe(int id) => Get(id)?.ToString() ?? $"id {id}";
}
