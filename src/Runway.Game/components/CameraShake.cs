using System.Numerics;

/// <summary>
/// A slight shake of the camera: a small offset on top of wherever the camera was put this frame, swinging on two
/// fixed frequencies and dying away, taken off again next frame. Off while <see cref="GameSettings.reduceMotion"/> is on.
/// </summary>
public class CameraShake : Behaviour
{
    public float amplitude = 0.14f;
    public float duration = 0.3f;

    private Vector3 applied;
    private float left;

    public bool IsShaking => left > 0f;

    public void Shake()
    {
        if (GameSettings.reduceMotion) return;
        left = duration;
    }

    protected override void LateUpdate()
    {
        var t = transform;
        // Without a shake the camera is left alone: a write of the same place would count as a move every frame.
        if (applied != Vector3.Zero) t.position -= applied;
        applied = Vector3.Zero;
        if (left <= 0f) return;
        left = MathF.Max(left - Time.deltaTime, 0f);
        if (GameSettings.reduceMotion || left <= 0f) return;
        float fade = left / MathF.Max(duration, 1e-4f);
        float phase = (duration - left) * 60f;
        applied = new Vector3(MathF.Sin(phase * 1.9f), MathF.Sin(phase * 2.7f + 1f) * 0.6f, 0f) * (amplitude * fade);
        t.position += applied;
    }
}
