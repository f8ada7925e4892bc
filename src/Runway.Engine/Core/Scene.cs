/*
 * Holds a scene's root list, which GameObject fills, and a loaded flag that SceneManager clears
 * when another scene replaces it.
 */
namespace Runway.Engine;

/// <summary>A loaded scene: its build index and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(int buildIndex, string name)
    {
        this.buildIndex = buildIndex;
        this.name = name;
    }

    public int buildIndex { get; }

    public string name { get; }

    public bool isLoaded { get; internal set; } = true;

    public int rootCount => roots.Count;

    /// <summary>
    /// Appends to results and skips destroyed roots, which rootCount still includes while they
    /// remain listed.
    /// </summary>
    public void GetRootGameObjects(List<GameObject> results)
    {
        foreach (var r in roots)
            if (!r.destroyed) results.Add(r);
    }
}
