using System.Numerics;

/// <summary>
/// The people of the stage: the dancers (each dressed and dancing, switched off until a prop brings them), the
/// centre judges on their chairs (off until the judges' table is bought), and the player's own stage character,
/// which stands at its waiting spot as a root of its own.
/// </summary>
internal static class StagePeople
{
    public const string StageCharacterName = "PlayerFashionCharacter";

    public static GameObject?[] Dancers(StagePlan plan, Wardrobe wardrobe)
    {
        var group = StageParts.Group(plan.root, "Dancers", Vector3.Zero);
        var dancers = new GameObject?[plan.data.Characters.Count];
        for (int i = 0; i < dancers.Length; i++)
        {
            var data = plan.data.Characters[i];
            var c = CharacterFactory.Dancer(wardrobe, i, data.Outfit);
            // The index picks the dancer's own look; the stage file picks the dance.
            c.animator.controller = DancerAnimatorController.For(data.Dance);
            Place(c.root, group, data.Position, data.RotationY);
            dancers[i] = c.root;
        }
        return dancers;
    }

    public static GameObject?[] Judges(StagePlan plan, Wardrobe wardrobe)
    {
        var group = StageParts.Group(plan.root, "Judges", Vector3.Zero);
        var judges = new GameObject?[plan.data.Judges.Count];
        for (int i = 0; i < judges.Length; i++)
        {
            var data = plan.data.Judges[i];
            var c = CharacterFactory.Judge(wardrobe, i, data.Outfit, seated: true);
            Place(c.root, group, data.Position, data.RotationY);
            judges[i] = c.root;
        }
        return judges;
    }

    /// <summary>
    /// The player's stage character with its controller wired; its two spots are markers on the stage. Its figure is
    /// shown only while the stage is on.
    /// </summary>
    public static PlayerFashionController StageCharacter(StagePlan plan, Wardrobe wardrobe)
    {
        var player = plan.data.Player;
        var c = CharacterFactory.StageCharacter(wardrobe);
        c.root.name = StageCharacterName;
        var waiting = StageParts.Marker(plan.root, "PlayerDefaultPosition", plan.ToWorld(player.DefaultSpot.Position), new Vector3(0f, player.DefaultSpot.RotationY, 0f));
        var pose = StageParts.Marker(plan.root, "PlayerMovePosition", plan.ToWorld(player.PoseSpot), new Vector3(0f, player.DefaultSpot.RotationY, 0f));
        c.root.transform.SetPositionAndRotation(waiting.position, waiting.rotation);
        var controller = c.root.AddComponent<PlayerFashionController>();
        controller.uniqueClothes = c.garments;
        controller.hair = c.hair;
        controller.hasExtraClothes = wardrobe.Garments.Any(g => g.Extras.Count > 0);
        controller.playerAnim = c.animator;
        controller.defaultPosition = waiting;
        controller.movePosition = pose;
        controller.moveSpeed = player.WalkTime;
        var hidden = c.root.AddComponent<HiddenOffStage>();
        hidden.stage = plan.root.gameObject;
        hidden.figure = c.body;
        c.body.SetActive(false);
        return controller;
    }

    private static void Place(GameObject person, Transform group, Vector3 position, float rotationY)
    {
        person.transform.SetParent(group, false);
        person.transform.localPosition = position;
        person.transform.localEulerAngles = new Vector3(0f, rotationY, 0f);
    }
}
