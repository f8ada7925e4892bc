using System.Numerics;

/// <summary>The run camera: trails the runner along the catwalk and swings round to face it at the finish.</summary>
public class CameraController : Behaviour
{
    private const float EndTime = 2f;

    /// <summary>Where the end swing stops, from the runner: 3.2 to her left, at eye height, 10.8 ahead, facing her.</summary>
    public static readonly Vector3 EndOffset = new(-3.2f, 1.7f, 10.8f);

    /// <summary>The point of the runner the camera keeps in the middle of the picture while it swings: her chest.</summary>
    public static readonly Vector3 Focus = new(0f, 1.3f, 0f);

    public bool shouldFollow = true;
    public GameObject? player;
    public float smoothSpeed = 0.15f;
    public Vector3 offset;

    /// <summary>How much of the runner's sideways move the camera takes, 0 to 1: enough to keep her in the middle of the picture, short of all so the runway's far side stays in view.</summary>
    public float sideFollow = 0.7f;

    /// <summary>How far in the camera closes on the runner while the crowd judges her, and how much flatter it looks.</summary>
    public float judgingCloseIn = 1.6f;
    public float judgingPitch = 20f;
    public float judgingTime = 0.8f;

    private Action<float>? setOffsetZ;
    private Action<float>? swingStep;
    private Vector3 swingFrom;

    protected override void Start()
    {
        if (player is not null) offset = transform.position - player.transform.position;
    }

    protected override void FixedUpdate()
    {
        if (!shouldFollow || player is null) return;
        // The sideways target is taken from the runner's x itself, not from the camera's own, so it never drifts.
        var current = transform.position;
        var runner = player.transform.position;
        var target = new Vector3(runner.X * Math.Clamp(sideFollow, 0f, 1f) + offset.X, current.Y, runner.Z + offset.Z);
        transform.position = Vector3.Lerp(current, target, Math.Clamp(smoothSpeed, 0f, 1f));
    }

    /// <summary>Closes in on the runner while still following her, looking a little flatter so the crowd ahead stays in view.</summary>
    public void FrameRunner()
    {
        if (!shouldFollow) return;
        setOffsetZ ??= z => offset.Z = z;
        Tweens.Float(offset.Z, offset.Z + judgingCloseIn, judgingTime, setOffsetZ).SetEase(Ease.InOutSine).SetTarget(transform);
        var angles = transform.eulerAngles;
        Tweens.Rotate(transform, new Vector3(judgingPitch, angles.Y, angles.Z), judgingTime).SetEase(Ease.InOutSine);
    }

    /// <summary>
    /// Swings round the runner to face her: along an arc about her, past her left side, from where the camera
    /// stopped following to <see cref="EndOffset"/>, looking at her all the way, so it never passes through her nor
    /// turns to an empty stretch of runway. Without a runner it makes the plain move of the same size.
    /// </summary>
    public void TweenToEnd()
    {
        shouldFollow = false;
        // The judging close-in may still be turning the camera; the end swing takes over from where it is.
        Tweens.KillTarget(transform);
        if (player is null)
        {
            var p = transform.position;
            Tweens.Move(transform, p + new Vector3(-3.2f, -5.5f, 20f), EndTime);
            Tweens.Rotate(transform, new Vector3(0f, 150f, 0f), EndTime, RotateMode.FastBeyond360).SetEase(Ease.InOutSine);
            return;
        }
        swingFrom = transform.position - player.transform.position;
        swingStep ??= Swing;
        Tweens.Float(0f, 1f, EndTime, swingStep).SetEase(Ease.InOutSine).SetTarget(transform);
    }

    private void Swing(float t)
    {
        if (player is null) return;
        var runner = player.transform.position;
        transform.position = runner + SwingPoint(swingFrom, t);
        transform.rotation = LookAt(runner + Focus - transform.position);
    }

    /// <summary>
    /// The point of the end swing at t (0 to 1), from the runner: the angle about her turns from the start's to the
    /// end's through her left (−x) side, and the distance and the height go evenly from one to the other.
    /// </summary>
    public static Vector3 SwingPoint(Vector3 from, float t)
    {
        float a0 = MathF.Atan2(from.X, from.Z);
        float a1 = MathF.Atan2(EndOffset.X, EndOffset.Z);
        // Behind her the angle is ±180°; count it as −180° so the turn goes up through −90°, her left.
        if (a0 > a1) a0 -= 2f * MathF.PI;
        float angle = a0 + (a1 - a0) * t;
        float r0 = new Vector2(from.X, from.Z).Length();
        float r1 = new Vector2(EndOffset.X, EndOffset.Z).Length();
        float r = r0 + (r1 - r0) * t;
        return new Vector3(MathF.Sin(angle) * r, from.Y + (EndOffset.Y - from.Y) * t, MathF.Cos(angle) * r);
    }

    private static Quaternion LookAt(Vector3 direction)
    {
        float yaw = MathF.Atan2(direction.X, direction.Z) * EulerMath.Rad2Deg;
        float pitch = -MathF.Atan2(direction.Y, new Vector2(direction.X, direction.Z).Length()) * EulerMath.Rad2Deg;
        return EulerMath.FromEuler(pitch, yaw, 0f);
    }
}
