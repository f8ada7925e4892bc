/*
 * Turns the level's lists into inactive scene objects through a lazy iterator: nothing is built
 * until the caller enumerates it, and enumerating twice would build a second set.
 */
using System.Numerics;

/// <summary>What stands on the runway: garment pickups, coins, fans, flame throwers and the decorations.</summary>
public static class RunwayThings
{
    public static IEnumerable<GameObject> Build(LevelData level, Wardrobe wardrobe)
    {
        foreach (var p in level.Pickups)
        {
            // A pickup whose id the wardrobe does not know is skipped without a message.
            if (wardrobe.Get(p.Id) is { } garment) yield return PickupPrefab.Build(garment, new Vector3(p.X, 0f, p.Z), p.Type);
        }
        foreach (var c in level.Coins) yield return CoinPrefab.Build(new Vector3(c.X, 0f, c.Z));
        foreach (var f in level.Fans) yield return FanPrefab.Build(new Vector3(f.X, 0f, f.Z), f.Sweep, f.SweepTime);
        foreach (var f in level.Flames) yield return FlameThrowerPrefab.Build(new Vector3(f.X, 0f, f.Z), f.Width);
        foreach (var d in level.Decorations)
        {
            // Any kind other than LightBeam is built as a sign.
            yield return d.Kind == LevelDecoration.LightBeam
                ? LightBeamPrefab.Build(d.Position, d.RotationY)
                : PulseSignPrefab.Build(d.Position, d.RotationY, d.Text);
        }
    }
}
