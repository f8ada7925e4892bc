using System.Numerics;

/// <summary>The run camera: trails the runner along the catwalk and swings round to face it at the finish.</summary>
public class CameraController : Behaviour
{
    public bool shouldFollow = true;
    public GameObject? player;
    public float smoothSpeed = 0.15f;
    public Vector3 offset;

    protected override void Start()
    {
        if (player is not null) offset = transform.position - player.transform.position;
    }

    protected override void FixedUpdate()
    {
        if (!shouldFollow || player is null) return;
        // The camera keeps its own x: it starts straight behind the runner and looks down the middle of the catwalk.
        var current = transform.position;
        var target = new Vector3(current.X, current.Y, player.transform.position.Z + offset.Z);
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
