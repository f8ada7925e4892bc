/*
 * Builds a scene in a headless host and gathers what is wrong with it as a list of problems
 * instead of stopping at the first. A scene that throws while loading yields that single problem;
 * otherwise component validation, the error log and, for indexes above 0, the level rules all add
 * to the same list. The checks query the engine's static world and log, so they run while the host
 * is alive and the log is cleared before each build.
 */
using Runway.Engine;

namespace Runway.Tools;

/// <summary>Builds one scene without running it and checks what every level scene must hold.</summary>
internal static class SceneChecks
{
    private static readonly string[] LevelTags = { "spectatorTrigger", "endTrigger" };

    public static IEnumerable<ContentProblem> Check(IReadOnlyList<Action> scenes, int index)
    {
        string file = index == 0 ? "scene 0 (title)" : ContentPaths.LevelFile(index);
        var found = new List<ContentProblem>();
        using var host = new HeadlessHost(scenes);
        // Without this, error lines logged by an earlier scene would be reported against this one.
        Debug.Clear();
        try
        {
            host.LoadScene(index);
        }
        catch (Exception e)
        {
            found.Add(new ContentProblem(file, "(scene)", "cannot be built: " + e.Message));
            return found;
        }
        RunValidation(file, found);
        // Read after validation, so errors that components log there, not just those from the
        // build, are reported too.
        foreach (var line in Debug.Lines().Where(l => l.StartsWith("error:", StringComparison.Ordinal) || l.StartsWith("exception:", StringComparison.Ordinal)))
            found.Add(new ContentProblem(file, "(build)", line));
        if (index > 0) CheckLevel(file, found);
        return found;
    }

    private static void RunValidation(string file, List<ContentProblem> found)
    {
        var all = new List<Behaviour>();
        World.CollectBehaviours(all);
        foreach (var b in all)
        {
            // Caught per component, so one failing check does not hide the results of the rest.
            try
            {
                b.Validate();
            }
            catch (Exception e)
            {
                found.Add(new ContentProblem(file, b.GetType().Name + " on " + b.name, "editor-time check failed: " + e.Message));
            }
        }
    }

    private static void CheckLevel(string file, List<ContentProblem> found)
    {
        if (GameObject.FindIncludingInactive(EnableObjectsAtTheEnd.FashionSetRootName) is null)
            found.Add(new ContentProblem(file, "(scene)", "has no stage root named \"FashionSetMain\""));
        var colliders = new List<BoxCollider>();
        // Inactive colliders count as well, so a trigger that starts disabled still satisfies the
        // tag check below.
        EngineObject.FindObjectsByType(colliders, includeInactive: true);
        foreach (var tag in LevelTags)
        {
            if (!colliders.Any(c => c.isTrigger && c.CompareTag(tag)))
                found.Add(new ContentProblem(file, "(scene)", $"has no trigger tagged \"{tag}\""));
        }
        if (EngineObject.FindFirstObjectByType<LevelManager>(includeInactive: true) is null)
            found.Add(new ContentProblem(file, "(scene)", "has no level manager"));
        if (EngineObject.FindFirstObjectByType<FashionSetMain>(includeInactive: true) is { } stage)
        {
            // Every slot must be filled with a prop whose own index equals its position: a prop
            // with myIndex 3 in slot 2 is reported as "fashionPropsList[2]" with "has index 3".
            for (int i = 0; i < stage.fashionPropsList.Length; i++)
            {
                var prop = stage.fashionPropsList[i];
                if (prop is null) found.Add(new ContentProblem(file, $"fashionPropsList[{i}]", "is empty"));
                else if (prop.myIndex != i) found.Add(new ContentProblem(file, $"fashionPropsList[{i}]", $"has index {prop.myIndex}"));
            }
        }
    }
}
