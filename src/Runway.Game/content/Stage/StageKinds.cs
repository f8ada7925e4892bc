/// <summary>The prop kinds the stage builder can model and the dances (the showcase names are <see cref="ShowcaseKinds"/>).</summary>
public static class StageKinds
{
    public const int DanceCount = 4;

    public static readonly IReadOnlySet<string> Props = new HashSet<string>
    {
        "dance-floor", "judges-table", "light-rig", "runway-arch", "speaker-stack", "neon-sign", "balloon-arch",
        "flower-wall", "mirror-ball", "photo-wall",
    };
}
