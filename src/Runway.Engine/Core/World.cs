namespace Runway.Engine;

/// <summary>
/// The object set and the frame loop. One world per process; a host resets it before it loads its first scene.
/// Additions made during a phase are visited from the next phase on; removals are committed at the end of the frame.
/// </summary>
public static class World
{
    private static readonly List<Behaviour> behaviours = new();
    // Per phase, only the components whose type overrides it, in creation order: most components override none.
    private static readonly List<Behaviour> fixedUpdaters = new();
    private static readonly List<Behaviour> updaters = new();
    private static readonly List<Behaviour> lateUpdaters = new();
    // Dead components leave the lists in batches: a scan of every component for each coin taken cost a running level
    // more than the coin itself. Marked counts all marked since the lists were last compacted; settled, those of them
    // destroyed before this frame.
    private static int deadMarked;
    private static int deadSettled;
    // The phase lists are walked by index: they are never compacted while a phase walks one.
    private static int phasesRunning;
    private static List<Behaviour> startQueue = new();
    private static List<Behaviour> startQueueSpare = new();
    private static List<EngineObject> pendingDestroy = new();
    private static List<EngineObject> pendingDestroySpare = new();
    private static readonly Predicate<Behaviour> isDead = b => b.destroyed;
    private static readonly Predicate<GameObject> isDestroyedObject = go => go.destroyed;
    private static int nextOrder;

    /// <summary>Bumped by every destroy: objects found alive at one value are all still alive at the same value.</summary>
    internal static int Deaths { get; private set; }
    private static double fixedAccumulator;

    public const int MaxFixedStepsPerFrame = 10;

    public static Scene ActiveScene { get; private set; } = new(-1, "none");

    public static Scene PersistentScene { get; private set; } = new(-2, "DontDestroyOnLoad");

    internal static Scene ActiveSceneForNewObjects => ActiveScene;

    internal static RoutineScheduler Routines { get; } = new();

    /// <summary>Components registered with the world, those destroyed this frame included until a scene load or the frame
    /// ends (leak checks).</summary>
    public static int BehaviourCount => behaviours.Count - deadSettled;

    /// <summary>Routines running or waiting (leak checks).</summary>
    public static int RoutineCount => Routines.Count;

    /// <summary>Drops every object and every subsystem's state: a clean process, as at launch.</summary>
    public static void Reset()
    {
        DestroyEverything();
        behaviours.Clear();
        fixedUpdaters.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        deadMarked = deadSettled = 0;
        startQueue.Clear();
        startQueueSpare.Clear();
        Application.isPlaying = false;
        fixedAccumulator = 0;
        ActiveScene = new Scene(-1, "none");
        PersistentScene = new Scene(-2, "DontDestroyOnLoad");
        // Then every subsystem, in the order EngineSystems writes down with its reasons.
        var systems = EngineSystems.All;
        for (int i = 0; i < systems.Length; i++) systems[i].Reset();
    }

    /// <summary>Destroys all objects, kept ones included, running their end callbacks (hosts call it on shutdown).</summary>
    public static void DestroyEverything()
    {
        MarkRootsDestroyed(ActiveScene);
        MarkRootsDestroyed(PersistentScene);
        CommitDestroys();
        RemoveDead(all: true);
    }

