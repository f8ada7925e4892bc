using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Runway.Engine;

/// <summary>Ties the advertising service to the frame loop: notifications at the end of every frame, a clean state at a reset.</summary>
internal static class AdServiceModule
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine's subsystems join the frame loop once, when the engine loads.")]
    internal static void Hook()
    {
        World.EndOfFramePhase += AdService.EndOfFrame;
        World.ResetPhase += AdService.Reset;
        AdService.Reset();
    }
}
