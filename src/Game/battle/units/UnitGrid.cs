namespace Game.Battle.Units;

/// The live units of one side bucketed by ground cell, so a range query looks only at the cells
/// the range touches instead of every unit. Units enter when they take the field and leave when
/// they die, are sold or go back to the pool; movers re-bin themselves after each step.
public sealed class UnitGrid
{
    const float CellSize = 2f;

    public static readonly UnitGrid Creeps = new();
    public static readonly UnitGrid Towers = new();

    static UnitGrid() => Engine.RegisterReset(() => { Creeps.Clear(); Towers.Clear(); });

    readonly Dictionary<long, List<Unit>> _cells = new();
    float _maxRadius;
    public int Count { get; private set; }

    static long Key(int cx, int cz) => ((long)cx << 32) ^ (uint)cz;
    static int CellOf(float v) => (int)MathF.Floor(v / CellSize);

    public void Add(Unit u)
    {
        if (u.grid == this) return;
        u.grid?.Remove(u);
        var p = u.GetPos();
        u.gridKey = Key(CellOf(p.X), CellOf(p.Z));
        Bucket(u.gridKey).Add(u);
        u.grid = this;
        Count++;
        if (u.unitRadius > _maxRadius) _maxRadius = u.unitRadius;
        // Being on the field is being in a grid: that is when a unit's pools are kept filled for it.
        PoolReserve.Take(u);
    }

    public void Remove(Unit u)
    {
        if (u.grid != this) return;
        if (_cells.TryGetValue(u.gridKey, out var list)) list.Remove(u);
        u.grid = null;
        Count--;
        PoolReserve.Give(u);
    }

    /// Moves a unit to the cell it now stands in.
    public void Refresh(Unit u)
    {
        if (u.grid != this) return;
        var p = u.GetPos();
        long key = Key(CellOf(p.X), CellOf(p.Z));
        if (key == u.gridKey) return;
        if (_cells.TryGetValue(u.gridKey, out var old)) old.Remove(u);
        u.gridKey = key;
        Bucket(key).Add(u);
    }

    /// A cell's list stays when it empties: units walk back and forth over the same cells, and
    /// keeping their lists makes re-entering a cell cost nothing.
    List<Unit> Bucket(long key)
    {
        if (_cells.TryGetValue(key, out var list)) return list;
        list = new List<Unit>(32);
        _cells[key] = list;
        return list;
    }

    /// Adds to into every unit whose centre lies closer to pos than its own radius plus range.
    public void Query(Vector3 pos, float range, List<Unit> into, UnitTower._TargetGroup group = UnitTower._TargetGroup.All)
    {
        if (Count == 0 || !(range >= 0)) return;
        float reach = range + _maxRadius;
        int x0 = CellOf(pos.X - reach), x1 = CellOf(pos.X + reach);
        int z0 = CellOf(pos.Z - reach), z1 = CellOf(pos.Z + reach);
        for (int cx = x0; cx <= x1; cx++)
            for (int cz = z0; cz <= z1; cz++)
            {
                if (!_cells.TryGetValue(Key(cx, cz), out var list)) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    var u = list[i];
                    if (group == UnitTower._TargetGroup.Air && !u.IsFlying()) continue;
                    if (group == UnitTower._TargetGroup.Ground && u.IsFlying()) continue;
                    if (Vector3.Distance(pos, u.GetPos()) < u.unitRadius + range) into.Add(u);
                }
            }
    }

    public void Clear()
    {
        foreach (var list in _cells.Values)
        {
            for (int i = 0; i < list.Count; i++) list[i].grid = null;
            list.Clear();
        }
        _cells.Clear();
        Count = 0;
        _maxRadius = 0;
    }
}
