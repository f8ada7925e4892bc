/*
 * Checks the characters that CharacterFactory assembles: their garments, hair, rig, animator and
 * outfit components. The tests read the returned CharacterParts, where garments is indexed by
 * garment id and PartsOf gives the objects that make up one garment on the body. Characters come
 * back inactive, so tests about motion or visibility in the hierarchy first activate the root and
 * run the host, while the others read activeSelf. The base class supplies the loaded scene and the
 * wardrobe.
 */
using System.Numerics;

namespace Runway.Game.Tests.Characters;

public sealed class CharacterFactoryTests : CharacterScene
{
    [Fact]
    public void The_runner_carries_every_garment_at_its_unique_id_with_only_the_default_top_and_bottom_shown()
    {
        var runner = CharacterFactory.Runner(wardrobe);

        // The array length and the catalogue size both equal IdCount, so with unique ids the
        // garments fill the slots with no gap.
        Assert.Equal(Wardrobe.IdCount, runner.garments.Length);
        Assert.Equal(Wardrobe.IdCount, wardrobe.Garments.Count);
        foreach (var g in wardrobe.Garments)
        {
            var worn = runner.garments[g.Id];
            Assert.NotNull(worn);
            // Names begin with the id in two digits, so garment 7 starts with "07 ". This catches
            // a garment stored in another's slot.
            Assert.StartsWith($"{g.Id:00} ", worn!.name);
            // Ids 0 and 1 are the default top and bottom.
            bool shown = g.Id is 0 or 1;
            Assert.Equal(shown, worn.activeSelf);
            Assert.NotEmpty(runner.PartsOf(g.Id));
            // A garment's parts carry their own active flags, so they have to be switched along
            // with the garment object.
            Assert.All(runner.PartsOf(g.Id), part => Assert.Equal(shown, part.activeSelf));
        }
    }

    [Fact]
    public void The_runners_outfit_component_is_wired_to_its_garments_and_hair()
    {
        var runner = CharacterFactory.Runner(wardrobe);

        var outfit = runner.root.GetComponent<ClothesHandler>();
        Assert.Same(outfit, runner.clothesHandler);
        Assert.Same(runner.garments, outfit!.uniqueClothing);
        Assert.Same(runner.hair, outfit.hair);
        Assert.True(outfit.hasExtraClothes);
        Assert.Equal(HairModel.ObjectName, runner.hair.name);
        // Hair must hang from the head joint, or it would stay behind when the head moves.
        Assert.True(runner.hair.transform.IsChildOf(runner.rig.GetBone(HumanBone.Head)!));
        Assert.True(runner.body.transform.IsChildOf(runner.root.transform));
        Assert.True(runner.rig.GetBone(HumanBone.Hips)!.IsChildOf(runner.body.transform));
    }

    [Fact]
    public void Pickups_change_what_the_moving_runner_shows_part_by_part()
    {
        var runner = CharacterFactory.Runner(wardrobe);
        // activeInHierarchy is false under an inactive root, so without this the checks for shown
        // parts would fail whatever the outfit did.
        runner.root.SetActive(true);
        host.Step();
        var outfit = runner.clothesHandler!;

        // Garment 2 takes the place of both defaults, so 0 and 1 have to vanish together.
        outfit.NewClothingCollected(1, 2);
        host.Step();
        Assert.All(runner.PartsOf(2), p => Assert.True(p.activeInHierarchy));
        Assert.All(runner.PartsOf(0).Concat(runner.PartsOf(1)), p => Assert.False(p.activeInHierarchy));

        // Replacing garment 2 with top 10 leaves the legs bare, so default bottom 1 must return.
        // Top 10 also hides the hair. No step follows, so the change has to show within the call.
        outfit.NewClothingCollected(2, 10);
        Assert.All(runner.PartsOf(2), p => Assert.False(p.activeInHierarchy));
        Assert.All(runner.PartsOf(10).Concat(runner.PartsOf(1)), p => Assert.True(p.activeInHierarchy));
        Assert.False(runner.hair.activeInHierarchy);

        // Going back to the default top must also bring back the hair that 10 had hidden.
        outfit.NewClothingCollected(0, 0);
        Assert.All(runner.PartsOf(10), p => Assert.False(p.activeInHierarchy));
        Assert.All(runner.PartsOf(0).Concat(runner.PartsOf(1)), p => Assert.True(p.activeInHierarchy));
        Assert.True(runner.hair.activeInHierarchy);
    }

