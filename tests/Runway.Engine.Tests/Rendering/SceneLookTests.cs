/*
 * Checks the world-wide look of a scene, its fog and main light, and the bounds that frame a
 * model. Fog settings and Light.main are static, so a new headless host has to start them afresh.
 * The bounds tests compare computed boxes with edges worked out by hand.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Rendering;

public class SceneLookTests
{
    [Fact]
    public void A_fresh_world_starts_with_fog_off_and_no_light()
    {
        using (var first = new HeadlessHost(new Action[] { () => new GameObject("Sun").AddComponent<Light>() }))
        {
            first.LoadScene(0);
            RenderSettings.fog = true;
            RenderSettings.fogEnd = 5f;
            Assert.NotNull(Light.main);
        }
        // The first host is disposed by now, so fog or a light seen from here on would have leaked
        // through static state.
        using var second = new HeadlessHost(new Action[] { () => { } });
        second.LoadScene(0);
        Assert.False(RenderSettings.fog);
        Assert.NotEqual(5f, RenderSettings.fogEnd);
        Assert.Null(Light.main);
    }

    [Fact]
    public void The_light_shines_along_its_forward_and_a_disabled_light_gives_way()
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        host.LoadScene(0);
        var sun = new GameObject("Sun").AddComponent<Light>();
        // A pitch of 90 degrees turns forward from +Z to straight down, hence the -1 in y.
        sun.transform.eulerAngles = new Vector3(90f, 0f, 0f);
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        Assert.Same(sun, Light.main);
        Assert.Equal(-1f, sun.direction.Y, 4);
        sun.enabled = false;
        Assert.Same(lamp, Light.main);
    }

    /// <summary>
    /// The base covers y 0 to 1 and the hidden lid y 1 to 2, so a top of 2 proves that the inactive
    /// lid is counted.
    /// </summary>
    [Fact]
    public void A_model_is_framed_by_all_its_parts_hidden_ones_included()
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        host.LoadScene(0);
        var root = new GameObject("Prop");
        root.transform.position = new Vector3(10f, 0f, 0f);
        ModelBuilder.AddPart(root.transform, "Base", Mesh.Box(new Vector3(2f, 1f, 2f)), new Material(Color.White), new Vector3(0f, 0.5f, 0f));
        var lid = ModelBuilder.AddPart(root.transform, "Lid", Mesh.Sphere(0.5f), new Material(Color.White), new Vector3(0f, 1.5f, 0f),
            new Vector3(0f, 45f, 0f), Vector3.One);
        lid.gameObject.SetActive(false);
        Assert.True(ModelBuilder.TryGetBounds(root, new List<MeshRenderer>(), out var b));
        Assert.Equal(9f, b.min.X, 4);
        Assert.Equal(0f, b.min.Y, 4);
        Assert.Equal(2f, b.max.Y, 4);
        Assert.False(ModelBuilder.TryGetBounds(new GameObject("Empty"), new List<MeshRenderer>(), out _));
    }

    [Fact]
    public void A_turned_box_grows_its_world_bounds_to_the_turned_corners()
    {
        var b = new Bounds(Vector3.Zero, new Vector3(1f, 1f, 1f));
        // The half-sizes are 1, so after a 45 degree turn the corners reach cos 45 + sin 45, about
        // 1.414, in x. The rotation stands first in the product and is applied before the lift to
        // y 3.
        var turned = b.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0f, 3f, 0f));
        Assert.Equal(MathF.Sqrt(2f), turned.extents.X, 4);
        Assert.Equal(1f, turned.extents.Y, 4);
        Assert.Equal(3f, turned.center.Y, 4);
    }
}
