using System.Numerics;

/// <summary>Turns its object steadily: the sun rays behind the stars, the figurine on the title screen.</summary>
public class Spinner : Behaviour
{
    public Vector3 degreesPerSecond;

    protected override void Update() => transform.localEulerAngles += degreesPerSecond * Time.deltaTime;
}
