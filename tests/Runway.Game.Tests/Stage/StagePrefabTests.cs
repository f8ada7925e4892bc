/*
 * Compares the object tree that StagePrefab builds with the StageData it was built from: markers,
 * props, showcases, popup pictures and characters. xUnit makes a new instance for each test case,
 * so the scene field gives each case its own stage and Dispose tears it down. Activation is off,
 * so the assertions see what the builder set up rather than what start-up code changed later. The
 * prop theories take their indices from PropIndices, and one index addresses both the built prop
 * and its data. Expected world positions are the stage origin plus the position in the data.
 */
using System.Numerics;

namespace Runway.Game.Tests.Stage;

/// <summary>The stage as built from the real stage file, before anything is switched on.</summary>
public sealed class StagePrefabTests : IDisposable
{
    private readonly StageScene scene = new(activate: false);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// MemberData needs a static member, so the count comes straight from GameContent rather than
    /// from the scene field. One case per index lets a failure name its prop; 8 props would give
    /// cases 0 to 7.
    /// </summary>
    public static TheoryData<int> PropIndices()
    {
        var data = new TheoryData<int>();
        int count = (GameContent.Set.Stage ?? throw new InvalidOperationException("no stage")).Props.Count;
        for (int i = 0; i < count; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void The_stage_root_and_the_stage_character_are_separate_inactive_roots()
    {
        var built = scene.Built;
        Assert.Equal("FashionSetMain", built.Root.name);
        Assert.Null(built.Root.transform.parent);
        Assert.False(built.Root.activeSelf);
        // The properties of the build result must be references into the tree itself, not second
        // instances, so these checks compare by reference.
        Assert.Same(built.Controller, built.Root.GetComponent<FashionSetMain>());
        Assert.Null(built.StageCharacter.transform.parent);
        Assert.False(built.StageCharacter.activeSelf);
        Assert.Same(built.PlayerFashion, built.Controller.playerFashionController);
        Assert.Same(built.StageCharacter, built.PlayerFashion.gameObject);
        Assert.Equal(scene.Data.Origin, built.Root.transform.position);
    }

    [Fact]
    public void The_controller_gets_its_markers_layer_and_fresh_records()
    {
        var c = scene.Controller;
        // The tap test below expects the props on layer 8 too, so the two numbers must change
        // together.
        Assert.Equal(LayerMask.Of(8).value, c.fashionPropsLayer.value);
        Assert.NotNull(c.cameraOrthoPose);
        Assert.Equal(scene.Data.Origin + scene.Data.CameraPose.Position, c.cameraOrthoPose.position);
        AssertClose(scene.Data.CameraPose.Euler, c.cameraOrthoPose.eulerAngles);
        Assert.NotNull(c.fashionPropsDB);
        // The records exist but are empty here, which lets a caller fill them between the build
        // and the activation, as StageStartupTests does.
        Assert.Empty(c.fashionPropsDB.UnlockedPropsID);
        Assert.NotNull(c.fashionCharactersData);
        Assert.Empty(c.fashionCharactersData.m_UnlockedCharactersID);
        Assert.Null(c.m_FashionSetUI);
        Assert.Null(c.m_UIHandler);
        Assert.Null(c.playerData);
    }

    [Fact]
    public void Props_follow_the_stage_file_in_id_order_and_pass_the_editor_checks()
    {
        var props = scene.Controller.fashionPropsList;
        // A stage file that lost props would shrink both sides of the next comparison alike, so a
        // fixed lower bound is needed to notice it.
        Assert.True(props.Length >= 8, $"only {props.Length} props");
        Assert.Equal(scene.Data.Props.Count, props.Length);
        for (int i = 0; i < props.Length; i++)
        {
            var prop = props[i];
            Assert.NotNull(prop);
            // List position, myIndex and position in the data are one number. The unlock record
            // stores it as well, so reordering the props changes what a stored id means.
            Assert.Equal(i, prop.myIndex);
            Assert.Same(scene.Controller, prop.myManager);
            Assert.Contains(i.ToString(System.Globalization.CultureInfo.InvariantCulture), prop.gameObject.name);
            Assert.Equal(scene.Data.Props[i].Name, prop.propName);
            Assert.Same(prop, prop.propAnimator?.myFashionProp);
        }
        // Pins prop 0 as the dance floor, which StageShowcaseTests also relies on when it buys
        // index 0.
        Assert.Equal("ClubDanceFloorCost", props[0]!.propRemoteCost);
        Assert.NotNull(props[0]!.tutorialHandLocation);
    }

    [Theory]
    [MemberData(nameof(PropIndices))]
    public void Every_prop_is_fully_wired(int index)
    {
        var prop = scene.Prop(index);
        var data = scene.Data.Props[index];
        Assert.Equal(data.PriceKey, prop.propRemoteCost);
        Assert.Equal(data.DefaultPrice, prop.myCost);
        Assert.Equal(data.DefaultPrice, prop.myCostDefault);
        Assert.Equal(data.Chars, prop.charsIndex);
        // These ids are positions in the dancer list, and InRange includes both ends, hence the
        // minus one: with 6 dancers the valid ids are 0 to 5.
        Assert.All(prop.charsIndex, id => Assert.InRange(id, 0, scene.Controller.fashionCharactersList.Length - 1));
        Assert.False(prop.isUnlocked);
        Assert.True(prop.isClickable);

        Assert.NotNull(prop.coverObject);
        Assert.Same(prop.transform, prop.coverObject.transform.parent);
        Assert.NotNull(prop.unlockParticles);
        // Particles that play on awake would go off when the stage is switched on instead of at
        // the unlock.
        Assert.False(prop.unlockParticles.playOnAwake);
        // Assert.All passes on an empty collection, so the list must be shown to hold something
        // first.
        Assert.NotEmpty(prop.otherObjects);
        Assert.All(prop.otherObjects, part => Assert.False(part!.activeSelf));
        Assert.NotNull(prop.otherAnims);
        Assert.Same(LightRigAnimatorController.Shared, prop.otherAnims.controller);
        Assert.Equal(LightRigAnimatorController.LIGHTS_SET_LOOP, prop.otherAnimTrigger);

        Assert.NotNull(prop.priceTagLocation);
        // The world position went through transforms and needs a tolerance; the local scale below
        // is compared exactly.
        Assert.Equal(scene.Data.Origin + data.PriceTag.Position, prop.priceTagLocation.position, new Vector3Comparer());
        Assert.Equal(new Vector3(data.PriceTag.Scale), prop.priceTagLocation.localScale);
    }

    [Theory]
    [MemberData(nameof(PropIndices))]
    public void Every_prop_takes_taps_on_boxes_of_its_own_over_its_footprint(int index)
    {
        var prop = scene.Prop(index);
        var data = scene.Data.Props[index];
        var boxes = new List<BoxCollider>();
        prop.gameObject.GetComponents(boxes);
        Assert.NotEmpty(boxes);
        Assert.All(boxes, b => Assert.False(b.isTrigger));
        Assert.Equal(8, prop.gameObject.layer);
        // Measured in the world, the boxes together cover the prop's footprint, draped a little wider, and no more.
        var t = prop.transform;
        // Box centre and size are local to the prop, so the corners go through its transform. Two
        // opposite corners give the extremes of a box as long as its edges stay parallel to the
        // world axes.
        var corners = boxes.SelectMany(b => new[] { t.TransformPoint(b.center - b.size * 0.5f), t.TransformPoint(b.center + b.size * 0.5f) }).ToList();
        var min = corners.Aggregate(Vector3.Min);
        var max = corners.Aggregate(Vector3.Max);
        var centre = scene.Data.Origin + data.Position;
        // Half the footprint in world units: a size of 4 at scale 0.5 gives 1.
        var half = data.Size * data.Scale * 0.5f;
        // Axes 0 and 2 are X and Z, the ground plane. With a centre of 10 and a half size of 2,
        // the lowest corner must lie between 7.4 and 8.01 and the highest between 11.99 and 12.6.
        foreach (int axis in new[] { 0, 2 })
        {
            Assert.InRange(At(min, axis), At(centre, axis) - At(half, axis) - 0.6f, At(centre, axis) - At(half, axis) + 0.01f);
            Assert.InRange(At(max, axis), At(centre, axis) + At(half, axis) - 0.01f, At(centre, axis) + At(half, axis) + 0.6f);
        }
        // The data position marks the base of the prop, not its middle height, so the lowest
        // corner is measured against centre.Y with no half size taken off.
        Assert.InRange(min.Y, centre.Y - 0.2f, centre.Y + 0.01f);
    }

    private static float At(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    [Theory]
    [MemberData(nameof(PropIndices))]
    public void Every_prop_has_its_showcase_with_a_close_up_pose(int index)
    {
        var prop = scene.Prop(index);
        var data = scene.Data.Props[index];
        var showcase = prop.propAnimator ?? throw new InvalidOperationException($"prop {index} has no showcase");
        // The type test also accepts derived classes, so the two lines together demand that a
        // showcase of one kind does not pass for the other.
        Assert.Equal(data.Showcase == ShowcaseKinds.OrbitalLights, showcase is FashionPropAnimOrbitalLights);
        Assert.Equal(data.Showcase == ShowcaseKinds.Orbital, showcase is FashionPropAnimOrbital);
        var propCam = showcase.propCam;
        Assert.NotNull(propCam);
        Assert.Equal(scene.Data.Origin + data.Camera.Position, propCam.position, new Vector3Comparer());
        AssertClose(data.Camera.Euler, propCam.eulerAngles);
        Assert.Equal(data.Camera.Fov, showcase.camFOV);
    }

    [Fact]
    public void Light_rigs_carry_hidden_translucent_cones_and_the_light_rig_animator()
    {
        var rigs = scene.Controller.fashionPropsList.Select(p => p!.propAnimator).OfType<FashionPropAnimOrbitalLights>().ToList();
        // Without a minimum count the loop below could run zero times and the test would pass with
        // nothing checked.
        Assert.True(rigs.Count >= 2, $"only {rigs.Count} light rigs");
        var renderers = new List<MeshRenderer>();
        foreach (var rig in rigs)
        {
            Assert.NotEmpty(rig.lightCones);
            // GetComponent looks on the rig's own object, so the showcase must sit on the same
            // GameObject as its prop, and both must hold the same animator.
            Assert.Same(rig.GetComponent<FashionProp>()!.otherAnims, rig.lightsAnim);
            foreach (var cone in rig.lightCones)
            {
                Assert.False(cone!.activeSelf);
                // The cones are switched off at this point, so inactive objects have to be
                // included in the search.
                cone.GetComponentsInChildren(renderers, includeInactive: true);
                Assert.Contains(renderers, r => r.mesh?.kind == MeshKind.Cone && r.material!.isTransparent);
            }
        }
    }

    [Theory]
    [MemberData(nameof(PropIndices))]
    public void The_popup_picture_is_an_inactive_copy_of_the_unlocked_prop(int index)
    {
        var prop = scene.Prop(index);
        var sprite = prop.propSprite;
        Assert.NotNull(sprite);
        var model = sprite.sourceModel;
        Assert.NotNull(model);
        Assert.NotSame(prop.gameObject, model);
        Assert.False(model.activeSelf);
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.NotEmpty(renderers);
        // The picture must show the prop, not the sheet over it.
        Assert.DoesNotContain(renderers, r => IsUnder(r.transform, prop.coverObject!.transform));
        // The check above knows the prop's own cover. A copied cover would be a different
        // transform, so the copy is searched by name as well.
        Assert.Null(model.transform.Find(PropPrefab.CoverName));
    }

    [Fact]
    public void Dancers_and_judges_are_dressed_and_wait_switched_off()
    {
        var dancers = scene.Controller.fashionCharactersList;
        Assert.Equal(scene.Data.Characters.Count, dancers.Length);
        for (int i = 0; i < dancers.Length; i++)
        {
            var dancer = dancers[i]!;
            Assert.False(dancer.activeSelf);
            Assert.Same(scene.Built.Root, dancer.transform.root.gameObject);
            Assert.Equal(scene.Data.Origin + scene.Data.Characters[i].Position, dancer.transform.position, new Vector3Comparer());
            var controller = Assert.IsType<DancerAnimatorController>(dancer.GetComponent<Animator>()!.controller);
            // The dance number from the data wraps around the number of dances: if there were 4,
            // dance 5 would become 1.
            Assert.Equal(scene.Data.Characters[i].Dance % DancerAnimatorController.DanceCount, controller.dance);
        }
        Assert.Equal(scene.Data.Judges.Count, scene.Controller.centerJudgesList.Length);
        Assert.All(scene.Controller.centerJudgesList, judge => Assert.False(judge!.activeSelf));
    }

    [Fact]
    public void The_stage_character_wears_the_whole_wardrobe_and_knows_its_two_spots()
    {
        var player = scene.Built.PlayerFashion;
        var data = scene.Data.Player;
        Assert.Equal(Wardrobe.IdCount, player.uniqueClothes.Length);
        Assert.All(player.uniqueClothes, item => Assert.NotNull(item));
        // activeSelf is the item's own flag, so it can be true while the character's root is still
        // switched off.
        Assert.True(player.uniqueClothes[0]!.activeSelf);
        Assert.True(player.uniqueClothes[1]!.activeSelf);
        Assert.NotNull(player.hair);
        Assert.True(player.hasExtraClothes);
        Assert.Same(StageCharacterAnimatorController.Shared, player.playerAnim?.controller);
        Assert.Equal(data.WalkTime, player.moveSpeed);
        Assert.Equal(scene.Data.Origin + data.DefaultSpot.Position, player.defaultPosition!.position, new Vector3Comparer());
        Assert.Equal(scene.Data.Origin + data.PoseSpot, player.movePosition!.position, new Vector3Comparer());
        // The character starts out standing on its default spot, so both must be placed together.
        Assert.Equal(player.defaultPosition.position, player.transform.position, new Vector3Comparer());
    }

    /// <summary>
    /// Climbs the parent chain starting with t itself, so the ancestor counts as being under
    /// itself; a root's null parent ends the walk.
    /// </summary>
    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p is not null; p = p.parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Different Euler angles can describe the same rotation, so both are compared as quaternions.
    /// A quaternion and its negative also mean the same rotation, hence the absolute value. The dot
    /// product is the cosine of half the angle between them, so 0.9999 allows about 1.6 degrees.
    /// </summary>
    private static void AssertClose(Vector3 expectedEuler, Vector3 actualEuler)
    {
        var a = EulerMath.FromEuler(expectedEuler);
        var b = EulerMath.FromEuler(actualEuler);
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f, $"expected {expectedEuler}, got {actualEuler}");
    }
}