    [Fact]
    public void Garments_hang_from_the_joints_so_the_runners_motion_carries_them()
    {
        var runner = CharacterFactory.Runner(wardrobe);
        runner.root.SetActive(true);
        runner.animator.SetTrigger(RunnerAnimatorController.START_GAME_TRIGGER);
        var foot = runner.PartsOf(16).First();
        var offset = foot.transform.position - runner.rig.GetBone(HumanBone.LowerLegRight)!.position;
        var before = foot.transform.position;

        host.RunSeconds(0.45f);

        var after = foot.transform.position;
        Assert.True(Vector3.Distance(before, after) > 0.05f, "the shoe should swing with the stride");
        var now = after - runner.rig.GetBone(HumanBone.LowerLegRight)!.position;
        // The leg turns during the stride, so the offset changes direction in world space; only
        // its length, to three decimals, shows that the shoe is still fixed to the joint.
        Assert.Equal(offset.Length(), now.Length(), 3);
    }

    /// <summary>
    /// Each row holds the ids asked for, then the ids expected to show, ascending. Garment 2 needs
    /// no default; 4 is a top and gains bottom 1; 5 with 14 lacks a top and gains 0; an empty
    /// request gives 0 and 1. Ids outside the wardrobe, 99 and -1, are ignored and do not throw.
    /// </summary>
    public static TheoryData<int[], int[]> Outfits() => new()
    {
        { new[] { 2 }, new[] { 2 } },
        { new[] { 4 }, new[] { 1, 4 } },
        { new[] { 5, 14 }, new[] { 0, 5, 14 } },
        { new[] { 4, 5, 14 }, new[] { 4, 5, 14 } },
        { Array.Empty<int>(), new[] { 0, 1 } },
        { new[] { 99, -1, 2 }, new[] { 2 } },
    };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void Dressing_shows_the_garments_asked_for_and_fills_an_empty_top_or_bottom_with_the_default(int[] ids, int[] shown)
    {
        var runner = CharacterFactory.Runner(wardrobe);

        CharacterFactory.Dress(runner, ids);

        // Scans the ids upwards, which is why the expected lists are sorted; an empty slot counts
        // as not shown.
        var visible = Enumerable.Range(0, Wardrobe.IdCount).Where(i => runner.garments[i]?.activeSelf == true);
        Assert.Equal(shown, visible);
        Assert.All(shown.SelectMany(runner.PartsOf), p => Assert.True(p.activeSelf));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(12, true)]
    [InlineData(20, true)]
    public void A_hood_hides_the_hair(int top, bool hairShown)
    {
        var runner = CharacterFactory.Runner(wardrobe);

        CharacterFactory.Dress(runner, new[] { top });

        Assert.Equal(hairShown, runner.hair.activeSelf);
    }

