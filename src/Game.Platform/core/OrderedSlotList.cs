using System.Collections;

namespace Game.Platform.Core;

/// An ordered list of items that each remember their own index (their slot, -1 when out), so a
/// removal costs the same wherever the item stands and however long the list is: it leaves a hole,
/// closed up the next time the list is read by position. A parent of thousands of parked objects
/// and a busy scene's roots hand out and take back items many times a step.
internal sealed class OrderedSlotList<T> : IReadOnlyList<T> where T : class
{
    readonly SlotOf<T> _slot;
    T[] _items = Array.Empty<T>();
    int _end, _holes;

    public OrderedSlotList(SlotOf<T> slot) => _slot = slot;

    public int Count => _end - _holes;

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            if (_holes != 0) Close();
            return _items[index];
        }
    }

    public void Add(T item)
    {
        if (_end == _items.Length)
        {
            // A short list closes up whenever it has a hole; a long one only when that frees a good
            // share, else it would close up at every add.
            if (_holes > 0 && (_end <= 64 || _holes * 2 >= _end)) Close();
            else Array.Resize(ref _items, Math.Max(8, _items.Length * 2));
        }
        _slot(item) = _end;
        _items[_end++] = item;
    }

    public bool Remove(T item)
    {
        ref int slot = ref _slot(item);
        int s = slot;
        if ((uint)s >= (uint)_end || !ReferenceEquals(_items[s], item)) return false;
        _items[s] = null;
        slot = -1;
        if (s < _end - 1) { _holes++; return true; }
        _end--;
        while (_end > 0 && _items[_end - 1] == null) { _end--; _holes--; }
        return true;
    }

    public int IndexOf(T item)
    {
        if (item == null) return -1;
        int s = _slot(item);
        if ((uint)s >= (uint)_end || !ReferenceEquals(_items[s], item)) return -1;
        if (_holes != 0) Close();
        return _slot(item);
    }

    public void Insert(int index, T item)
    {
        if ((uint)index > (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
        if (_holes != 0) Close();
        Add(item);
        for (int i = _end - 1; i > index; i--) { _items[i] = _items[i - 1]; _slot(_items[i]) = i; }
        _items[index] = item;
        _slot(item) = index;
    }

    public T[] ToArray()
    {
        if (_holes != 0) Close();
        return _items.AsSpan(0, _end).ToArray();
    }

    void Close()
    {
        int w = 0;
        for (int r = 0; r < _end; r++)
        {
            var item = _items[r];
            if (item == null) continue;
            _items[w] = item;
            _slot(item) = w;
            w++;
        }
        Array.Clear(_items, w, _end - w);
        _end = w;
        _holes = 0;
    }

    public Enumerator GetEnumerator() { if (_holes != 0) Close(); return new Enumerator(this); }
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// Walks the items in order; one taken out meanwhile is skipped.
    public struct Enumerator : IEnumerator<T>
    {
        readonly OrderedSlotList<T> _list;
        int _i;

        internal Enumerator(OrderedSlotList<T> list) { _list = list; _i = -1; Current = null; }

        public T Current { get; private set; }
        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++_i < _list._end)
            {
                var item = _list._items[_i];
                if (item != null) { Current = item; return true; }
            }
            Current = null;
            return false;
        }

        public void Reset() => _i = -1;
        public void Dispose() { }
    }
}
