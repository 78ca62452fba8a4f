namespace Football.Engine;

/// <summary>Every live component in the order it was added, with cached views by type.</summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component> _all = new();
    private readonly Dictionary<Type, (int Version, object List)> _views = new();
    private int _version;
    private bool _dirty;

    public int Version => _version;

    public void Add(Component c)
    {
        _all.Add(c);
        _version++;
    }

    public void MarkRemoved()
    {
        _dirty = true;
        _version++;
    }

    /// <summary>All live components of type T (including inactive ones), in stable order.</summary>
    public List<T> Of<T>() where T : class
    {
        if (_dirty)
        {
            _all.RemoveAll(c => c.IsDestroyed);
            _dirty = false;
        }
        if (_views.TryGetValue(typeof(T), out var v) && v.Version == _version) return (List<T>)v.List;
        var list = new List<T>();
        foreach (var c in _all)
            if (c is T t) list.Add(t);
        _views[typeof(T)] = (_version, list);
        return list;
    }
}