    /// <summary>One frame. The order is the contract every component relies on.</summary>
    public static void Frame(float deltaTime, IInputSource? input, Action? render = null)
    {
        // Input first, so every phase of the frame sees the same pointer and keys.
        Application.isPlaying = true;
        Input.Poll(input, Time.frameCount + 1);
        Time.BeginFrame(deltaTime);

        // Physics runs in fixed steps on scaled time: velocities, then trigger pairs.
        fixedAccumulator += Time.deltaTime;
        int steps = 0;
        while (fixedAccumulator >= Time.fixedDeltaTime - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
            RunPhase(fixedUpdaters, Phase.FixedUpdate);
            PhysicsWorld.Step(Time.fixedDeltaTime);
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0;

        // Start runs for everything enabled since the last frame, before its first Update.
        RunStarts();
        RunPhase(updaters, Phase.Update);
        Routines.Resume();
        // Tweens after routines, on scaled time; one made earlier in this frame first moves next frame.
        TweenEngine.Advance(Time.deltaTime);
        RunPhase(lateUpdaters, Phase.LateUpdate);
        // A frame that renders lays the interface out where LateUpdate left it, for the render step to draw. A headless
        // frame lays out only on demand (hit tests, sticks): a second pass would cost it a fifth of its time.
        if (render is not null)
        {
            UISystem.EnsureLayout();
            render();
        }

        // End of frame: destroys, then a scene switch, then the subsystems' end steps (notifications, preferences).
        CommitDestroys();
        SceneManager.ApplyPendingLoad();
        deadSettled = deadMarked;
        RemoveDead(all: false);
        RunEndOfFrameSteps();
    }

    private static void RunEndOfFrameSteps()
    {
        var systems = EngineSystems.All;
        for (int i = 0; i < systems.Length; i++) systems[i].EndOfFrame?.Invoke();
    }

    internal static void Register(Behaviour b)
    {
        b.order = nextOrder++;
        b.framePhases = FramePhases.For(b.GetType());
        behaviours.Add(b);
        if ((b.framePhases & FramePhases.Mask.FixedUpdate) != 0) fixedUpdaters.Add(b);
        if ((b.framePhases & FramePhases.Mask.Update) != 0) updaters.Add(b);
        if ((b.framePhases & FramePhases.Mask.LateUpdate) != 0) lateUpdaters.Add(b);
        if (b.gameObject.activeInHierarchy) Awaken(b);
    }

    private static void Awaken(Behaviour b)
    {
        b.awoken = true;
        Safe(b, Phase.Awake);
        if (b.enabled && !b.destroyed && b.gameObject.activeInHierarchy) CallEnable(b);
    }

    internal static void CallEnable(Behaviour b)
    {
        if (b.enableCalled) return;
        b.enableCalled = true;
        Safe(b, Phase.OnEnable);
        if (!b.started && !b.queuedForStart)
        {
            b.queuedForStart = true;
            startQueue.Add(b);
        }
    }

    internal static void CallDisable(Behaviour b)
    {
        if (!b.enableCalled) return;
        b.enableCalled = false;
        Safe(b, Phase.OnDisable);
    }

    internal static void PropagateActivation(GameObject go, bool active)
    {
        int n = go.components.Count;
        for (int i = 0; i < n && i < go.components.Count; i++)
        {
            var b = go.components[i];
            if (b.destroyed) continue;
            if (active)
            {
                if (!b.awoken) Awaken(b);
                else if (b.enabled) CallEnable(b);
            }
            else
            {
                CallDisable(b);
                Routines.StopAll(b);
            }
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeSelf && !child.destroyed) PropagateActivation(child, active);
        }
    }

    internal static void DestroyGameObject(GameObject go)
    {
        MarkDestroyed(go);
        pendingDestroy.Add(go);
    }

    private static void MarkDestroyed(GameObject go)
    {
        Deaths++;
        go.destroyed = true;
        if (go.transform.inInterface) UISystem.MarkChanged();
        foreach (var b in go.components) MarkDead(b);
        foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
    }

    internal static void DestroyBehaviour(Behaviour b)
    {
        Deaths++;
        MarkDead(b);
        if (b.gameObject.transform.inInterface) UISystem.MarkChanged();
        pendingDestroy.Add(b);
    }

    private static void MarkDead(Behaviour b)
    {
        if (b.destroyed) return;
        b.destroyed = true;
        deadMarked++;
    }

    private static void CommitDestroys()
    {
        while (pendingDestroy.Count > 0)
        {
            (pendingDestroy, pendingDestroySpare) = (pendingDestroySpare, pendingDestroy);
            foreach (var obj in pendingDestroySpare)
            {
                if (obj is GameObject go) FinishDestroy(go);
                else if (obj is Behaviour b) FinishDestroy(b, detach: true);
            }
            pendingDestroySpare.Clear();
        }
    }

    private static void FinishDestroy(GameObject go)
    {
        var children = go.transform.children;
        for (int i = children.Count - 1; i >= 0; i--) FinishDestroy(children[i].gameObject);
        foreach (var b in go.components) FinishDestroy(b, detach: false);
        go.transform.Detach();
        go.scene = null;
    }

