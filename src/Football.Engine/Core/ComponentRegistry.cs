using System.Runtime.CompilerServices;

namespace Football.Engine;

/// <summary>Every live component in the order it was added, with cached views by type.</summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component> _all = new();
    // The views by type, at the slot each type is given once per process (looked up every frame, many times).
    private (int Version, object? List)[] _views = new (int, object?)[16];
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
        int slot = ViewSlot<T>.Index;
        var views = _views;
        if (slot < views.Length && views[slot].Version == _version && views[slot].List is { } kept) return Unsafe.As<List<T>>(kept);
        var list = new List<T>();
        foreach (var c in _all)
            if (c is T t) list.Add(t);
        if (slot >= views.Length) Array.Resize(ref _views, Math.Max(slot + 1, views.Length * 2));
        _views[slot] = (_version, list);
        return list;
    }

    private static class ViewSlot
    {
        internal static int Count;
    }

    private static class ViewSlot<T>
    {
        internal static readonly int Index = Interlocked.Increment(ref ViewSlot.Count) - 1;
    }
}
