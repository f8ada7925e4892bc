namespace Runway.Engine;

/// <summary>Common base of scene objects and their components: identity, destruction and the scene-wide helpers.</summary>
public abstract class EngineObject
{
    private static int nextId;

    internal bool destroyed
    {
        get => dead;
        set
        {
            dead = value;
            activityChanges++;
        }
    }

    private bool dead;

    // The cached "active" answer of a subclass and the activityChanges count it holds for. Kept here, so they sit right
    // after the type pointer: the frame loop tests every component in every phase before it calls it, and with these
    // placed at the far end of a component the test pulled in a second cache line for most of them.
    private protected int activeAt = -1;
    private protected bool activeCached;

    /// <summary>
    /// A component's Start has run. Declared here rather than in <see cref="Behaviour"/>, whose fields the runtime
    /// lays out after these: the frame loop's test (this, the death flag, the activity cache) then reads the eight
    /// bytes right after the type pointer, which a second cache line holds for one object in eight, not one in four.
    /// </summary>
    internal bool started;

    // In a struct of its own, which the runtime lays out after the flags, so the number does not sit between them.
    private readonly Number number;

    private readonly record struct Number(int Value);

    /// <summary>
    /// Counts every change that can turn an object or a component on or off (a switch, an enable, a destroy, a new
    /// parent): a cached "active" stays good while the count is what it was. The frame loop asks it of every component
    /// in every phase, and the walk to the root touched most of the loop's memory.
    /// </summary>
    internal static int activityChanges;

    protected EngineObject() => number = new Number(Interlocked.Increment(ref nextId));

    public int InstanceId => number.Value;

    public abstract string name { get; set; }

    /// <summary>Marks the object (or component) dead at once; callbacks and removal happen at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (!obj.IsAlive()) return;
        switch (obj)
        {
            case GameObject go: World.DestroyGameObject(go); break;
            case Behaviour b: World.DestroyBehaviour(b); break;
        }
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch { GameObject g => g, Behaviour b => b.gameObject, _ => null };
        go?.transform.root.gameObject.MoveToPersistentScene();
    }

    public static GameObject Instantiate(GameObject template, Transform? parent = null) => ObjectCloner.Clone(template, parent);

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Behaviour
    {
        var copy = ObjectCloner.Clone(template.gameObject, parent, template, out var mapped);
        _ = copy;
        return (T)mapped!;
    }

    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : Behaviour => World.FindFirst<T>(includeInactive);

    public static void FindObjectsByType<T>(List<T> results, bool includeInactive = false) where T : Behaviour => World.FindAll(results, includeInactive);

    public override string ToString() => name;
}
