namespace Game.Platform.Physics;

/// The enabled colliders, binned by their world bounds into a uniform hash grid on the XZ plane.
/// Transforms report pose changes, so only colliders that moved are re-binned, and only when the
/// next query comes. Colliders spanning many cells (ground planes) sit in a short list that every
/// query tests.
internal static class ColliderGrid
{
    public const float CellSize = 4f;
    const float InvCell = 1f / CellSize;
    const int MaxCellsPerCollider = 64;
    const int CellLimit = 1 << 28;

    internal static readonly SlotList<Collider> All = new(static c => ref c.gridSlot);
    internal static readonly SlotList<Collider> Large = new(static c => ref c.largeSlot);
    // A collider leaves this list when it is removed, so a destroyed one is not held until the next query.
    static readonly SlotList<Collider> Moved = new(static c => ref c.movedSlot);
    const int FirstTableSize = 1024;
    static List<Collider>[] _buckets = NewBuckets(FirstTableSize);
    static int _mask = FirstTableSize - 1;
    static int _stamp;

    /// Cell range that every binned (not large) collider has touched since the last reset.
    internal static int MinX, MinZ, MaxX = -1, MaxZ = -1;
    internal static bool HasBinned => MaxX >= MinX;

    /// A table of at least n buckets and twice as many as there are colliders.
    static void NewTable(int n)
    {
        while (n < All.Count * 2) n *= 2;
        _buckets = NewBuckets(n);
        _mask = n - 1;
    }

    static void ForgetRange() { MinX = MinZ = 0; MaxX = MaxZ = -1; }

    static List<Collider>[] NewBuckets(int n)
    {
        var b = new List<Collider>[n];
        for (int i = 0; i < n; i++) b[i] = new List<Collider>(4);
        return b;
    }

    public static void Add(Collider c)
    {
        if (c.gridSlot >= 0) return;
        All.Add(c);
        (c.transform.colliders ??= new List<Collider>(1)).Add(c);
        c.binned = false;
        MarkMoved(c);
        if (All.Count > _buckets.Length) Grow();
    }

    public static void Remove(Collider c)
    {
        if (c.gridSlot < 0) return;
        Unbin(c);
        All.Remove(c);
        Moved.Remove(c);
        c.transform.collidersMoved = false;
        c.transform.colliders?.Remove(c);
    }

    public static void MarkMoved(Collider c) => Moved.Add(c);

    public static void MarkMoved(List<Collider> list)
    {
        for (int i = 0; i < list.Count; i++) MarkMoved(list[i]);
    }

    /// Re-bins every collider that moved since the last query.
    public static void Flush()
    {
        for (int i = 0; i < Moved.Count; i++)
        {
            var c = Moved[i];
            if (c.gridSlot < 0) continue;
            c.transform.collidersMoved = false;
            Rebin(c);
        }
        Moved.Clear();
    }

    /// A fresh query mark: a collider met twice in one query (it spans cells) is tested once.
    public static int NewStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            foreach (var c in All) c.stamp = 0;
            _stamp = 1;
        }
        return _stamp;
    }

    public static int Cell(float v)
    {
        float f = MathF.Floor(v * InvCell);
        if (!(f > -CellLimit)) return -CellLimit;
        if (f > CellLimit) return CellLimit;
        return (int)f;
    }

    public static List<Collider> Bucket(int cx, int cz) => _buckets[Hash(cx, cz) & _mask];

    static int Hash(int cx, int cz) => (int)(((uint)cx * 73856093u) ^ ((uint)cz * 19349663u));

    static void Rebin(Collider c)
    {
        c.UpdateWorldShape();
        var b = c.worldBounds;
        var min = b.min; var max = b.max;
        bool finite = float.IsFinite(min.X) && float.IsFinite(min.Z) && float.IsFinite(max.X) && float.IsFinite(max.Z);
        int x0 = Cell(min.X), z0 = Cell(min.Z), x1 = Cell(max.X), z1 = Cell(max.Z);
        bool large = !finite || (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider;
        if (c.binned && c.large && large) return;
        if (c.binned && !c.large && !large && c.cellX0 == x0 && c.cellZ0 == z0 && c.cellX1 == x1 && c.cellZ1 == z1) return;
        Unbin(c);
        c.binned = true;
        if (large)
        {
            Large.Add(c);
            return;
        }
        c.cellX0 = x0; c.cellZ0 = z0; c.cellX1 = x1; c.cellZ1 = z1;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                Bucket(x, z).Add(c);
        if (!HasBinned) { MinX = x0; MinZ = z0; MaxX = x1; MaxZ = z1; }
        else
        {
            if (x0 < MinX) MinX = x0;
            if (z0 < MinZ) MinZ = z0;
            if (x1 > MaxX) MaxX = x1;
            if (z1 > MaxZ) MaxZ = z1;
        }
    }

    static void Unbin(Collider c)
    {
        if (!c.binned) return;
        c.binned = false;
        if (c.large)
        {
            Large.Remove(c);
            return;
        }
        for (int x = c.cellX0; x <= c.cellX1; x++)
            for (int z = c.cellZ0; z <= c.cellZ1; z++)
                Bucket(x, z).Remove(c);
    }

    /// More colliders than buckets: a larger table keeps buckets short; everything re-bins.
    static void Grow()
    {
        NewTable(_buckets.Length);
        foreach (var c in All)
        {
            if (c.binned && !c.large) c.binned = false;
            MarkMoved(c);
        }
    }

    /// Bins the colliders still enabled anew, as a fresh run would hold them: the touched range
    /// and the table size otherwise keep what earlier scenes reached, and a query's answer order
    /// (which cells it walks, which colliders share a bucket) would depend on them.
    internal static void Rebuild()
    {
        NewTable(FirstTableSize);
        Large.Clear();
        ForgetRange();
        foreach (var c in All)
        {
            c.binned = false;
            MarkMoved(c);
        }
    }

    internal static void Reset()
    {
        foreach (var c in All)
        {
            c.binned = false;
            if (c.gameObject != null) { c.transform.colliders = null; c.transform.collidersMoved = false; }
        }
        All.Clear(); Large.Clear(); Moved.Clear();
        NewTable(FirstTableSize);
        ForgetRange();
    }
}
