/// <summary>
/// One wearable item of the runner's clothing array, by unique id. <see cref="Type"/> is the clothing type id its
/// pickups carry; <see cref="AlsoType"/> a second rule type that may carry it too (44 is a top that type 6 also
/// toggles). <see cref="Extras"/> are the accessories a dress brings along; a garment that is not
/// <see cref="Pickable"/> only ever appears with such a dress.
/// </summary>
public sealed record Garment(int Id, string Name, int Type, GarmentColors Colors, GarmentShape Shape)
{
    public bool IsDefault { get; init; }

    public bool Pickable { get; init; } = true;

    public int? AlsoType { get; init; }

    public IReadOnlyList<int> Extras { get; init; } = [];

    public bool HidesHair { get; init; }

    public bool AcceptsPickupType(int type) => type == Type || type == AlsoType;

    public override string ToString() => $"{Name} ({Id})";
}
