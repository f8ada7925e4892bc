/*
 * Builds pickups from the garments of the wardrobe and checks their ids, trigger, size, shop form
 * and reach. Most checks read the pickup while it is still inactive, so searches through its
 * children must include inactive ones. Only the lane test activates a pickup and runs the host,
 * since entering a trigger needs simulated time.
 */
using System.Numerics;

namespace Runway.Game.Tests.Characters;

public sealed class PickupTests : CharacterScene
{
    [Fact]
    public void Every_garment_makes_an_inactive_pickup_carrying_its_ids_and_a_clothes_trigger()
    {
        foreach (var garment in wardrobe.Garments)
        {
            var pickup = PickupPrefab.Build(garment, new Vector3(2.4f, 0f, 30f));

            Assert.False(pickup.activeSelf);
            Assert.Equal(PickupPrefab.Tag, pickup.tag);
            Assert.Equal(new[] { garment.Type, garment.Id }, pickup.GetComponent<ClothesInfo>()!.GetInfo());
            var trigger = pickup.GetComponent<BoxCollider>()!;
            Assert.True(trigger.isTrigger);
            Assert.Equal(PickupPrefab.TriggerSize, trigger.size);
            // The spot goes in at height 0 and comes out at HoverHeight, with X and Z unchanged.
            Assert.Equal(new Vector3(2.4f, PickupPrefab.HoverHeight, 30f), pickup.transform.position);
        }
    }

    [Fact]
    public void A_pickup_may_hand_out_a_second_rule_type()
    {
        var vest = wardrobe.Get(44)!;

        var pickup = PickupPrefab.Build(vest, Vector3.Zero, GarmentType.ToggledAccessory);

        // The third argument replaces only the type in the info; the id stays that of the garment.
        Assert.Equal(new[] { GarmentType.ToggledAccessory, 44 }, pickup.GetComponent<ClothesInfo>()!.GetInfo());
    }

    [Fact]
    public void Pickups_are_bigger_than_life_but_never_larger_than_the_set_size()
    {
        foreach (var garment in wardrobe.Garments)
        {
            var pickup = PickupPrefab.Build(garment, Vector3.Zero);
            // Only the parts below Garment are measured, so nothing outside that branch can alter
            // the size or the centre.
            var garmentParts = pickup.transform.Find("Model")!.Find("Garment")!.gameObject;
            var parts = new List<MeshRenderer>();
            garmentParts.GetComponentsInChildren(parts, includeInactive: true);
            var box = BoundsOf(parts.Select(r => r.gameObject));
            float largest = MathF.Max(box.size.X, MathF.Max(box.size.Y, box.size.Z));

            // The longest of the three sides decides, so a flat or narrow garment may be small in
            // the other two. The extra 0.01 absorbs rounding.
            Assert.InRange(largest, 0.45f, PickupModel.Size + 0.01f);
            Assert.True(Vector3.Distance(box.center, pickup.transform.position) < 0.05f, $"{garment} is not centred");
        }
    }

    /// <summary>
    /// The expected names must be in sorted order, because the found names are sorted before they
    /// are joined. An empty string means that no part name starts with "Form ", and a part built
    /// twice would appear twice and fail the comparison.
    /// </summary>
    [Theory]
    // a garment, then the parts of the shop form it hangs on
    [InlineData(4, "Form ArmL,Form ArmR,Form Chest,Form Neck,Form ShoulderL,Form ShoulderR,Form Waist")]
    [InlineData(2, "Form ArmL,Form ArmR,Form Chest,Form Neck,Form Pelvis,Form ShoulderL,Form ShoulderR,Form Waist")]
    [InlineData(5, "Form Pelvis,Form ThighL,Form ThighR")]
    [InlineData(14, "")]
    [InlineData(38, "")]
    public void A_top_hangs_on_a_bust_a_dress_on_a_dress_form_a_bottom_on_hips_and_shoes_on_nothing(int id, string form)
    {
        var pickup = PickupPrefab.Build(wardrobe.Get(id)!, Vector3.Zero);
        var parts = new List<MeshRenderer>();
        pickup.GetComponentsInChildren(parts, includeInactive: true);
        var names = parts.Select(r => r.gameObject.name).Where(n => n.StartsWith("Form ")).Order();
        Assert.Equal(form, string.Join(',', names));
    }

    [Fact]
    public void A_runner_in_the_pickups_lane_touches_it_and_one_in_the_next_lane_does_not()
    {
        // The pickup stands at x 0 and z 6; lanes are 2.4 apart, so the second walker is exactly
        // one lane away.
        var pickup = PickupPrefab.Build(wardrobe.Get(2)!, new Vector3(0f, 0f, 6f));
        pickup.SetActive(true);
        var inLane = Walker(0f, 0f);
        var nextLane = Walker(2.4f, 0f);

        host.RunSeconds(1.5f);

        Assert.Contains(pickup, inLane.entered);
        Assert.DoesNotContain(pickup, nextLane.entered);
    }
}
