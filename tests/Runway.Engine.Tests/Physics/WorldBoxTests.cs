using System.Numerics;
using Runway.Engine.Tests.Core;

namespace Runway.Engine.Tests.Physics;

/// <summary>
/// A box collider keeps the parts of its world box that its last change left alone (the axes while it only moves,
/// the half extents while its scale and size stand): after each change the whole box must be what a fresh measure of
/// the object gives, for a box at the top of the scene and for one under a turned, scaled parent.
/// </summary>
public class WorldBoxTests
{
    public static TheoryData<string, bool> Changes
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (bool nested in new[] { false, true })
                foreach (var change in new[]
                {
                    "move", "turn", "scale", "resize", "shift the centre", "move, then turn", "turn, then turn back",
                    "centre back on the pivot", "take it out of its parent",
                })
                    data.Add(change, nested);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_box_after_a_change_is_a_fresh_measure_of_the_object(string change, bool nested)
    {
        using var fx = new EngineFixture();
        var parent = new GameObject("parent");
        parent.transform.localPosition = new Vector3(2f, 1f, -3f);
        parent.transform.localEulerAngles = new Vector3(10f, 35f, 0f);
        parent.transform.localScale = new Vector3(1.5f, 2f, 0.5f);
        var go = new GameObject("box", nested ? parent.transform : null);
        go.transform.localPosition = new Vector3(0.5f, 0.75f, 4f);
        go.transform.localEulerAngles = new Vector3(0f, 20f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.9f, 1.2f, 0.9f);
        if (change == "centre back on the pivot") box.center = new Vector3(0f, 0.5f, 0f);
        Assert.Equal(Fresh(box), Read(box));

        Apply(change, box);

        Assert.Equal(Fresh(box), Read(box));
    }

    private static void Apply(string change, BoxCollider box)
    {
        var t = box.transform;
        switch (change)
        {
            case "move": t.localPosition += new Vector3(0f, 0.25f, 0f); break;
            case "turn": t.localEulerAngles = new Vector3(0f, 80f, 5f); break;
            case "scale": t.localScale = new Vector3(2f, 1f, 3f); break;
            case "resize": box.size = new Vector3(4f, 1f, 1f); break;
            case "shift the centre": box.center = new Vector3(0f, 1f, 0.5f); break;
            case "move, then turn":
                t.localPosition += new Vector3(1f, 0f, 0f);
                _ = Read(box);
                t.localEulerAngles = new Vector3(0f, 140f, 0f);
                break;
            case "turn, then turn back":
                var was = t.localRotation;
                t.localEulerAngles = new Vector3(30f, 0f, 0f);
                _ = Read(box);
                t.localRotation = was;
                t.localPosition += new Vector3(0f, 0f, 1f);
                break;
            case "centre back on the pivot": box.center = Vector3.Zero; break;
            case "take it out of its parent": t.SetParent(null, keepWorld: false); break;
        }
    }

    private static string Read(BoxCollider box)
    {
        var b = box.WorldBox();
        return $"{b.Center} {b.AxisX} {b.AxisY} {b.AxisZ} {b.Half}";
    }

    /// <summary>The box from the object's world matrix, turn and scale, worked out without anything kept.</summary>
    private static string Fresh(BoxCollider box)
    {
        var t = box.transform;
        var rot = t.rotation;
        var half = Vector3.Abs(box.size * t.lossyScale) * 0.5f;
        return $"{Vector3.Transform(box.center, t.localToWorldMatrix)} {Vector3.Transform(Vector3.UnitX, rot)} "
            + $"{Vector3.Transform(Vector3.UnitY, rot)} {Vector3.Transform(Vector3.UnitZ, rot)} {half}";
    }
}
