/*
 * Feeds the same picks to two followers of the outfit rules and demands equal results. The first
 * test drives a ClothesHandler and an OutfitModel side by side through random sequences and
 * compares them once at the end of each round. The second runs one fixed sequence and compares the
 * runner with a stage character after each pick. Both run with the extra clothes switch on and
 * off, because accessory picks depend on it.
 */
namespace Runway.Game.Tests.Run;

/// <summary>
/// The runner's slots, changed by the outfit rules on real objects, and the outfit model the validator and the bot
/// predict with must stay in step: the rating reads both the same way.
/// </summary>
public class OutfitAgreementTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_runners_slots_match_the_outfit_model_for_random_pick_sequences(bool extras)
    {
        var wardrobe = ContentLoader.Load().Wardrobe;
        // An id without a garment gets type -1, and the filter drops it together with types below
        // 1.
        var picks = Enumerable.Range(0, Wardrobe.IdCount).Select(id => (wardrobe.Get(id)?.Type ?? -1, id)).Where(p => p.Item1 >= 1).ToList();
        // Picks the filter leaves out or the catalogue may not pair this way: a reset, accessory
        // picks that clear or switch, and type 7, which changes nothing.
        picks.AddRange([(GarmentType.Reset, 0), (GarmentType.TopAccessory, 12), (GarmentType.ToggledAccessory, GarmentIds.SwitchedAccessory), (7, 3)]);
        // The fixed seed repeats the same 300 rounds on each run, so a failing sequence can be
        // reproduced; each round has 1 to 8 picks.
        var random = new Random(11);
        for (int round = 0; round < 300; round++)
        {
            using var fx = new OutfitFixture(extras);
            var model = OutfitModel.Default;
            var sequence = new List<(int, int)>();
            int count = random.Next(1, 9);
            for (int i = 0; i < count; i++)
            {
                var (type, id) = picks[random.Next(picks.Count)];
                sequence.Add((type, id));
                fx.Handler.NewClothingCollected(type, id);
                model = model.Apply(type, id, extras);
            }
            Assert.True(model == fx.Handler.Outfit, $"after {string.Join(" ", sequence.Select(p => $"{p.Item1}:{p.Item2}"))}: model {model}, runner {fx.Handler.Outfit}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stage_character_wears_what_the_runner_wears_after_every_pick(bool extras)
    {
        using var fx = new OutfitFixture(extras);
        var items = Enumerable.Range(0, Wardrobe.IdCount).Select(i => (GameObject?)new GameObject("stage item " + i)).ToArray();
        // The stage's own objects must start with the same visibility as the runner's, or the
        // first comparison would fail on the default clothes.
        for (int i = 0; i < items.Length; i++) items[i]!.SetActive(fx.Shown(i));
        var stage = new GameObject("stage character").AddComponent<PlayerFashionController>();
        stage.uniqueClothes = items;
        stage.hair = new GameObject("stage hair");
        stage.hasExtraClothes = extras;
        foreach (var pick in "2:8 6:44 3:9 4:16 5:37 2:10 1:22 6:3 5:12 3:13 0:0 2:44 7:3 1:19 3:5".Split(' '))
        {
            // Only the runner is told about the pick; the stage character has to follow without a
            // call from here.
            fx.Pick(pick);
            Assert.Equal(fx.Handler.fashionState, stage.fashionState);
            Assert.Equal(fx.Hair.activeSelf, stage.hair.activeSelf);
            Assert.Equal(fx.Items.Select(i => i!.activeSelf), items.Select(i => i!.activeSelf));
            var runner = fx.Handler;
            Assert.Equal(
                (Slot(fx.Items, runner.lastDress), Slot(fx.Items, runner.lastTop), Slot(fx.Items, runner.lastBottom), Slot(fx.Items, runner.lastFootWear)),
                (Slot(items, stage.lastDress), Slot(items, stage.lastTop), Slot(items, stage.lastBottom), Slot(items, stage.lastFootWear)));
        }
    }

    /// <summary>
    /// The two characters hold different objects for the same garment, so slots are compared by
    /// array position; an empty slot gives -1.
    /// </summary>
    private static int Slot(GameObject?[] items, GameObject? item) => Array.IndexOf(items, item);
}
