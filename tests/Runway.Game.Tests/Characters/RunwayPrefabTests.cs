/*
 * Builds the runway prefabs and checks their triggers, movement, fading and layout. The theories
 * pass a name to Build, which maps it to a prefab with set sizes. Prefabs come back inactive, so a
 * test that needs motion or triggers calls SetActive(true) before it runs the host, and one that
 * inspects parts earlier asks for inactive children too. Walkers from CharacterScene list the
 * triggers they entered.
 */
using System.Numerics;

namespace Runway.Game.Tests.Characters;

public sealed class RunwayPrefabTests : CharacterScene
{
    /// <summary>
    /// Each name needs its own arm in Build, except "pickup", which takes the default arm there.
    /// </summary>
    public static TheoryData<string> Things() => new() { "coin", "fan", "flames", "spectators", "beam", "sign", "pickup" };

    /// <summary>
    /// The x argument moves only the coin, fan, flames and pickup. The crowd takes no x, the beam
    /// stays at -6.6 and the sign at 0. A name without an arm of its own builds a pickup.
    /// </summary>
    private GameObject Build(string thing, float x = 0f, float z = 6f) => thing switch
    {
        "coin" => CoinPrefab.Build(new Vector3(x, 0f, z)),
        "fan" => FanPrefab.Build(new Vector3(x, 0f, z), 0f, 1.2f),
        "flames" => FlameThrowerPrefab.Build(new Vector3(x, 0f, z), 2f),
        "spectators" => SpectatorRowPrefab.Build(wardrobe, z, 4, 3.6f),
        "beam" => LightBeamPrefab.Build(new Vector3(-6.6f, 0f, z), 0f),
        "sign" => PulseSignPrefab.Build(new Vector3(0f, 5.5f, z), 0f, "FINISH"),
        _ => PickupPrefab.Build(wardrobe.Get(12)!, new Vector3(x, 0f, z)),
    };

    [Theory]
    [MemberData(nameof(Things))]
    public void Every_runway_thing_comes_back_inactive(string thing)
    {
        Assert.False(Build(thing).activeSelf);
    }

    [Theory]
    [InlineData("coin", "")]
    [InlineData("fan", FanPrefab.Tag)]
    [InlineData("flames", FlameThrowerPrefab.Tag)]
    [InlineData("spectators", SpectatorRowPrefab.Tag)]
    [InlineData("pickup", PickupPrefab.Tag)]
    public void A_runner_in_the_lane_enters_the_things_trigger_and_one_two_lanes_off_does_not(string thing, string tag)
    {
        var root = Build(thing, x: 2.4f);
        root.SetActive(true);
        var inLane = Walker(2.4f, 0f);
        var farLane = Walker(-2.4f, 0f);

        host.RunSeconds(1.5f);

        // Single also fails if the runner enters a second volume, so a prefab may offer just one
        // trigger to a runner in its lane. The tag is read from the touched object, which need not
        // be the root.
        var touched = Assert.Single(inLane.entered);
        Assert.True(touched.transform.IsChildOf(root.transform));
        // A coin is recognised by its handler, so the empty tag in its data row is not compared.
        if (thing == "coin") Assert.NotNull(touched.GetComponent<CoinHandler>());
        else Assert.Equal(tag, touched.tag);
        // The crowd is exempt because its trigger is not tied to a lane; Build passes it no x.
        if (thing != "spectators") Assert.Empty(farLane.entered);
    }

    [Fact]
    public void A_collected_coin_fades_all_its_parts_and_no_other_coin()
    {
        // Two coins are needed to show that the fade does not leak: if they shared a material,
        // fading one would also change the alpha of the other.
        var taken = CoinPrefab.Build(new Vector3(0f, 0f, 5f));
        var left = CoinPrefab.Build(new Vector3(0f, 0f, 7f));
        taken.SetActive(true);
        left.SetActive(true);
        host.Step();

        taken.GetComponent<CoinHandler>()!.Collected();
        // The fade has to be complete after 0.32 seconds, and the coin itself gone after a further
        // 0.3.
        host.RunSeconds(0.32f);

        Assert.All(Renderers(taken), r => Assert.Equal(0f, r.material!.alpha, 3));
        Assert.All(Renderers(left), r => Assert.Equal(1f, r.material!.alpha, 3));
        host.RunSeconds(0.3f);
        Assert.False(taken.IsAlive());
    }

    [Fact]
    public void A_fan_spins_its_blades_and_sweeps_across_by_its_distance()
    {
        var fan = FanPrefab.Build(new Vector3(-2.4f, 0f, 10f), 2f, 1f);
        var handler = fan.GetComponent<FanHandler>()!;
        // XMoveDistance holds the x where the sweep ends, not its length: start -2.4 plus distance
        // 2 gives -0.4. With a sweep time of 1 the fan must be there after one second.
        Assert.Equal(-0.4f, handler.XMoveDistance, 4);
        Assert.True(handler.fanBlades!.IsChildOf(fan.transform));
        fan.SetActive(true);
        var before = handler.fanBlades.rotation;

        host.RunSeconds(1f);

        Assert.Equal(-0.4f, fan.transform.position.X, 1);
        // The dot of two unit quaternions is the cosine of half the angle between them, so a value
        // below 0.99 means a turn of more than about 16 degrees.
        Assert.True(Quaternion.Dot(before, handler.fanBlades.rotation) < 0.99f, "the blades should have turned");
    }

