namespace Runway.Engine;

/// <summary>Scene queries.</summary>
public static class Physics
{
    /// <summary>The nearest enabled collider on an active object of the mask's layers hit by the ray.</summary>
    public static bool Raycast(Ray ray, float maxDistance, LayerMask layerMask, out RaycastHit hit) =>
        PhysicsWorld.Raycast(ray, maxDistance, layerMask, out hit);

    /// <summary>Fills the caller's list with every such collider the ray hits, nearest first; returns how many.</summary>
    public static int RaycastAll(Ray ray, float maxDistance, LayerMask layerMask, List<RaycastHit> results) =>
        PhysicsWorld.RaycastAll(ray, maxDistance, layerMask, results);
}
