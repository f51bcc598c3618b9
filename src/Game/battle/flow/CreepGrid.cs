namespace Game.Battle.Flow;

/// Bins the live creeps by ground cell so a range query looks only at the cells it covers.
/// Rebuilt at most once per frame and per fixed step, and after the spawner changes the list;
/// answers keep the live list's order.
sealed class CreepGrid
{
    const float Cell = 2f;
    const int Buckets = 1024;
    /// Creeps move between rebuilds: queries reach this much further and test exact distances.
    const float Margin = 0.5f;

    readonly List<int>[] _buckets = new List<int>[Buckets];
    readonly List<int> _candidates = new();
    int[] _stamp = new int[64];
    int _stampNow;
    int _builtFrame = -1, _builtCount = -1;
    float _builtFixed = -1;
    float _maxRadius;

    public CreepGrid()
    {
        for (int i = 0; i < Buckets; i++) _buckets[i] = new List<int>();
    }

    /// The live list changed: the next query bins it anew, also when its count came out the same.
    public void Invalidate() => _builtCount = -1;

    static int Coord(float v) => (int)MathF.Floor(v / Cell);
    static int Bucket(int cx, int cz) => ((cx * 73856093) ^ (cz * 19349663)) & (Buckets - 1);

    void Rebuild(List<Unit> units)
    {
        _builtFrame = Time.frameCount;
        _builtFixed = Time.fixedTime;
        _builtCount = units.Count;
        foreach (var b in _buckets) b.Clear();
        _maxRadius = 0;
        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (u == null) continue;
            var p = u.GetPos();
            _buckets[Bucket(Coord(p.X), Coord(p.Z))].Add(i);
            if (u.unitRadius > _maxRadius) _maxRadius = u.unitRadius;
        }
        if (_stamp.Length < units.Count) _stamp = new int[Math.Max(units.Count, _stamp.Length * 2)];
    }

    /// Creeps within range + their radius, filtered by group, appended to result in list order.
    /// With a nearest-seeker, the nearest creep within range + radius + addRange (under 1000) becomes its canMoveToEnemy.
    public void Query(List<Unit> units, Vector3 pos, float range, UnitTower._TargetGroup group, List<Unit> result, Unit nearestSeeker, float addRange)
    {
        if (units.Count == 0) return;
        if (_builtFrame != Time.frameCount || _builtFixed != Time.fixedTime || _builtCount != units.Count) Rebuild(units);
        float reach = range + _maxRadius + Math.Max(0, addRange) + Margin;
        int x0 = Coord(pos.X - reach), x1 = Coord(pos.X + reach), z0 = Coord(pos.Z - reach), z1 = Coord(pos.Z + reach);
        _candidates.Clear();
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) >= units.Count)
        {
            for (int i = 0; i < units.Count; i++) _candidates.Add(i);
        }
        else
        {
            _stampNow++;
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                {
                    var b = _buckets[Bucket(x, z)];
                    for (int k = 0; k < b.Count; k++)
                    {
                        int i = b[k];
                        if (_stamp[i] == _stampNow) continue;
                        _stamp[i] = _stampNow;
                        _candidates.Add(i);
                    }
                }
            _candidates.Sort();
        }
        Unit nearest = null;
        float best = 1000;
        foreach (int i in _candidates)
        {
            var u = units[i];
            if (u == null || !Matches(u, group)) continue;
            float d = Vector3.Distance(pos, u.GetPos());
            if (d < u.unitRadius + range) result.Add(u);
            if (nearestSeeker != null && d < u.unitRadius + range + addRange && d < best) { best = d; nearest = u; }
        }
        if (nearest != null) nearestSeeker.canMoveToEnemy = nearest;
    }

    static bool Matches(Unit u, UnitTower._TargetGroup group) => group switch
    {
        UnitTower._TargetGroup.Air => u.IsFlying(),
        UnitTower._TargetGroup.Ground => !u.IsFlying(),
        _ => true,
    };
}
