namespace Runway.Game.Tests.Tools;

public class ValidateTests
{
    [Fact]
    public void TheRealContentAndEveryScenePassValidation()
    {
        var problems = Runway.Tools.ValidateCommand.Check(GameBuild.Scenes);
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void ALevelSceneWithoutItsTriggersOrStageIsNamed()
    {
        var scenes = new Action[] { () => { }, () => new GameObject("just a floor") };
        var problems = Runway.Tools.SceneChecks.Check(scenes, 1).Select(p => p.ToString()).ToList();
        Assert.Contains(problems, p => p.Contains("\"FashionSetMain\""));
        Assert.Contains(problems, p => p.Contains("\"spectatorTrigger\""));
        Assert.Contains(problems, p => p.Contains("\"endTrigger\""));
        Assert.Contains(problems, p => p.Contains("level manager"));
    }
}
