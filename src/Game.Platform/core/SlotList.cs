using System.Collections;

namespace Game.Platform.Core;

/// A set of items that each remember their own index (their slot, -1 when out), so adding and
/// removing cost the same at any size. Removing moves the last item into the gap: order is not kept.
internal sealed class SlotList<T> : IReadOnlyList<T> where T : class
{
    readonly List<T> _items = new();
    readonly SlotOf<T> _slot;

    public SlotList(SlotOf<T> slot) => _slot = slot;

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    public void Add(T item)
    {
        ref int slot = ref _slot(item);
        if (slot >= 0) return;
        slot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        ref int slot = ref _slot(item);
        if (slot < 0) return;
        int last = _items.Count - 1;
        var moved = _items[last];
        _items[slot] = moved;
        _slot(moved) = slot;
        _items.RemoveAt(last);
        slot = -1;
    }

    /// Empties the list and marks every item out.
    public void Clear()
    {
        foreach (var item in _items) _slot(item) = -1;
        _items.Clear();
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
