using System.Numerics;

namespace Runway.Game.Tests.Characters;

/// <summary>An empty scene to build characters and runway things in, with the real wardrobe at hand.</summary>
public abstract class CharacterScene : IDisposable
{
    protected CharacterScene() => host.LoadScene(0);

    protected HeadlessHost host { get; } = new(new Action[] { () => { } });

    protected static Wardrobe wardrobe => TestWardrobe.Real;

    public void Dispose() => host.Dispose();

    /// <summary>The world box round the given parts' meshes.</summary>
    protected static Bounds BoundsOf(IEnumerable<GameObject> parts)
    {
        var boxes = parts.Select(p => p.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().Select(r => r.bounds).ToList();
        Assert.NotEmpty(boxes);
        return boxes.Aggregate((a, b) => a.Encapsulate(b));
    }

    /// <summary>A stand-in for the runner's body: a rigid body with a collider, walking down the runway at x.</summary>
    protected static TriggerProbe Walker(float x, float z)
    {
        var go = new GameObject("walker");
        go.transform.position = new Vector3(x, 0f, z);
        var body = go.AddComponent<Rigidbody>();
        body.velocity = new Vector3(0f, 0f, 8f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, 1.8f, 0.6f);
        box.center = new Vector3(0f, 0.9f, 0f);
        return go.AddComponent<TriggerProbe>();
    }
}