    public static TheoryData<string> Kinds() => new() { "runner", "stage", "spectator", "dancer", "judge", "standing judge", "display" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_character_comes_back_inactive_with_its_own_animator(string kind)
    {
        var (c, controller) = Make(kind);

        Assert.False(c.root.activeSelf);
        Assert.Same(c.animator, c.root.GetComponent<Animator>());
        Assert.Same(c.rig, c.animator.rig);
        Assert.Same(controller, c.animator.controller);
        Assert.All(Enum.GetValues<HumanBone>(), b => Assert.NotNull(c.rig.GetBone(b)));
    }

    /// <summary>
    /// Pairs a character with the controller it should carry. A dancer's index, 6 here, has to
    /// match in both calls. The last arm builds the display model for any other name.
    /// </summary>
    private (CharacterParts, AnimatorController) Make(string kind) => kind switch
    {
        "runner" => (CharacterFactory.Runner(wardrobe), RunnerAnimatorController.Shared),
        "stage" => (CharacterFactory.StageCharacter(wardrobe), StageCharacterAnimatorController.Shared),
        "spectator" => (CharacterFactory.Spectator(wardrobe, 3), SpectatorAnimatorController.Shared),
        "dancer" => (CharacterFactory.Dancer(wardrobe, 6, new[] { 3 }), DancerAnimatorController.For(6)),
        "judge" => (CharacterFactory.Judge(wardrobe, 0), LoopAnimatorController.SeatedClap),
        "standing judge" => (CharacterFactory.Judge(wardrobe, 0, new[] { 19 }, seated: false), LoopAnimatorController.StandingClap),
        _ => (CharacterFactory.Display(wardrobe, Display()), LoopAnimatorController.Posing),
    };

    [Fact]
    public void The_stage_character_carries_the_runners_wardrobe()
    {
        var stage = CharacterFactory.StageCharacter(wardrobe);
        var runner = CharacterFactory.Runner(wardrobe);

        // Compared by name because each character has garment objects of its own.
        Assert.Equal(runner.garments.Select(g => g?.name), stage.garments.Select(g => g?.name));
        Assert.Null(stage.clothesHandler);
    }

    [Fact]
    public void Neighbours_in_the_crowd_look_different_and_wear_different_things()
    {
        var crowd = Enumerable.Range(0, 8).Select(i => CharacterFactory.Spectator(wardrobe, i)).ToList();

        for (int i = 1; i < crowd.Count; i++)
        {
            Assert.NotEqual(CharacterLook.ForIndex(i - 1), CharacterLook.ForIndex(i));
            // Compares the ids worn, element by element, and only between direct neighbours;
            // spectators further apart may dress alike.
            Assert.NotEqual(Shown(crowd[i - 1]), Shown(crowd[i]));
        }
        // The crowd was built from indexes 0 to 7, so a spectator's place in the list is also its
        // look index. At least five of the eight skins must differ.
        Assert.True(crowd.Select(c => CharacterLook.ForIndex(crowd.IndexOf(c)).skin).Distinct().Count() >= 5);
    }

    [Fact]
    public void A_dancer_wears_its_outfit_and_only_that()
    {
        var dancer = CharacterFactory.Dancer(wardrobe, 2, new[] { 47, 48, 49 });

        // Neither default appears, so the three ids together already cover top and bottom.
        Assert.Equal(new[] { 47, 48, 49 }, Shown(dancer));
        Assert.Equal(DancerAnimatorController.For(2).dance, ((DancerAnimatorController)dancer.animator.controller!).dance);
    }

    [Fact]
    public void A_seated_judge_sits_on_its_chair_with_its_feet_on_the_floor_while_clapping()
    {
        var judge = CharacterFactory.Judge(wardrobe, 1);
        Assert.NotNull(judge.root.transform.Find("Seat"));
        judge.root.SetActive(true);

        host.RunSeconds(0.5f);

        var hips = judge.rig.GetBone(HumanBone.Hips)!.position;
        Assert.InRange(hips.Y, 0.4f, 0.62f);
        // Takes a point AnkleDrop plus 0.1 below the lower leg joint, in the joint's own space so
        // that it follows the bent knee, and wants it within 0.08 of floor height zero.
        foreach (var foot in new[] { judge.rig.GetBone(HumanBone.LowerLegLeft)!, judge.rig.GetBone(HumanBone.LowerLegRight)! })
            Assert.InRange(foot.TransformPoint(new Vector3(0f, -FigureSkeleton.AnkleDrop - 0.1f, 0f)).Y, -0.08f, 0.08f);
    }

    [Fact]
    public void The_display_model_stands_where_the_level_puts_it_with_each_candidate_marked_by_its_ids()
    {
        var display = Display();
        var model = CharacterFactory.Display(wardrobe, display);

        Assert.Equal(display.Position, model.root.transform.position);
        var selector = model.root.GetComponent<RandomClothesSelector>()!;
        Assert.Same(model.hair, selector.hair);
        Assert.Same(model.garments, model.clothesHandler!.uniqueClothing);
        var lists = new[] { (selector.Top, display.Top), (selector.bottom, display.Bottom), (selector.shoes, display.Shoes), (selector.skirts, display.Skirts), (selector.pants, display.Pants) };
        foreach (var (objects, ids) in lists)
        {
            Assert.Equal(ids.Count, objects.Length);
            for (int i = 0; i < ids.Count; i++)
            {
                // Candidates must be the model's own garment objects in the level's order, not
                // copies; otherwise choosing one would leave the figure's clothes unchanged.
                Assert.Same(model.garments[ids[i]], objects[i]);
                var info = objects[i].GetComponent<ClothesInfo>()!;
                Assert.False(info.enabled);
                // GetInfo returns the type first and the id second, and has to answer even though
                // the component is disabled.
                Assert.Equal(new[] { wardrobe.Get(ids[i])!.Type, ids[i] }, info.GetInfo());
            }
        }
    }

    private static int[] Shown(CharacterParts c) => Enumerable.Range(0, Wardrobe.IdCount).Where(i => c.garments[i]?.activeSelf == true).ToArray();

    /// <summary>
    /// Ids 7, 54, 11 and 51 each occur in two lists, so one garment object can be a candidate under
    /// two headings.
    /// </summary>
    private static LevelDisplay Display() => new(new Vector3(5.6f, 0f, 14f), 195f, new[] { 53, 28, 26, 10, 50, 24, 8 }, new[] { 51, 11, 7, 54, 27, 29 },
        new[] { 18, 33, 52, 40, 16, 36, 14 }, new[] { 7, 54 }, new[] { 11, 51 });
}
