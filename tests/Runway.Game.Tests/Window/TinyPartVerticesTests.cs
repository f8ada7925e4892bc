/*
 * Checks that a TinyPartVertices batch which is built again after a change ends with the same
 * vertices as one built from nothing. The constructor places three parts in a headless scene; each
 * case builds once, changes one thing, then builds the same batch a second time. Fresh supplies
 * the expected result from a new batch given the same items and light, so no vertex values are
 * written down here.
 */
using System.Numerics;
using Runway.Backend;
using Runway.Engine;

namespace Runway.Game.Tests.Window;

public class TinyPartVerticesTests : IDisposable
{
    private static readonly SceneLight Noon = new(Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)), Color.White, new Color(0.3f, 0.3f, 0.35f));

    private readonly HeadlessHost host = new(new Action[] { () => { } });
    private readonly List<MeshRenderer> parts = new();

    public TinyPartVerticesTests()
    {
        host.LoadScene(0);
        parts.Add(Part("box", Mesh.Box(new Vector3(0.3f, 0.5f, 0.2f)), new Vector3(-2f, 0f, 40f)));
        parts.Add(Part("ball", Mesh.Sphere(0.2f), new Vector3(0f, 1f, 42f)));
        parts.Add(Part("post", Mesh.Cylinder(0.1f, 0.8f), new Vector3(2f, 0f, 44f)));
    }

    public void Dispose() => host.Dispose();

    private static MeshRenderer Part(string name, Mesh mesh, Vector3 position)
    {
        // Each part gets a material of its own, so recolouring or unshading one leaves the others
        // as they were.
        var r = ModelBuilder.AddPart(new GameObject(name).transform, name, mesh, new Material(new Color(0.8f, 0.4f, 0.2f)), Vector3.Zero);
        // The position goes on the parent, and the moved and turned cases also act on the parent,
        // so a change reaches the part only through its world matrix.
        r.transform.parent!.position = position;
        return r;
    }

    /// <summary>
    /// Reads the matrices anew on every call and numbers the parts by their current place in the
    /// list. After the first part is removed, the ball becomes item 0 with distance value 40
    /// instead of 41.
    /// </summary>
    private List<DrawItem> Items() => parts.Select((r, i) => new DrawItem(r, r.transform.localToWorldMatrix, 40f + i, i, MeshDetail.Tiny)).ToList();

    /// <summary>
    /// Copies both spans to arrays, so they can be compared whole with the reused batch.
    /// </summary>
    private static (Vector3[] positions, Raylib_cs.Color[] colours) Fresh(List<DrawItem> items, in SceneLight light)
    {
        var fresh = new TinyPartVertices();
        fresh.Build(items, light);
        return (fresh.Positions.ToArray(), fresh.Colours.ToArray());
    }

    public static TheoryData<string> Changes() => new() { "nothing", "moved", "turned", "recoloured", "unshaded", "lit otherwise", "one gone", "one more", "reversed" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_after_a_change_has_the_vertices_a_fresh_batch_would_have(string change)
    {
        var batch = new TinyPartVertices();
        // This first build gives the batch earlier contents; without it the second build would
        // itself be a fresh one.
        batch.Build(Items(), Noon);
        var light = Noon;
        // The case "nothing" matches no branch on purpose: the second build then gets equal input
        // and must still give the full result.
        switch (change)
        {
            case "moved": parts[1].transform.parent!.position += new Vector3(0.5f, 0f, 0f); break;
            case "turned": parts[0].transform.parent!.rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0f, 0f); break;
            case "recoloured": parts[2].material!.color = new Color(0.1f, 0.9f, 0.3f); break;
            case "unshaded": parts[1].material!.shading = 0f; break;
            case "lit otherwise": light = Noon with { color = new Color(1f, 0.8f, 0.6f) }; break;
            case "one gone": parts.RemoveAt(0); break;
            case "one more": parts.Insert(1, Part("extra", Mesh.Box(Vector3.One * 0.2f), new Vector3(1f, 0f, 41f))); break;
            case "reversed": parts.Reverse(); break;
        }
        // Taken after the change, because the items hold matrices and order as they were when the
        // list was made.
        var items = Items();
        batch.Build(items, light);
        var (positions, colours) = Fresh(items, light);
        Assert.Equal(positions, batch.Positions.ToArray());
        Assert.Equal(colours, batch.Colours.ToArray());
    }
}
