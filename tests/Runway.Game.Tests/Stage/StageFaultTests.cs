/*
 * Builds a stage from data with impossible values inside a headless host, runs a few frames, and
 * checks both the resulting objects and the logged warnings.
 */
using System.Numerics;
using Runway.Tools;

namespace Runway.Game.Tests.Stage;

/// <summary>A stage file the content check would reject still builds a stage that runs, with a warning for what was made up.</summary>
public sealed class StageFaultTests
{
    /// <summary>
    /// The first prop combines an unknown kind and showcase with a negative and a zero size and a
    /// zero scale, while the second has a known kind and showcase. Both must end up in the
    /// controller's list, so a faulty prop is replaced, not dropped.
    /// </summary>
    [Fact]
    public void An_unknown_kind_or_showcase_and_impossible_sizes_give_a_plain_prop_and_a_warning()
    {
        using var dir = new TempDataDir();
        var data = new StageData
        {
            Origin = new Vector3(0f, 0f, 30f),
            Props = new[]
            {
                new StageProp { Index = 0, Name = "Mystery", Kind = "hot-tub", Size = new Vector3(-1f, 0f, 2f), Scale = 0f, DefaultPrice = 10f, Chars = new[] { 7 }, Showcase = "spin" },
                new StageProp { Index = 1, Name = "Rig", Kind = PropModels.LightRig, Size = new Vector3(1f, 4f, 3f), RotationY = 90f, Showcase = ShowcaseKinds.OrbitalLights },
            },
            Characters = new[] { new StageCharacter(new Vector3(0f, 0.3f, 10f), 180f, new[] { 999 }, 42) },
        };
        // Stays null until LoadScene runs the scene action below.
        StageBuild? built = null;
        using var host = new HeadlessHost(new Action[]
        {
            () =>
            {
                // The answer is fixed before the build, so that no real config request decides the
                // outcome.
                RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Failed);
                built = StagePrefab.Build(data.Origin, data, GameContent.Set.Wardrobe);
                built.Root.SetActive(true);
                built.StageCharacter.SetActive(true);
            },
        });
        // Emptied first, so that the warnings found below come from this build and its three
        // frames.
        Debug.Clear();
        host.LoadScene(0);
        host.RunFrames(3);

        Assert.NotNull(built);
        Assert.Equal(2, built.Controller.fashionPropsList.Length);
        Assert.True(built.Controller.fashionPropsList[0]!.coverObject!.activeSelf);
        Assert.Single(built.Controller.fashionCharactersList);
        Assert.Equal(0, Debug.ExceptionCount);
        Assert.Contains(Debug.Lines(), line => line.Contains("hot-tub", StringComparison.Ordinal));
        // The unknown "spin" falls back to the orbital animator, and the warning must quote the
        // name as given.
        Assert.IsType<FashionPropAnimOrbital>(built.Controller.fashionPropsList[0]!.propAnimator);
        Assert.Contains(Debug.Lines(), line => line.Contains("\"spin\"", StringComparison.Ordinal));
    }
}
