namespace Runway.Game.Tests.Stage;

/// <summary>Reduce motion turns a pulse sharpened into flashes (the photo wall's) into a soft glow; without it they pop.</summary>
public sealed class ReduceMotionTests : IDisposable
{
    public void Dispose() => GameSettings.Reset();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Flashes_pop_only_without_reduce_motion(bool reduceMotion)
    {
        GameSettings.reduceMotion = reduceMotion;
        using var scene = new StageScene(beforeActivation: built =>
        {
            for (int i = 0; i < built.Controller.fashionPropsList.Length; i++) built.Controller.fashionPropsDB!.AddUnlockedPropID(i);
        });
        scene.Host.RunFrames(2);
        var pulses = new List<GlowPulse>();
        scene.Controller.fashionPropsList[0]!.gameObject.GetComponentsInChildren(pulses);
        // The dance floor's tiles, pulsing as the photo wall's flashes do.
        var pulse = pulses[0];
        (pulse.baseEmission, pulse.pulseEmission, pulse.cyclesPerSecond, pulse.sharpness) = (0.1f, 1.4f, 0.7f, 12f);
        var flash = pulse.materials[0];
        scene.Host.Step();
        float before = flash.emission, steepest = 0f;

        for (int i = 0; i < 180; i++)
        {
            scene.Host.Step();
            steepest = MathF.Max(steepest, MathF.Abs(flash.emission - before));
            before = flash.emission;
        }

        // A soft glow of this size rises by some 0.05 a frame at most; a flash by several times that.
        Assert.Equal(reduceMotion, steepest < 0.06f);
    }
}
