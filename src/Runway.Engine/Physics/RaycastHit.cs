/*
 * Holds one ray hit, set only inside the engine; transform needs a non-null collider.
 */
using System.Numerics;

namespace Runway.Engine;

public struct RaycastHit
{
    public Collider collider { get; internal set; }

    public Vector3 point { get; internal set; }

    public float distance { get; internal set; }

    public Transform transform => collider.transform;
}
