using System.Runtime.CompilerServices;

namespace Game.Battle.Flow;

/// A platform's grid laid out flat for A*: positions and neighbour runs with their costs and
/// directions, built once per grid; the search's scores live in arrays indexed by node and are
/// stamped per search instead of cleared. The open heap picks the lowest estimate, then the lowest
/// cost so far, then the lowest open slot, slots numbered as a flat open list numbers them (freed
/// ones reused oldest first), so ties fall exactly as in a full scan of the open list.
sealed class SearchGraph
{
    struct Entry
    {
        public float f, g;
        public int slot, node;
    }

    /// One step to a neighbour, kept together so an expansion reads one run of memory.
    struct Link
    {
        public int node;
        public float cost;
        public Vector3 dir;
    }

    /// A node's search state, kept together for the same reason; valid when stamped this search.
    struct State
    {
        public float g, h, f;
        public int parent, heapAt, stamp, blockStamp;
        public byte list;
        public bool blocked;
    }

    const byte Unassigned = 0, Open = 1, Closed = 2;

    static readonly ConditionalWeakTable<NodeTD[], SearchGraph> Built = new();
    static SearchGraph() => Engine.RegisterReset(() => Built.Clear());

    readonly int _version;
    readonly Dictionary<NodeTD, int> _index = new();
    readonly NodeTD[] _nodes;
    readonly Vector3[] _pos;
    readonly int[] _first;
    readonly Link[] _links;
    readonly State[] _s;
    readonly int[] _free;
    readonly Entry[] _heap;
    int _gen, _heapCount, _used, _freeHead, _freeCount;

    /// The flat form of graph, rebuilt when a grid's neighbours were set again or an end lies outside it.
    public static SearchGraph For(NodeTD[] graph, NodeTD start, NodeTD end)
    {
        if (Built.TryGetValue(graph, out var g) && g._version == NodeTD.NeighbourVersion
            && g._index.ContainsKey(start) && g._index.ContainsKey(end)) return g;
        g = new SearchGraph(graph, start, end);
        Built.AddOrUpdate(graph, g);
        return g;
    }

    SearchGraph(NodeTD[] graph, NodeTD start, NodeTD end)
    {
        _version = NodeTD.NeighbourVersion;
        // The grid's own nodes first, then any neighbour or end outside it.
        var order = new List<NodeTD>(graph.Length);
        void Take(NodeTD n)
        {
            if (n != null && _index.TryAdd(n, order.Count)) order.Add(n);
        }
        foreach (var n in graph) Take(n);
        Take(start); Take(end);
        for (int i = 0; i < order.Count; i++)
            if (order[i].neighbourNode != null) foreach (var m in order[i].neighbourNode) Take(m);
        int count = order.Count;
        _nodes = order.ToArray();
        _pos = new Vector3[count];
        _first = new int[count + 1];
        int links = 0;
        for (int i = 0; i < count; i++)
        {
            _pos[i] = _nodes[i].pos;
            _first[i] = links;
            links += _nodes[i].neighbourNode?.Length ?? 0;
        }
        _first[count] = links;
        _links = new Link[links];
        for (int i = 0; i < count; i++)
        {
            var nbs = _nodes[i].neighbourNode;
            if (nbs == null) continue;
            for (int k = 0; k < nbs.Length; k++)
            {
                _links[_first[i] + k] = new Link
                {
                    node = _index[nbs[k]], cost = _nodes[i].neighbourCost[k], dir = NodeTD.UnitDir(_pos[i], nbs[k].pos),
                };
            }
        }
        _s = new State[count];
        _free = new int[count];
        _heap = new Entry[count];
    }

    /// Searches from start to end; the way, end first, goes into result. False when no way exists.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Search(NodeTD startN, NodeTD endN, bool diagonal, float grid, List<Vector3> result, List<NodeTD> chain)
    {
        NextGeneration();
        int start = _index[startN], end = _index[endN];
        _heapCount = _used = _freeHead = _freeCount = 0;
        Touch(ref _s[start]);
        int last = -1;
        if (start == end) last = start;
        else
        {
            var target = _pos[end];
            int current = start;
            while (true)
            {
                _s[current].list = Closed;
                Expand(current, target, diagonal, grid);
                if (_heapCount == 0) break;
                int picked = Pop();
                FreeSlot(_heap[_heapCount].slot);
                if (picked == end) { last = end; break; }
                current = picked;
            }
        }
        if (last < 0) return false;
        for (int i = last; i >= 0; i = _s[i].parent)
        {
            result.Add(_pos[i]);
            chain?.Add(_nodes[i]);
            if (i == start) break;
        }
        return true;
    }

