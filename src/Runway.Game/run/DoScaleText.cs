/// <summary>A decoration that pulses in size.</summary>
public class DoScaleText : Behaviour
{
    public float scaleEndValue = 4f;
    public float duration = 2f;

    protected override void Start() => Tweens.Scale(transform, scaleEndValue, duration).SetLoops(-1, LoopType.Yoyo);
}
