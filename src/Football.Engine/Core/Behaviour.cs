using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Football.Engine;

/// <summary>
/// Base of every game behaviour. The engine calls its moments: wake-up on creation, switched on,
/// start before the first frame, every physics step, every frame, after every frame, the GUI pass,
/// trigger and collision contacts, pointer events, switched off and destroyed.
/// </summary>
/// <remarks>
/// The engine finds a behaviour's moments and its calls by name (<see cref="Invoke"/>) among the methods of its
/// type, so every behaviour type keeps its methods in a trimmed, ahead-of-time compiled program.
/// </remarks>
[DynamicallyAccessedMembers(Behaviour.FoundByName)]
public abstract class Behaviour : SwitchableComponent
{
    internal bool Awoken;
    internal bool Started;
    internal bool OnEnableCalled;
    internal BehaviourMoments Moments;

    /// <summary>The members of every behaviour type the engine looks up by name.</summary>
    internal const DynamicallyAccessedMemberTypes FoundByName =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    // Moments the engine calls; override the ones the behaviour needs.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnPointerDown(PointerEventData data) { }
    protected internal virtual void OnPointerUp(PointerEventData data) { }
    protected internal virtual void OnPointerEnter(PointerEventData data) { }
    protected internal virtual void OnPointerExit(PointerEventData data) { }
    protected internal virtual void OnPointerClick(PointerEventData data) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }

    // The engine's services, named as behaviours use them.
    public EngineTime Time => runtime.Time;
    public InputState Input => runtime.Input;
    public RandomRange Random => runtime.Random;
    public IPreferences PlayerPrefs => runtime.PlayerPrefs;
    public SceneManager SceneManager => runtime.SceneManager;
    public EngineLog Debug => runtime.Log;
    public ScreenInfo Screen => runtime.Screen;
    public GuiPass GUI => runtime.GUI;
    public PhysicsWorld Physics => runtime.Physics;
    public AudioSystem Audio => runtime.Audio;
    public ApplicationServices Application => runtime.Application;
    public RenderSettings RenderSettings => runtime.RenderSettings;

    // Lookups in stable scene order (active objects only).
    public GameObject? Find(string objectName) => runtime.Find(objectName);
    public GameObject? FindWithTag(string t) => runtime.FindWithTag(t);
    public GameObject[] FindGameObjectsWithTag(string t) => runtime.FindGameObjectsWithTag(t);
    public T? FindObjectOfType<T>() where T : class => runtime.FindObjectOfType<T>();
    public T[] FindObjectsOfType<T>() where T : class => runtime.FindObjectsOfType<T>();

    public void Destroy(GameObject go, float delay = 0f) => runtime.Destroy(go, delay);
    public void Destroy(Component c) => runtime.Destroy(c);
    public void DontDestroyOnLoad(GameObject go) => runtime.DontDestroyOnLoad(go);

    /// <summary>Starts a timed sequence; it runs up to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => runtime.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? c)
    {
        if (c != null) runtime.Scheduler.Stop(c);
    }

    public void StopAllCoroutines() => runtime.Scheduler.StopAll(this);

    /// <summary>Runs this behaviour's parameterless method of that name after <paramref name="delay"/> engine seconds.</summary>
    public void Invoke(string methodName, float delay) => runtime.Scheduler.Invoke(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        runtime.Scheduler.Invoke(this, methodName, delay, repeatRate);

    public void CancelInvoke() => runtime.Scheduler.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => runtime.Scheduler.CancelInvoke(this, methodName);
    public bool IsInvoking(string methodName) => runtime.Scheduler.IsInvoking(this, methodName);

    internal override void Attached() => runtime.Lifecycle.Attached(this);
    internal override void ActiveChanged(bool active) => runtime.Lifecycle.StateChanged(this);
    internal override void EnabledChanged()
    {
        if (gameObject.IsDestroyed) return;
        runtime.Lifecycle.StateChanged(this);
    }
}

/// <summary>Which moments a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum BehaviourMoments
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    OnGUI = 8,
}

internal static class MomentCache
{
    private static readonly Dictionary<Type, BehaviourMoments> Cache = new();

    public static BehaviourMoments Of([DynamicallyAccessedMembers(Behaviour.FoundByName)] Type t)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(t, out var m)) return m;
            m = BehaviourMoments.None;
            if (Overrides(t, "FixedUpdate")) m |= BehaviourMoments.FixedUpdate;
            if (Overrides(t, "Update")) m |= BehaviourMoments.Update;
            if (Overrides(t, "LateUpdate")) m |= BehaviourMoments.LateUpdate;
            if (Overrides(t, "OnGUI")) m |= BehaviourMoments.OnGUI;
            Cache[t] = m;
            return m;
        }
    }

    private static bool Overrides([DynamicallyAccessedMembers(Behaviour.FoundByName)] Type t, string name)
    {
        var mi = t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic |
                                   System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return mi != null && mi.DeclaringType != typeof(Behaviour);
    }
}
