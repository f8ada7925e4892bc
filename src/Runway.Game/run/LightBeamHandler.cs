using System.Numerics;

/// <summary>A light beam that swings back and forth over the crowd.</summary>
public class LightBeamHandler : Behaviour
{
    protected override void Start() =>
        Tweens.Rotate(transform, new Vector3(80f, 0f, 0f), 5f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Yoyo);
}
