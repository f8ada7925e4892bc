/*
 * Runs the tool's validation on the real content, which must give no problems, and on bare scenes,
 * whose missing pieces must be named.
 */
namespace Runway.Game.Tests.Tools;

public class ValidateTests
{
    [Fact]
    public void The_real_content_and_every_scene_pass_validation()
    {
        var problems = Runway.Tools.ValidateCommand.Check(GameBuild.Scenes);
        // The problems become the failure message, one to a line.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void A_level_scene_without_its_triggers_or_stage_is_named()
    {
        // Neither scene holds any stage, trigger or manager, so each must be reported.
        var scenes = new Action[] { () => { }, () => new GameObject("just a floor") };
        var problems = Runway.Tools.SceneChecks.Check(scenes, 1).Select(p => p.ToString()).ToList();
        Assert.Contains(problems, p => p.Contains("\"FashionSetMain\""));
        Assert.Contains(problems, p => p.Contains("\"spectatorTrigger\""));
        Assert.Contains(problems, p => p.Contains("\"endTrigger\""));
        Assert.Contains(problems, p => p.Contains("level manager"));
    }
}
