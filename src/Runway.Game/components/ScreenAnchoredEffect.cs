/// <summary>
/// Holds a world effect at a fixed depth in front of the main camera, under an interface element and turned like the
/// camera, so particles the interface plays burst where that element is on screen wherever the camera goes.
/// </summary>
public class ScreenAnchoredEffect : Behaviour
{
    public UINode? anchor;
    public float depth = 5f;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera is null || anchor is null) return;
        var p = anchor.transform.position;
        transform.position = camera.ScreenToWorldPoint(p.X, p.Y, depth);
        transform.rotation = camera.transform.rotation;
    }
}
