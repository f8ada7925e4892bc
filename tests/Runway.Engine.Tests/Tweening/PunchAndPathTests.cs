/*
 * Tests punch and path tweens by sampling the object after each update and checking the collected
 * values once the scene has run. The punch tests track the extreme scale reached, while the path
 * tests gather positions into a list that StepLength and Nearest then measure. Durations are
 * turned into frames at 60 per second.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Tweening;

public sealed class PunchAndPathTests
{
    [Theory]
    [InlineData(0.5f, 2, 0.1f)]
    [InlineData(0.4f, 1, 0f)]
    [InlineData(1f, 10, 1f)]
    [InlineData(0.3f, 0, 0.5f)]
    public void Punch_swings_out_and_ends_exactly_at_the_start_scale(float duration, int vibrato, float elasticity)
    {
        using var scene = new TweenScene();
        var star = scene.NewObject("star");
        var start = new Vector3(0.7f, 0.9f, 1.1f);
        star.localScale = start;
        var punch = new Vector3(1.5f, 1.5f, 1.5f);
        // Holds the largest outward swing on X, relative to the start scale and not to zero.
        float widest = 0f;
        var tween = Tweens.PunchScale(star, punch, duration, vibrato, elasticity)
            .OnUpdate(() => widest = MathF.Max(widest, star.localScale.X - start.X));
        int frames = (int)MathF.Round(duration * 60f);

        // Stopping one frame short shows that the punch is still off its start scale, so the exact
        // match after the next frame comes from the final step.
        scene.Run(frames - 1);
        Assert.NotEqual(start, star.localScale);
        scene.Run(1);

        Assert.Equal(start, star.localScale);
        Assert.False(tween.IsActive());
        // The peak must reach at least 80% of the punch, here 1.2 of 1.5, and never overshoot it.
        Assert.InRange(widest, 0.8f * punch.X, punch.X);
    }

    [Fact]
    public void Punch_without_elasticity_never_dips_below_the_start()
    {
        using var scene = new TweenScene();
        var panel = scene.NewObject("panel");
        // Starts at the resting scale of 1, so only a dip below it can change the minimum.
        float lowest = 1f;
        Tweens.PunchScale(panel, new Vector3(1.2f), 1f, 6, 0f).OnUpdate(() => lowest = MathF.Min(lowest, panel.localScale.X));
        scene.Run(60);
        Assert.Equal(1f, lowest, 5);
    }

    [Theory]
    [InlineData(PathType.CatmullRom, PathMode.Sidescroller2D, 5)]
    [InlineData(PathType.CatmullRom, PathMode.Full3D, 10)]
    [InlineData(PathType.Linear, PathMode.Full3D, 10)]
    public void Path_starts_where_the_object_is_passes_its_points_and_ends_on_the_last(PathType type, PathMode mode, int resolution)
    {
        using var scene = new TweenScene();
        var coin = scene.NewObject("coin", new(100f, 200f, 0f));
        Vector3[] points = { new(300f, 900f, 0f), new(900f, 1700f, 0f) };
        // The start position goes in first, because OnUpdate only adds positions reached after a
        // step.
        var visited = new List<Vector3> { coin.position };
        Tweens.Path(coin, points, 0.5f, type, mode, resolution).SetEase(Ease.Linear).OnUpdate(() => visited.Add(coin.position));
        // Changing the caller's array after the call must not bend the path: the coin still has to
        // end on the old last point.
        points[1] = Vector3.Zero;

        scene.Run(30);

        float step = StepLength(visited);
        Assert.True(Vector3.Distance(visited[0], visited[1]) <= step * 1.01f);
        // Samples lie at most one step apart, so a point on the path is within about half a step
        // of the nearest sample; 1e-3 absorbs rounding.
        Assert.True(Nearest(visited, new(300f, 900f, 0f)) <= step / 2f + 1e-3f);
        Assert.Equal(new Vector3(900f, 1700f, 0f), coin.position);
        Assert.All(visited, p => Assert.Equal(0f, p.Z));
    }

    [Fact]
    public void Path_moves_at_constant_speed_along_the_curve()
    {
        using var scene = new TweenScene();
        var coin = scene.NewObject("coin");
        var visited = new List<Vector3> { coin.position };
        // From the origin the legs are 1, 5 and 5 long, so giving each leg equal time would make
        // the speeds differ about fivefold.
        Vector3[] points = { new(1f, 0f, 0f), new(1f, 5f, 0f), new(-4f, 5f, 0f) };
        Tweens.Path(coin, points, 1f, PathType.CatmullRom, PathMode.Full3D, 20).SetEase(Ease.Linear)
            .OnUpdate(() => visited.Add(coin.position));
        scene.Run(60);
        var steps = new List<float>();
        for (int i = 1; i < visited.Count; i++) steps.Add(Vector3.Distance(visited[i - 1], visited[i]));
        // The distances are straight chords across a curve, so the longest may exceed the shortest
        // by up to a quarter.
        Assert.True(steps.Max() / steps.Min() < 1.25f, $"steps from {steps.Min()} to {steps.Max()}");
    }

    private static float StepLength(List<Vector3> visited)
    {
        // Stays 0 for fewer than two positions.
        float max = 0f;
        for (int i = 1; i < visited.Count; i++) max = MathF.Max(max, Vector3.Distance(visited[i - 1], visited[i]));
        return max;
    }

    /// <summary>
    /// Min throws on an empty list, so callers put the start position in first.
    /// </summary>
    private static float Nearest(List<Vector3> visited, Vector3 point) => visited.Min(p => Vector3.Distance(p, point));
}
