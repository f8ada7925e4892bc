using System.Numerics;

namespace Runway.Engine.Tests.Tweening;

public class TweenCensusTests
{
    /// <summary>What a soak failure prints about tweens that outlived their level.</summary>
    [Fact]
    public void The_live_tweens_are_named_by_kind_owner_and_target_the_commonest_first()
    {
        using var scene = new TweenScene();
        var runner = scene.NewObject("runner");
        var coin = scene.NewObject("coin");
        Tweens.Move(runner, Vector3.One, 1f);
        Tweens.Move(runner, Vector3.UnitX, 1f);
        Tweens.Scale(coin, 2f, 1f).SetLoops(-1);
        Tweens.Move(coin, Vector3.One, 1f).Kill();
        EngineObject.Destroy(coin.gameObject);

        // A killed tween is gone at once; one whose object was just destroyed lives until the next tween phase.
        Assert.Equal("2 x Position (live GameObject 'runner', Transform), 1 x Scale (destroyed GameObject 'coin', Transform, looping forever)", Tweens.DescribeLive());
    }
}
