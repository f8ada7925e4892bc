using System.Numerics;
using static GarmentIds;

/// <summary>
/// Builds the people of the game from primitives: a rigged figurine with skin, face, hair and garments, each
/// garment an object of its own indexed by unique id. Roots come back inactive, every field set, as scene
/// builders expect.
/// </summary>
public static class CharacterFactory
{
    /// <summary>The player's runner: the whole wardrobe (defaults shown), the runner's animator and an outfit component.</summary>
    public static CharacterParts Runner(Wardrobe wardrobe)
    {
        var c = Build("Runner", CharacterLook.Player, wardrobe, AllIds(wardrobe), RunnerAnimatorController.Shared);
        c.clothesHandler = AddOutfit(c, HasExtras(wardrobe));
        return c;
    }

    /// <summary>The player's character on the stage: the runner's wardrobe and look, the stage's walk-and-pose animator.</summary>
    public static CharacterParts StageCharacter(Wardrobe wardrobe) =>
        Build("StageCharacter", CharacterLook.Player, wardrobe, AllIds(wardrobe), StageCharacterAnimatorController.Shared);

    /// <summary>
    /// The model of a random-theme level, posing on a plinth: it carries the candidate garments, an outfit component
    /// and the selector that dresses it, every candidate marked with its ids.
    /// </summary>
    public static CharacterParts Display(Wardrobe wardrobe, LevelDisplay display)
    {
        var ids = display.Top.Concat(display.Bottom).Concat(display.Shoes).Concat(display.Skirts).Concat(display.Pants).Distinct();
        var c = Build("DisplayCharacter", DisplayLook, wardrobe, ids, LoopAnimatorController.Posing);
        c.root.transform.SetPositionAndRotation(display.Position, EulerMath.FromEuler(0f, display.RotationY, 0f));
        DisplayPlinth.Build(c);
        c.clothesHandler = AddOutfit(c, hasExtraClothes: false);
        var selector = c.root.AddComponent<RandomClothesSelector>();
        selector.hair = c.hair;
        selector.Top = Candidates(c, display.Top);
        selector.bottom = Candidates(c, display.Bottom);
        selector.shoes = Candidates(c, display.Shoes);
        selector.skirts = Candidates(c, display.Skirts);
        selector.pants = Candidates(c, display.Pants);
        return c;
    }

    /// <summary>Spectator number <paramref name="index"/> at the finish: its own look and outfit, the spectators' animator.</summary>
    public static CharacterParts Spectator(Wardrobe wardrobe, int index)
    {
        var outfit = CrowdOutfits.For(wardrobe, index);
        var c = Build($"Spectator{index}", CharacterLook.ForIndex(index), wardrobe, outfit, SpectatorAnimatorController.Shared);
        Dress(c, outfit);
        return c;
    }

    /// <summary>A stage dancer in the given garments doing dance <paramref name="index"/> (folded into the dances there are).</summary>
    public static CharacterParts Dancer(Wardrobe wardrobe, int index, IReadOnlyList<int> outfit)
    {
        var c = Build($"Dancer{index}", CharacterLook.ForIndex(index + 7), wardrobe, outfit, DancerAnimatorController.For(index));
        Dress(c, outfit);
        return c;
    }

    /// <summary>A judge clapping, on a chair of its own when seated; without an outfit it gets one of the crowd's.</summary>
    public static CharacterParts Judge(Wardrobe wardrobe, int index, IReadOnlyList<int>? outfit = null, bool seated = true)
    {
        var ids = outfit ?? CrowdOutfits.For(wardrobe, index + 11);
        var controller = seated ? LoopAnimatorController.SeatedClap : LoopAnimatorController.StandingClap;
        var c = Build($"Judge{index}", CharacterLook.ForIndex(index + 3), wardrobe, ids, controller);
        if (seated) JudgeChair.Build(c.root.transform);
        Dress(c, ids);
        return c;
    }

