using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Runway.Engine;

/// <summary>Ties the preference store to the frame loop: written at the end of a frame, re-read after a reset; the data folder let go after it.</summary>
internal static class StorageModule
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine's subsystems join the frame loop once, when the engine loads.")]
    internal static void Hook()
    {
        World.EndOfFramePhase += PlayerPrefs.EndOfFrame;
        World.ResetPhase += PlayerPrefs.OnReset;
        World.ResetPhase += DataFolder.Reset;
    }
}
