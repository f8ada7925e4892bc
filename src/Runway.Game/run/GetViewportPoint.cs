using System.Numerics;

/// <summary>Reports where this object sits in viewport coordinates.</summary>
public class GetViewportPoint : Behaviour
{
    public Vector3 viewPortVect;

    protected override void Update()
    {
        var cam = Camera.main;
        if (cam is not null) viewPortVect = cam.ScreenToViewportPoint(transform.position);
    }
}
