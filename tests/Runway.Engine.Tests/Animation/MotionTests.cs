/*
 * Shows motions on the fixture's figurine and measures where hands, feet and hips end up, then
 * checks the rig itself with partial, repeated and resized figures. The general checks run over
 * the table of named motions through the shared MotionChecks, and the gait and idle tests add what
 * only those motions promise. The rig tests compare against a known rest turn, a freshly posed
 * figurine or the sampled pose. SetBone takes a joint's present turn as its rest, so those tests
 * turn the joint before binding it.
 */
using System.Numerics;
using Runway.Engine;
using Runway.Tests.Shared;
using static Runway.Tests.Shared.MotionChecks;

namespace Runway.Engine.Tests.Animation;

/// <summary>The engine's motions, shown on a stick figure, put hands, feet and head where a viewer expects them; the rig follows any motion.</summary>
public sealed class MotionTests : FigureFixture
{
    public static TheoryData<string> AllMotions() => new(Named.Keys);

    /// <summary>
    /// The keys feed both theories below, so a motion added here gets both checks. The key is also
    /// handed to the check along with the motion.
    /// </summary>
    private static readonly Dictionary<string, Motion> Named = new()
    {
        ["rest"] = TestMotions.Rest, ["idle"] = TestMotions.Idle, ["stride"] = TestMotions.Stride, ["wave"] = TestMotions.Wave,
    };

    [Theory]
    [MemberData(nameof(AllMotions))]
    public void Every_motion_keeps_the_figure_whole_and_on_its_feet(string name) => KeepsTheFigureWholeAndOnItsFeet(figure, Named[name], name);

    [Theory]
    [MemberData(nameof(AllMotions))]
    public void A_motion_loops_seamlessly(string name) => LoopsSeamlessly(figure, Named[name], name);

    [Fact]
    public void A_gait_swings_the_legs_and_arms_in_opposition_and_bobs_the_hips()
    {
        var gait = TestMotions.Stride;
        var quarter = gait.length / 4f;
        // A quarter through the cycle the left foot and the right hand are forward; at three
        // quarters the feet have changed places.
        figure.Show(gait, quarter);
        Assert.True(figure.LeftFoot.Z > 0.2f && figure.RightFoot.Z < -0.2f, $"feet {figure.LeftFoot} {figure.RightFoot}");
        Assert.True(figure.RightHand.Z > figure.LeftHand.Z + 0.2f, $"hands {figure.LeftHand} {figure.RightHand}");
        // Taken with the legs spread, when the hips are low. At time 0 the legs pass each other
        // and the hips must be more than 0.02 higher.
        float low = figure.Pelvis.Y;

        figure.Show(gait, 3f * quarter);
        Assert.True(figure.RightFoot.Z > 0.2f && figure.LeftFoot.Z < -0.2f);

        figure.Show(gait, 0f);
        Assert.True(figure.Pelvis.Y > low + 0.02f, "the hips rise as the legs pass");
    }

    [Fact]
    public void Idle_breathes_without_wandering_off()
    {
        figure.Show(TestMotions.Rest, 0f);
        var restHand = figure.LeftHand;
        float moved = 0f;
        foreach (float t in Times(TestMotions.Idle, 12))
        {
            figure.Show(TestMotions.Idle, t);
            float d = Vector3.Distance(restHand, figure.LeftHand);
            // Two limits work together: no sample may stray 0.12 from the resting hand, and the
            // farthest one must pass 0.01, so that a motion that stands still fails too.
            Assert.True(d < 0.12f);
            moved = MathF.Max(moved, d);
        }
        Assert.True(moved > 0.01f, "idle is not a still");
    }

    [Fact]
    public void A_rig_with_missing_joints_moves_the_ones_it_has_and_resets_to_rest()
    {
        var partial = new GameObject("partial");
        var arm = new GameObject("arm", partial.transform).transform;
        // Turned before SetBone, which makes -5 degrees the rest that ResetPose must bring back; a
        // reset to no turn at all would fail.
        arm.localRotation = EulerMath.FromEuler(0f, 0f, -5f);
        var rig = partial.AddComponent<HumanoidRig>();
        rig.SetBone(HumanBone.UpperArmLeft, arm);
        var pose = new Pose();
        TestMotions.Wave.Sample(0.2f, pose);

        rig.Apply(pose);
        Assert.NotEqual(EulerMath.FromEuler(0f, 0f, -5f), arm.localRotation);
        // An unbound joint reads as null, and Apply passes over it although the pose covers every
        // bone.
        Assert.Null(rig.GetBone(HumanBone.Head));

        rig.ResetPose();
        Assert.Equal(EulerMath.FromEuler(0f, 0f, -5f), arm.localRotation);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a script turns the joint")]
    [InlineData("the pose is reset")]
    [InlineData("the joint is bound again with a new rest")]
    public void The_same_pose_applied_again_leaves_the_joint_where_a_first_apply_puts_it(string between)
    {
        // Hides the fixture's figure, so that both figurines compared here are made in the test.
        var figure = new Figurine();
        var arm = figure[HumanBone.UpperArmLeft];
        var pose = new Pose();
        TestMotions.Wave.Sample(0.2f, pose);
        // The first of two applies of the same pose. A rig that skipped the second because the
        // pose had not changed would leave the arm where the step in between put it.
        figure.rig.Apply(pose);

        switch (between)
        {
            case "a script turns the joint": arm.localEulerAngles = new Vector3(0f, 0f, 80f); break;
            case "the pose is reset": figure.rig.ResetPose(); break;
            case "the joint is bound again with a new rest":
                // The order matters: the new turn becomes the rest only because SetBone runs after
                // it.
                arm.localEulerAngles = new Vector3(0f, 40f, 0f);
                figure.rig.SetBone(HumanBone.UpperArmLeft, arm);
                break;
        }
        figure.rig.Apply(pose);

        // The expected value comes from a figurine posed just once, given the same new rest where
        // the case calls for it.
        var fresh = new Figurine("fresh");
        if (between == "the joint is bound again with a new rest")
        {
            fresh[HumanBone.UpperArmLeft].localEulerAngles = new Vector3(0f, 40f, 0f);
            fresh.rig.SetBone(HumanBone.UpperArmLeft, fresh[HumanBone.UpperArmLeft]);
        }
        fresh.rig.Apply(pose);
        Assert.Equal(fresh[HumanBone.UpperArmLeft].localRotation, arm.localRotation);
    }

    [Fact]
    public void The_hips_shift_scales_with_the_figure_size()
    {
        var wave = TestMotions.Wave;
        figure.rig.size = 2f;
        figure.Show(wave, wave.length / 4f);
        var pose = new Pose();
        wave.Sample(wave.length / 4f, pose);
        // Only the offset grows with the size, not the resting height of 0.95. With an offset of
        // 0.1 and size 2 the hips stand at 0.95 + 0.2 = 1.15, not at 2.1.
        Assert.Equal(0.95f + 2f * pose.hipsOffset.Y, figure[HumanBone.Hips].localPosition.Y, 4);
    }
}
