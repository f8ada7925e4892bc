namespace Runway.Engine;

/// <summary>A set of layers (bit i = layer i) that a ray cast may hit.</summary>
public readonly struct LayerMask
{
    public LayerMask(int value) => this.value = value;

    public int value { get; }

    public static LayerMask Everything => new(-1);

    public static LayerMask Of(params int[] layers)
    {
        int v = 0;
        foreach (var l in layers) v |= 1 << l;
        return new LayerMask(v);
    }

    public bool Contains(int layer) => (value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);
}
