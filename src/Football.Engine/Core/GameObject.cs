using System.Numerics;
using System.Runtime.CompilerServices;

namespace Football.Engine;

/// <summary>A named node of the scene with a transform, a tag, an active flag and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _lastActiveInHierarchy;
    private string _tag = "Untagged";

    /// <summary>Creates a scene object in the runtime's current scene.</summary>
    public GameObject(Runtime runtime, string name = "GameObject", Transform? parent = null)
    {
        this.runtime = runtime;
        this.name = name;
        transform = new Transform(this);
        Order = runtime.Register(this);
        if (parent != null) transform.SetParent(parent, false);
        _lastActiveInHierarchy = ActiveByParents();
    }

    public Runtime runtime { get; }
    public string name { get; set; }
    public string tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var from = _tag;
            _tag = value;
            runtime.Retagged(this, from);
        }
    }
    public Transform transform { get; }
    public int layer { get; set; }

    /// <summary>Creation order, the stable scene order used by lookups.</summary>
    public long Order { get; internal set; }

    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }
    internal bool KeepOnLoad { get; set; }

    public bool activeSelf => _activeSelf;

    /// <summary>
    /// Active itself and under active parents, and not destroyed. Every change of an active flag or a parent brings
    /// the objects below it up to date at once, so outside such a change the kept value is read; during one (its
    /// callbacks may look anywhere) the parents are walked.
    /// </summary>
    public bool activeInHierarchy =>
        runtime.HierarchyUpdates == 0 ? _lastActiveInHierarchy && !IsDestroyed : ActiveByParents();

    private bool ActiveByParents()
    {
        for (var t = transform; t != null; t = t.Parent)
            if (!t.gameObject._activeSelf) return false;
        return !IsDestroyed;
    }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        runtime.LookupVersion++;
        HierarchyChanged();
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{name}'.");
        // Must precede the runtime call, because the component's gameObject property throws until
        // it is attached.
        c.Attach(this);
        _components.Add(c);
        runtime.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        var components = _components;
        // A sealed type is matched by the exact type alone: a compare instead of a cast test per component.
        if (SealedType<T>.Type is { } exact)
        {
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.GetType() == exact && !c.IsDestroyed) return Unsafe.As<T>(c);
            }
            return null;
        }
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    private static class SealedType<T>
    {
        public static readonly Type? Type = typeof(T).IsSealed && !typeof(T).IsArray ? typeof(T) : null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        // Runs lazily over the live list, so adding or removing a component during enumeration
        // makes the next step throw.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>This object's component or the first found depth-first among active descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            // An inactive child hides its whole branch, but the node the search starts from is
            // never tested.
            if (!includeInactive && !child.gameObject.activeSelf) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            into.AddRange(go.GetComponents<T>());
            foreach (var child in go.transform.Children)
                if (inactive || child.gameObject.activeSelf) Collect(child.gameObject, into, inactive);
        }
    }

    /// <summary>Re-evaluates the active state of this object and its descendants after a change.</summary>
    internal void HierarchyChanged()
    {
        runtime.HierarchyUpdates++;
        try
        {
            bool now = ActiveByParents();
            if (now != _lastActiveInHierarchy)
            {
                _lastActiveInHierarchy = now;
                foreach (var c in _components.ToArray()) c.ActiveChanged(now);
            }
            foreach (var child in transform.Children.ToArray()) child.gameObject.HierarchyChanged();
        }
        finally { runtime.HierarchyUpdates--; }
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Creates a child object at the given local position.</summary>
    public GameObject CreateChild(string childName, Vector3 localPosition = default)
    {
        var go = new GameObject(runtime, childName, transform);
        go.transform.localPosition = localPosition;
        return go;
    }

    public override string ToString() => name;
}
