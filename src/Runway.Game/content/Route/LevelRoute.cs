/// <summary>A way down the runway: the lane taken through each band and the rating it ends with.</summary>
public sealed record LevelRoute(int Rating, OutfitModel Outfit, IReadOnlyList<LaneBand> Bands, IReadOnlyList<int> Lanes)
{
    /// <summary>The lane to be in at z: that of the band at or ahead of z, the centre once all are passed.</summary>
    public int TargetLane(float z)
    {
        for (int i = 0; i < Bands.Count; i++)
        {
            if (Bands[i].EndZ >= z) return Lanes[i];
        }
        return 1;
    }
}
