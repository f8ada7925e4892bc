using System.Numerics;

namespace Runway.Engine;

/// <summary>The scene's directional light: it shines along its transform's forward.</summary>
public sealed class Light : Behaviour
{
    internal static readonly ActiveSet<Light> active = new();

    public Color color { get; set; } = Color.White;

    public float intensity { get; set; } = 1f;

    public Vector3 direction => Vector3.Normalize(transform.forward);

    /// <summary>The first enabled light, or null (then only the ambient colour lights the scene).</summary>
    public static Light? main => active.Count > 0 ? active[0] : null;

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
