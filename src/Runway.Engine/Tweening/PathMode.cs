namespace Runway.Engine;

/// <summary>
/// How a path tween treats the object's orientation. Path tweens only move the object and never turn it, in both
/// modes; a curve through points that share a plane stays in that plane, so a side-scroller path stays flat.
/// </summary>
public enum PathMode
{
    Full3D,
    Sidescroller2D,
}
