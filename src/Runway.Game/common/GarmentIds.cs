/// <summary>The unique ids with a rule of their own; every other id is just a garment of the wardrobe.</summary>
public static class GarmentIds
{
    public const int DefaultTop = 0;
    public const int DefaultBottom = 1;

    /// <summary>The top that hides the hair.</summary>
    public const int HoodTop = 10;

    /// <summary>The dress that comes with the <see cref="DressAccessories"/>.</summary>
    public const int DressWithAccessories = 22;

    /// <summary>The accessory that takes the top slot (type 5).</summary>
    public const int TopSlotAccessory = 37;

    /// <summary>The garment that type 6 switches on and off.</summary>
    public const int SwitchedAccessory = 44;

    /// <summary>What the dress 22 brings, in id order.</summary>
    public static ReadOnlySpan<int> DressAccessories => [23, TopSlotAccessory, 38];
}
