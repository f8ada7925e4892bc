/*
 * Starts the stage with an empty or a full unlock record and checks that its look and its movement
 * follow that record. Open fills the record through StageScene's beforeActivation hook, after the
 * build and before the roots are switched on, so start-up code finds it in place. The theories
 * pass the same flag on as the expected state.
 */
using System.Numerics;

namespace Runway.Game.Tests.Stage;

/// <summary>The stage switched on with nothing bought, or with everything bought and every dancer unlocked.</summary>
public sealed class StageStartupTests
{
    private static StageScene Open(bool bought) => new(beforeActivation: built =>
    {
        if (!bought) return;
        // List positions serve as ids, for the props here and for the dancers below.
        for (int i = 0; i < built.Controller.fashionPropsList.Length; i++) built.Controller.fashionPropsDB!.AddUnlockedPropID(i);
        for (int i = 0; i < built.Controller.fashionCharactersList.Length; i++) built.Controller.fashionCharactersData!.AddUnlockedCharacterID(i);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_prop_shows_its_cover_or_its_unlocked_look_as_the_record_says(bool bought)
    {
        using var scene = Open(bought);
        scene.Host.RunFrames(2);
        foreach (var prop in scene.Controller.fashionPropsList)
        {
            Assert.Equal(!bought, prop!.coverObject!.activeSelf);
            Assert.All(prop.otherObjects, part => Assert.Equal(bought, part!.activeSelf));
            Assert.Equal(bought, prop.otherAnims!.IsInState(LightRigAnimatorController.LOOPING_STATE));
        }
        Assert.All(scene.Controller.centerJudgesList, judge => Assert.Equal(bought, judge!.activeSelf));
        Assert.All(scene.Controller.fashionCharactersList, dancer => Assert.Equal(bought, dancer!.activeSelf));
        // StageScene switches the character on in both cases, so with nothing bought the stage
        // itself must have switched it off again.
        Assert.Equal(bought, scene.Built.StageCharacter.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tiles_and_light_heads_move_only_once_their_prop_is_unlocked(bool bought)
    {
        using var scene = Open(bought);
        scene.Host.RunFrames(2);
        var tiles = scene.Prop(0).GetComponentInChildren<GlowPulse>()!.materials;
        // Props without a Sway yield null, which OfType drops.
        var heads = scene.Controller.fashionPropsList.Select(p => p!.GetComponentInChildren<Sway>()).OfType<Sway>().SelectMany(s => s.parts).ToArray();
        Assert.NotEmpty(tiles);
        Assert.NotEmpty(heads);
        // ToArray takes the values now; a lazy query would read them after the run and find no
        // change.
        var glowBefore = tiles.Select(m => m.emission).ToArray();
        var aimBefore = heads.Select(h => h.localRotation).ToArray();
        scene.Host.RunSeconds(0.7f);
        bool glowChanged = tiles.Where((m, i) => MathF.Abs(m.emission - glowBefore[i]) > 0.01f).Any();
        bool aimChanged = heads.Where((h, i) => MathF.Abs(Quaternion.Dot(h.localRotation, aimBefore[i])) < 0.9999f).Any();
        Assert.Equal(bought, glowChanged);
        Assert.Equal(bought, aimChanged);
    }

    [Fact]
    public void A_full_stage_allocates_nothing_per_frame()
    {
        using var scene = Open(bought: true);
        // Lets start-up allocations happen before counting begins. The counter covers the current
        // thread, and the 120 frames must add exactly zero bytes.
        scene.Host.RunSeconds(2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
