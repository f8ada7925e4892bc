using System.Numerics;

/// <summary>Keeps a decoration turning about its own vertical axis (a coin's face), at a steady speed from the start.</summary>
public class IdleSpin : Behaviour
{
    public float degreesPerSecond = 180f;

    protected override void Start() =>
        Tweens.LocalRotate(transform, transform.localEulerAngles + new Vector3(0f, degreesPerSecond, 0f), 1f, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
}
