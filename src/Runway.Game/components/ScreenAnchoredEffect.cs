using System.Numerics;

/// <summary>
/// Holds a world effect at a fixed depth in front of the main camera, under an interface element and turned like the
/// camera, so particles the interface plays burst where that element is on screen wherever the camera goes.
/// </summary>
public class ScreenAnchoredEffect : Behaviour
{
    public UINode? anchor;
    public float depth = 5f;

    // What the effect was last placed from. While none of it has changed, placing again would write the same place
    // and turn, so it is placed again only when the camera, the screen, the anchor or the effect's own chain moved.
    private Camera? placedBy;
    private UINode? placedUnder;
    private long placedAt = -1;
    private float placedDepth;
    private float placedFieldOfView;
    private int placedWidth;
    private int placedHeight;
    private Vector3 anchorPoint;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera is null || anchor is null || StillPlaced(camera, anchor)) return;
        var p = AnchorPoint(anchor);
        transform.position = camera.ScreenToWorldPoint(p.X, p.Y, depth);
        transform.rotation = camera.transform.rotation;
        Remember(camera, anchor);
    }

    // The anchor's screen point, kept while its chain stands still: the camera moves every frame of a run, the
    // interface seldom.
    private Vector3 AnchorPoint(UINode under)
    {
        if (under != placedUnder || !under.transform.UnchangedSince(placedAt)) anchorPoint = under.transform.position;
        return anchorPoint;
    }

    private bool StillPlaced(Camera camera, UINode under) =>
        camera == placedBy && under == placedUnder && depth == placedDepth && camera.fieldOfView == placedFieldOfView
        && Screen.width == placedWidth && Screen.height == placedHeight && transform.UnchangedSince(placedAt)
        && camera.transform.UnchangedSince(placedAt) && under.transform.UnchangedSince(placedAt);

    private void Remember(Camera camera, UINode under)
    {
        placedBy = camera;
        placedUnder = under;
        placedAt = Transform.ChangeCount;
        placedDepth = depth;
        placedFieldOfView = camera.fieldOfView;
        placedWidth = Screen.width;
        placedHeight = Screen.height;
    }
}
