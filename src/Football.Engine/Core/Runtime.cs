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
    private readonly TagIndex _tags = new();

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

    /// <summary>When set, told how long each part of every frame took (benchmarks); unset it costs one test per part.</summary>
    public IFrameTimer? FrameTimer { get; set; }

    /// <summary>When set, an exception in a behaviour is rethrown instead of logged (tests).</summary>
    public bool RethrowErrors { get; set; }

    internal Scheduler Scheduler { get; }
    internal Lifecycle Lifecycle { get; }
    internal PointerDispatcher Pointer { get; }
    internal ComponentRegistry Registry { get; } = new();

    /// <summary>Every live scene object in creation order (active or not).</summary>
    public IReadOnlyList<GameObject> Objects => LiveObjects;

    /// <summary>The same list as <see cref="Objects"/>, typed as the list itself so the engine's loops index it directly.</summary>
    private List<GameObject> LiveObjects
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
        _tags.Added(go);
        LookupVersion++;
        return _nextOrder++;
    }

    internal void Retagged(GameObject go, string from)
    {
        _tags.Retagged(go, from);
        LookupVersion++;
    }

    /// <summary>
    /// Goes up whenever what a search finds may have changed: an object made, retagged, switched on or off,
    /// moved to another parent or marked for destruction. Kept results stay right while it stands.
    /// </summary>
    public int LookupVersion { get; internal set; }

    /// <summary>How many changes of an active flag or a parent are bringing objects up to date now (see <see cref="GameObject.activeInHierarchy"/>).</summary>
    internal int HierarchyUpdates;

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
        if (!Lifecycle.Deferring) Audio.StartPendingSources();
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    /// <remarks>
    /// The order is fixed: the input's caught presses (see <see cref="InputState.catchNextPress"/>), starts, pointer events, the physics steps (each: every FixedUpdate, then the
    /// world step with its contact reports), every Update, due sequences and delayed calls, animations,
    /// LateUpdate, the audio tick, the GUI pass, then scene loads and destruction.
    /// </remarks>
    public void Step(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        long mark = Mark();
        Audio.StartPendingSources();
        RunStarts();
        mark = Charge("starts", mark);
        Pointer.Dispatch();
        mark = Charge("pointer", mark);

        _physicsAccumulator += Time.deltaTime;
        float step = Time.fixedDeltaTime;
        if (step > 0)
        {
            while (_physicsAccumulator >= step - 1e-6f)
            {
                _physicsAccumulator -= step;
                Time.InFixedStep = true;
                try
                {
                    CallAll(BehaviourMoments.FixedUpdate);
                    mark = Mark();
                    Physics.Step(step);
                    Charge("physics", mark);
                }
                finally { Time.InFixedStep = false; }
            }
        }

        CallAll(BehaviourMoments.Update);
        mark = Mark();
        Scheduler.Tick();
        mark = Charge("sequences", mark);
        // Views from the registry are never changed in place, so a clip that adds or removes
        // components while it poses leaves this loop intact.
        var animations = Components<Animation>();
        for (int i = 0; i < animations.Count; i++)
            if (animations[i].isActiveAndEnabled && !animations[i].IsDestroyed) animations[i].Advance(Time.deltaTime);
        mark = Charge("animations", mark);
        var copies = Components<InstancedAnimation>();
        for (int i = 0; i < copies.Count; i++)
            if (copies[i].isActiveAndEnabled && !copies[i].IsDestroyed) copies[i].Advance(Time.deltaTime);
        Charge("copies", mark);
        CallAll(BehaviourMoments.LateUpdate);
        mark = Mark();
        Audio.Tick();
        mark = Charge("audio", mark);

        GUI.BeginPass();
        mark = Charge("gui", mark);
        CallAll(BehaviourMoments.OnGUI);
        mark = Mark();
        GUI.EndPass();
        mark = Charge("gui", mark);

        FinishFrame();
        Input.EndFrame();
        Charge("finish", mark);
    }

    private readonly List<IDrawHook> _drawHooksTold = new();

    /// <summary>Before the scene is drawn: every switched-on <see cref="IDrawHook"/> lends its view of the world.</summary>
    public void BeginDraw()
    {
        if (_drawHooksTold.Count > 0) EndDraw();
        var hooks = Components<IDrawHook>();
        for (int i = 0; i < hooks.Count; i++)
        {
            if (hooks[i] is not Component c || c.IsDestroyed || c is SwitchableComponent { isActiveAndEnabled: false }) continue;
            _drawHooksTold.Add(hooks[i]);
            try { hooks[i].BeforeDraw(); }
            catch (Exception e) when (!RethrowErrors) { ReportError(e, c); }
        }
    }

    /// <summary>After the scene was drawn: the hooks told by <see cref="BeginDraw"/> put the world back, last first.</summary>
    public void EndDraw()
    {
        for (int i = _drawHooksTold.Count - 1; i >= 0; i--)
        {
            var hook = _drawHooksTold[i];
            try { hook.AfterDraw(); }
            catch (Exception e) when (!RethrowErrors) { ReportError(e, (Component)hook); }
        }
        _drawHooksTold.Clear();
    }

    private long Mark() => FrameTimer == null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>Charges the time since <paramref name="since"/> to a part of the frame; the new mark.</summary>
    private long Charge(string part, long since)
    {
        if (FrameTimer is not { } timer) return 0;
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        timer.Part(part, now - since);
        return now;
    }

    private static bool Runs(Behaviour b) => b.Started && b.OnEnableCalled && !b.IsDestroyed;

    /// <summary>Goes up whenever a behaviour is switched on: only then may one be waiting for its Start.</summary>
    internal int StartsWanted;
    private int _startsLooked = -1;

    private void RunStarts()
    {
        // Every behaviour switched on before the last walk began was started by it (or has gone).
        int wanted = StartsWanted;
        if (wanted == _startsLooked) return;
        _startsLooked = wanted;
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

    /// <summary>
    /// Calls one moment on every running behaviour, in stable order. The registry hands out a view
    /// that is never changed in place (a change makes a new one), so behaviours added or destroyed
    /// by the calls cannot upset the loop; added ones have not started and are skipped anyway.
    /// </summary>
    private void CallAll(BehaviourMoments moment)
    {
        var list = _moments.Of(Components<Behaviour>(), moment);
        if (FrameTimer != null)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (Runs(b)) Call(b, moment);
            }
            return;
        }
        // One guard round the walk rather than one per call: a behaviour that throws is reported and the walk goes
        // on with the next, as a guard per call does.
        int next = 0;
        while (next < list.Count)
        {
            try
            {
                switch (moment)
                {
                    case BehaviourMoments.FixedUpdate:
                        for (; next < list.Count; next++) if (Runs(list[next])) list[next].FixedUpdate();
                        break;
                    case BehaviourMoments.Update:
                        for (; next < list.Count; next++) if (Runs(list[next])) list[next].Update();
                        break;
                    case BehaviourMoments.LateUpdate:
                        for (; next < list.Count; next++) if (Runs(list[next])) list[next].LateUpdate();
                        break;
                    default:
                        for (; next < list.Count; next++) if (Runs(list[next])) list[next].OnGUI();
                        break;
                }
            }
            catch (Exception e) when (!RethrowErrors)
            {
                ReportError(e, list[next]);
                next++;
            }
        }
    }

    private readonly MomentLists _moments = new();

    /// <summary>One moment of one behaviour, guarded, without making a delegate per call.</summary>
    private void Call(Behaviour b, BehaviourMoments moment)
    {
        if (FrameTimer is { } timer)
        {
            long since = System.Diagnostics.Stopwatch.GetTimestamp();
            CallGuarded(b, moment);
            timer.Behaviour(b, MomentName(moment), System.Diagnostics.Stopwatch.GetTimestamp() - since);
        }
        else CallGuarded(b, moment);
    }

    private static string MomentName(BehaviourMoments moment) => moment switch
    {
        BehaviourMoments.FixedUpdate => "FixedUpdate",
        BehaviourMoments.Update => "Update",
        BehaviourMoments.LateUpdate => "LateUpdate",
        _ => "OnGUI",
    };

    private void CallGuarded(Behaviour b, BehaviourMoments moment)
    {
        try
        {
            switch (moment)
            {
                case BehaviourMoments.FixedUpdate: b.FixedUpdate(); break;
                case BehaviourMoments.Update: b.Update(); break;
                case BehaviourMoments.LateUpdate: b.LateUpdate(); break;
                case BehaviourMoments.OnGUI: b.OnGUI(); break;
            }
        }
        catch (Exception e) when (!RethrowErrors) { ReportError(e, b); }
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
        // First every behaviour of the object and its children is switched off, then each is destroyed,
        // so no OnDisable sees a sibling that is already gone.
        SwitchOffTree(go);
        DestroyTree(go);
        go.transform.SetParent(null, true);
    }

    private void SwitchOffTree(GameObject go)
    {
        foreach (var child in go.transform.Children.ToArray()) SwitchOffTree(child.gameObject);
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed) Lifecycle.SwitchOff(b);
    }

    private void DestroyTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var child in go.transform.Children.ToArray()) DestroyTree(child.gameObject);
        foreach (var c in go.Components.ToArray()) DestroyComponent(c);
        go.IsDestroyed = true;
        go.DestroyPending = true;
        LookupVersion++;
        _objectsDirty = true;
        _tags.Destroyed();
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
        LookupVersion++;
        _destroyQueue.Add(go);
    }

    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        _componentDestroyQueue.Add(c);
    }

    /// <summary>Keeps the object (a root) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go) => go.transform.root.gameObject.KeepOnLoad = true;

    /// <summary>
    /// Destroys every object at once, the kept ones too, without playing a frame: after <see cref="Shutdown"/> nothing
    /// of the game runs again (no update, no input), as when the program ends, for a process that starts it anew.
    /// </summary>
    public void DestroyEverything()
    {
        for (int pass = 0; pass < 3 && Objects.Count > 0; pass++)
        {
            foreach (var go in Objects.ToArray())
                if (go.transform.Parent == null) Destroy(go);
            _timedDestroy.Clear();
            DestroyNow();
        }
    }

    /// <summary>Destroys at once every object not kept across loads (used by scene loading).</summary>
    internal void UnloadScene()
    {
        foreach (var go in LiveObjects.ToArray())
            if (go.transform.Parent == null && !go.KeepOnLoad) Destroy(go);
        _timedDestroy.RemoveAll(t => !t.Go.transform.root.gameObject.KeepOnLoad);
        DestroyNow();
        Physics.Clear();
    }

    // Lookups: active objects, in creation order; an object going away at the end of the frame
    // (or under a parent that is) is no longer found.
    public GameObject? Find(string name)
    {
        var objects = LiveObjects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].name == name && Findable(objects[i])) return objects[i];
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        var objects = _tags.Of(tag);
        for (int i = 0; i < objects.Count; i++)
            if (Findable(objects[i])) return objects[i];
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var objects = _tags.Of(tag);
        int found = 0;
        for (int i = 0; i < objects.Count; i++)
            if (Findable(objects[i])) found++;
        if (found == 0) return [];
        var result = new GameObject[found];
        found = 0;
        for (int i = 0; i < objects.Count; i++)
            if (Findable(objects[i])) result[found++] = objects[i];
        return result;
    }

    /// <summary>As <see cref="FindGameObjectsWithTag(string)"/>, into a list the caller keeps (cleared first): no allocation.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        var objects = _tags.Of(tag);
        for (int i = 0; i < objects.Count; i++)
            if (Findable(objects[i])) into.Add(objects[i]);
    }

    private static bool Findable(GameObject go)
    {
        if (!go.activeInHierarchy) return false;
        for (var t = go.transform; t != null; t = t.Parent)
            if (t.gameObject.DestroyPending) return false;
        return true;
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
        // The store lets go of what it holds for this run (the data folder's lock).
        (PlayerPrefs as IDisposable)?.Dispose();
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
