namespace Football.Engine;

/// <summary>
/// One running game: the scene objects, their behaviours and the engine's services.
/// The host calls <see cref="Step"/> once per frame with the real frame time.
/// </summary>
public sealed class Runtime
{
    private readonly List<GameObject> _objects = new();
    private readonly List<(GameObject Go, float Due)> _timedDestroy = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private long _nextOrder;
    private float _physicsAccumulator;
    private bool _objectsDirty;

    public Runtime(IPreferences? preferences = null, int seed = 12345)
    {
        Random = new RandomRange(seed);
        PlayerPrefs = preferences ?? new MemoryPreferences();
        Scheduler = new Scheduler(this);
        Lifecycle = new Lifecycle(this);
        SceneManager = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(this);
        GUI = new GuiPass(this);
        Pointer = new PointerDispatcher(this);
    }

    public EngineTime Time { get; } = new();
    public RandomRange Random { get; }
    public InputState Input { get; } = new();
    public IPreferences PlayerPrefs { get; set; }
    public SceneManager SceneManager { get; }
    public EngineLog Log { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public GuiPass GUI { get; }
    public PhysicsWorld Physics { get; }
    public AudioSystem Audio { get; }
    public ApplicationServices Application { get; } = new();
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>When set, an exception in a behaviour is rethrown instead of logged (tests).</summary>
    public bool RethrowErrors { get; set; }

    internal Scheduler Scheduler { get; }
    internal Lifecycle Lifecycle { get; }
    internal PointerDispatcher Pointer { get; }
    internal ComponentRegistry Registry { get; } = new();

    /// <summary>Every live scene object in creation order (active or not).</summary>
    public IReadOnlyList<GameObject> Objects
    {
        get
        {
            if (_objectsDirty)
            {
                _objects.RemoveAll(o => o.IsDestroyed);
                _objectsDirty = false;
            }
            return _objects;
        }
    }

    /// <summary>Live components of a type, in stable order, including those on inactive objects.</summary>
    public List<T> Components<T>() where T : class => Registry.Of<T>();

    internal long Register(GameObject go)
    {
        _objects.Add(go);
        return _nextOrder++;
    }

    internal void ComponentAdded(Component c)
    {
        Registry.Add(c);
        c.Attached();
    }

    /// <summary>Builds objects as one scene: wake-ups run once all of them exist and hold their values.</summary>
    public void Build(Action build)
    {
        Lifecycle.BeginDefer();
        try { build(); }
        finally { Lifecycle.EndDefer(); }
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta)
    {
        Time.BeginFrame(realDelta);
        RunStarts();
        Pointer.Dispatch();

        _physicsAccumulator += Time.deltaTime;
        float step = Time.fixedDeltaTime;
        while (_physicsAccumulator >= step - 1e-6f)
        {
            _physicsAccumulator -= step;
            Time.InFixedStep = true;
            try
            {
                foreach (var b in Components<Behaviour>().ToArray())
                    if ((b.Moments & BehaviourMoments.FixedUpdate) != 0 && Runs(b)) Guard(b.FixedUpdate, b);
                Physics.Step(step);
            }
            finally { Time.InFixedStep = false; }
        }

        CallAll(BehaviourMoments.Update);
        Scheduler.Tick();
        foreach (var a in Components<Animation>().ToArray())
            if (a.isActiveAndEnabled) a.Advance(Time.deltaTime);
        CallAll(BehaviourMoments.LateUpdate);
        Audio.Tick();

        GUI.BeginPass();
        CallAll(BehaviourMoments.OnGUI);
        GUI.EndPass();

        FinishFrame();
        Input.EndFrame();
    }

    private static bool Runs(Behaviour b) => b.Started && b.OnEnableCalled && !b.IsDestroyed;

    private void RunStarts()
    {
        var list = Components<Behaviour>();
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.Started || !b.OnEnableCalled || b.IsDestroyed) continue;
            b.Started = true;
            Guard(b.Start, b);
            list = Components<Behaviour>(); // Start may add behaviours; they start this frame too.
        }
    }

    private void CallAll(BehaviourMoments moment)
    {
        var list = Components<Behaviour>();
        int version = Registry.Version;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if ((b.Moments & moment) == 0 || !Runs(b)) continue;
            switch (moment)
            {
                case BehaviourMoments.Update: Guard(b.Update, b); break;
                case BehaviourMoments.LateUpdate: Guard(b.LateUpdate, b); break;
                case BehaviourMoments.OnGUI: Guard(b.OnGUI, b); break;
            }
            if (Registry.Version != version)
            {
                // The list changed under us: go on over a fresh copy from the same behaviour.
                var fresh = Components<Behaviour>();
                int at = fresh.IndexOf(b);
                list = fresh;
                count = fresh.Count;
                version = Registry.Version;
                i = at < 0 ? i : at;
            }
        }
    }

    private void FinishFrame()
    {
        for (int i = _timedDestroy.Count - 1; i >= 0; i--)
        {
            if (_timedDestroy[i].Due > Time.time) continue;
            Destroy(_timedDestroy[i].Go);
            _timedDestroy.RemoveAt(i);
        }
        SceneManager.ApplyPendingLoad();
        DestroyNow();
    }

    internal void DestroyNow()
    {
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyComponent(c);
            var objs = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in objs) DestroyObject(go);
        }
        Scheduler.Sweep();
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var child in go.transform.Children.ToArray()) DestroyObject(child.gameObject);
        foreach (var c in go.Components.ToArray()) DestroyComponent(c);
        go.IsDestroyed = true;
        go.transform.SetParent(null, true);
        _objectsDirty = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b) Lifecycle.Destroyed(b);
        c.Destroyed();
        c.IsDestroyed = true;
        c.gameObject.RemoveComponent(c);
        Registry.MarkRemoved();
    }

    /// <summary>Destroys the object and its children at the end of the frame (or after a delay).</summary>
    public void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go.IsDestroyed) return;
        if (delay > 0) { _timedDestroy.Add((go, Time.time + delay)); return; }
        if (go.DestroyPending) return;
        go.DestroyPending = true;
        _destroyQueue.Add(go);
    }

    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        _componentDestroyQueue.Add(c);
    }

    /// <summary>Keeps the object (a root) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go) => go.transform.root.gameObject.KeepOnLoad = true;

    /// <summary>Destroys at once every object not kept across loads (used by scene loading).</summary>
    internal void UnloadScene()
    {
        foreach (var go in Objects.ToArray())
            if (go.transform.Parent == null && !go.KeepOnLoad) Destroy(go);
        _timedDestroy.RemoveAll(t => !t.Go.transform.root.gameObject.KeepOnLoad);
        DestroyNow();
        Physics.Clear();
    }

    // Lookups: active objects, in creation order.
    public GameObject? Find(string name)
    {
        foreach (var go in Objects)
            if (go.name == name && !go.DestroyPending && go.activeInHierarchy) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in Objects)
            if (go.tag == tag && !go.DestroyPending && go.activeInHierarchy) return go;
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in Objects)
            if (go.tag == tag && !go.DestroyPending && go.activeInHierarchy) list.Add(go);
        return list.ToArray();
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in Components<T>())
            if (c is Component comp && comp.gameObject.activeInHierarchy &&
                (comp is not SwitchableComponent s || s.enabled)) return c;
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components<T>())
            if (c is Component comp && comp.gameObject.activeInHierarchy &&
                (comp is not SwitchableComponent s || s.enabled)) list.Add(c);
        return list.ToArray();
    }

    /// <summary>Asks every behaviour to end and marks the run as quitting.</summary>
    public void Shutdown()
    {
        foreach (var b in Components<Behaviour>().ToArray())
            if (b.Awoken) Guard(b.OnApplicationQuit, b);
        PlayerPrefs.Save();
    }

    internal void Guard(Action action, Component owner)
    {
        try { action(); }
        catch (Exception e) when (!RethrowErrors) { ReportError(e, owner); }
    }

    internal bool Guard(Func<bool> f, Component owner)
    {
        try { return f(); }
        catch (Exception e) when (!RethrowErrors) { ReportError(e, owner); return false; }
    }

    internal void ReportError(Exception e, Component owner)
    {
        if (RethrowErrors) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        Log.LogError($"{owner.GetType().Name} on '{(owner.IsDestroyed ? "?" : owner.name)}': {inner.GetType().Name}: {inner.Message}");
    }
}
