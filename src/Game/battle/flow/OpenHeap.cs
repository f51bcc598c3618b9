namespace Game.Battle.Flow;

/// The search's open nodes as a binary heap ordered by total cost, then cost so far, then open slot.
/// Entries carry their keys so that ordering reads one flat array rather than the nodes.
static class OpenHeap
{
    struct Entry
    {
        public float f, g;
        public int slot;
        public NodeTD node;
    }

    static Entry[] _heap = new Entry[64];
    static int _count;
    static bool _active;

    public static int Count => _count;

    public static void Begin(int capacity)
    {
        if (_heap.Length < capacity) _heap = new Entry[capacity];
        _count = 0;
        _active = true;
    }

    /// Leaves no node marked as held, so the next search starts clean.
    public static void End()
    {
        for (int i = 0; i < _count; i++) { _heap[i].node.heapIndex = -1; _heap[i].node = null; }
        _count = 0;
        _active = false;
    }

    static bool Before(in Entry a, in Entry b) =>
        a.f < b.f || (a.f == b.f && (a.g < b.g || (a.g == b.g && a.slot < b.slot)));

    public static void Push(NodeTD n)
    {
        Up(_count++, new Entry { f = n.scoreF, g = n.scoreG, slot = n.openSlot, node = n });
    }

    public static NodeTD Pop()
    {
        var heap = _heap;
        var top = heap[0].node;
        top.heapIndex = -1;
        _count--;
        if (_count > 0) Down(0, heap[_count]);
        heap[_count].node = null;
        return top;
    }

    /// An open node took a cheaper way: it moves up.
    public static void Improved(NodeTD n)
    {
        if (!_active || n.heapIndex < 0) return;
        var e = _heap[n.heapIndex];
        e.f = n.scoreF;
        e.g = n.scoreG;
        Up(n.heapIndex, e);
    }

    static void Up(int i, Entry e)
    {
        var heap = _heap;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(e, heap[parent])) break;
            heap[i] = heap[parent];
            heap[i].node.heapIndex = i;
            i = parent;
        }
        heap[i] = e;
        e.node.heapIndex = i;
    }

    static void Down(int i, Entry e)
    {
        var heap = _heap;
        int count = _count;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= count) break;
            int best = l + 1 < count && Before(heap[l + 1], heap[l]) ? l + 1 : l;
            if (!Before(heap[best], e)) break;
            heap[i] = heap[best];
            heap[i].node.heapIndex = i;
            i = best;
        }
        heap[i] = e;
        e.node.heapIndex = i;
    }
}
