/*
 * Checks that tweens and sequences which would never end by themselves are dropped once their
 * object is destroyed, by stepping a headless host and reading the shared count of active tweens.
 */
namespace Runway.Engine.Tests.Reliability;

/// <summary>What a scene leaves behind when its objects are destroyed: no tween may keep running on them.</summary>
public sealed class SceneTeardownTests : IDisposable
{
    private readonly HeadlessHost host = new(new Action[] { () => { } });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(30f)]
    public void A_tween_of_a_destroyed_object_stops_in_the_next_frame_even_inside_its_delay(float delay)
    {
        var coin = new GameObject("coin");
        host.RunFrames(2);
        // Endless loops rule out a natural finish, so only the destruction can bring the count to
        // 0. With a delay of 30 the tween is still waiting when its object goes, with 0 it is
        // already moving.
        Tweens.LocalMoveY(coin.transform, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetDelay(delay);
        host.Step();

        EngineObject.Destroy(coin);
        host.Step();

        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void An_endless_sequence_targeting_a_transform_stops_with_its_object()
    {
        var button = new GameObject("button");
        var t = button.transform;
        Tweens.NewSequence()
            .Append(Tweens.Scale(t, 1.1f, 0.5f))
            .Append(Tweens.Scale(t, 1f, 0.5f))
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(t);
        host.RunFrames(90);

        EngineObject.Destroy(button);
        host.RunFrames(2);

        Assert.Equal(0, Tweens.ActiveCount);
    }
}
