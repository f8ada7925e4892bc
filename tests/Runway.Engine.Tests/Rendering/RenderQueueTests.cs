/*
 * Checks how the render queue turns the mesh renderers of a live world into its opaque,
 * transparent, shadow and tiny lists. Tests make parts through Part or Round, run one of the
 * queue's three builds and compare the lists, mostly by part name. Build with a position and a
 * direction takes in parts on both sides of the viewer; Build with a camera also drops what is out
 * of view and picks mesh detail; BuildFrom uses just the renderers handed to it. xUnit makes a new
 * instance per test case, so the constructor and Dispose give each case its own headless world.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Rendering;

public class RenderQueueTests : IDisposable
{
    /// <summary>
    /// The single scene has an empty builder, so a queue holds just the parts the test itself adds.
    /// </summary>
    private readonly HeadlessHost host = new(new Action[] { () => { } });

    public RenderQueueTests() => host.LoadScene(0);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a one-unit box on a child of a new root object and returns the child's renderer. The
    /// root carries the position while the child stays at offset zero, so a test can scale or
    /// switch off either one separately. An alpha between 0 and 1 puts the part in the transparent
    /// list; the default of 1 keeps it opaque.
    /// </summary>
    private static MeshRenderer Part(string name, Vector3 position, float alpha = 1f, bool castShadow = false)
    {
        var r = ModelBuilder.AddPart(new GameObject(name).transform, name, Mesh.Box(Vector3.One), new Material(Color.White.WithAlpha(alpha)), Vector3.Zero);
        r.transform.parent!.position = position;
        r.castShadow = castShadow;
        return r;
    }

    private static string[] Names(List<DrawItem> items) => items.Select(i => i.renderer.name).ToArray();

    /// <summary>
    /// Depth is measured along the view direction and may be negative. Looking along +Z the depths
    /// are 9, 5 and 2. Looking along -Z they are -9, -5 and -2, so near, at -2, counts as the
    /// farthest and comes first. Looking along +X, side is at 4, middle at 0.5, and near and far
    /// tie at 0 and keep their creation order.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, "far,middle,near")]
    [InlineData(0f, 0f, -1f, "near,middle,far")]
    [InlineData(1f, 0f, 0f, "side,middle,near,far")]
    public void Transparent_parts_are_drawn_from_the_farthest_to_the_nearest_along_the_view(float fx, float fy, float fz, string expected)
    {
        Part("near", new Vector3(0f, 0f, 2f), 0.5f);
        Part("far", new Vector3(0f, 0f, 9f), 0.5f);
        Part("middle", new Vector3(0.5f, 0f, 5f), 0.5f);
        // Added for the +X case alone, since the other expected lists do not name it.
        if (fx != 0f) Part("side", new Vector3(4f, 0f, 0f), 0.5f);
        // The deepest part when looking along +Z, yet it must land in the opaque list: alpha, not
        // depth, decides the list.
        Part("solid", new Vector3(0f, 0f, 20f));
        var queue = new RenderQueue();
        queue.Build(Vector3.Zero, new Vector3(fx, fy, fz));
        Assert.Equal(expected.Split(','), Names(queue.transparent));
        Assert.Equal(new[] { "solid" }, Names(queue.opaque));
    }

    /// <summary>
    /// tie1 and tie2 share depth 5, or -5 when looking back, and near is created between them, so a
    /// sort that does not keep equal items in order could swap them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, "near,tie1,tie2,far")]
    [InlineData(0f, 0f, -1f, "far,tie1,tie2,near")]
    public void Opaque_parts_are_drawn_from_the_nearest_to_the_farthest_and_ties_keep_their_creation_order(float fx, float fy, float fz, string expected)
    {
        Part("far", new Vector3(0f, 0f, 9f));
        Part("tie1", new Vector3(-1f, 0f, 5f));
        Part("near", new Vector3(0f, 0f, 2f));
        Part("tie2", new Vector3(1f, 0f, 5f));
        var queue = new RenderQueue();
        queue.Build(Vector3.Zero, new Vector3(fx, fy, fz));
        Assert.Equal(expected.Split(','), Names(queue.opaque));
    }

    [Fact]
    public void Parts_at_the_same_depth_keep_their_creation_order()
    {
        // The x positions run from -3 to 2 at one depth of 5. Straight-line distance would put p0
        // first and p3 last; the expected order shows that depth along the view is what counts.
        for (int i = 0; i < 6; i++) Part("p" + i, new Vector3(i - 3f, 0f, 5f), 0.5f);
        var queue = new RenderQueue();
        queue.Build(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new[] { "p0", "p1", "p2", "p3", "p4", "p5" }, Names(queue.transparent));
    }

    /// <summary>
    /// Each part after the first has one reason to be skipped: zero alpha, a disabled component, an
    /// inactive parent, no mesh or no material. They share the position of the shown one, so
    /// position cannot explain a missing part. The clear part must be in neither list, which is why
    /// the transparent list is checked too.
    /// </summary>
    [Fact]
    public void Invisible_disabled_and_incomplete_renderers_are_left_out()
    {
        Part("shown", new Vector3(0f, 0f, 3f));
        Part("clear", new Vector3(0f, 0f, 3f), 0f);
        Part("disabled", new Vector3(0f, 0f, 3f)).enabled = false;
        Part("hidden", new Vector3(0f, 0f, 3f)).transform.parent!.gameObject.SetActive(false);
        Part("meshless", new Vector3(0f, 0f, 3f)).mesh = null;
        Part("bare", new Vector3(0f, 0f, 3f)).material = null;
        var queue = new RenderQueue();
        queue.Build(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new[] { "shown" }, Names(queue.opaque));
        Assert.Empty(queue.transparent);
    }

    /// <summary>
    /// The object and then the component go off and on again. If either return registered the
    /// renderer a second time, the list would hold two items and Assert.Single would fail.
    /// </summary>
    [Fact]
    public void A_renderer_that_comes_back_is_drawn_once()
    {
        var r = Part("again", new Vector3(0f, 0f, 3f));
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        r.enabled = false;
        r.enabled = true;
        var queue = new RenderQueue();
        queue.Build(Vector3.Zero, Vector3.UnitZ);
        Assert.Single(queue.opaque);
    }

    [Fact]
    public void Fading_a_material_moves_its_part_to_the_transparent_pass()
    {
        var r = Part("fading", new Vector3(0f, 0f, 3f));
        var queue = new RenderQueue();
        queue.Build(Vector3.Zero, Vector3.UnitZ);
        Assert.Single(queue.opaque);
        r.material!.alpha = 0.4f;
        // The same queue is built again, so this also proves that a build empties the lists of the
        // one before and reads the material's alpha afresh.
        queue.Build(Vector3.Zero, Vector3.UnitZ);
        Assert.Empty(queue.opaque);
        Assert.Single(queue.transparent);
    }

    /// <summary>
    /// The unit box scaled to 0.5 by 2 by 1 has half-widths of 0.25 in x and 0.5 in z, which
    /// ShadowSpread multiplies into the two radii. The blob takes x and z from the part, but its
    /// height is ShadowHeight instead of the part's 1.5.
    /// </summary>
    [Fact]
    public void Shadow_casters_get_a_blob_on_the_ground_under_them_sized_by_their_footprint()
    {
        var body = Part("body", new Vector3(2f, 1.5f, 7f), castShadow: true);
        body.transform.localScale = new Vector3(0.5f, 2f, 1f);
        // Does not cast a shadow, so the single blob must belong to body.
        Part("plain", new Vector3(0f, 1f, 3f));
        var queue = new RenderQueue();
        queue.Build(Vector3.Zero, Vector3.UnitZ);
        var blob = Assert.Single(queue.shadows);
        Assert.Equal(new Vector3(2f, RenderQueue.ShadowHeight, 7f), blob.center);
        Assert.Equal(0.25f * RenderQueue.ShadowSpread, blob.radiusX, 4);
        Assert.Equal(0.5f * RenderQueue.ShadowSpread, blob.radiusZ, 4);
    }

    /// <summary>
    /// Each level adds a limb, a side part and the unrelated others, so the queue must hold levels
    /// * (2 + othersPerLevel) items: 2, 10 and 25 for the three cases.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(5, 3)]
    public void Parts_nested_deep_and_side_by_side_are_placed_exactly_where_their_transforms_say_in_every_build(int levels, int othersPerLevel)
    {
        // A chain of turned and scaled parts with a sibling at each level: a small model, then more transforms than the
        // queue keeps matrices for.
        var root = new GameObject("root").transform;
        root.position = new Vector3(1f, 2f, 6f);
        var parent = root;
        for (int level = 0; level < levels; level++)
        {
            var limb = ModelBuilder.AddPart(parent, "limb" + level, Mesh.Box(Vector3.One), new Material(Color.White), new Vector3(0.3f, 0.7f, 0.1f));
            limb.transform.localRotation = Quaternion.CreateFromYawPitchRoll(0.3f * level, 0.2f, -0.1f * level);
            limb.transform.localScale = new Vector3(0.9f, 1.1f, 0.8f);
            ModelBuilder.AddPart(parent, "side" + level, Mesh.Box(Vector3.One), new Material(Color.White), new Vector3(-0.4f, 0.2f, 0f));
            // These have roots of their own and are created between two levels of the chain, so
            // parts with different parents are mixed in creation order.
            for (int i = 0; i < othersPerLevel; i++) Part($"other{level}.{i}", new Vector3(i, 0f, 4f + level));
            // The next level hangs from this limb, so turns and scales multiply down the chain,
            // and a matrix wrong at one level spoils those below it.
            parent = limb.transform;
        }
        var queue = new RenderQueue();
        // The first build leaves the root in place and the second shifts it, both with the same
        // queue, so a matrix kept from the first build would show up as a mismatch.
        foreach (var move in new[] { Vector3.Zero, new Vector3(0.5f, 0f, 2f) })
        {
            root.position += move;
            // Child 0 is limb0, since it is added before side0. Its yaw goes from 0 to 2 radians
            // between the builds, so a change below the root has to be noticed as well.
            root.GetChild(0).localRotation = Quaternion.CreateFromYawPitchRoll(move.Z, 0f, 0f);
            queue.Build(Vector3.Zero, Vector3.UnitZ);
            Assert.Equal(levels * (2 + othersPerLevel), queue.opaque.Count);
            // The comparison has no tolerance: the queue's matrix must equal the transform's own
            // exactly, not nearly.
            Assert.All(queue.opaque, item => Assert.Equal(item.renderer.transform.localToWorldMatrix, item.localToWorld));
        }
    }

    /// <summary>
    /// The seat casts a shadow and another part stands in the world, yet neither a blob nor that
    /// part may appear, because BuildFrom works from the list it is given and leaves shadows out.
    /// </summary>
    [Fact]
    public void A_model_picture_draws_only_its_own_parts_and_no_shadows()
    {
        var model = new GameObject("Prop");
        ModelBuilder.AddPart(model.transform, "Seat", Mesh.Box(Vector3.One), new Material(Color.White), Vector3.Zero).castShadow = true;
        ModelBuilder.AddPart(model.transform, "Glass", Mesh.Sphere(0.5f), new Material(Color.White.WithAlpha(0.5f)), Vector3.UnitY);
        Part("elsewhere", new Vector3(0f, 0f, 3f));
        var parts = new List<MeshRenderer>();
        model.GetComponentsInChildren(parts);
        var queue = new RenderQueue();
        queue.BuildFrom(parts, new Vector3(0f, 0f, -5f), Vector3.UnitZ);
        Assert.Equal(new[] { "Seat" }, Names(queue.opaque));
        Assert.Equal(new[] { "Glass" }, Names(queue.transparent));
        Assert.Empty(queue.shadows);
    }

    /// <summary>
    /// The camera keeps its default rotation, which looks along +Z; the tests below rely on this
    /// when they give depths as z.
    /// </summary>
    private static Camera LookingAlongZ(Vector3 position)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = position;
        return camera;
    }

    /// <summary>
    /// A ball's detail changes with its size on screen, unlike that of the boxes from Part. The
    /// scale goes on the renderer's own transform, so it enlarges the ball without moving its
    /// centre.
    /// </summary>
    private static MeshRenderer Round(string name, Vector3 position, float radius = 0.3f, float scale = 1f)
    {
        var r = ModelBuilder.AddPart(new GameObject(name).transform, name, Mesh.Sphere(radius), new Material(Color.White), Vector3.Zero);
        r.transform.parent!.position = position;
        r.transform.localScale = new Vector3(scale);
        return r;
    }

    /// <summary>
    /// The camera is at height 1, level with the parts. The half in box covers x from 2.7 to 3.7
    /// around depth 10 and must stay although part of it is outside the view. It ties with ahead at
    /// depth 10, so creation order decides their places.
    /// </summary>
    [Fact]
    public void Seen_through_a_camera_parts_out_of_its_view_are_left_out()
    {
        Part("ahead", new Vector3(0f, 1f, 10f));
        Part("behind", new Vector3(0f, 1f, -10f));
        Part("far left", new Vector3(-40f, 1f, 10f));
        Part("beyond the far plane", new Vector3(0f, 1f, 1200f));
        Part("half in", new Vector3(3.2f, 1f, 10f));
        var queue = new RenderQueue();
        queue.Build(LookingAlongZ(new Vector3(0f, 1f, 0f)));
        Assert.Equal(new[] { "ahead", "half in" }, Names(queue.opaque));
    }

    /// <summary>
    /// The kite is 29 units above the camera and 10 ahead, far outside a 60 degree view that
    /// reaches about 5.8 units up at that depth. Its blob lies on the ground at z 10, which is in
    /// view, so a caster's shadow has to be judged by the blob and not by the mesh. The blob of the
    /// passed part is behind the camera and is dropped.
    /// </summary>
    [Fact]
    public void A_part_above_the_view_still_throws_its_shadow_into_it_and_a_shadow_out_of_view_is_dropped()
    {
        Part("kite", new Vector3(0f, 30f, 10f), castShadow: true);
        Part("passed", new Vector3(0f, 1f, -20f), castShadow: true);
        var queue = new RenderQueue();
        queue.Build(LookingAlongZ(new Vector3(0f, 1f, 0f)));
        Assert.Empty(queue.opaque);
        var blob = Assert.Single(queue.shadows);
        Assert.Equal(10f, blob.center.Z, 3);
    }

    /// <summary>
    /// The ball's radius is 50 pixels at depth 5, 12.5 at depth 20, 37.5 at depth 20 with the scale
    /// of 3, and about 4.2 at depth 60. At depth 0.2 the camera is inside the ball, whose radius is
    /// 0.3, and the detail must still be full.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, MeshDetail.Full)]
    [InlineData(20f, 1f, MeshDetail.Medium)]
    [InlineData(20f, 3f, MeshDetail.Full)]
    [InlineData(60f, 1f, MeshDetail.Low)]
    [InlineData(0.2f, 1f, MeshDetail.Full)]
    public void A_round_part_takes_the_detail_its_size_on_screen_needs(float depth, float scale, MeshDetail expected)
    {
        // The host's 960 pixels high through 60 degrees: a radius of 0.3 covers 250 / depth pixels.
        Round("ball", new Vector3(0f, 1f, depth), scale: scale);
        var queue = new RenderQueue();
        queue.Build(LookingAlongZ(new Vector3(0f, 1f, 0f)));
        Assert.Equal(expected, Assert.Single(queue.opaque).detail);
    }

    /// <summary>
    /// Both parts share depth 80, so the opaque list keeps creation order and the first detail is
    /// the box's. The ball is about 3 pixels in radius there and drops to Low.
    /// </summary>
    [Fact]
    public void Boxes_and_every_part_drawn_without_a_camera_keep_the_full_detail()
    {
        Part("far box", new Vector3(0f, 1f, 80f));
        Round("far ball", new Vector3(0f, 1f, 80f));
        var queue = new RenderQueue();
        queue.Build(LookingAlongZ(new Vector3(0f, 1f, 0f)));
        Assert.Equal(new[] { MeshDetail.Full, MeshDetail.Low }, queue.opaque.Select(i => i.detail).ToArray());
        // Without a camera there is no screen size to go by, so the ball is back at Full even
        // though the same queue has just given it Low.
        queue.Build(new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        Assert.All(queue.opaque, i => Assert.Equal(MeshDetail.Full, i.detail));
    }

    /// <summary>
    /// A height of 960 pixels through 60 degrees gives about 831 pixels per unit at depth 1. The
    /// near box then reaches 0.87 * 831 / 200, about 3.6 pixels, and stays opaque; the far box
    /// reaches 2.4 and the far ball 2.9, so both are tiny. The far glass is as small as the far box
    /// but stays in the transparent list, where drawing order matters.
    /// </summary>
    [Fact]
    public void Opaque_parts_a_pixel_or_so_across_go_to_the_tiny_batch_and_faded_ones_stay_sorted()
    {
        // A unit box's bounds reach 0.87 and a ball's 0.52: under 3 pixels at depths past 240 and 144.
        Part("near box", new Vector3(0f, 1f, 200f));
        Part("far box", new Vector3(0f, 1f, 300f));
        Round("far ball", new Vector3(0f, 1f, 150f));
        Part("far glass", new Vector3(0f, 1f, 300f), alpha: 0.5f);
        var queue = new RenderQueue();
        queue.Build(LookingAlongZ(new Vector3(0f, 1f, 0f)));
        Assert.Equal(new[] { "near box" }, Names(queue.opaque));
        // The far box comes first although the ball is nearer, so this batch is not sorted nearest
        // first as the opaque list is.
        Assert.Equal(new[] { "far box", "far ball" }, Names(queue.tiny));
        Assert.All(queue.tiny, i => Assert.Equal(MeshDetail.Tiny, i.detail));
        Assert.Equal(new[] { "far glass" }, Names(queue.transparent));
    }
}
