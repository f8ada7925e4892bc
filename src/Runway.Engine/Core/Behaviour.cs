using System.Collections;

namespace Runway.Engine;

/// <summary>Base of every component. The engine calls the virtual phases in the order written in <see cref="World.Frame"/>.</summary>
public abstract class Behaviour : EngineObject
{
    internal bool awoken;
    internal bool enableCalled;
    internal bool queuedForStart;
    internal int order;
    internal FramePhases.Mask framePhases;
    // Where the component stands in its kind's ActiveSet, -1 when it is not in one: leaving costs no search.
    internal int activeSlot = -1;
    private bool isEnabled = true;

    public GameObject gameObject
    {
        get => owner;
        internal set
        {
            owner = value;
            activityChanges++;
        }
    }

    private GameObject owner = null!;

    public Transform transform => gameObject.transform;

    public override string name { get => gameObject.name; set => gameObject.name = value; }

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            activityChanges++;
            if (gameObject.transform.inInterface) UISystem.MarkChanged();
            if (destroyed || !awoken || !gameObject.activeInHierarchy) return;
            if (value) World.CallEnable(this);
            else World.CallDisable(this);
        }
    }

    public bool isActiveAndEnabled => activeAt == activityChanges ? activeCached : FindActive();

    private bool FindActive()
    {
        int at = activityChanges;
        activeCached = isEnabled && !destroyed && gameObject.activeInHierarchy;
        activeAt = at;
        return activeCached;
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public bool CompareTag(string value) => gameObject.tag == value;

    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine, null);

    /// <summary>Starts a routine under a name, so that <see cref="StopCoroutine(string)"/> can find it.</summary>
    public Coroutine StartCoroutine(string routineName, IEnumerator routine) => World.Routines.Start(this, routine, routineName);

    public void StopCoroutine(Coroutine? routine) => World.Routines.Stop(routine);

    /// <summary>Stops this component's routines of that name and starts the given one under it; allocates nothing itself.</summary>
    public void RestartCoroutine(string routineName, IEnumerator routine) => World.Routines.Restart(this, routineName, routine);

    public void StopCoroutine(string routineName) => World.Routines.StopByName(this, routineName);

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Editor-time checks; run by the content validator, never during play.</summary>
    protected virtual void OnValidate() { }

    // The frame loop reaches the phases through these, so components override them as plain protected methods.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Runs the component's editor-time checks (the content validator calls it).</summary>
    public void Validate() => OnValidate();

    /// <summary>Called on a copy made by Instantiate, before its Awake, to drop per-instance state.</summary>
    internal void ResetEngineState()
    {
        awoken = started = enableCalled = queuedForStart = false;
        destroyed = false;
        activeSlot = -1;
    }

    internal object CloneShallow() => MemberwiseClone();

    /// <summary>Called on a copy made by Instantiate, before its Awake, to drop references it must not share.</summary>
    internal virtual void OnCloned() { }
}
