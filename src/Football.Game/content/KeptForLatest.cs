namespace Football.Game.Content;

/// <summary>
/// Generated scenery that depends on the match (the teams' colours), kept from one load of the match to the
/// next: items are made once per key and reused while the scene is loaded again for the same match (a half,
/// a replay); a load for another match (another match key) lets the old items go, so a cup of
/// many teams keeps one match's worth at a time.
/// </summary>
public sealed class KeptForLatest<TMatch, TKey, T> where TMatch : notnull where TKey : notnull
{
    private readonly Dictionary<TKey, T> _items = new();
    private TMatch? _match;

    public T Get(TMatch match, TKey key, Func<T> make)
    {
        lock (_items)
        {
            if (_match is null || !EqualityComparer<TMatch>.Default.Equals(_match, match))
            {
                _items.Clear();
                _match = match;
            }
            if (!_items.TryGetValue(key, out var item)) _items[key] = item = make();
            return item;
        }
    }
}
