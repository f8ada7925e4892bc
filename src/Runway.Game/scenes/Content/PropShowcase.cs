/// <summary>The showcase a bought prop plays: 1-second camera moves, or 1.5-second moves with the light cones.</summary>
public enum PropShowcase
{
    Orbital,
    OrbitalLights,
}
