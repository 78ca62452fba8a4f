using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Football.Desktop;

/// <summary>
/// The GPU copies of meshes whose CPU arrays were released: they are the only copy left, so they
/// stay while the object lives (however long nobody draws it, as for scenery kept for the next load) and go once
/// it has been collected. Held weakly, so a cache does not keep a finished match's scenery alive.
/// </summary>
/// <remarks>The entry type carries the table's own annotation (it can make entries, which this class never asks).</remarks>
internal sealed class ReleasedEntries<TKey, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] TEntry>(
    Action<TEntry> unload) where TKey : class where TEntry : class
{
    private readonly ConditionalWeakTable<TKey, TEntry> _byKey = new();
    private readonly List<(WeakReference<TKey> Key, TEntry Entry)> _all = new();

    public int Count => _all.Count;

    public void Add(TKey key, TEntry entry)
    {
        _byKey.AddOrUpdate(key, entry);
        _all.Add((new WeakReference<TKey>(key), entry));
    }

    public bool TryGet(TKey key, out TEntry entry) => _byKey.TryGetValue(key, out entry!);

    /// <summary>Unloads the entries whose object is gone.</summary>
    public void Sweep()
    {
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].Key.TryGetTarget(out _)) continue;
            unload(_all[i].Entry);
            _all.RemoveAt(i);
        }
    }

    public void Clear()
    {
        foreach (var (_, entry) in _all) unload(entry);
        _all.Clear();
        _byKey.Clear();
    }
}
