using System.Numerics;

namespace Runway.Game.Tests.Characters;

public sealed class LevelThingsTests : CharacterScene
{
    public static TheoryData<int> Scenes()
    {
        var data = new TheoryData<int>();
        var folder = ContentPaths.Find();
        for (int scene = 1; scene <= 30; scene++)
            if (folder is not null && File.Exists(Path.Combine(folder, ContentPaths.LevelFile(scene)))) data.Add(scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_thing_a_level_file_lists_builds_with_the_ids_and_places_it_gives(int scene)
    {
        var level = Load(scene);

        foreach (var p in level.Pickups)
        {
            var pickup = PickupPrefab.Build(wardrobe, p);
            Assert.NotNull(pickup);
            Assert.Equal(new[] { p.Type, p.Id }, pickup!.GetComponent<ClothesInfo>()!.GetInfo());
            Assert.Equal(new Vector2(p.X, p.Z), new Vector2(pickup.transform.position.X, pickup.transform.position.Z));
        }
        Assert.All(level.Coins, c => Assert.Equal(c.Z, CoinPrefab.Build(c).transform.position.Z));
        Assert.All(level.Fans, f => Assert.Equal(f.X + f.Sweep, FanPrefab.Build(f).GetComponent<FanHandler>()!.XMoveDistance, 4));
        Assert.All(level.Flames, f => Assert.Equal(f.Width, FlameThrowerPrefab.Build(f).GetComponentInChildren<BoxCollider>(true)!.size.X, 4));
        Assert.All(level.Decorations, d => Assert.NotNull(DecorationPrefab.Build(d)));
        var crowd = SpectatorRowPrefab.Build(wardrobe, level);
        Assert.Equal(level.Spectators.Count, crowd.GetComponent<SpectatorsHandler>()!.spectatorAnimator.Count);
        if (level.Display is { } display) Assert.NotNull(CharacterFactory.Display(wardrobe, display).root.GetComponent<RandomClothesSelector>());
    }

    [Fact]
    public void A_pickup_or_decoration_the_game_cannot_make_is_left_out()
    {
        Assert.Null(PickupPrefab.Build(wardrobe, new LevelPickup(2, 77, 0f, 30f)));
        Assert.Null(DecorationPrefab.Build(new LevelDecoration("fountain", Vector3.Zero, 0f, "")));
    }

    private static LevelData Load(int scene)
    {
        var file = ContentPaths.LevelFile(scene);
        var json = File.ReadAllText(Path.Combine(ContentPaths.Find()!, file));
        var level = ContentLoader.ReadLevel(json, file, wardrobe, new List<ContentProblem>(), scene);
        Assert.NotNull(level);
        return level!;
    }
}