    [Fact]
    public void Flame_throwers_loop_their_jets_over_a_volume_as_wide_as_the_hazard()
    {
        var flames = FlameThrowerPrefab.Build(new Vector3(0f, 0f, 10f), 7.2f);
        // The jets' volume is read before activation, hence includeInactive. Its X size must equal
        // the width passed in, 7.2.
        var fire = flames.GetComponentInChildren<BoxCollider>(includeInactive: true)!;
        Assert.Equal(7.2f, fire.size.X, 4);
        flames.SetActive(true);

        host.RunSeconds(2f);

        var jets = new List<ParticleSystem>();
        // This search leaves out inactive children, so both jets must be active as well as
        // playing.
        flames.GetComponentsInChildren(jets);
        Assert.Equal(2, jets.Count);
        Assert.All(jets, jet => Assert.True(jet.isPlaying && jet.loop && jet.particleCount > 0));
    }

    [Fact]
    public void The_crowd_stands_in_pairs_facing_the_runway_with_its_animators_in_order()
    {
        var row = SpectatorRowPrefab.Build(wardrobe, 100f, 5, 3.6f);
        var handler = row.GetComponent<SpectatorsHandler>()!;

        Assert.Equal(5, handler.spectatorAnimator.Count);
        for (int i = 0; i < 5; i++)
        {
            var spectator = handler.spectatorAnimator[i].transform;
            // Even indexes stand on the left and odd ones on the right. The integer division i / 2
            // gives both of a pair the same row, so indexes 0 and 1 stand at z 103, 2 and 3 at
            // 106, and 4 alone at 109.
            Assert.Equal(i % 2 == 0 ? -5.6f : 5.6f, spectator.position.X, 3);
            Assert.Equal(100f + 3f + i / 2 * 3f, spectator.position.Z, 3);
            // The second vector points from the spectator to x 0, so a positive dot means facing
            // the middle to within 90 degrees.
            Assert.True(Vector3.Dot(spectator.forward, new Vector3(-spectator.position.X, 0f, 0f)) > 0f, "spectators face the runway");
            Assert.Same(SpectatorAnimatorController.Shared, handler.spectatorAnimator[i].controller);
        }
    }

    [Fact]
    public void The_finish_sign_writes_its_text_in_blocks_and_pulses()
    {
        var sign = PulseSignPrefab.Build(new Vector3(0f, 5.5f, 40f), 0f, "FINISH");
        var pulse = sign.GetComponentInChildren<DoScaleText>(includeInactive: true)!;
        var letters = pulse.transform.Find("Letters")!;
        // F 7, I 7, N 15, I 7, S 7, H 13 runs of cells
        Assert.Equal(56, letters.childCount);
        Assert.Equal(PulseSignPrefab.PulseScale, pulse.scaleEndValue);
        sign.SetActive(true);

        host.RunSeconds(PulseSignPrefab.PulseSeconds / 2f);

        // Half way through the pulse the scale must have left 1 but may not pass PulseScale.
        Assert.InRange(pulse.transform.localScale.X, 1.01f, PulseSignPrefab.PulseScale);
    }

    /// <summary>
    /// Lower case is written like upper case, so "i i" gives two letters of 7 boxes and the space
    /// adds none. Characters without a block shape are skipped without an error.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("~~", 0)]
    [InlineData("I", 7)]
    [InlineData("i i", 14)]
    public void Block_letters_make_one_box_per_run_of_cells_and_skip_what_they_cannot_write(string text, int boxes)
    {
        var parent = new GameObject("text").transform;

        BlockLetters.Write(parent, text, 0.1f, 0.05f, new Material(Color.White));

        Assert.Equal(boxes, parent.childCount);
    }

    [Fact]
    public void A_light_beam_swings_from_leaning_over_the_runway_towards_pointing_down_it()
    {
        var beam = LightBeamPrefab.Build(new Vector3(-6.6f, 0f, 40f), 0f);
        var lamp = beam.GetComponentInChildren<LightBeamHandler>(includeInactive: true)!.transform;
        // The lamp stands at x -6.6, so a positive X in its up vector leans towards the middle.
        // This is read before activation, while the beam is at rest.
        Assert.True(lamp.up.X > 0.2f, "at rest the beam leans towards the middle of the runway");
        beam.SetActive(true);

        host.RunSeconds(5f);

        // An up.Z above 0.9 puts the beam within about 26 degrees of the runway's direction.
        Assert.True(lamp.up.Z > 0.9f, $"after one swing the beam points down the runway, up = {lamp.up}");
    }

    private static List<MeshRenderer> Renderers(GameObject root)
    {
        var list = new List<MeshRenderer>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
