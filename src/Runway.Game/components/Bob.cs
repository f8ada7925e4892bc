/*
 * Start records each part's resting position and scale, and Animate poses every part from those
 * records and the seconds PropMotion passes in, so errors never build up from frame to frame.
 */
using System.Numerics;

/// <summary>Parts rising and falling a little, or pumping in scale: balloons, speaker cones.</summary>
internal sealed class Bob : PropMotion
{
    public Transform[] parts = Array.Empty<Transform>();
    public float height = 0.08f;

    /// <summary>Swell of the scale on each beat, 0 for none.</summary>
    public float pump;
    public float cyclesPerSecond = 0.5f;
    public float stagger = 0.3f;

    private Vector3[] restPosition = Array.Empty<Vector3>();
    private Vector3[] restScale = Array.Empty<Vector3>();

    protected override void Start()
    {
        restPosition = new Vector3[parts.Length];
        restScale = new Vector3[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            restPosition[i] = parts[i].localPosition;
            restScale[i] = parts[i].localScale;
        }
    }

    protected override void Animate(float seconds)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            // Each part runs stagger cycles ahead of the one before it: at 0 seconds with 0.3,
            // part 1 is at sin(0.3 × 2π), about 0.95.
            float wave = MathF.Sin((seconds * cyclesPerSecond + i * stagger) * MathF.Tau);
            parts[i].localPosition = restPosition[i] + new Vector3(0f, wave * height, 0f);
            // Only the upper half of the wave swells the part.
            parts[i].localScale = restScale[i] * (1f + pump * MathF.Max(wave, 0f));
        }
    }
}
