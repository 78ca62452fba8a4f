namespace Football.Engine;

/// <summary>Anything attached to a scene object.</summary>
public abstract class Component
{
    private GameObject? _gameObject;
    // The object's transform, which never changes: read by most behaviours many times a frame.
    private Transform? _transform;

    public GameObject gameObject => _gameObject ?? NotAttached();
    public Transform transform => _transform ?? NotAttached().transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public Runtime runtime => gameObject.runtime;

    /// <summary>True once the component or its scene object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject go)
    {
        _gameObject = go;
        _transform = go.transform;
    }

    private static GameObject NotAttached() => throw new InvalidOperationException("Component is not attached.");

    /// <summary>Attached to a scene object (set up in an initialiser, it is not yet).</summary>
    internal bool IsAttached => _gameObject != null;

    public bool CompareTag(string t) => gameObject.tag == t;
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => gameObject.GetComponentInChildren<T>();
    public IEnumerable<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <summary>Called by the scene object when its active state in the hierarchy changes.</summary>
    internal virtual void ActiveChanged(bool active) { }

    /// <summary>Called once when the component is attached to an object that is active in the scene.</summary>
    internal virtual void Attached() { }

    internal virtual void Destroyed() { }

    public override string ToString() => $"{GetType().Name} on {(_gameObject?.name ?? "<none>")}";
}

/// <summary>A component that can be switched on and off.</summary>
public abstract class SwitchableComponent : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            EnabledChanged();
        }
    }

    /// <summary>Switched on and its scene object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    internal virtual void EnabledChanged() { }
}
