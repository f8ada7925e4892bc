/*
 * Poses the fixture's stick figure at chosen times of a motion and measures where its joints end
 * up. Two theories run general checks over the motions in Named, and the facts after them test
 * what makes a single motion recognisable. The limits depend on the figure's axes: Y is up,
 * positive Z is in front of it, and its left side lies towards negative X. The figure keeps the
 * last pose shown, so each reading must follow its own Show call.
 */
using System.Numerics;
using Runway.Tests.Shared;
using static Runway.Tests.Shared.MotionChecks;

namespace Runway.Game.Tests.Animation;

/// <summary>Each of the game's motions, shown on a stick figure, puts hands, feet and head where a viewer expects them.</summary>
public sealed class MotionTests : FigureFixture
{
    /// <summary>
    /// Passes only names, which label the test cases; the theories look the motion up again in
    /// Named.
    /// </summary>
    public static TheoryData<string> AllMotions() => new(Named.Keys);

    /// <summary>
    /// A motion reaches the two theories only through an entry here. Dances are listed by index, so
    /// a further dance needs its own line.
    /// </summary>
    private static readonly Dictionary<string, Motion> Named = new()
    {
        ["rest"] = Motions.Rest, ["idle"] = Motions.Idle, ["run"] = Motions.Run, ["walk"] = Motions.Walk,
        ["push"] = Motions.PushBack, ["hand on hip"] = Motions.HandOnHip, ["clap"] = Motions.Clap,
        ["cheer"] = Motions.Cheer, ["disapprove"] = Motions.Disapprove, ["disbelief"] = Motions.Disbelief,
        ["dance 0"] = Motions.Dance(0), ["dance 1"] = Motions.Dance(1), ["dance 2"] = Motions.Dance(2), ["dance 3"] = Motions.Dance(3),
    };

    [Theory]
    [MemberData(nameof(AllMotions))]
    public void Every_motion_keeps_the_figure_whole_and_on_its_feet(string name) => KeepsTheFigureWholeAndOnItsFeet(figure, Named[name], name);

    [Theory]
    [MemberData(nameof(AllMotions))]
    public void A_motion_loops_seamlessly(string name) => LoopsSeamlessly(figure, Named[name], name);

    [Fact]
    public void Walking_is_slower_and_smaller_than_running()
    {
        Assert.True(Motions.Walk.length > Motions.Run.length);
        // Both gaits are read a quarter of the way through their loop, where the left foot should
        // lead. The stride is signed, so a trailing left foot gives a negative number and fails
        // the lower bound.
        figure.Show(Motions.Walk, Motions.Walk.length / 4f);
        float walkStride = figure.LeftFoot.Z - figure.RightFoot.Z;
        figure.Show(Motions.Run, Motions.Run.length / 4f);
        float runStride = figure.LeftFoot.Z - figure.RightFoot.Z;
        // The walk must span at least 0.2 and stay 0.1 under the run, so a run stride below 0.3
        // can never pass.
        Assert.InRange(walkStride, 0.2f, runStride - 0.1f);
    }

    [Fact]
    public void Pushing_leans_back_with_the_forearms_shielding_the_face()
    {
        foreach (float t in Times(Motions.PushBack, 6))
        {
            figure.Show(Motions.PushBack, t);
            var head = figure.HeadCentre;
            Assert.True(head.Z < -0.05f, $"leaning back: head at {head}");
            foreach (var hand in new[] { figure.LeftHand, figure.RightHand })
            {
                // Shielding means level with the head to within 0.15 and between 0.1 and 0.4 in
                // front of it, at every sampled time, measured from the leaning head and not from
                // the body.
                Assert.InRange(hand.Y, head.Y - 0.15f, head.Y + 0.15f);
                Assert.InRange(hand.Z, head.Z + 0.1f, head.Z + 0.4f);
            }
        }
    }

    [Fact]
    public void The_pose_puts_the_right_hand_on_the_hip_and_tilts_the_head()
    {
        figure.Show(Motions.HandOnHip, 0.5f);
        Assert.True(Vector3.Distance(figure.RightHand, figure.RightHip) < 0.08f, $"hand {figure.RightHand}, hip {figure.RightHip}");
        Assert.True(figure.LeftHand.Y < figure.Pelvis.Y + 0.1f, "the other arm hangs");
        Assert.True(MathF.Abs(figure.HeadCentre.X - figure.Chest.X) > 0.02f, "the head is tilted");
    }

    [Fact]
    public void Clapping_brings_the_hands_together_in_front_of_the_chest_and_apart_again()
    {
        // The clap is judged by its extremes over the loop, since no one sample need show both the
        // meeting and the opening of the hands.
        float closest = float.MaxValue, widest = 0f;
        foreach (float t in Times(Motions.Clap, 16))
        {
            figure.Show(Motions.Clap, t);
            float gap = Vector3.Distance(figure.LeftHand, figure.RightHand);
            closest = MathF.Min(closest, gap);
            widest = MathF.Max(widest, gap);
            Assert.True(figure.LeftHand.Z > figure.Chest.Z + 0.1f, "hands in front");
            // The left hand belongs on the negative side; 0.02 of slack lets the hands meet at the
            // middle line.
            Assert.True(figure.LeftHand.X < 0.02f && figure.RightHand.X > -0.02f, "hands never cross");
        }
        Assert.True(closest < 0.12f, $"closest {closest}");
        Assert.True(widest > 0.35f, $"widest {widest}");
    }

