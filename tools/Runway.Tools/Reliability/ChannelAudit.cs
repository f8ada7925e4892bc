using System.Reflection;
using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>
/// Finds every static event of the game and the engine by reflection and reads who listens: an event's listeners
/// must all belong to live objects, and no object may listen twice with the same method.
/// </summary>
public sealed class ChannelAudit
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<(string Name, Func<IEnumerable<Delegate>> Read)> channels = new();

    public ChannelAudit()
    {
        foreach (var assembly in new[] { typeof(LevelManager).Assembly, typeof(World).Assembly })
        foreach (var type in assembly.GetTypes())
        foreach (var e in type.GetEvents(Statics))
            channels.Add(($"{type.Name}.{e.Name}", Reader(type, e)));
    }

    public IEnumerable<string> Names => channels.Select(c => c.Name);

    /// <summary>How many listeners each channel has now.</summary>
    public Dictionary<string, int> Counts() => channels.ToDictionary(c => c.Name, c => c.Read().Count(), StringComparer.Ordinal);

    /// <summary>Listeners of destroyed objects and repeated listeners, one line each.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        foreach (var (name, read) in channels)
        {
            var seen = new HashSet<(object?, MethodInfo)>();
            foreach (var listener in read())
            {
                if (listener.Target is EngineObject owner && !owner.IsAlive()) problems.Add($"{name} still calls {listener.Method.Name} of a destroyed {owner.GetType().Name}");
                if (!seen.Add((listener.Target, listener.Method))) problems.Add($"{name} calls {listener.Method.Name} of one {listener.Target?.GetType().Name ?? "static"} twice");
            }
        }
        return problems;
    }

    /// <summary>A field-like event keeps its delegate in a field of its own name; the remote configuration service keeps a list.</summary>
    private static Func<IEnumerable<Delegate>> Reader(Type type, EventInfo e)
    {
        var field = type.GetField(e.Name, Statics);
        if (field is not null && typeof(Delegate).IsAssignableFrom(field.FieldType))
            return () => (field.GetValue(null) as Delegate)?.GetInvocationList() ?? [];
        var list = type.GetField("handlers", Statics) ?? throw new InvalidOperationException($"cannot read the listeners of {type.Name}.{e.Name}");
        return () => ((System.Collections.IEnumerable)list.GetValue(null)!).Cast<Delegate>();
    }
}
