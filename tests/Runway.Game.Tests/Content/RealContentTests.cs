/// <summary>
/// Holds the real content to its design rules: it loads without problems, difficulty rises from
/// level to level, and the stage has its props in order. The tests share one lazily loaded
/// ContentSet, which they only read.
/// </summary>
public class RealContentTests
{
    private static readonly Lazy<ContentSet> content = new(() => ContentLoader.Load());

    [Fact]
    public void Loads_with_no_problems()
    {
        var set = content.Value;
        Assert.True(set.IsValid, string.Join("\n", set.Problems));
        Assert.Equal(Enumerable.Range(1, 30), set.Levels.Keys.Order());
        Assert.NotNull(set.Stage);
        Assert.Equal(Wardrobe.IdCount, set.Wardrobe.Garments.Count);
    }

    [Fact]
    public void Later_levels_are_longer_and_carry_more_hazards()
    {
        var levels = Enumerable.Range(1, 30).Select(n => content.Value.Level(n)!).ToList();
        int Hazards(LevelData l) => l.Flames.Count + l.Fans.Count;
        // Equal hazard counts are allowed. Index i holds scene i + 1, hence the numbers in the
        // message.
        for (int i = 1; i < levels.Count; i++)
            Assert.True(Hazards(levels[i]) >= Hazards(levels[i - 1]), $"scene {i + 1} has fewer hazards than scene {i}");
        // Copying a model leaves more room between rows than an authored theme, so each kind grows on its own.
        foreach (var kind in levels.GroupBy(l => l.Display is null))
        {
            var list = kind.ToList();
            // GroupBy keeps the source order, so each list is still sorted by scene, and
            // neighbours here may be several scenes apart. Unlike hazards, length must strictly
            // grow.
            for (int i = 1; i < list.Count; i++)
                Assert.True(list[i].Length > list[i - 1].Length, $"scene {list[i].Scene} is not longer than scene {list[i - 1].Scene}");
        }
        Assert.Equal(1, Hazards(levels[0]));
        Assert.True(Hazards(levels[29]) >= 10);
    }

    [Fact]
    public void The_stage_has_the_full_set_of_props()
    {
        var stage = content.Value.Stage!;
        Assert.True(stage.Props.Count >= 8);
        Assert.Equal(["dance-floor", "judges-table"], stage.Props.Take(2).Select(p => p.Kind));
        Assert.True(stage.Props.Count(p => p.Kind == "light-rig" && p.Showcase == ShowcaseKinds.OrbitalLights) >= 2);
        // Comparing the prices with their own sorted copy requires props to be listed from
        // cheapest to dearest, with ties allowed.
        Assert.Equal(stage.Props.Select(p => p.DefaultPrice).Order(), stage.Props.Select(p => p.DefaultPrice));
    }
}
