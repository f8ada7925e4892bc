/*
 * Checks a motion by posing a Figurine at chosen times and measuring the points it reports. Both
 * checks leave the figure in the last pose shown.
 */
using Runway.Engine;

namespace Runway.Tests.Shared;

/// <summary>What every motion must do on a stick figure, whichever project it comes from.</summary>
public static class MotionChecks
{
    /// <summary><paramref name="count"/> moments spread evenly over one cycle.</summary>
    public static IEnumerable<float> Times(Motion motion, int count) => Enumerable.Range(0, count).Select(i => motion.length * i / count);

    /// <summary>
    /// Samples twelve moments from 0 up to, but not including, the full length. The pelvis range
    /// brackets its standing height of 0.95, leaving room for crouches and hops.
    /// </summary>
    public static void KeepsTheFigureWholeAndOnItsFeet(Figurine figure, Motion motion, string name)
    {
        Assert.True(motion.length > 0f);
        foreach (float t in Times(motion, 12))
        {
            figure.Show(motion, t);
            foreach (var p in new[] { figure.LeftHand, figure.RightHand, figure.LeftFoot, figure.RightFoot, figure.HeadCentre })
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{name} at {t}: {p}");
            Assert.True(figure.HeadCentre.Y > figure.Pelvis.Y + 0.5f, $"{name} at {t}: head at {figure.HeadCentre}, pelvis {figure.Pelvis}");
            Assert.InRange(figure.Pelvis.Y, 0.7f, 1.4f);
        }
    }

    /// <summary>
    /// Compares poses three whole cycles apart. The points are copied into an array before the
    /// second Show moves the joints, and the tolerance of 0.002 absorbs float rounding in the
    /// larger time.
    /// </summary>
    public static void LoopsSeamlessly(Figurine figure, Motion motion, string name)
    {
        foreach (float t in new[] { 0.1f, 0.3f, 0.77f })
        {
            figure.Show(motion, t);
            var before = new[] { figure.LeftHand, figure.RightHand, figure.LeftFoot, figure.HeadTop };
            figure.Show(motion, t + 3f * motion.length);
            var after = new[] { figure.LeftHand, figure.RightHand, figure.LeftFoot, figure.HeadTop };
            Assert.True(before.Zip(after, System.Numerics.Vector3.Distance).Max() < 2e-3f, $"{name} at {t}");
        }
    }
}
