namespace Runway.Engine;

/// <summary>Frame time. Scaled time stops at a time scale of 0; unscaled time goes on.</summary>
public static class Time
{
    public static float deltaTime { get; private set; }

    public static float unscaledDeltaTime { get; private set; }

    public static float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds since start; the double keeps long sessions exact to the frame.</summary>
    public static double timeAsDouble { get; private set; }

    public static float time => (float)timeAsDouble;

    public static double unscaledTimeAsDouble { get; private set; }

    public static float unscaledTime => (float)unscaledTimeAsDouble;

    public static float timeScale { get; set; } = 1f;

    public static int frameCount { get; private set; }

    internal static void BeginFrame(float dt)
    {
        frameCount++;
        unscaledDeltaTime = dt;
        deltaTime = dt * timeScale;
        timeAsDouble += deltaTime;
        unscaledTimeAsDouble += dt;
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = 0;
        timeAsDouble = unscaledTimeAsDouble = 0;
        timeScale = 1f;
        fixedDeltaTime = 0.02f;
        frameCount = 0;
    }
}
