/*
 * Runs what a creep does besides walking and shooting, and takes it off the field when it dies.
 * FixedUpdate calls CreepFunctions once the game has started, and that drives the area pulse, the
 * support pass and the timed release of sub-creeps. Support links are kept on both sides, in the
 * supporter's supportTgtList and the target's supportSrcList, and both must change together. Timed
 * releases and releases on death share Release and SpawnSubCreep, which need the releaser's path,
 * so Destroyed lets go of its path only after them.
 */
namespace Game.Battle.Units;

// A creep's area pulse, support aura and sub-creeps, and its death.
public partial class UnitCreep
{
    /// <summary>
    /// One buffer serves all creeps, so each Borrow is paired with a Return once the results have
    /// been used.
    /// </summary>
    static readonly ScratchList<Unit> Near = new(64);
    readonly List<Effect> _supportEffects = new(4);
    readonly List<float> _deathGain = new(2);

    void CreepFunctions()
    {
        float dt = Time.fixedDeltaTime;
        if (isAOE && cooldownAOE <= 0)
        {
            var near = Near.Borrow();
            UnitGrid.Towers.Query(GetPos(), GetAttackRange_AOE(), near);
            PulseArea(near);
            Near.Return(near);
        }
        if (isSupport)
        {
            // The step in which the cooldown runs out only counts it down; the pass comes in the
            // next step. The spawner below works the same way, and Init starts it with a full
            // cooldown, so nothing is released at once.
            if (cooldownSupport > 0) cooldownSupport -= dt;
            else SupportPass();
        }
        if (isSpawner && spawnerCount >= 1 && spawnerPrefab != null)
        {
            if (cooldownSpawner > 0) cooldownSpawner -= dt;
            else
            {
                Release(spawnerPrefab, spawnerCount, spawnerOverride);
                cooldownSpawner = cooldown_Spawner;
            }
        }
    }

    void SupportPass()
    {
        float r = GetAttackRange_Support();
        var pos = GetPos();
        // Stale targets are dropped before new ones are sought; walking backwards keeps RemoveAt
        // from skipping an entry.
        for (int i = supportTgtList.Count - 1; i >= 0; i--)
        {
            var t = supportTgtList[i];
            // The extra 0.25 stops a creep at the rim from losing and regaining the buff on each
            // pass: with range 3 a listed target is kept up to 3.25.
            if (t == null || t.deathLatched || Vector3.Distance(pos, t.GetPos()) > r + 0.25f)
            {
                if (t != null) ClearBuffOnTarget(t);
                supportTgtList.RemoveAt(i);
            }
        }
        var near = Near.Borrow();
        UnitGrid.Creeps.Query(pos, r, near);
        for (int i = 0; i < near.Count; i++)
        {
            // The Contains test applies the buff once per link, which is what lets
            // ClearBuffOnTarget take off just one stack.
            if (near[i] is not UnitCreep c || c == this || c.IsSupport() || supportTgtList.Contains(c)) continue;
            var effects = _supportEffects;
            effects.Clear();
            FillEffectOnHit_Support(effects);
            for (int k = 0; k < effects.Count; k++)
            {
                // The mark is how ClearBuffOnTarget finds the effect again; with an endless
                // duration it will not run out by itself.
                effects[k].fromSupport = true;
                effects[k].duration = float.PositiveInfinity;
                c.ApplyEffect(effects[k], null);
            }
            effects.Clear();
            c.supportSrcList.Add(this);
            supportTgtList.Add(c);
        }
        Near.Return(near);
        cooldownSupport = 0.1f;
    }