    void NextGeneration()
    {
        if (_gen == int.MaxValue)
        {
            Array.Clear(_s);
            _gen = 0;
        }
        _gen++;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Touch(ref State s)
    {
        if (s.stamp == _gen) return;
        s.stamp = _gen;
        s.list = Unassigned;
        s.parent = -1;
        s.g = s.h = s.f = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool Blocked(int i)
    {
        ref var s = ref _s[i];
        if (s.blockStamp != _gen)
        {
            s.blockStamp = _gen;
            s.blocked = _nodes[i].IsBlocked();
        }
        return s.blocked;
    }

    /// A diagonal step that would cut the corner of a blocked cell.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool CutsCorner(int src, int tgt, float grid)
    {
        float lim = 1.1f * grid;
        if (Vector3.Distance(_pos[src], _pos[tgt]) < lim) return false;
        for (int k = _first[src], e = _first[src + 1]; k < e; k++)
        {
            int m = _links[k].node;
            if (m != tgt && Vector3.Distance(_pos[m], _pos[tgt]) <= lim && Blocked(m)) return true;
        }
        return false;
    }

    /// Relaxes the neighbours and opens the new ones; going straight on costs 5% less.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Expand(int cur, Vector3 target, bool diagonal, float grid)
    {
        int parent = _s[cur].parent;
        bool hasDir = parent >= 0;
        var inDir = hasDir ? NodeTD.UnitDir(_pos[parent], _pos[cur]) : default;
        float gCur = _s[cur].g;
        var links = _links;
        for (int k = _first[cur], e = _first[cur + 1]; k < e; k++)
        {
            ref readonly var link = ref links[k];
            int n = link.node;
            if (Blocked(n)) continue;
            bool cut = diagonal && CutsCorner(cur, n, grid);
            float extra = cut ? 2 * grid : 0;
            float f = hasDir && Vector3.DistanceSquared(inDir, link.dir) < 1e-10f ? 0.95f : 1f;
            float g = gCur + f * (extra + link.cost);
            ref var s = ref _s[n];
            Touch(ref s);
            switch (s.list)
            {
                case Open:
                    if (g < s.g)
                    {
                        s.g = g; s.parent = cur; s.f = g + s.h;
                        var entry = _heap[s.heapAt];
                        entry.f = s.f; entry.g = g;
                        Up(s.heapAt, entry);
                    }
                    break;
                case Unassigned:
                    s.h = extra + Vector3.Distance(_pos[n], target);
                    s.parent = cur;
                    s.g = g;
                    s.f = g + s.h;
                    // A step that cuts a blocked corner is priced but not taken from here.
                    if (!cut)
                    {
                        s.list = Open;
                        Up(_heapCount++, new Entry { f = s.f, g = g, slot = NextSlot(), node = n });
                    }
                    break;
            }
        }
    }

    int NextSlot()
    {
        if (_freeCount == 0) return _used++;
        int slot = _free[_freeHead];
        if (++_freeHead == _free.Length) _freeHead = 0;
        _freeCount--;
        return slot;
    }

    void FreeSlot(int slot)
    {
        int tail = _freeHead + _freeCount;
        if (tail >= _free.Length) tail -= _free.Length;
        _free[tail] = slot;
        _freeCount++;
    }

    static bool Before(in Entry a, in Entry b) =>
        a.f < b.f || (a.f == b.f && (a.g < b.g || (a.g == b.g && a.slot < b.slot)));

    /// Takes the top; the taken entry is left just past the heap's end.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int Pop()
    {
        var top = _heap[0];
        _heapCount--;
        if (_heapCount > 0) Down(_heap[_heapCount]);
        _heap[_heapCount] = top;
        return top.node;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Up(int i, Entry e)
    {
        var heap = _heap;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(e, heap[parent])) break;
            heap[i] = heap[parent];
            _s[heap[i].node].heapAt = i;
            i = parent;
        }
        heap[i] = e;
        _s[e.node].heapAt = i;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Down(Entry e)
    {
        var heap = _heap;
        int count = _heapCount, i = 0;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= count) break;
            int best = l + 1 < count && Before(heap[l + 1], heap[l]) ? l + 1 : l;
            if (!Before(heap[best], e)) break;
            heap[i] = heap[best];
            _s[heap[i].node].heapAt = i;
            i = best;
        }
        heap[i] = e;
        _s[e.node].heapAt = i;
    }
}
