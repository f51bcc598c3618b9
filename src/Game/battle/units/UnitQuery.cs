namespace Game.Battle.Units;

/// The range queries of target searches, filling a caller's list so a search allocates nothing.
public static class UnitQuery
{
    /// Creeps within range of a unit; a soldier also notes the nearest creep within its chase
    /// reach (range + mySerchAddRange) in canMoveToEnemy, which stays as it was when there is none.
    public static void CreepsWithinRange(Unit src, float range, UnitTower._TargetGroup group, List<Unit> into)
    {
        var pos = src.GetPos();
        if (!src.isChildSummon)
        {
            UnitGrid.Creeps.Query(pos, range, into, group);
            return;
        }
        int start = into.Count;
        UnitGrid.Creeps.Query(pos, range + src.mySerchAddRange, into, group);
        float best = 1000;
        Unit nearest = null;
        int w = start;
        for (int i = start; i < into.Count; i++)
        {
            var u = into[i];
            float d = Vector3.Distance(pos, u.GetPos());
            if (d < u.unitRadius + range + src.mySerchAddRange && d < best) { best = d; nearest = u; }
            if (d < u.unitRadius + range) into[w++] = u;
        }
        into.RemoveRange(w, into.Count - w);
        if (nearest != null) src.canMoveToEnemy = nearest;
    }

    /// Towers within range of a unit; the nearest tower within range + mySerchAddRange becomes the
    /// tower it walks to (canMoveToEnemy), which stays as it was when there is none.
    public static void TowersWithinSerchRange(Unit src, float range, List<Unit> into)
    {
        var pos = src.GetPos();
        int start = into.Count;
        UnitGrid.Towers.Query(pos, range + src.mySerchAddRange, into);
        float bound = src.mySerchAddRange + range + 1;
        int w = start;
        for (int i = start; i < into.Count; i++)
        {
            var t = into[i];
            if (t.IsDestroyed()) continue;
            float d = Vector3.Distance(pos, t.GetPos());
            if (d < bound && d < t.unitRadius + range + src.mySerchAddRange) { src.canMoveToEnemy = t; bound = d; }
            if (d < t.unitRadius + range) into[w++] = t;
        }
        into.RemoveRange(w, into.Count - w);
    }
}
