namespace Football.Engine;

/// <summary>
/// A search by tag kept between frames: it gives what <see cref="Runtime.FindWithTag"/> and
/// <see cref="Runtime.FindGameObjectsWithTag(string)"/> would, and searches again only after the scene
/// changed in a way a search could see (<see cref="Runtime.LookupVersion"/>): a load, a destroyed object,
/// an object switched on or off.
/// </summary>
public sealed class KeptTagged
{
    private readonly Runtime _runtime;
    private readonly List<GameObject> _all = new();
    private int _version = -1;

    public KeptTagged(Runtime runtime, string tag)
    {
        _runtime = runtime;
        Tag = tag;
    }

    public string Tag { get; }

    /// <summary>The first findable object of the tag in creation order, or null.</summary>
    public GameObject? First => All.Count > 0 ? _all[0] : null;

    /// <summary>Every findable object of the tag in creation order; the caller must not change it.</summary>
    public List<GameObject> All
    {
        get
        {
            if (_version != _runtime.LookupVersion)
            {
                _runtime.FindGameObjectsWithTag(Tag, _all);
                _version = _runtime.LookupVersion;
            }
            return _all;
        }
    }
}
