using System.Numerics;

/// <summary>Builds the look of a prop by its kind, filling the prop's box (x and z centred, y from 0 up, front towards -z).</summary>
internal static class PropModels
{
    public const string DanceFloor = "dance-floor";
    public const string JudgesTable = "judges-table";
    public const string LightRig = "light-rig";
    public const string RunwayArch = "runway-arch";
    public const string SpeakerStack = "speaker-stack";
    public const string NeonSign = "neon-sign";
    public const string BalloonArch = "balloon-arch";
    public const string FlowerWall = "flower-wall";
    public const string MirrorBall = "mirror-ball";
    public const string PhotoWall = "photo-wall";

    private static readonly Dictionary<string, Action<Transform, Vector3, PropLook>> builders = new(StringComparer.Ordinal)
    {
        [DanceFloor] = DanceFloorModel.Build,
        [JudgesTable] = JudgesTableModel.Build,
        [LightRig] = LightRigModel.Build,
        [RunwayArch] = RunwayArchModel.Build,
        [SpeakerStack] = SpeakerStackModel.Build,
        [NeonSign] = NeonSignModel.Build,
        [BalloonArch] = BalloonArchModel.Build,
        [FlowerWall] = FlowerWallModel.Build,
        [MirrorBall] = MirrorBallModel.Build,
        [PhotoWall] = PhotoWallModel.Build,
    };

    /// <summary>Builds the model; an unknown kind (the content check reports it too) becomes a plain gold-topped plinth.</summary>
    public static void Build(string kind, Transform model, Vector3 size, PropLook look)
    {
        if (builders.TryGetValue(kind, out var build))
        {
            build(model, size, look);
            return;
        }
        if (!look.isPicture) Debug.LogWarning($"stage prop '{model.parent?.name}': unknown kind \"{kind}\", shown as a plain plinth");
        StageParts.Box(model, "Plinth", size, StagePalette.Solid(StagePalette.White), new Vector3(0f, size.Y * 0.5f, 0f));
        var top = StageParts.Box(model, "Top", new Vector3(size.X, 0.06f, size.Z), StagePalette.Glow(StagePalette.Gold, 0.4f), new Vector3(0f, size.Y + 0.03f, 0f));
        look.Unlocked(top.gameObject);
    }
}
