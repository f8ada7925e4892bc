using System.Numerics;

/// <summary>A fan on the runway: sweeps from side to side with its blades spinning.</summary>
public class FanHandler : Behaviour
{
    public Transform? fanBlades;
    public float XMoveDistance = 2f;
    public float XMoveTime = 1.2f;
    public Ease easeType = Ease.InOutSine;
    public Vector3 rotateVector = new(0f, 0f, 120f);

    protected override void Start()
    {
        Tweens.LocalMoveX(transform, XMoveDistance, XMoveTime).SetEase(easeType).SetLoops(-1, LoopType.Yoyo);
        if (fanBlades is not null)
            Tweens.LocalRotate(fanBlades, rotateVector, 0.2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }
}
