/*
 * Start records each part's resting rotation, and Animate, driven by PropMotion, sets every part
 * to that rest turned by a swing worked out afresh from the seconds.
 */
using System.Numerics;

/// <summary>Parts rocking about their resting angles: light heads sweeping the floor, balloons swaying.</summary>
internal sealed class Sway : PropMotion
{
    public Transform[] parts = Array.Empty<Transform>();
    public Vector3 amplitude = new(18f, 0f, 24f);
    public float cyclesPerSecond = 0.35f;
    public float stagger = 0.25f;

    private Quaternion[] rest = Array.Empty<Quaternion>();

    protected override void Start()
    {
        rest = new Quaternion[parts.Length];
        for (int i = 0; i < parts.Length; i++) rest[i] = parts[i].localRotation;
    }

    protected override void Animate(float seconds)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            float phase = (seconds * cyclesPerSecond + i * stagger) * MathF.Tau;
            // X and Z run a quarter cycle apart, so the part circles rather than rocks along one
            // line; Y runs at half speed, so the whole path repeats every two cycles.
            var swing = new Vector3(MathF.Sin(phase) * amplitude.X, MathF.Sin(phase * 0.5f) * amplitude.Y, MathF.Cos(phase) * amplitude.Z);
            parts[i].localRotation = rest[i] * EulerMath.FromEuler(swing);
        }
    }
}
