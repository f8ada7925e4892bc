namespace Runway.Engine;

/// <summary>The one ear of the game: its volume scales every sound played from now on.</summary>
public static class AudioListener
{
    private static float listenerVolume = 1f;

    /// <summary>0 (silent) to 1 (each sound as loud as it was asked for).</summary>
    public static float volume
    {
        get => listenerVolume;
        set => listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }
}
