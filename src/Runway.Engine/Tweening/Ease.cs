namespace Runway.Engine;

/// <summary>The standard easing curves. A tween with no ease set uses <see cref="OutQuad"/>.</summary>
// A byte, so a tween's slot packs it with its flags.
public enum Ease : byte
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
