/// <summary>Breathes its element's scale up and back forever, to draw the eye to it.</summary>
public class UiPulse : Behaviour
{
    public float peakScale = 1.08f;
    public float halfPeriod = 0.6f;

    protected override void Start() =>
        Tweens.Scale(transform, peakScale, halfPeriod).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
