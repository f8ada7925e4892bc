using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Runway.Engine;

/// <summary>Resets the analytics service with the world, as at a fresh launch.</summary>
internal static class AnalyticsModule
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine's subsystems join the frame loop once, when the engine loads.")]
    internal static void Hook() => World.ResetPhase += AnalyticsService.Reset;
}
