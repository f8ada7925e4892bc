using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Runway.Engine;

/// <summary>Ties the remote configuration service to the frame loop: completions are delivered at the end of a frame.</summary>
internal static class RemoteConfigModule
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine's subsystems join the frame loop once, when the engine loads.")]
    internal static void Hook()
    {
        World.EndOfFramePhase += RemoteConfigService.DeliverCompleted;
        World.ResetPhase += RemoteConfigService.Reset;
    }
}
