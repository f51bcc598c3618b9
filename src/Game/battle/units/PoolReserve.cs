namespace Game.Battle.Units;

/// Keeps made, for each unit on the field, the pooled instances its attacks hold at once at their
/// fastest: shots in flight, their launch and hit effects, and the visuals of the effects they put
/// on targets. A battle at its busiest then hands out parked instances instead of making new ones
/// in the middle of a step; the instances are made when the unit takes the field.
public static class PoolReserve
{
    /// The pools' hold between the end of an instance's lifetime and its parking.
    const float ParkDelay = 1f;
    const float ShortestCooldown = 0.1f;
    /// Units a pulse is taken to reach at once.
    const int Crowd = 8;
    static readonly List<int> Appended = new();

    /// Reserves for a unit that takes the field (again: what it held before is given back first).
    public static void Take(Unit u)
    {
        Give(u);
        var held = u.reservedPools ??= new(8);
        Collect(u, held);
        for (int i = 0; i < held.Count; i++) ObjectPoolManager.Reserve(held[i].template, held[i].count);
    }

    /// Gives back what a unit leaving the field reserved.
    public static void Give(Unit u)
    {
        var held = u.reservedPools;
        if (held == null) return;
        for (int i = 0; i < held.Count; i++) ObjectPoolManager.Release(held[i].template, held[i].count);
        held.Clear();
    }

    static void Collect(Unit u, List<(GameObject template, int count)> into)
    {
        int points = Math.Max(1, u.shootPoint.Count);
        if (u.IsAOE())
        {
            float aoe = Math.Max(ShortestCooldown, u.GetCooldown_AOE());
            Add(into, u.shootEffObj_AOE, points, aoe);
            AddEffects(into, u.statsList[u.level].effectOnHitIDList_AOE, Crowd, aoe);
        }
        var shot = u.shootObject;
        if (shot == null || !u.IsTurret()) return;
        float cd = Math.Max(ShortestCooldown, u.GetCooldown());
        int targets = Math.Max(1, u.targetCountPerAttack);
        int shots = points * targets;
        Add(into, shot.gameObject, shots * AtOnce(Flight(shot, u.GetAttackRange()), cd));
        Add(into, shot.effectShoot, shots, cd);
        Add(into, shot.effectHit, shots, cd);
        AddEffects(into, u.statsList[u.level].effectOnHitIDList, targets, cd);
        if (!u.IsTower()) return;
        // A tower's hits also carry what its bought perks and bonds add: a bond's blow shows on every hit.
        Appended.Clear();
        PerkManager.GetUnitAppendOnHitEff(u.prefabID, Appended, null);
        AddEffects(into, Appended, targets, cd);
    }

    /// The visuals of the effects a unit's hits or pulses put on targets each cooldown.
    static void AddEffects(List<(GameObject template, int count)> into, List<int> ids, int targets, float cd)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            var e = Effect_DB.GetPrefab(ids[i]);
            if (e == null) continue;
            // A blow or a true-damage hit shows its visual as the damage lands and again as the effect takes hold.
            int shows = 1 + (e.beHurtSkill != null ? 1 : 0) + (e.isRealHurt ? 1 : 0);
            Add(into, e.hitVisualEffect, targets * shows, cd);
            if (e.activeVisualEffect != null && float.IsFinite(e.duration))
                Add(into, e.activeVisualEffect.gameObject, targets * AtOnce(e.duration, cd));
        }
    }

    /// How long a shot is out: a projectile crosses the range and a little, the others last their set time.
    static float Flight(ShootObject s, float range) => s.type switch
    {
        ShootObject._Type.Beam => s.beamDuration,
        ShootObject._Type.Effect => s.effectDuration,
        ShootObject._Type.Lightning => s.timeOfZap,
        _ => 2 * (range + 1) / Math.Max(0.5f, s.speed),
    };

    /// Instances alive at once when one is made every cooldown and each lives for life seconds.
    static int AtOnce(float life, float cooldown) => (int)MathF.Ceiling((Math.Max(0, life) + Time.fixedDeltaTime) / cooldown);

    static void Add(List<(GameObject template, int count)> into, VisualObject v, int perAttack, float cooldown)
    {
        if (v?.obj == null || !v.autoDestroy) return;
        Add(into, v.obj, perAttack * AtOnce(v.duration + ParkDelay, cooldown));
    }

    static void Add(List<(GameObject template, int count)> into, GameObject template, int count)
    {
        if (template != null && count > 0) into.Add((template, count));
    }
}
