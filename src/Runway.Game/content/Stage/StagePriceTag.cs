using System.Numerics;

/// <summary>Where a prop's price tag floats, and its scale.</summary>
public sealed record StagePriceTag(Vector3 Position, float Scale);
