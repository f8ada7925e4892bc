/*
 * Crosses what happens around the setting of angles with what is read afterwards, once for an
 * object under a parent and once for a top-level one. Each test builds the object with a child
 * that carries a box, sets the angles, and carries out the step named by the case. Read then asks
 * the engine, while Expected works out the same answer from a quaternion made directly. The two
 * are compared as text, so the order of the float operations matters.
 */
using System.Numerics;
using Runway.Tests.Shared;

namespace Runway.Engine.Tests.Core;

/// <summary>
/// Local angles, and world angles on a top-level object, are turned into a quaternion only when something reads the
/// transform. Every read, whatever came in between, must give exactly what the quaternion of those angles, made at
/// once, gives (normalised for world angles, as the world turn's setter does).
/// </summary>
public class DeferredAnglesTests
{
    /// <summary>
    /// Reading angles back is expected to give what EulerMath.ToEuler makes of the quaternion,
    /// which need not be the numbers written here.
    /// </summary>
    private static readonly Vector3 Angles = new(12.5f, 271f, -33f);

    /// <summary>
    /// The names select arms in both Read and Expected. The box is the default arm in each, so a
    /// misspelt name would quietly test the box again.
    /// </summary>
    private static readonly string[] Readers =
        { "local turn", "local angles", "world turn", "world matrix", "a child's position", "a box on a child" };

    /// <summary>
    /// The tests compare these names in their if statements; a name that none of them knows behaves
    /// like "nothing".
    /// </summary>
    private static readonly string[] Betweens =
        { "nothing", "other angles were set first", "a turn was set after", "the parent moves", "the box was measured before" };

    private static readonly string[] TopLevelBetweens =
        { "nothing", "other angles were set first", "a turn was set after", "the box was measured before", "it is parented after" };

    public static TheoryData<string, string> Cases() => CaseGrid.Of(Betweens, Readers);

    public static TheoryData<string, string> TopLevelCases() => CaseGrid.Of(TopLevelBetweens, Readers);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Angles_read_later_are_the_quaternion_made_at_once(string between, string reader)
    {
        using var fx = new EngineFixture();
        var parent = new GameObject("parent");
        parent.transform.localEulerAngles = new Vector3(0f, 40f, 10f);
        var spun = new GameObject("spun", parent.transform).transform;
        spun.localPosition = new Vector3(1f, 2f, 3f);
        var child = new GameObject("child", spun);
        child.transform.localPosition = new Vector3(0f, 0f, 2f);
        var box = child.AddComponent<BoxCollider>();
        var expected = EulerMath.FromEuler(Angles);

        // Gives the box a measured state from before the turn, which setting the angles must make
        // out of date even if no quaternion has been made yet.
        if (between == "the box was measured before") _ = box.WorldBox();
        // Nothing reads between the two writes, so only the second may count.
        if (between == "other angles were set first") spun.localEulerAngles = new Vector3(5f, 5f, 5f);
        spun.localEulerAngles = Angles;
        if (between == "a turn was set after")
        {
            // The turn set last must win; angles still waiting must not overwrite it at the next
            // read.
            expected = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f));
            spun.localRotation = expected;
        }
        // Moves the parent while the angles may still be waiting: the local turn must stay as set,
        // and world reads must include the move.
        if (between == "the parent moves") parent.transform.localPosition = new Vector3(0f, 1f, 0f);

        // Arguments are evaluated from left to right, so Expected runs first. It takes the turn as
        // a parameter and does not ask spun for its own, which leaves that first request to Read.
        Assert.Equal(Expected(reader, spun, expected), Read(reader, spun, box));
    }

    [Theory]
    [MemberData(nameof(TopLevelCases))]
    public void World_angles_of_a_top_level_object_read_later_are_the_quaternion_made_at_once(string between, string reader)
    {
        using var fx = new EngineFixture();
        var spun = new GameObject("spun").transform;
        spun.localPosition = new Vector3(1f, 2f, 3f);
        var child = new GameObject("child", spun);
        child.transform.localPosition = new Vector3(0f, 0f, 2f);
        var box = child.AddComponent<BoxCollider>();
        // Normalised here, unlike in the local case, because the comparison is exact and a
        // last-digit difference would fail it.
        var expected = Quaternion.Normalize(EulerMath.FromEuler(Angles));

        if (between == "the box was measured before") _ = box.WorldBox();
        if (between == "other angles were set first") spun.eulerAngles = new Vector3(5f, 5f, 5f);
        spun.eulerAngles = Angles;
        if (between == "a turn was set after")
        {
            expected = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f));
            spun.rotation = expected;
        }
        // Parented without keeping the world pose: the angles become the local turn, still normalised.
        if (between == "it is parented after") spun.SetParent(new GameObject("parent").transform, keepWorld: false);

        Assert.Equal(Expected(reader, spun, expected), Read(reader, spun, box));
    }

    private static string Read(string reader, Transform spun, BoxCollider box) => reader switch
    {
        "local turn" => spun.localRotation.ToString(),
        "local angles" => spun.localEulerAngles.ToString(),
        "world turn" => spun.rotation.ToString(),
        "world matrix" => spun.localToWorldMatrix.ToString(),
        "a child's position" => spun.GetChild(0).position.ToString(),
        _ => $"{box.WorldBox().Center} {box.WorldBox().AxisX}",
    };

    /// <summary>The same reads worked out from the parent's pose and the given local turn, in the engine's order of products.</summary>
    private static string Expected(string reader, Transform spun, Quaternion turn)
    {
        var parent = spun.parent;
        var local = Matrix4x4.CreateScale(spun.localScale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(spun.localPosition);
        var matrix = parent is null ? local : local * parent.localToWorldMatrix;
        // Quaternions multiply the other way round from the matrices above: the right-hand turn is
        // applied first, so the parent stands on the left.
        var worldTurn = parent is null ? turn : parent.rotation * turn;
        var child = spun.GetChild(0);
        // The box case uses the child's origin as the box centre, so it depends on the collider's
        // own centre staying at zero.
        var childMatrix = Matrix4x4.CreateScale(child.localScale) * Matrix4x4.CreateFromQuaternion(child.localRotation)
            * Matrix4x4.CreateTranslation(child.localPosition) * matrix;
        return reader switch
        {
            "local turn" => turn.ToString(),
            "local angles" => EulerMath.ToEuler(turn).ToString(),
            "world turn" => worldTurn.ToString(),
            "world matrix" => matrix.ToString(),
            "a child's position" => Vector3.Transform(Vector3.Zero, childMatrix).ToString(),
            _ => $"{Vector3.Transform(Vector3.Zero, childMatrix)} {Vector3.Transform(Vector3.UnitX, worldTurn * child.localRotation)}",
        };
    }
}
