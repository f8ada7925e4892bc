using System.Numerics;

/// <summary>A part turning about its own vertical axis: the mirror ball.</summary>
internal sealed class Spin : PropMotion
{
    public Transform? part;
    public float degreesPerSecond = 40f;

    private Quaternion rest = Quaternion.Identity;

    protected override void Start() => rest = part?.localRotation ?? Quaternion.Identity;

    protected override void Animate(float seconds)
    {
        if (part is null) return;
        part.localRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, seconds * degreesPerSecond * EulerMath.Deg2Rad);
    }
}
