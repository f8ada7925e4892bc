/// <summary>
/// The switches of the feedback that moves or flashes the screen: each effect asks here before it plays, so one
/// setting (reduce motion) can turn the camera shake and the screen flash off without touching anything else.
/// </summary>
public static class MotionFeedback
{
    public static bool CameraShake { get; set; } = true;

    public static bool ScreenFlash { get; set; } = true;
}