    [Fact]
    public void Cheering_raises_both_hands_above_the_head_and_jumps()
    {
        float lowest = float.MaxValue, highest = 0f;
        foreach (float t in Times(Motions.Cheer, 16))
        {
            figure.Show(Motions.Cheer, t);
            Assert.True(figure.LeftHand.Y > figure.HeadTop.Y && figure.RightHand.Y > figure.HeadTop.Y, $"hands {figure.LeftHand} {figure.RightHand}");
            // Takes the lower foot, so lifting one leg does not count as a jump: both feet have to
            // leave the ground.
            float feet = MathF.Min(figure.LeftFoot.Y, figure.RightFoot.Y);
            lowest = MathF.Min(lowest, feet);
            highest = MathF.Max(highest, feet);
        }
        Assert.True(highest - lowest > 0.15f, $"feet rise {highest - lowest}");
    }

    [Fact]
    public void Disapproval_crosses_the_arms_and_shakes_the_head()
    {
        float minTurn = float.MaxValue, maxTurn = float.MinValue;
        foreach (float t in Times(Motions.Disapprove, 24))
        {
            figure.Show(Motions.Disapprove, t);
            // The reverse of the usual order, in which the left hand has the smaller X; a greater
            // X means the forearms have crossed.
            Assert.True(figure.LeftHand.X > figure.RightHand.X, $"crossed: {figure.LeftHand} {figure.RightHand}");
            Assert.InRange(figure.LeftHand.Y, figure.Pelvis.Y + 0.2f, figure.Chest.Y);
            Assert.True(figure.LeftHand.Z > 0.1f && figure.RightHand.Z > 0.1f, "in front of the body");
            // Turns the angle into a signed one, so that 345 degrees reads as -15. Without this a
            // turn to one side would look like a large positive angle and minTurn could not fall
            // below zero.
            float turn = EulerMath.DeltaAngle(0f, figure[HumanBone.Head].localEulerAngles.Y);
            minTurn = MathF.Min(minTurn, turn);
            maxTurn = MathF.Max(maxTurn, turn);
        }
        // The shake must pass 10 degrees on both sides; a head merely turned away fails one half.
        Assert.True(minTurn < -10f && maxTurn > 10f, $"head turns {minTurn}..{maxTurn}");
    }

    [Fact]
    public void Disbelief_puts_both_hands_on_the_head()
    {
        foreach (float t in Times(Motions.Disbelief, 8))
        {
            figure.Show(Motions.Disbelief, t);
            Assert.True(Vector3.Distance(figure.LeftHand, figure.HeadCentre) < 0.2f, $"left {figure.LeftHand}, head {figure.HeadCentre}");
            Assert.True(Vector3.Distance(figure.RightHand, figure.HeadCentre) < 0.2f, $"right {figure.RightHand}, head {figure.HeadCentre}");
        }
    }

    [Fact]
    public void The_dances_are_distinct_loops()
    {
        Assert.True(Motions.DanceCount >= 3);
        var traces = Enumerable.Range(0, Motions.DanceCount).Select(Trace).ToList();
        // Starts b after a, so each pair is compared once and no dance with itself: four dances
        // make six comparisons.
        for (int a = 0; a < traces.Count; a++)
            for (int b = a + 1; b < traces.Count; b++)
                Assert.True(Difference(traces[a], traces[b]) > 0.15f, $"dances {a} and {b} look alike");
        // Dance indexes wrap both ways and return the same object, so -1 is the last dance.
        Assert.Same(Motions.Dance(1), Motions.Dance(1 + Motions.DanceCount));
        Assert.Same(Motions.Dance(Motions.DanceCount - 1), Motions.Dance(-1));
    }

    /// <summary>
    /// Records three points per sampled time, in a fixed order, so that equal indexes in two traces
    /// mean the same joint at the same sample. Hands are taken relative to the pelvis, which keeps
    /// body travel out of them; the pelvis itself is added to count that travel once.
    /// </summary>
    private List<Vector3> Trace(int dance)
    {
        var points = new List<Vector3>();
        var motion = Motions.Dance(dance);
        foreach (float t in Times(motion, 8))
        {
            figure.Show(motion, t);
            points.Add(figure.LeftHand - figure.Pelvis);
            points.Add(figure.RightHand - figure.Pelvis);
            points.Add(figure.Pelvis);
        }
        return points;
    }

    /// <summary>
    /// Mean distance between points of equal index. Zip stops at the shorter list, so both traces
    /// should use the same number of samples.
    /// </summary>
    private static float Difference(List<Vector3> a, List<Vector3> b) => a.Zip(b, Vector3.Distance).Average();
}
