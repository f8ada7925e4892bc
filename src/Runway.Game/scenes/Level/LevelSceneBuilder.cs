using System.Numerics;

/// <summary>
/// Builds a level scene from its level file: environment, runner and camera, the things on the runway, the crowd
/// and the triggers, the display model of a random level, both interfaces, the black overlay and the stage.
/// Every root is built inactive and woken at the end in a fixed order, so each component's fields are set before
/// its Awake and the reveal volume hides the stage before the stage's own start-up.
/// </summary>
public static class LevelSceneBuilder
{
    public static void Build(int scene)
    {
        var level = GameContent.LevelFor(scene);
        if (level is null)
        {
            Debug.LogError($"levels/{scene:00}.json: (file): no level content could be loaded; the scene stays empty");
            return;
        }
        Build(level);
    }

    /// <summary>Builds a scene from level data in hand (the bench's levels of many times the things).</summary>
    public static void Build(LevelData level)
    {
        var roots = new List<GameObject> { LevelEnvironment.Build(level) };
        var wardrobe = GameContent.Set.Wardrobe;

        var runner = RunnerPrefab.Build(level, wardrobe);
        var camera = RunCameraPrefab.Build(runner.Root);
        runner.Controller.cameraController = camera;
        roots.Add(runner.Root);
        roots.Add(camera.gameObject);

        var things = RunwayThings.Build(level, wardrobe);
        roots.AddRange(things);
        Sprite? model = null;
        RandomClothesSelector? selector = null;
        if (level.Display is not null)
        {
            var display = CharacterFactory.Display(wardrobe, level.Display).root;
            model = Sprite.FromModel("Model", display, 300, 440);
            selector = display.GetComponent<RandomClothesSelector>();
            roots.Add(display);
        }
        var crowd = SpectatorRowPrefab.Build(wardrobe, level);
        roots.Add(crowd);
        var reveal = TriggerVolume.Build("RevealVolume", "Untagged", level, level.RevealZ);
        var revealStage = reveal.AddComponent<EnableObjectsAtTheEnd>();
        roots.Add(reveal);
        roots.Add(TriggerVolume.Build("EndTrigger", "endTrigger", level, level.EndTriggerZ));

        var run = RunInterfacePrefab.Build(level.Theme, model);
        var ui = run.handler;
        runner.Controller.uiHandler = ui;
        runner.Controller.screenFlash = run.screenFlash;
        runner.Controller.cameraShake = camera.GetComponent<CameraShake>();
        Judging(crowd, camera, run.ratingBadge, level);
        if (runner.Controller.clothesHandler is { } outfit) GoalStripBuilder.Build(ui, level, wardrobe, outfit, selector, model);
        var fashion = FashionPanelPrefab.Build(run);
        roots.AddRange(run.roots);
        roots.AddRange(fashion.roots);
        roots.Add(BlackOverlayPrefab.Build());

        var playerData = new Player_Data();
        var manager = new GameObject("LevelManager");
        manager.SetActive(false);
        var levelManager = manager.AddComponent<LevelManager>();
        levelManager.uiHandler = ui;
        levelManager.playerData = playerData;
        manager.AddComponent<ThemeIntro>().uiHandler = ui;
        roots.Insert(0, manager);

        var stageData = GameContent.Set.Stage;
        if (stageData is null)
        {
            Debug.LogError("stage.json: (file): no stage content could be loaded; the level has no stage");
            foreach (var root in roots) root.SetActive(true);
            return;
        }
        var stage = StagePrefab.Build(LevelLayout.StageRoot(level, stageData), stageData, wardrobe);
        stage.Controller.m_FashionSetUI = fashion.panel;
        stage.Controller.m_UIHandler = ui;
        revealStage.FashionSetMains = stage.Root;
        roots.Add(stage.StageCharacter);
        roots.Add(stage.Root);

        foreach (var root in roots) root.SetActive(true);
    }

    /// <summary>The crowd's verdict: the badge stands over the far end of the crowd, by the finish.</summary>
    private static void Judging(GameObject crowd, CameraController camera, RatingBadge badge, LevelData level)
    {
        var judging = crowd.AddComponent<JudgingMoment>();
        judging.cameraController = camera;
        judging.badge = badge;
        var point = new GameObject("Verdict Point", crowd.transform);
        point.transform.localPosition = new Vector3(0f, 5f, LevelLayout.SpectatorGap - 1f);
        badge.anchor = point.transform;
        judging.cheer = CrowdEffect(crowd.transform, "Crowd Cheer", ParticlePresets.Confetti, level);
        judging.boo = CrowdEffect(crowd.transform, "Crowd Boo", ParticlePresets.SmokePuff, level);
    }

    /// <summary>An effect over each side of the crowd's far half, where a camera behind the runner still sees it.</summary>
    private static GameObject CrowdEffect(Transform crowd, string name, Func<GameObject, ParticleSystem> preset, LevelData level)
    {
        var root = new GameObject(name, crowd);
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new GameObject(name + (side < 0f ? " Left" : " Right"), root.transform);
            at.transform.localPosition = new Vector3(side * (level.ClampPos + LevelLayout.SpectatorSideOffset * 0.5f), 2.5f, LevelLayout.SpectatorGap * 0.7f);
            preset(at).playOnAwake = true;
        }
        root.SetActive(false);
        return root;
    }
}
