/*
 * Projects world points through a Camera to the screen and back, over several screen sizes and
 * fields of view. Screen points are in pixels from the top left, with the depth in front of the
 * camera as Z. Each test works inside an EngineFixture, and the first sets the screen size before
 * it projects.
 */
using System.Numerics;

namespace Runway.Engine.Tests.Core;

public class CameraTests
{
    [Theory]
    [InlineData(540, 960, 60f)]
    [InlineData(1280, 720, 85f)]
    [InlineData(333, 1001, 40f)]
    public void World_to_screen_to_world_round_trips_at_the_same_depth(int width, int height, float fov)
    {
        using var _ = new EngineFixture();
        Screen.width = width;
        Screen.height = height;
        var cam = new GameObject("cam") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.fieldOfView = fov;
        cam.transform.position = new Vector3(1, 9, -11);
        cam.transform.eulerAngles = new Vector3(30, 10, 0);
        var points = new[] { new Vector3(0, 0, 5), new Vector3(-3, 1, 20), new Vector3(4, -2, 60) };
        foreach (var p in points)
        {
            var s = cam.WorldToScreenPoint(p);
            // The Z of s carries the depth; without it a pixel would name a whole ray and not one
            // point.
            var back = cam.ScreenToWorldPoint(s);
            Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} -> {s} -> {back}");
        }
        // Found through the MainCamera tag given above.
        Assert.Same(cam, Camera.main);
    }

    [Fact]
    public void Screen_centre_looks_along_forward_and_top_left_is_origin()
    {
        using var _ = new EngineFixture();
        var cam = new GameObject("cam").AddComponent<Camera>();
        // The camera is left as created, at the origin and looking along +Z, so this point is
        // straight ahead.
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(Screen.width / 2f, centre.X, 2);
        Assert.Equal(Screen.height / 2f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);
        // World y grows upwards and screen y downwards, so a point up and to the left has both
        // coordinates smaller.
        var upLeft = cam.WorldToScreenPoint(new Vector3(-1, 1, 10));
        Assert.True(upLeft.X < centre.X && upLeft.Y < centre.Y);
        var ray = cam.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0));
        Assert.True(Vector3.Distance(Vector3.UnitZ, ray.direction) < 1e-4f);
    }
}
