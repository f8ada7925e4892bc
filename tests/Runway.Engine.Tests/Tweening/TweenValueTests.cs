/*
 * Checks the values that tweens write: positions, rotations, scale, alpha and plain floats, at the
 * end and at points on the way. A test sets a start state, creates its tweens, runs a number of
 * 1/60 s frames and reads the object back. Checks at the halfway point use linear easing, where
 * half the time means half the distance. Positions that pass through a parent are compared with
 * AssertNear because the conversion can round.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Tweening;

public sealed class TweenValueTests
{
    /// <summary>
    /// Rows hold the mover, then the expected world and local positions. The parent is only
    /// shifted, so world is local plus (10, 0, 0): MoveX to 7 gives local -3, while LocalMoveX to 7
    /// gives world 17.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Movers => new()
    {
        // The child starts at local (1, 2, 3) under a parent at (10, 0, 0): world (11, 2, 3).
        { "Move", new(4f, 5f, 6f), new(-6f, 5f, 6f) },
        { "MoveX", new(7f, 2f, 3f), new(-3f, 2f, 3f) },
        { "MoveY", new(11f, 7f, 3f), new(1f, 7f, 3f) },
        { "MoveZ", new(11f, 2f, 7f), new(1f, 2f, 7f) },
        { "LocalMove", new(14f, 5f, 6f), new(4f, 5f, 6f) },
        { "LocalMoveX", new(17f, 2f, 3f), new(7f, 2f, 3f) },
        { "LocalMoveY", new(11f, 7f, 3f), new(1f, 7f, 3f) },
        { "LocalMoveZ", new(11f, 2f, 7f), new(1f, 2f, 7f) },
    };

    [Theory]
    [MemberData(nameof(Movers))]
    public void Position_tweens_end_on_their_target_and_leave_the_other_axes(string mover, Vector3 world, Vector3 local)
    {
        using var scene = new TweenScene();
        var parent = scene.NewObject("parent", new(10f, 0f, 0f));
        var child = new GameObject("child", parent).transform;
        child.localPosition = new(1f, 2f, 3f);
        var target = new Vector3(4f, 5f, 6f);
        // The last arm takes any name not listed, so a new row in Movers needs its own arm or it
        // would run as LocalMoveZ.
        _ = mover switch
        {
            "Move" => Tweens.Move(child, target, 0.5f),
            "MoveX" => Tweens.MoveX(child, 7f, 0.5f),
            "MoveY" => Tweens.MoveY(child, 7f, 0.5f),
            "MoveZ" => Tweens.MoveZ(child, 7f, 0.5f),
            "LocalMove" => Tweens.LocalMove(child, target, 0.5f),
            "LocalMoveX" => Tweens.LocalMoveX(child, 7f, 0.5f),
            "LocalMoveY" => Tweens.LocalMoveY(child, 7f, 0.5f),
            _ => Tweens.LocalMoveZ(child, 7f, 0.5f),
        };
        scene.Run(30);
        AssertNear(world, child.position);
        AssertNear(local, child.localPosition);
    }

    [Fact]
    public void Axis_tweens_of_one_object_run_side_by_side()
    {
        using var scene = new TweenScene();
        var cam = scene.NewObject("cam", new(1f, 8f, -10f));
        Tweens.MoveX(cam, 1f - 3.2f, 2f);
        Tweens.MoveY(cam, 8f - 5.5f, 2f).SetEase(Ease.InOutSine);
        Tweens.MoveZ(cam, -10f + 20f, 2f).SetEase(Ease.Linear);
        // Only Z is linear, so only Z has a simple halfway value: -10 + 20 / 2 = 0.
        scene.Run(60);
        Assert.Equal(0f, cam.position.Z, 3);
        scene.Run(60);
        AssertNear(new(-2.2f, 2.5f, 10f), cam.position);
    }

    /// <summary>
    /// Fast takes the short way: 350 to 10 is 20 degrees through 0. FastBeyond360 follows the plain
    /// numbers: 350 to 10 runs back 340 degrees, so halfway is 350 - 170 = 180.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 350f, 10f, 0f)]
    [InlineData(RotateMode.Fast, 10f, 350f, 0f)]
    [InlineData(RotateMode.FastBeyond360, 350f, 10f, 180f)]
    [InlineData(RotateMode.FastBeyond360, 0f, 400f, 200f)]
    public void Rotation_mode_decides_the_way_round(RotateMode mode, float from, float to, float halfway)
    {
        using var scene = new TweenScene();
        var body = scene.NewObject("body");
        body.eulerAngles = new(0f, from, 0f);
        Tweens.Rotate(body, new(0f, to, 0f), 1f, mode).SetEase(Ease.Linear);
        scene.Run(30);
        // DeltaAngle compares on the circle, so 359.99 and 0 count as close, and 400 matches 40.
        Assert.Equal(0f, EulerMath.DeltaAngle(halfway, body.eulerAngles.Y), 2);
        scene.Run(30);
        Assert.Equal(0f, EulerMath.DeltaAngle(to, body.eulerAngles.Y), 2);
    }

    [Fact]
    public void Shortest_rotation_takes_the_great_arc_between_two_orientations()
    {
        using var scene = new TweenScene();
        var cam = scene.NewObject("cam");
        var parent = scene.NewObject("rig");
        // The turned parent makes the child's world and local rotations differ. LocalRotate must
        // still give the same local result as Rotate gives the unparented object in world space.
        parent.eulerAngles = new(0f, 90f, 0f);
        var child = new GameObject("eye", parent).transform;
        cam.eulerAngles = new(20f, 30f, 0f);
        child.localEulerAngles = new(20f, 30f, 0f);
        var end = new Vector3(-10f, 200f, 5f);
        Tweens.Rotate(cam, end, 1f).SetEase(Ease.Linear);
        Tweens.LocalRotate(child, end, 1f).SetEase(Ease.Linear);
        // Has to be read before the first frame runs, while the object is still at its start.
        var start = cam.rotation;
        scene.Run(30);
        var expected = Quaternion.Slerp(start, EulerMath.FromEuler(end), 0.5f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.9999 allows about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, cam.rotation)) > 0.9999f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, child.localRotation)) > 0.9999f);
        scene.Run(30);
        Assert.True(MathF.Abs(Quaternion.Dot(EulerMath.FromEuler(end), cam.rotation)) > 0.99999f);
    }

    [Fact]
    public void Fades_scale_and_float_reach_their_end_values()
    {
        using var scene = new TweenScene();
        var panel = scene.NewObject("panel");
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var material = new Material(Color.White);
        var values = new List<float>();
        Tweens.Fade(group, 0.25f, 0.5f);
        Tweens.Fade(material, 0f, 0.5f).SetEase(Ease.InSine);
        Tweens.Scale(panel, 3f, 0.5f).SetEase(Ease.OutBack);
        Tweens.Float(0f, 35f, 0.5f, values.Add).SetEase(Ease.Linear);
        // One frame before the end the fade must still be on its way; the next frame must land on
        // the exact end values, even for OutBack, which overshoots first.
        scene.Run(29);
        Assert.True(group.alpha > 0.25f);
        scene.Run(1);
        Assert.Equal(0.25f, group.alpha);
        Assert.Equal(0f, material.alpha);
        Assert.Equal(new Vector3(3f), panel.localScale);
        // One call per frame for 30 frames, with no extra call at the start or end.
        Assert.Equal(30, values.Count);
        Assert.Equal(35f, values[^1]);
        // Equal to its own sorted copy, so the values never step back.
        Assert.Equal(values.OrderBy(v => v), values);
    }

    [Fact]
    public void Start_values_are_read_when_the_delay_is_over()
    {
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        Tweens.MoveX(box, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        scene.Run(10);
        Assert.Equal(0f, box.position.X);
        box.position = new(6f, 0f, 0f);
        // 20 frames finish the delay and 30 are half the move: 6 + (10 - 6) / 2 = 8. A start value
        // read at creation would give 5.
        scene.Run(20 + 30);
        Assert.Equal(8f, box.position.X, 3);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
