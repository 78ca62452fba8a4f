using System.Collections;

namespace Football.Game.Content;

/// <summary>
/// A fixed-length list of generated pictures whose items are made on first use, each once per process, and
/// kept: a match that needs the pictures of two teams paints two, not all of them. Safe to read from several
/// threads (an item is made once).
/// </summary>
public sealed class MadeOnUse<T>(int count, Func<int, T> make) : IReadOnlyList<T> where T : class
{
    private readonly T?[] _items = new T?[count];

    public int Count => _items.Length;

    public T this[int index]
    {
        get
        {
            if (Volatile.Read(ref _items[index]) is { } made) return made;
            lock (_items) return _items[index] ??= make(index);
        }
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < _items.Length; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
