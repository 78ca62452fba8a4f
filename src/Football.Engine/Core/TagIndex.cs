namespace Football.Engine;

/// <summary>
/// The scene objects of each tag in creation order, so a search by tag walks only its own tag's objects.
/// Destroyed objects leave a tag's list the next time it is read.
/// </summary>
internal sealed class TagIndex
{
    private sealed class Bucket
    {
        public readonly List<GameObject> Objects = new();
        public int PrunedAt;
    }

    private static readonly List<GameObject> None = new();
    private readonly Dictionary<string, Bucket> _buckets = new(StringComparer.Ordinal);
    private int _destroyed;

    /// <summary>A new object, the latest in creation order.</summary>
    public void Added(GameObject go) => BucketOf(go.tag).Objects.Add(go);

    /// <summary>An object's tag changed: it moves to its new tag's list at its place in creation order.</summary>
    public void Retagged(GameObject go, string from)
    {
        if (_buckets.TryGetValue(from, out var old))
        {
            int at = old.Objects.LastIndexOf(go);
            if (at >= 0) old.Objects.RemoveAt(at);
        }
        var list = BucketOf(go.tag).Objects;
        int i = list.Count;
        while (i > 0 && list[i - 1].Order > go.Order) i--;
        list.Insert(i, go);
    }

    /// <summary>Some object was destroyed: every list drops its destroyed objects when next read.</summary>
    public void Destroyed() => _destroyed++;

    /// <summary>The live objects of a tag (active or not) in creation order; the caller must not change it.</summary>
    public List<GameObject> Of(string tag)
    {
        if (!_buckets.TryGetValue(tag, out var b)) return None;
        if (b.PrunedAt != _destroyed)
        {
            b.Objects.RemoveAll(o => o.IsDestroyed);
            b.PrunedAt = _destroyed;
        }
        return b.Objects;
    }

    private Bucket BucketOf(string tag)
    {
        if (!_buckets.TryGetValue(tag, out var b))
        {
            b = new Bucket { PrunedAt = _destroyed };
            _buckets[tag] = b;
        }
        return b;
    }
}