    void ClearBuffOnTarget(UnitCreep target)
    {
        target.supportSrcList.Remove(this);
        var list = target.allEffectList;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            // Matching goes by prefab, not by instance, so supporters of one prefab share an
            // effect: at stack 2, the first to leave lowers it to 1 and the second ends it.
            if (!e.FromCreep() || !e.fromSupport || e.srcPrefabID != prefabID) continue;
            if (e.stack >= 2) e.stack--;
            else target.EndEffect(e);
        }
    }

    public void SupportClearAllTarget()
    {
        for (int i = 0; i < supportTgtList.Count; i++) ClearBuffOnTarget(supportTgtList[i]);
        supportTgtList.Clear();
    }

    /// A creep leaving the field ends its links on both sides: its buffs of endless duration go with
    /// it, and no support creep keeps it listed, which would leave its next life from the pool unbuffed.
    void EndSupportLinks()
    {
        SupportClearAllTarget();
        // Only the supporters' lists are touched here; the buffs this creep received are ended by
        // the ClearAllEffect that both callers run afterwards.
        for (int i = 0; i < supportSrcList.Count; i++) supportSrcList[i].supportTgtList.Remove(this);
        supportSrcList.Clear();
    }

    void Release(UnitCreep template, int count, SubUnitOverride o)
    {
        // A negative multiplier passes -1, which the setters read as the template's own value.
        // Full HP 200 with mulHP 0.5 gives 100; a multiplier of 0 gives 0, and as the setters take
        // only values above 0, that also ends at the template's value.
        float orHP = o.mulHP >= 0 ? GetFullHP() * o.mulHP : -1;
        float orSH = o.mulSH >= 0 ? GetFullSH() * o.mulSH : -1;
        float orSpd = o.mulSpd >= 0 ? GetSpeed() * o.mulSpd : -1;
        int orExp = o.mulExp >= 0 ? MathX.RoundToInt(expGainOnDestroyed * o.mulExp) : -1;
        // The multiplier works on a copy, so the releaser's own reward stays as it was; with a
        // negative mulRsc the sub-creeps get the releaser's amounts unscaled.
        var orRsc = o.mulRsc >= 0 ? RscManager.ApplyMultiplier(new List<int>(rscGainOnDestroyed), o.mulRsc) : rscGainOnDestroyed;
        for (int i = 0; i < count; i++) SpawnSubCreep(template, orHP, orSH, orSpd, orExp, orRsc);
    }

    public void SpawnSubCreep(UnitCreep template, float orHP, float orSH, float orSpd, int orRscExp, List<int> orRsc)
    {
        if (template == null || path == null) return;
        var pos = GetPos();
        if (subPath.Count > 0)
        {
            // Shifts the spawn point up to half a unit forward or back along the current leg, so
            // that a group does not stand on one spot. The length test avoids dividing by zero on
            // the point itself.
            var to = subPath[Math.Clamp(subWpIdx, 0, subPath.Count - 1)] - pos;
            float len = to.Length();
            if (len > 1e-6f) pos += to / len * GameRandom.Range(-0.5f, 0.5f);
        }
        var obj = ObjectPoolManager.Spawn(template.gameObject, pos, Quaternion.Identity);
        var sub = obj?.GetComponent<UnitCreep>();
        if (sub == null) return;
        // A pooled creep may carry figures from an earlier life, so they are reset before the
        // overrides go in. All of it must precede Init, which fills hp and sh from these stats.
        sub.ResetHP(); sub.ResetSH(); sub.ResetSpeed(); sub.ResetRscGainOnDestroy();
        sub.SetHP(orHP);
        sub.SetSH(orSH);
        sub.SetSpeed(orSpd);
        sub.SetAtk(-1);
        if (orRsc != null) sub.rscGainOnDestroyed = new List<int>(orRsc);
        // The sub-creep walks its own copy of the route's points.
        sub.Init(waveIdx, path, wpIdx, subWpIdx, false, reverse, prevPathList, subPath);
        SpawnManager.SubUnitSpawned(sub);
    }

    public override void Destroyed(bool spawnEffDestroyed, bool destroyedByAttack)
    {
        // ReachDestination uses the same latch, so a creep is taken off the field once, by death
        // or by arrival.
        if (!LatchDeath()) return;
        hp = 0;
        canMoveToEnemy = null;
        path?.OnCreepExit(this);
        UnitGrid.Creeps.Remove(this);
        if (jingYingVfx != null) { Destroy(jingYingVfx); jingYingVfx = null; }
        if (spawnEffDestroyed)
        {
            effectDestroyed.Spawn(GetPos(), Quaternion.Identity);
            AudioManager.PlaySound(soundDestroyed, Vector3.Zero);
        }
        EndSupportLinks();
        if (spawnOnDestroyed != null && sodCount >= 1) Release(spawnOnDestroyed, sodCount, sodOverride);
        ClearAllEffect();
        ClearTarget();
        StopShotSequences();
        if (GameRandom.Value < lifeGainedOnDestroyedChance) GameControl.GainLife(lifeGainedOnDestroyed);
        var gain = _deathGain;
        gain.Clear();
        // The amounts are copied so that GainRsc is handed this scratch list and not the creep's
        // own.
        for (int i = 0; i < rscGainOnDestroyed.Count; i++) gain.Add(rscGainOnDestroyed[i]);
        RscManager.GainRsc(gain, _GainType.CreepKilled);
        path = null;
        float t = AnimPlayDestroyed();
        SpawnManager.CreepDestroyed(this, false);
        // The object goes back to the pool after the time the death animation reported; the creep
        // has already left the grid by then.
        ObjectPoolManager.Unspawn(gameObject, t);
    }
}
