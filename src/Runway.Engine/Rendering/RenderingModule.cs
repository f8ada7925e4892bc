using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Runway.Engine;

/// <summary>Hooks the drawing state into the world's reset, so every fresh world starts with the default look.</summary>
internal static class RenderingModule
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine's subsystems register with the world from their module initializers.")]
    internal static void Register() => World.ResetPhase += Reset;

    private static void Reset()
    {
        RenderSettings.Reset();
        ParticleSystem.ResetSeeds();
        MeshRenderer.active.Clear();
        Light.active.Clear();
        ParticleSystem.active.Clear();
    }
}
