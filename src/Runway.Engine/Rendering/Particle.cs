using System.Numerics;

namespace Runway.Engine;

/// <summary>One live particle. Position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public Color color;

    /// <summary>Turn in the view plane, degrees.</summary>
    public float rotation;
    public float spin;

    /// <summary>Phase of the paper flip and of the sideways flutter, radians.</summary>
    public float phase;
    public float phaseSpeed;

    /// <summary>The first of its system's unsettled steps this particle has not been moved through.</summary>
    internal int movedUpTo;

    public readonly float normalizedAge => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
