/// <summary>
/// The player's own settings, beside progress: sound and its volume, and reduce motion. Full screen and the window's
/// place live on <see cref="Screen"/>, where the window host reads and keeps them; <see cref="SettingsFile"/> stores
/// all of them. Sound reaches the game through the listener's volume.
/// </summary>
public static class GameSettings
{
    private static bool sound = true;
    private static float soundVolume = 1f;

    public static bool soundOn
    {
        get => sound;
        set
        {
            sound = value;
            ApplySound();
        }
    }

    /// <summary>0 to 1; kept while the sound is off, so switching it back on comes back at the same level.</summary>
    public static float volume
    {
        get => soundVolume;
        set
        {
            soundVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            ApplySound();
        }
    }

    /// <summary>No camera shake and no flashes: the one switch every shake and flash of the game reads.</summary>
    public static bool reduceMotion { get; set; }

    /// <summary>Back to a first start's settings (tests, a damaged file's unreadable parts).</summary>
    public static void Reset()
    {
        sound = true;
        soundVolume = 1f;
        reduceMotion = false;
        Screen.fullScreen = false;
        Screen.windowedRect = null;
        ApplySound();
    }

    private static void ApplySound() => AudioListener.volume = sound ? soundVolume : 0f;
}
