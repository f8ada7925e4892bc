/// <summary>
/// The one scene-persistent player of the game's sound effects. Every effect plays once through the single source,
/// on top of whatever is sounding; a few also give a short haptic tap.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public static AudioManager? instance { get; private set; }

    /// <summary>The source every effect plays through (scene setting).</summary>
    internal AudioSource? audioSource;

    public AudioClip? gameWonSFX;
    public AudioClip? gameLostSFX;
    public AudioClip? coinSFX;
    public AudioClip? clothesSFX;
    public AudioClip? flameThrowerSFX;
    public AudioClip? fanSFX;
    public AudioClip? crowdCheerSFX;
    public AudioClip? audioStar;
    public AudioClip? audioStarComplete;
    public AudioClip? audioCoinsSpawn;
    public AudioClip? audioCoinsCollect;
    public AudioClip? audioCoinsCollectComplete;
    public AudioClip? audioPropSpawn;
    public AudioClip? audioPropUnlock;

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            // A later scene's player stands down; the first one stays in charge.
            gameObject.SetActive(false);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays the clip at the source's current pitch; with <paramref name="transientHaptic"/> also taps.</summary>
    public void PlaySFX(AudioClip? clip, float volume, bool transientHaptic)
    {
        if (!audioSource.IsAlive()) return;
        audioSource.PlayOneShot(clip, volume);
        if (transientHaptic) Haptics.PlayTransient(1f, 0f);
    }

    /// <summary>As <see cref="PlaySFX"/>, at the given pitch for this one voice; the source's pitch is left as it was.</summary>
    public void PlaySFXAtPitch(AudioClip? clip, float volume, bool transientHaptic, float pitch)
    {
        if (!audioSource.IsAlive()) return;
        float before = audioSource.pitch;
        audioSource.pitch = pitch;
        audioSource.PlayOneShot(clip, volume);
        audioSource.pitch = before;
        if (transientHaptic) Haptics.PlayTransient(1f, 0f);
    }

    public void PlayStarSound(float pitch) => PlayAtPitch(audioStar, pitch);

    public void PlayStarCompleteSound() => PlayAtPitch(audioStarComplete, 1f);

    public void PlayCoinsSpawnSound() => PlayAtPitch(audioCoinsSpawn, 1f);

    public void PlayCoinsCollectSound() => PlayAtPitch(audioCoinsCollect, 1f);

    public void PlayCoinsCollectCompleteSound() => PlayAtPitch(audioCoinsCollectComplete, 1f);

    public void PlayPropSpawnSound() => PlayAtPitch(audioPropSpawn, 1f);

    public void PlayPropUnlockSound() => PlayAtPitch(audioPropUnlock, 1f);

    private void PlayAtPitch(AudioClip? clip, float pitch)
    {
        if (!audioSource.IsAlive()) return;
        audioSource.pitch = pitch;
        audioSource.PlayOneShot(clip, 1f);
    }
}
