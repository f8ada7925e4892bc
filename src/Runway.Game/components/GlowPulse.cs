/// <summary>Glowing surfaces that pulse one after another: dance-floor tiles, neon tubes, fairy lights, flashes.</summary>
internal sealed class GlowPulse : PropMotion
{
    public Material[] materials = Array.Empty<Material>();
    public float baseEmission = 0.15f;
    public float pulseEmission = 0.6f;
    public float cyclesPerSecond = 0.8f;

    /// <summary>Phase step between neighbours, in cycles; 0 makes them all pulse together.</summary>
    public float stagger = 0.17f;

    /// <summary>Above 1 the pulse sharpens into short flashes; reduce motion keeps it a soft glow.</summary>
    public float sharpness = 1f;

    protected override void Animate(float seconds)
    {
        float sharp = GameSettings.reduceMotion ? Math.Min(sharpness, 1f) : sharpness;
        for (int i = 0; i < materials.Length; i++)
        {
            float wave = 0.5f + 0.5f * MathF.Sin((seconds * cyclesPerSecond + i * stagger) * MathF.Tau);
            materials[i].emission = baseEmission + pulseEmission * MathF.Pow(wave, sharp);
        }
    }
}
