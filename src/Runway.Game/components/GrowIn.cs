using System.Numerics;

/// <summary>A part that grows to its size whenever it is switched on, so lights and beams ease in instead of popping.</summary>
internal sealed class GrowIn : Behaviour
{
    public Vector3 size = Vector3.One;
    public float duration = 0.6f;

    protected override void OnEnable()
    {
        transform.localScale = Vector3.Zero;
        Tweens.Scale(transform, size, duration).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        Tweens.KillTarget(transform);
        transform.localScale = size;
    }
}
