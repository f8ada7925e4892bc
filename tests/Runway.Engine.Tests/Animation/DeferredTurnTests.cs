/*
 * Crosses what may happen around a pose with the ways of reading a limb, and runs one test for
 * each pair. The fixture's figure is posed through its rig, while a second figurine has its joints
 * set directly by TurnAtOnce. Both go through the same change, and Read then turns the chosen
 * value of each into text for comparison. The posed figure must not be read between Apply and that
 * last comparison, or its delayed work would be done early and the test would prove nothing.
 */
using System.Numerics;
using Runway.Engine;
using Runway.Tests.Shared;

namespace Runway.Engine.Tests.Animation;

/// <summary>
/// A rig works out its joints' quaternions only when something reads them. Whatever reads a limb after a pose, and
/// whatever happened in between, must see what turning the joints at once (rest turn times the pose's angles) gives.
/// </summary>
public sealed class DeferredTurnTests : FigureFixture
{
    /// <summary>
    /// These strings are matched again in Read, where the box is the default arm: a renamed entry
    /// would silently measure the box instead.
    /// </summary>
    private static readonly string[] Readers = { "the joint's turn", "the joint's angles", "the hand's world turn", "the hand's position", "a box on the forearm" };

    private static readonly string[] Betweens =
    {
        "nothing", "a script turns the forearm", "a script turns the other arm", "a second pose follows unread",
        "the pose is reset, then applied again", "the box was measured before the pose",
        "the rig has no hips, and the box was measured before the pose",
    };

    public static TheoryData<string, string> Cases() => CaseGrid.Of(Betweens, Readers);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_limb_reads_as_if_its_rig_had_turned_it_at_once(string between, string reader)
    {
        var box = figure.AddHandBox();
        var expected = new Figurine("at once");
        var expectedBox = expected.AddHandBox();
        // Two times within the 0.7 s wave that give different poses, so keeping the first where
        // the second is due shows up.
        var first = Sampled(0.2f);
        var second = Sampled(0.55f);

        // Without hips nothing but the turns tells the box's chain that it moved.
        bool hips = !between.StartsWith("the rig has no hips");
        // Must come before Apply, so that the pose finds no hips to move.
        if (!hips) figure.rig.SetBone(HumanBone.Hips, null);
        // Gives the box an earlier measurement that the pose must then make out of date. The text
        // matches two of the cases, with and without hips.
        if (between.Contains("measured before")) _ = box.WorldBox();
        figure.rig.Apply(first);
        TurnAtOnce(expected, first, hips);
        switch (between)
        {
            case "a script turns the forearm":
                // Set over a pose that is still unread: the pending turns must not overwrite the
                // script's angle later.
                figure[HumanBone.LowerArmLeft].localEulerAngles = new Vector3(0f, 0f, 70f);
                expected[HumanBone.LowerArmLeft].localEulerAngles = new Vector3(0f, 0f, 70f);
                break;
            case "a script turns the other arm":
                figure[HumanBone.UpperArmRight].localEulerAngles = new Vector3(20f, 0f, 0f);
                expected[HumanBone.UpperArmRight].localEulerAngles = new Vector3(20f, 0f, 0f);
                break;
            case "a second pose follows unread":
                figure.rig.Apply(second);
                // Hips keep their default of true here, since the case without hips is a different
                // one.
                TurnAtOnce(expected, second);
                break;
            case "the pose is reset, then applied again":
                figure.rig.ResetPose();
                figure.rig.Apply(second);
                TurnAtOnce(expected, second);
                break;
        }

        // Compared as text, so there is no tolerance: the delayed route has to give the same
        // numbers as the direct one.
        Assert.Equal(Read(expected, expectedBox, reader), Read(figure, box, reader));
    }

    private static Pose Sampled(float time)
    {
        var pose = new Pose();
        TestMotions.Wave.Sample(time, pose);
        return pose;
    }

    /// <summary>Every joint set straight away to its rest turn (the figurine's are unturned) times the pose's angles.</summary>
    private static void TurnAtOnce(Figurine f, Pose pose, bool hips = true)
    {
        // The hips are joint 0, so starting at 1 leaves them out when the rig has none.
        for (int i = hips ? 0 : 1; i < Pose.BoneCount; i++)
            f[(HumanBone)i].localRotation = Quaternion.Identity * EulerMath.FromEuler(pose[(HumanBone)i]);
        // 0.95 is the hips' resting height on a figurine; the pose's offset is added to it
        // unscaled because the rig keeps its normal size here.
        if (hips) f[HumanBone.Hips].localPosition = new Vector3(0f, 0.95f, 0f) + pose.hipsOffset;
    }

    private static string Read(Figurine f, BoxCollider box, string reader)
    {
        var forearm = f[HumanBone.LowerArmLeft];
        return reader switch
        {
            "the joint's turn" => forearm.localRotation.ToString(),
            "the joint's angles" => forearm.localEulerAngles.ToString(),
            "the hand's world turn" => box.transform.rotation.ToString(),
            "the hand's position" => box.transform.position.ToString(),
            _ => $"{box.WorldBox().Center} {box.WorldBox().AxisX} {box.WorldBox().AxisY}",
        };
    }
}
