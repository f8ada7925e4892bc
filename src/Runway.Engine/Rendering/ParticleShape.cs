namespace Runway.Engine;

/// <summary>How a particle looks when drawn as a camera-facing quad.</summary>
public enum ParticleShape
{
    /// <summary>A round spot fading at its rim (flame, smoke).</summary>
    Soft,

    /// <summary>A flat paper square that flips as it falls (confetti).</summary>
    Flake,

    /// <summary>A four-pointed star with a bright core (sparkles).</summary>
    Star,
}
