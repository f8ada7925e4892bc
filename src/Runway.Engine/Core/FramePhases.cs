using System.Reflection;

namespace Runway.Engine;

/// <summary>
/// Which per-frame phases a component type overrides, found once per type, so the frame loop skips the components
/// that would only run the empty base method (renderers, colliders, data holders: most of a scene).
/// </summary>
internal static class FramePhases
{
    [Flags]
    public enum Mask { None = 0, FixedUpdate = 1, Update = 2, LateUpdate = 4 }

    private static readonly Dictionary<Type, Mask> byType = new();

    public static Mask For(Type type)
    {
        if (byType.TryGetValue(type, out var mask)) return mask;
        mask = (Overrides(type, "FixedUpdate") ? Mask.FixedUpdate : Mask.None)
            | (Overrides(type, "Update") ? Mask.Update : Mask.None)
            | (Overrides(type, "LateUpdate") ? Mask.LateUpdate : Mask.None);
        byType[type] = mask;
        return mask;
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