    /// <summary>
    /// Builds a figurine carrying the given garments (defaults 0 and 1 shown, the rest hidden), bound to a rig and
    /// driven by <paramref name="controller"/>. Ids the wardrobe lacks are skipped.
    /// </summary>
    public static CharacterParts Build(string name, CharacterLook look, Wardrobe wardrobe, IEnumerable<int> garmentIds, AnimatorController controller)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        var body = new GameObject("Body", root.transform);
        body.transform.localScale = new Vector3(look.height);
        var skeleton = new FigureSkeleton(body.transform);
        BodyModel.Build(new PartKit(skeleton, new List<GameObject>()), look.skin).castShadow = true;
        var hair = HairModel.Build(skeleton[BodyPoint.Head], look.hairStyle, look.hairColor);
        var rig = root.AddComponent<HumanoidRig>();
        skeleton.BindTo(rig);
        rig.size = look.height;
        var animator = root.AddComponent<Animator>();
        animator.controller = controller;
        animator.rig = rig;
        var garments = Wear(wardrobe, garmentIds, skeleton, new GameObject("Wardrobe", root.transform).transform);
        return new CharacterParts(root, body, rig, animator, hair, garments, wardrobe);
    }

    /// <summary>
    /// Shows exactly the given garments (those the character carries), filling an empty top or bottom slot with the
    /// default garment unless a dress is worn, and hides the hair under a garment that covers it.
    /// </summary>
    public static void Dress(CharacterParts c, IReadOnlyList<int> ids)
    {
        foreach (var garment in c.garments) Show(garment, false);
        bool dress = false, top = false, bottom = false, hidesHair = false;
        foreach (int id in ids)
        {
            if (id < 0 || id >= c.garments.Length || c.garments[id] is not { } worn || c.wardrobe.Get(id) is not { } g) continue;
            Show(worn, true);
            dress |= g.Type == GarmentType.Dress;
            top |= g.Type == GarmentType.Top;
            bottom |= g.Type == GarmentType.Bottom;
            hidesHair |= g.HidesHair;
        }
        if (!dress && !top) Show(c.garments[DefaultTop], true);
        if (!dress && !bottom) Show(c.garments[DefaultBottom], true);
        c.hair.SetActive(!hidesHair);
    }

    private static CharacterLook DisplayLook => new(Color.Hex(0xE3A982), HairStyle.Long, Color.Hex(0x2B1B17), 1.04f);

    private static IEnumerable<int> AllIds(Wardrobe wardrobe) => wardrobe.Garments.Select(g => g.Id);

    private static bool HasExtras(Wardrobe wardrobe) => wardrobe.Garments.Any(g => g.Extras.Count > 0);

    private static GameObject?[] Wear(Wardrobe wardrobe, IEnumerable<int> ids, FigureSkeleton skeleton, Transform shelf)
    {
        var garments = new GameObject?[Wardrobe.IdCount];
        foreach (int id in ids.Append(DefaultTop).Append(DefaultBottom).Distinct().Order())
        {
            if (wardrobe.Get(id) is not { } garment) continue;
            var go = new GameObject($"{id:00} {garment.Name}", shelf);
            var parts = new List<GameObject>();
            GarmentModels.Build(garment, skeleton, parts);
            go.AddComponent<WornGarment>().parts = parts.ToArray();
            Show(go, id == DefaultTop || id == DefaultBottom);
            garments[id] = go;
        }
        return garments;
    }

    /// <summary>Switches a garment and, while the character is still being built and no phase runs, its parts too.</summary>
    private static void Show(GameObject? garment, bool visible)
    {
        if (garment is null) return;
        garment.SetActive(visible);
        garment.GetComponent<WornGarment>()?.Sync();
    }

    private static ClothesHandler AddOutfit(CharacterParts c, bool hasExtraClothes)
    {
        var outfit = c.root.AddComponent<ClothesHandler>();
        outfit.uniqueClothing = c.garments;
        outfit.hair = c.hair;
        outfit.hasExtraClothes = hasExtraClothes;
        return outfit;
    }

    /// <summary>The display's candidates, each marked with its ids; the mark stays switched off so nothing spins.</summary>
    private static GameObject[] Candidates(CharacterParts c, IReadOnlyList<int> ids)
    {
        var list = new List<GameObject>();
        foreach (int id in ids)
        {
            if (id < 0 || id >= c.garments.Length || c.garments[id] is not { } go || c.wardrobe.Get(id) is not { } garment) continue;
            var info = go.GetComponent<ClothesInfo>() ?? go.AddComponent<ClothesInfo>();
            info.TypeID = garment.Type;
            info.uniqueID = id;
            info.enabled = false;
            list.Add(go);
        }
        return list.ToArray();
    }
}
