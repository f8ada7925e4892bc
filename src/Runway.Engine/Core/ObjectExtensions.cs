using System.Diagnostics.CodeAnalysis;

namespace Runway.Engine;

public static class ObjectExtensions
{
    /// <summary>The one liveness test: false for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.destroyed;
}
