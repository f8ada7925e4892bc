/*
 * Pins the level-to-scene mapping as a cycle over 1 to 30: 31 wraps to 1, 0 gives 30, and -7 gives
 * 23 instead of a negative remainder.
 */
namespace Runway.Game.Tests.Run;

public class LevelScenesTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(29, 29)]
    [InlineData(30, 30)]
    [InlineData(31, 1)]
    [InlineData(45, 15)]
    [InlineData(59, 29)]
    [InlineData(60, 30)]
    [InlineData(61, 1)]
    [InlineData(0, 30)]
    [InlineData(-7, 23)]
    public void Levels_cycle_through_the_thirty_scenes(int level, int scene) => Assert.Equal(scene, LevelScenes.SceneFor(level));
}
