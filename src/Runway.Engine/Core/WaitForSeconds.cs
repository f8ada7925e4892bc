namespace Runway.Engine;

/// <summary>Yielded by a routine to wait in scaled time. Cache instances: a wait allocates nothing when reused.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
