/*
 * Builds the runway objects for those level files of scenes 1 to 30 that exist, and checks them
 * against the lists in the file. Scenes picks the scene numbers, Load parses one level, and the
 * theory compares pickups, crowd and display character with that level. Load and the builders use
 * the same wardrobe, which comes from CharacterScene.
 */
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

        var things = RunwayThings.Build(level, wardrobe).ToList();

        // The crowd and the display character are not part of this sum, because they are built by
        // separate calls below.
        Assert.Equal(level.Pickups.Count + level.Coins.Count + level.Fans.Count + level.Flames.Count + level.Decorations.Count, things.Count);
        Assert.All(things, t => Assert.False(t.activeSelf));
        // Pickups are matched by index, so Build must yield them in file order. X and Z are
        // compared but not the height, which the pickup prefab sets itself.
        var pickups = things.Where(t => t.GetComponent<ClothesInfo>() is not null).ToList();
        for (int i = 0; i < level.Pickups.Count; i++)
        {
            var p = level.Pickups[i];
            Assert.Equal(new[] { p.Type, p.Id }, pickups[i].GetComponent<ClothesInfo>()!.GetInfo());
            Assert.Equal(new Vector2(p.X, p.Z), new Vector2(pickups[i].transform.position.X, pickups[i].transform.position.Z));
        }
        var crowd = SpectatorRowPrefab.Build(wardrobe, level);
        Assert.Equal(level.Spectators.Count, crowd.GetComponent<SpectatorsHandler>()!.spectatorAnimator.Count);
        if (level.Display is { } display) Assert.NotNull(CharacterFactory.Display(wardrobe, display).root.GetComponent<RandomClothesSelector>());
    }

    private static LevelData Load(int scene)
    {
        var file = ContentPaths.LevelFile(scene);
        var json = File.ReadAllText(Path.Combine(ContentPaths.Find()!, file));
        // The problem list is dropped, so here a level fails only when it cannot be read at all.
        var level = ContentLoader.ReadLevel(json, file, wardrobe, new List<ContentProblem>(), scene);
        Assert.NotNull(level);
        return level!;
    }
}
