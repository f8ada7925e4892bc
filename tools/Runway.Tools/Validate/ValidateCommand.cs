using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// validate: loads every content file and builds every scene of the build list, runs every component's editor-time
/// checks, and prints each problem as "file: field: reason". Exit status 1 when there is any.
/// </summary>
internal static class ValidateCommand
{
    public static int Run(ToolArguments args)
    {
        args.RejectUnknown();
        var problems = Check(GameBuild.Scenes);
        foreach (var p in problems) Console.WriteLine(p);
        Console.WriteLine(problems.Count == 0 ? "content and scenes are valid" : $"{problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    public static List<ContentProblem> Check(IReadOnlyList<Action> scenes)
    {
        // Scenes are built in a folder of their own: a running game holding the player's folder is no problem of
        // the content, and a check never writes into anyone's progress.
        using var data = new TempDataDir("runway-validate-");
        var problems = new List<ContentProblem>(ContentLoader.Load().Problems);
        for (int i = 0; i < scenes.Count; i++) problems.AddRange(SceneChecks.Check(scenes, i));
        return problems;
    }
}
