/// <summary>
/// A flash of the screen's edge in the hazard colour when a flame thrower or a fan hits the runner, fading in a few
/// tenths of a second. Off while <see cref="GameSettings.reduceMotion"/> is on.
/// </summary>
public class ScreenFlash : Behaviour
{
    public CanvasGroup? group;
    public float peak = 0.85f;
    public float fadeTime = 0.45f;

    public void Flash()
    {
        if (group is null || GameSettings.reduceMotion) return;
        Tweens.KillTarget(group);
        group.alpha = peak;
        Tweens.Fade(group, 0f, fadeTime).SetEase(Ease.OutSine);
    }
}
