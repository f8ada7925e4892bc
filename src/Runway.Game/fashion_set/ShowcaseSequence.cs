/// <summary>
/// The fly-to, hold, unlock and fly-back timeline shared by both showcases: move for D, pause 0.5 s, unlock, pause 1 s,
/// move back for D, with the field of view eased over 1 s each way.
/// </summary>
internal static class ShowcaseSequence
{
    public static void Play(Camera camera, Transform propCam, Transform stagePose, float camFOV, float camFOVDefault, float moveTime, FashionProp prop, Action onEnd)
    {
        var t = camera.transform;
        float fovNow = camera.fieldOfView;
        Action<float> writeFov = v => camera.fieldOfView = v;
        Tweens.NewSequence()
            .Append(Tweens.Move(t, propCam.position, moveTime).SetEase(Ease.InOutSine))
            .Join(Tweens.Rotate(t, propCam.eulerAngles, moveTime).SetEase(Ease.InOutSine))
            .Join(Tweens.Float(fovNow, camFOV, 1f, writeFov).SetEase(Ease.InOutSine))
            .AppendInterval(0.5f)
            .AppendCallback(() => prop.UnlockFashionProp(true))
            .AppendInterval(1f)
            .Append(Tweens.Move(t, stagePose.position, moveTime).SetEase(Ease.InOutSine))
            .Join(Tweens.Float(camFOV, camFOVDefault, 1f, writeFov).SetEase(Ease.InOutSine))
            .Join(Tweens.Rotate(t, stagePose.eulerAngles, moveTime).SetEase(Ease.InOutSine).OnComplete(onEnd));
    }
}
