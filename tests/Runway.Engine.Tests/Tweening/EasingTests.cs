/*
 * Checks the easing curves directly through Easing.Evaluate, at both ends, at the midpoint and at
 * a few other points, then runs one tween to see which curve applies when none is set.
 */
using Runway.Engine;

namespace Runway.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>Each curve at its midpoint, worked out by hand from the standard equations.</summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5)]
    [InlineData(Ease.InSine, 0.2928932)]
    [InlineData(Ease.OutSine, 0.7071068)]
    [InlineData(Ease.InOutSine, 0.5)]
    [InlineData(Ease.InQuad, 0.25)]
    [InlineData(Ease.OutQuad, 0.75)]
    [InlineData(Ease.InOutQuad, 0.5)]
    [InlineData(Ease.InCubic, 0.125)]
    [InlineData(Ease.OutCubic, 0.875)]
    [InlineData(Ease.InOutCubic, 0.5)]
    [InlineData(Ease.InBack, -0.0876975)]
    [InlineData(Ease.OutBack, 1.0876975)]
    [InlineData(Ease.InOutBack, 0.5)]
    [InlineData(Ease.InElastic, -0.015625)]
    [InlineData(Ease.OutElastic, 1.015625)]
    [InlineData(Ease.InOutElastic, 0.5)]
    [InlineData(Ease.InBounce, 0.234375)]
    [InlineData(Ease.OutBounce, 0.765625)]
    [InlineData(Ease.InOutBounce, 0.5)]
    public void Curve_starts_at_0_ends_at_1_and_matches_its_equation_halfway(Ease ease, double half)
    {
        // The ends are compared without tolerance, so a curve must return exactly 0 and 1; only
        // the midpoint gets five decimals of slack.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 5);
    }

    /// <summary>
    /// Symmetric InOut curves all give 0.5 halfway, so these points tell them apart: InOutQuad at
    /// 0.25 is 2 * 0.25^2 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, 0.25, -0.0641365)]
    [InlineData(Ease.OutBack, 0.75, 1.0641365)]
    [InlineData(Ease.InOutQuad, 0.25, 0.125)]
    [InlineData(Ease.InOutCubic, 0.75, 0.9375)]
    [InlineData(Ease.OutBounce, 0.2, 0.3025)]
    public void Curve_matches_its_equation_off_the_midpoint(Ease ease, double t, double expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, (float)t), 5);
    }

    [Fact]
    public void New_tweens_ease_out_quad()
    {
        using var scene = new TweenScene();
        var box = scene.NewObject("box");
        Tweens.MoveX(box, 1f, 1f);
        scene.Run(30);
        // Thirty of sixty frames is t = 0.5, where OutQuad gives 1 - 0.5^2 = 0.75 and Linear would
        // give 0.5.
        Assert.Equal(0.75f, box.position.X, 4);
    }
}
