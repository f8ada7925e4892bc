/// <summary>The prop kinds the stage builder can model, the showcase names and the dances.</summary>
public static class StageKinds
{
    public const string Orbital = "orbital";
    public const string OrbitalLights = "orbital-lights";
    public const int DanceCount = 4;

    public static readonly IReadOnlySet<string> Props = new HashSet<string>
    {
        "dance-floor", "judges-table", "light-rig", "runway-arch", "speaker-stack", "neon-sign", "balloon-arch",
        "flower-wall", "mirror-ball", "photo-wall",
    };

    public static PropShowcase? ParseShowcase(string text) => text switch
    {
        Orbital => PropShowcase.Orbital,
        OrbitalLights => PropShowcase.OrbitalLights,
        _ => null,
    };
}
