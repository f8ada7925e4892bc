/*
 * Ties a transform, a component list and an on/off switch into one tree node that belongs to a
 * scene. Parentless nodes sit in their scene's root list, while others are reached through their
 * parent's transform. Whether a node is active depends on all its ancestors, so the answer is
 * cached against the shared activityChanges count and worked out again once that count moves.
 * Component lookups walk the same tree and pass over destroyed components.
 */
namespace Runway.Engine;

/// <summary>A node of the scene: a transform, a set of components and an active switch.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Behaviour> components = new();
    internal Scene? scene;
    private string objectName;
    private bool selfActive = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        objectName = name;
        transform = new Transform(this);
        // A child takes its parent's scene, and only a parentless object enters the root list.
        scene = parent?.gameObject.scene ?? World.ActiveSceneForNewObjects;
        if (parent is null) scene.roots.Add(this);
        else transform.AttachTo(parent);
    }

    public override string name { get => objectName; set => objectName = value; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Layer index 0..31, matched against ray masks.</summary>
    public int layer { get; set; }

    public Transform transform { get; }

    public Scene? Scene => scene;

    public bool activeSelf => selfActive;

    public bool activeInHierarchy => activeAt == activityChanges ? activeCached : FindActive();

    /// <summary>
    /// Asks the parent through its own cached property, so one walk also refreshes stale ancestors,
    /// and later siblings stop at the parent.
    /// </summary>
    private bool FindActive()
    {
        int at = activityChanges;
        activeCached = !destroyed && selfActive && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);
        activeAt = at;
        return activeCached;
    }

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (selfActive == value || destroyed) return;
        // Read before the switch flips, because the comparison below needs the old answer. Under
        // an inactive parent both answers are false, so selfActive changes but nothing is
        // propagated.
        bool wasActive = activeInHierarchy;
        selfActive = value;
        // Makes every cached answer stale; without it the next read would return the old state.
        activityChanges++;
        if (transform.inInterface) UISystem.MarkChanged();
        bool isActive = activeInHierarchy;
        if (wasActive != isActive) World.PropagateActivation(this, isActive);
    }

    public T AddComponent<T>() where T : Behaviour, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>
    /// Shared by AddComponent and ObjectCloner. The owner is set and the component listed before
    /// World.Register, so registration finds it in place.
    /// </summary>
    internal void Attach(Behaviour component)
    {
        component.gameObject = this;
        components.Add(component);
        if (transform.inInterface) UISystem.MarkChanged();
        World.Register(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    /// <summary>
    /// Appends to results without clearing them, so GetComponentsInChildren can gather a whole tree
    /// in one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    /// <summary>
    /// Depth first: this object, then each child's whole branch in order. An inactive object hides
    /// its branch unless includeInactive is set.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in transform.children)
            child.gameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts at this object itself and does not test whether the objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first active object of that name in any loaded scene.</summary>
    public static GameObject? Find(string name) => World.FindByName(name, includeInactive: false);

    /// <summary>Like <see cref="Find"/> but also sees inactive objects (scene builders and validators use it).</summary>
    public static GameObject? FindIncludingInactive(string name) => World.FindByName(name, includeInactive: true);

    /// <summary>
    /// DontDestroyOnLoad calls this on the root, so only root lists need changing. The early return
    /// keeps a second call from listing the root twice.
    /// </summary>
    internal void MoveToPersistentScene()
    {
        if (scene == World.PersistentScene) return;
        scene?.roots.Remove(this);
        SetSceneRecursive(World.PersistentScene);
        World.PersistentScene.roots.Add(this);
    }

    internal void SetSceneRecursive(Scene target)
    {
        scene = target;
        foreach (var child in transform.children) child.gameObject.SetSceneRecursive(target);
    }
}
