namespace Game.Battle.Flow;

/// The search's open nodes as a binary heap ordered by total cost, then cost so far, then open slot.
static class OpenHeap
{
    static NodeTD[] _heap = new NodeTD[64];
    static int _count;
    static bool _active;

    public static int Count => _count;

    public static void Begin(int capacity)
    {
        if (_heap.Length < capacity) _heap = new NodeTD[capacity];
        _count = 0;
        _active = true;
    }

    /// Leaves no node marked as held, so the next search starts clean.
    public static void End()
    {
        for (int i = 0; i < _count; i++) { _heap[i].heapIndex = -1; _heap[i] = null; }
        _count = 0;
        _active = false;
    }

    static bool Before(NodeTD a, NodeTD b) =>
        a.scoreF < b.scoreF || (a.scoreF == b.scoreF && (a.scoreG < b.scoreG || (a.scoreG == b.scoreG && a.openSlot < b.openSlot)));

    public static void Push(NodeTD n)
    {
        _heap[_count] = n;
        n.heapIndex = _count++;
        Up(n.heapIndex);
    }

    public static NodeTD Pop()
    {
        var top = _heap[0];
        top.heapIndex = -1;
        _count--;
        if (_count > 0)
        {
            _heap[0] = _heap[_count];
            _heap[0].heapIndex = 0;
            Down(0);
        }
        _heap[_count] = null;
        return top;
    }

    /// An open node took a cheaper way: it moves up.
    public static void Improved(NodeTD n)
    {
        if (_active && n.heapIndex >= 0) Up(n.heapIndex);
    }

    static void Up(int i)
    {
        var n = _heap[i];
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (!Before(n, _heap[parent])) break;
            _heap[i] = _heap[parent];
            _heap[i].heapIndex = i;
            i = parent;
        }
        _heap[i] = n;
        n.heapIndex = i;
    }

    static void Down(int i)
    {
        var n = _heap[i];
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= _count) break;
            int best = l + 1 < _count && Before(_heap[l + 1], _heap[l]) ? l + 1 : l;
            if (!Before(_heap[best], n)) break;
            _heap[i] = _heap[best];
            _heap[i].heapIndex = i;
            i = best;
        }
        _heap[i] = n;
        n.heapIndex = i;
    }
}
