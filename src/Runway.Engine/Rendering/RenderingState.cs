namespace Runway.Engine;

/// <summary>The drawing state every fresh world starts from: the default look, no renderers or lights, particle seeds from 0.</summary>
internal static class RenderingState
{
    public static void Reset()
    {
        RenderSettings.Reset();
        ParticleSystem.ResetSeeds();
        MeshRenderer.active.Clear();
        Light.active.Clear();
        ParticleSystem.active.Clear();
    }
}
