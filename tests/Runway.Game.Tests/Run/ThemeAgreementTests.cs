/*
 * Dresses a real ClothesHandler and an OutfitModel with the same random picks, then rates both for
 * each scene in ThemeTable.AuthoredThemes. A change to the rules on one side alone makes the two
 * ratings differ. The seed is fixed, so the 300 rounds repeat exactly.
 */
namespace Runway.Game.Tests.Run;

/// <summary>The runner's own rating and the content's theme table (used by the validator and the bot) must agree.</summary>
public class ThemeAgreementTests
{
    [Fact]
    public void RunnerRatingAgreesWithTheThemeTableForRandomPickSequences()
    {
        var wardrobe = ContentLoader.Load().Wardrobe;
        var picks = Enumerable.Range(0, 56).Select(id => (wardrobe.Get(id)?.Type ?? -1, id)).Where(p => p.Item1 >= 1).ToList();
        // The filter above keeps types from 1 up, so the reset has to be added by hand.
        picks.Add((0, 0));
        var random = new Random(11);
        for (int round = 0; round < 300; round++)
        {
            using var fx = new OutfitFixture(extras: true);
            var model = OutfitModel.Default;
            int count = random.Next(1, 9);
            for (int i = 0; i < count; i++)
            {
                var (type, id) = picks[random.Next(picks.Count)];
                fx.Handler.NewClothingCollected(type, id);
                model = model.Apply(type, id);
            }
            foreach (var theme in ThemeTable.AuthoredThemes)
                Assert.Equal(ThemeTable.Rate(theme.Scene, model), fx.Handler.GetRating(theme.Scene));
        }
    }
}
