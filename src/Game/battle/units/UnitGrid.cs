namespace Game.Battle.Units;

/// The live units of one side bucketed by ground cell, so a range query looks only at the cells
/// the range touches instead of every unit. Units enter when they take the field and leave when
/// they die, are sold or go back to the pool; movers re-bin themselves after each step.
public sealed class UnitGrid
{
    const float CellSize = 2f;
    const int FirstBuckets = 1024;
    const int BucketRoom = 16;

    public static readonly UnitGrid Creeps = new();
    public static readonly UnitGrid Towers = new();

    static UnitGrid() => Engine.RegisterReset(() => { Creeps.Clear(); Towers.Clear(); });

    // Cells are hashed into a power-of-two table of buckets; a bucket's units are told apart by
    // their own cell. Every creep searches for towers every step, over a handful of cells that are
    // mostly empty: a bitmap marks the buckets that hold units, a bit a bucket, so an empty cell
    // costs a read of a few bytes that stay in cache at any battle size and not a look at its list. A bucket gets its list when a unit first
    // enters it, with room for a crowd, and keeps it when it empties: units walk back and forth
    // over the same cells, and bunch up where they fight.
    List<Unit>[] _buckets = new List<Unit>[FirstBuckets];
    ulong[] _occupied = new ulong[FirstBuckets / 64];
    int _mask = FirstBuckets - 1;
    float _maxRadius;
    public int Count { get; private set; }

    static long Key(int cx, int cz) => ((long)cx << 32) ^ (uint)cz;
    static int CellOf(float v) => (int)MathF.Floor(v / CellSize);

    int BucketOf(long key)
    {
        uint h = (uint)(key >> 32) * 0x9E3779B1u ^ (uint)key * 0x85EBCA77u;
        return (int)((h ^ (h >> 15)) & (uint)_mask);
    }

    static long KeyOf(Vector3 p) => Key(CellOf(p.X), CellOf(p.Z));

    public void Add(Unit u)
    {
        if (u.grid == this) return;
        u.grid?.Remove(u);
        u.gridKey = KeyOf(u.GetPos());
        Put(u);
        u.grid = this;
        Count++;
        if (Count * 4 > _buckets.Length) Grow();
        if (u.unitRadius > _maxRadius) _maxRadius = u.unitRadius;
        // Being on the field is being in a grid: that is when a unit's pools are kept filled for it.
        PoolReserve.Take(u);
    }

    public void Remove(Unit u)
    {
        if (u.grid != this) return;
        Take(u);
        u.grid = null;
        Count--;
        PoolReserve.Give(u);
        // The last unit gone (the battle over, or a wave cleared): neither the widest unit's reach
        // nor a table grown for a crowd is kept for a battle that may never need them.
        if (Count > 0) return;
        _maxRadius = 0;
        if (_buckets.Length > FirstBuckets) Clear();
    }

    internal int BucketCount => _buckets.Length;

    /// Moves a unit to the cell it now stands in.
    public void Refresh(Unit u)
    {
        if (u.grid != this) return;
        long key = KeyOf(u.GetPos());
        if (key == u.gridKey) return;
        // Last in its new cell, as a cell of its own would list it, even when both cells share a bucket.
        Take(u);
        u.gridKey = key;
        Put(u);
    }

    void Put(Unit u)
    {
        int b = BucketOf(u.gridKey);
        (_buckets[b] ??= new List<Unit>(BucketRoom)).Add(u);
        _occupied[b >> 6] |= 1UL << b;
    }

    void Take(Unit u)
    {
        int b = BucketOf(u.gridKey);
        var list = _buckets[b];
        if (list != null && list.Remove(u) && list.Count == 0) _occupied[b >> 6] &= ~(1UL << b);
    }

    /// Twice the buckets (kept at four or more a unit, so few cells share one), each unit moved in its
    /// bucket's order, so a cell lists its units as it did.
    void Grow()
    {
        var old = _buckets;
        _buckets = new List<Unit>[old.Length * 2];
        _occupied = new ulong[_buckets.Length / 64];
        _mask = _buckets.Length - 1;
        foreach (var list in old)
            if (list != null)
                for (int i = 0; i < list.Count; i++) Put(list[i]);
    }

    /// Adds to into every unit whose centre lies closer to pos than its own radius plus range.
    public void Query(Vector3 pos, float range, List<Unit> into, UnitTower._TargetGroup group = UnitTower._TargetGroup.All)
    {
        if (Count == 0 || !(range >= 0)) return;
        float reach = range + _maxRadius;
        int x0 = CellOf(pos.X - reach), x1 = CellOf(pos.X + reach);
        int z0 = CellOf(pos.Z - reach), z1 = CellOf(pos.Z + reach);
        // A range over more cells than the table has buckets (a map-wide one) reads the table once.
        long wide = (long)x1 - x0 + 1, deep = (long)z1 - z0 + 1;
        if (wide > _buckets.Length || deep > _buckets.Length || wide * deep > _buckets.Length)
        {
            foreach (var all in _buckets)
                if (all != null)
                    for (int i = 0; i < all.Count; i++) Consider(all[i], pos, range, group, into);
            return;
        }
        for (int cx = x0; cx <= x1; cx++)
            for (int cz = z0; cz <= z1; cz++)
            {
                long key = Key(cx, cz);
                int b = BucketOf(key);
                if ((_occupied[b >> 6] & (1UL << b)) == 0) continue;
                var list = _buckets[b];
                for (int i = 0; i < list.Count; i++)
                    if (list[i].gridKey == key) Consider(list[i], pos, range, group, into);
            }
    }

    static void Consider(Unit u, Vector3 pos, float range, UnitTower._TargetGroup group, List<Unit> into)
    {
        if (group == UnitTower._TargetGroup.Air && !u.IsFlying()) return;
        if (group == UnitTower._TargetGroup.Ground && u.IsFlying()) return;
        if (Vector3.Distance(pos, u.GetPos()) < u.unitRadius + range) into.Add(u);
    }

    public void Clear()
    {
        foreach (var list in _buckets)
            if (list != null)
                for (int i = 0; i < list.Count; i++) list[i].grid = null;
        _buckets = new List<Unit>[FirstBuckets];
        _occupied = new ulong[FirstBuckets / 64];
        _mask = FirstBuckets - 1;
        Count = 0;
        _maxRadius = 0;
    }
}
