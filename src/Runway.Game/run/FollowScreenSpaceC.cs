/// <summary>Pins a world object under this interface element, at a fixed distance in front of the camera.</summary>
public class FollowScreenSpaceC : Behaviour
{
    public float zPos = 1f;
    public GameObject? followObject;

    protected override void Update()
    {
        var cam = Camera.main;
        if (followObject is null || cam is null) return;
        var screen = transform.position;
        followObject.transform.position = cam.ScreenToWorldPoint(screen.X, screen.Y, zPos);
    }
}
