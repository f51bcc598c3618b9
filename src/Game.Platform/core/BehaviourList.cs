namespace Game.Platform.Core;

/// An ordered list of behaviours that tolerates removal during iteration:
/// removed slots are nulled and compacted after the pass.
internal sealed class BehaviourList
{
    readonly List<MonoBehaviour> _items = new();
    readonly SlotOf<MonoBehaviour> _slot;
    // The first slot let go since the last compaction; the list before it is already dense.
    int _firstHole = int.MaxValue;

    public BehaviourList(SlotOf<MonoBehaviour> slot) => _slot = slot;

    public int Count => _items.Count;
    public MonoBehaviour this[int i] => _items[i];

    public void Add(MonoBehaviour b)
    {
        ref int slot = ref _slot(b);
        if (slot >= 0) return;
        slot = _items.Count;
        _items.Add(b);
    }

    public void Remove(MonoBehaviour b)
    {
        ref int slot = ref _slot(b);
        if (slot < 0) return;
        _items[slot] = null;
        if (slot < _firstHole) _firstHole = slot;
        slot = -1;
    }

    public void Compact()
    {
        if (_firstHole == int.MaxValue) return;
        // Behaviours that come and go (shots, effects) sit at the end: the long start of the
        // list is neither walked nor written.
        int w = _firstHole;
        for (int r = w; r < _items.Count; r++)
        {
            var b = _items[r];
            if (b is null) continue;
            _items[w] = b;
            _slot(b) = w;
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _firstHole = int.MaxValue;
    }

    public void Clear()
    {
        foreach (var b in _items) if (b != null) _slot(b) = -1;
        _items.Clear();
        _firstHole = int.MaxValue;
    }
}
