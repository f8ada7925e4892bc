namespace Runway.Engine;

/// <summary>Small periodic shapes the motions are written with.</summary>
public static class MotionMath
{
    /// <summary>A sine of the given period in seconds, shifted by a phase in cycles.</summary>
    public static float Wave(float time, float period, float phase = 0f) => MathF.Sin(2f * MathF.PI * (time / period + phase));

    /// <summary>0 to 1 and back once per period: 0 at the start of each cycle, 1 in its middle.</summary>
    public static float Pulse(float time, float period, float phase = 0f) => 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * (time / period + phase));

    /// <summary>The positive half of a sine: a hop.</summary>
    public static float Hop(float time, float period, float phase = 0f) => MathF.Max(0f, Wave(time, period, phase));
}
