using System.Collections;

namespace Game.Platform.Core;

/// The newest items up to a fixed number, oldest first: adding to a full list drops the oldest
/// in place of shifting everything down.
internal sealed class RecentList<T> : IReadOnlyList<T>
{
    readonly T[] _items;
    int _start, _count;

    public RecentList(int capacity) => _items = new T[Math.Max(1, capacity)];

    public int Count => _count;

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[(_start + index) % _items.Length];
        }
    }

    public void Add(T item)
    {
        if (_count < _items.Length) { _items[(_start + _count++) % _items.Length] = item; return; }
        _items[_start] = item;
        _start = (_start + 1) % _items.Length;
    }

    public void Clear()
    {
        Array.Clear(_items);
        _start = _count = 0;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < _count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
