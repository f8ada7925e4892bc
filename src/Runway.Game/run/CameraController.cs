using System.Numerics;

/// <summary>The run camera: trails the runner along the catwalk and swings round to face it at the finish.</summary>
public class CameraController : Behaviour
{
    public bool shouldFollow = true;
    public GameObject? player;
    public float smoothSpeed = 0.15f;
    public Vector3 offset;

    /// <summary>How much of the runner's sideways move the camera takes, 0 to 1: enough to keep her in the middle of the picture, short of all so the runway's far side stays in view.</summary>
    public float sideFollow = 0.7f;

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

    public void TweenToEnd()
    {
        shouldFollow = false;
        var p = transform.position;
        Tweens.MoveX(transform, p.X - 3.2f, 2f);
        Tweens.MoveY(transform, p.Y - 5.5f, 2f);
        Tweens.MoveZ(transform, p.Z + 20f, 2f);
        Tweens.Rotate(transform, new Vector3(0f, 150f, 0f), 2f, RotateMode.FastBeyond360).SetEase(Ease.InOutSine);
    }
}
