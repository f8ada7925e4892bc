using System.Numerics;

/// <summary>
/// The display character of a random scene: where it stands and its candidate garments (unique ids). The
/// positions in <see cref="Top"/> and <see cref="Shoes"/> matter: see <see cref="RandomThemeDraws"/>.
/// </summary>
public sealed record LevelDisplay(
    Vector3 Position,
    float RotationY,
    IReadOnlyList<int> Top,
    IReadOnlyList<int> Bottom,
    IReadOnlyList<int> Shoes,
    IReadOnlyList<int> Skirts,
    IReadOnlyList<int> Pants);
