using System.Numerics;

/// <summary>
/// Builds the fashion set of a level scene from the stage file: the stage root named "FashionSetMain" carrying the
/// <see cref="FashionSetMain"/> controller, the scenery that is always there, the props in id order, the dancers and
/// the centre judges (switched off until unlocked), the stage camera marker and two fresh records; and, as a root of
/// its own, the player's stage character. The level builder sets the controller's panel, run interface and player
/// record, then switches the roots on.
/// </summary>
public static class StagePrefab
{
    public const string RootName = "FashionSetMain";
    public const string CameraPoseName = "CameraOrthoPose";

    /// <param name="origin">Where the stage root stands in the world (see <see cref="LevelLayout.StageRoot"/>).</param>
    /// <param name="stage">The stage file.</param>
    /// <param name="wardrobe">The garments the people on the stage wear.</param>
    public static StageBuild Build(Vector3 origin, StageData stage, Wardrobe wardrobe)
    {
        var root = new GameObject(RootName);
        root.SetActive(false);
        root.transform.position = origin;
        var controller = root.AddComponent<FashionSetMain>();
        var plan = new StagePlan(root.transform, stage);
        // The stage's origin is counted from the end of the runway, whose floor runs on a little beyond it.
        StageSet.Build(plan, LevelLayout.FloorOverrun - stage.Origin.Z);
        var props = BuildProps(stage, controller, plan);
        controller.fashionPropsList = props;
        controller.fashionPropsLayer = LayerMask.Of(PropPrefab.PropsLayer);
        controller.cameraOrthoPose = StageParts.Marker(root.transform, CameraPoseName, plan.ToWorld(stage.CameraPose.Position), stage.CameraPose.Euler);
        controller.fashionCharactersList = StagePeople.Dancers(plan, wardrobe);
        controller.centerJudgesList = StagePeople.Judges(plan, wardrobe);
        controller.fashionPropsDB = new FashionPropsDB();
        controller.fashionCharactersData = new FashionCharactersData();
        var player = StagePeople.StageCharacter(plan, wardrobe);
        controller.playerFashionController = player;
        controller.Validate();
        foreach (var prop in props) prop!.Validate();
        return new StageBuild(root, controller, player.gameObject, player);
    }

    private static FashionProp?[] BuildProps(StageData stage, FashionSetMain controller, StagePlan plan)
    {
        var props = new FashionProp?[stage.Props.Count];
        for (int i = 0; i < props.Length; i++) props[i] = PropPrefab.Build(stage.Props[i], controller, plan);
        return props;
    }
}