    private static void FinishDestroy(Behaviour b, bool detach)
    {
        Routines.StopAll(b);
        if (b.awoken)
        {
            CallDisable(b);
            Safe(b, Phase.OnDestroy);
            b.awoken = false;
        }
        if (detach) b.gameObject.components.Remove(b);
    }

    private static void RunStarts()
    {
        (startQueue, startQueueSpare) = (startQueueSpare, startQueue);
        foreach (var b in startQueueSpare)
        {
            b.queuedForStart = false;
            if (b.started || !b.isActiveAndEnabled) continue;
            b.started = true;
            Safe(b, Phase.Start);
        }
        startQueueSpare.Clear();
    }

    private static void RunPhase(List<Behaviour> list, Phase phase)
    {
        phasesRunning++;
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (b.started && !b.destroyed && b.isActiveAndEnabled) Safe(b, phase);
        }
        phasesRunning--;
    }

    /// <summary>Compacts the lists once the dead make up an eighth of them (or always, with all).</summary>
    private static void RemoveDead(bool all)
    {
        if (deadMarked == 0 || phasesRunning > 0 || (!all && deadMarked * 8 < behaviours.Count)) return;
        deadMarked = deadSettled = 0;
        behaviours.RemoveAll(isDead);
        fixedUpdaters.RemoveAll(isDead);
        updaters.RemoveAll(isDead);
        lateUpdaters.RemoveAll(isDead);
    }

    /// <summary>Application pause and resume reach every live component.</summary>
    public static void BroadcastApplicationPause(bool paused)
    {
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.awoken && !b.destroyed)
            {
                try { b.CallApplicationPause(paused); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
    }

    internal static void Safe(Behaviour b, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Awake: b.CallAwake(); break;
                case Phase.OnEnable: b.CallOnEnable(); break;
                case Phase.Start: b.CallStart(); break;
                case Phase.FixedUpdate: b.CallFixedUpdate(); break;
                case Phase.Update: b.CallUpdate(); break;
                case Phase.LateUpdate: b.CallLateUpdate(); break;
                case Phase.OnDisable: b.CallOnDisable(); break;
                case Phase.OnDestroy: b.CallOnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>The scene's objects destroyed now, and out of the lists before a new scene's builders search them.</summary>
    internal static void DestroySceneObjects(Scene scene)
    {
        MarkRootsDestroyed(scene);
        CommitDestroys();
        RemoveDead(all: true);
    }

    /// <summary>Every root of the scene to be destroyed; they leave the root list at once, not one shift of it per root.</summary>
    private static void MarkRootsDestroyed(Scene scene)
    {
        foreach (var go in scene.roots.ToArray()) DestroyGameObject(go);
        scene.roots.RemoveAll(isDestroyedObject);
    }

    internal static void SetActiveScene(Scene scene) => ActiveScene = scene;

    internal static GameObject? FindByName(string name, bool includeInactive)
    {
        return FindIn(ActiveScene.roots, name, includeInactive) ?? FindIn(PersistentScene.roots, name, includeInactive);
    }

    private static GameObject? FindIn(List<GameObject> roots, string name, bool includeInactive)
    {
        foreach (var root in roots)
        {
            var hit = FindIn(root, name, includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name, bool includeInactive)
    {
        if (go.destroyed || (!includeInactive && !go.activeSelf)) return null;
        if (go.name == name) return go;
        foreach (var child in go.transform.children)
        {
            var hit = FindIn(child.gameObject, name, includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal static T? FindFirst<T>(bool includeInactive) where T : Behaviour
    {
        foreach (var b in behaviours)
            if (!b.destroyed && b is T t && (includeInactive || b.gameObject.activeInHierarchy)) return t;
        return null;
    }

    internal static void FindAll<T>(List<T> results, bool includeInactive) where T : Behaviour
    {
        foreach (var b in behaviours)
            if (!b.destroyed && b is T t && (includeInactive || b.gameObject.activeInHierarchy)) results.Add(t);
    }

    /// <summary>Every live component, in creation order (validator and diagnostics).</summary>
    public static void CollectBehaviours(List<Behaviour> results)
    {
        foreach (var b in behaviours)
            if (!b.destroyed) results.Add(b);
    }

    internal enum Phase { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }
}
