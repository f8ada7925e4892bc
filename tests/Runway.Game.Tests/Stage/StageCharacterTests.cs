/*
 * Lets a runner collect a dress while the stage root is off, and checks that the stage character
 * puts it on unseen and shows it once the root is switched on.
 */
namespace Runway.Game.Tests.Stage;

/// <summary>The player's stage character during the run, while the stage root is still off (the dance floor already bought).</summary>
public sealed class StageCharacterTests : IDisposable
{
    private readonly StageScene scene = new(activate: false, beforeActivation: built => built.Controller.fashionPropsDB!.AddUnlockedPropID(0));

    public void Dispose() => scene.Dispose();

    [Fact]
    public void It_stays_unseen_off_stage_yet_dresses_with_every_pickup_and_shows_up_with_the_stage()
    {
        scene.Built.StageCharacter.SetActive(true);
        scene.Host.Step();
        var player = scene.Built.PlayerFashion;
        var figure = player.GetComponent<HiddenOffStage>()!.figure!;
        Assert.False(figure.activeInHierarchy);

        int dress = GameContent.Set.Wardrobe.Garments.First(g => g.Type == GarmentType.Dress).Id;
        var runner = new GameObject("Runner").AddComponent<ClothesHandler>();
        // The array is indexed by garment id, so it gets a filler object for each id below
        // IdCount.
        runner.uniqueClothing = Enumerable.Range(0, Wardrobe.IdCount).Select(i => (GameObject?)new GameObject($"item {i}")).ToArray();
        runner.NewClothingCollected(GarmentType.Dress, dress);
        Assert.Equal(1, player.fashionState);
        // While the figure is hidden only activeSelf can tell worn from unworn, since it ignores
        // inactive parents. Garment 0 serves as the unworn one, which requires the dress to have
        // another id.
        Assert.True(player.uniqueClothes[dress]!.activeSelf);
        Assert.False(player.uniqueClothes[0]!.activeSelf);

        scene.Built.Root.SetActive(true);
        scene.Host.RunFrames(2);
        Assert.True(scene.Built.StageCharacter.activeSelf);
        Assert.True(figure.activeInHierarchy);
        // With the stage on, the parts themselves can be checked for real visibility.
        Assert.All(player.uniqueClothes[dress]!.GetComponent<WornGarment>()!.parts, part => Assert.True(part.activeInHierarchy));
        Assert.All(player.uniqueClothes[0]!.GetComponent<WornGarment>()!.parts, part => Assert.False(part.activeInHierarchy));
    }
}
