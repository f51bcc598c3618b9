namespace Game.Battle.Units;

// Status effects on a unit: attaching, ticking, the two accumulators and the on-hit rolls.
public partial class Unit
{
    public List<Effect> allEffectList { get => step.allEffectList; set { step.allEffectList = value; step.effectsTimed = value?.Count > 0; } }
    public Effect activeEffectMod;
    public Effect activeEffectMul;
    internal UnitEffectSums effSums = new() { mulHP = 1, mulRangeAOE = 1, mulRangeSupport = 1 };
    public List<int> cachedEffOnHitList, cachedEffOnHitList_AOE, cachedEffOnHitList_Support, cachedEffOnHitList_Mine;

    /// Refreshes the copies of the accumulators' numbers in the step block, effSums and defence: the one
    /// writer of those copies, called after every reset or rebuild of the accumulators.
    void KeepEffectSums()
    {
        var mod = activeEffectMod.stats;
        var mul = activeEffectMul.stats;
        step.effStun = activeEffectMod.stun;
        step.effChanrao = activeEffectMod.chanrao;
        step.effModSpeed = mod.speed;
        step.effMulSpeed = mul.speed;
        step.effSHRate = mod.shRate * mul.shRate;
        step.effModRange = mod.attackRange;
        step.effModSH = mod.sh;
        step.effMulSH = mul.sh;
        step.effMulRange = mul.attackRange;
        effSums.modHP = mod.hp;
        effSums.mulHP = mul.hp;
        effSums.hpRate = mod.hpRate * mul.hpRate;
        effSums.apHpRate = mod.apHpRate * mul.apHpRate;
        effSums.modRangeAOE = mod.attackRange_AOE;
        effSums.mulRangeAOE = mul.attackRange_AOE;
        effSums.modRangeSupport = mod.attackRange_Support;
        effSums.mulRangeSupport = mul.attackRange_Support;
        defence.modDodge = mod.dodge;
        defence.mulDodge = mul.dodge;
        defence.modDmgReduc = mod.dmgReduc;
        defence.mulDmgReduc = mul.dmgReduc;
        defence.modSHStagger = mod.shStagger;
        defence.mulSHStagger = mul.shStagger;
        defence.chuanci = activeEffectMod.beChuanci;
        defence.yisun = activeEffectMod.yisun;
        defence.pofa = activeEffectMod.bePofa;
        defence.wudi = activeEffectMod.wudi;
    }

    static Effect NewAccumulator(bool multiplier)
    {
        var e = new Effect();
        if (multiplier) e.SetAsMultiplier(true); else e.SetAsModifier(true);
        return e;
    }

    static void ResetAccumulator(Effect e)
    {
        e.Reset(true);
        e.yisun = 0; e.bePofa = 0; e.beChuanci = 0;
    }

    public void ApplyEffect(Effect effect, Unit srcU)
    {
        if (effect == null) return;
        if (effectImmunityList.Contains(effect.prefabID)) { Effect.Recycle(effect); return; }
        if (effect.hitVisualEffect != null)
        {
            var at = effect.xixue > 0 && srcU != null ? srcU.GetTargetPoint() : GetTargetPoint();
            effect.hitVisualEffect.Spawn(at, Quaternion.Identity);
        }
        if (!effect.stackable)
        {
            for (int i = 0; i < allEffectList.Count; i++)
            {
                var e = allEffectList[i];
                if (e.prefabID != effect.prefabID || !Effect.FromSimilarSource(e, effect)) continue;
                // A copy its last giver ended waits for the next tick to go: given again before it,
                // it has one giver, not the one that left as well, or it would outlast the new one.
                if (effect.fromSupport) e.stack = e.durationRemain > 0 ? e.stack + 1 : 1;
                e.durationRemain = effect.duration;
                NoteTimed(e);
                Effect.Recycle(effect);
                return;
            }
        }
        if (effect.activeVisualEffect != null)
        {
            var inst = ObjectPoolManager.Spawn(effect.activeVisualEffect, GetTargetPoint(), Quaternion.Identity);
            if (inst != null) inst.SetParent(GetT());
            effect.activeVisualEffect = inst;
        }
        effect.durationRemain = effect.duration;
        NoteTimed(effect);
        allEffectList.Add(effect);
        UpdateActiveEffect();
    }

    /// A support buff lasts while its giver stays: only an effect with time left to run is ticked.
    void NoteTimed(Effect e) => step.effectsTimed |= !float.IsPositiveInfinity(e.durationRemain);

    /// Ends an effect on this unit; it goes at the next tick.
    internal void EndEffect(Effect e)
    {
        e.durationRemain = 0;
        step.effectsTimed = true;
    }

    public void IterateEffect()
    {
        // Most units carry no effect or only endless buffs, which a tick leaves as they are: the
        // flag beside the step's other fields spares reaching the list.
        if (!step.effectsTimed) return;
        float dt = Time.fixedDeltaTime;
        bool removed = false, timed = false;
        for (int i = 0; i < allEffectList.Count; i++)
        {
            var e = allEffectList[i];
            e.durationRemain -= dt;
            if (e.durationRemain > 0) { timed |= !float.IsPositiveInfinity(e.durationRemain); continue; }
            if (e.activeVisualEffect != null) ObjectPoolManager.Unspawn(e.activeVisualEffect);
            allEffectList.RemoveAt(i--);
            Effect.Recycle(e);
            removed = true;
        }
        step.effectsTimed = timed;
        if (removed) UpdateActiveEffect();
    }

    public void UpdateActiveEffect()
    {
        ResetAccumulator(activeEffectMod);
        ResetAccumulator(activeEffectMul);
        var modGain = activeEffectMod.stats.rscGain;
        var mulGain = activeEffectMul.stats.rscGain;
        for (int i = 0; i < allEffectList.Count; i++)
        {
            var e = allEffectList[i];
            activeEffectMod.stun |= e.stun;
            activeEffectMod.wudi |= e.wudi;
            activeEffectMod.chanrao |= e.chanrao;
            var gain = e.stats.rscGain;
            if (e.IsMultiplier())
            {
                activeEffectMul.ApplyMultiplier(e);
                for (int k = 0; k < mulGain.Count && k < gain.Count; k++) mulGain[k] *= gain[k];
            }
            else
            {
                activeEffectMod.ApplyModifier(e, DamageTable.GetModifier(GetArmorType(), e.stats.damageType), null);
                for (int k = 0; k < modGain.Count && k < gain.Count; k++) modGain[k] += gain[k];
            }
        }
        KeepEffectSums();
    }

    public void ClearAllEffect()
    {
        for (int i = 0; i < allEffectList.Count; i++)
        {
            if (allEffectList[i].activeVisualEffect != null) ObjectPoolManager.Unspawn(allEffectList[i].activeVisualEffect);
            Effect.Recycle(allEffectList[i]);
        }
        allEffectList.Clear();
        step.effectsTimed = false;
        ResetAccumulator(activeEffectMod);
        ResetAccumulator(activeEffectMul);
        KeepEffectSums();
    }

    static Effect Prototype(int id)
    {
        var e = Effect_DB.GetPrefab(id);
        if (e == null) Effect_DB.WarnMissing(id);
        return e;
    }

    public List<Effect> GetEffectOnHit() { var l = new List<Effect>(); FillEffectOnHit(l); return l; }
    public List<Effect> GetEffectOnHit_AOE() { var l = new List<Effect>(); FillEffectOnHit_AOE(l); return l; }
    public List<Effect> GetEffectOnHit_Support() { var l = new List<Effect>(); FillEffectOnHit_Support(l); return l; }
    /// A mine's blast carries no effects.
    public List<Effect> GetEffectOnHit_Mine() => new();

    /// The on-hit rolls into a caller's list, so an attack record can keep its own.
    internal void FillEffectOnHit(List<Effect> into) => RollOnHit(S.effectOnHitIDList, ref cachedEffOnHitList, true, true, into);
    internal void FillEffectOnHit_AOE(List<Effect> into) => RollOnHit(S.effectOnHitIDList_AOE, ref cachedEffOnHitList_AOE, false, true, into);
    internal void FillEffectOnHit_Support(List<Effect> into) => RollOnHit(S.effectOnHitIDList_Support, ref cachedEffOnHitList_Support, false, false, into);

    static readonly List<int> ExtraOnHitIds = new();

    void RollOnHit(List<int> ids, ref List<int> cache, bool perks, bool roll, List<Effect> list)
    {
        int first = list.Count;
        if (ids.Count == 0 && (!perks || !IsTower())) return;
        float ap = GetAp();
        if (IsTower())
        {
            for (int i = 0; i < ids.Count; i++) RollTowerEffect(Prototype(ids[i]), perks, list, ap);
            if (perks)
            {
                // Filled into a list kept for it, so a hit under an on-hit bond builds none.
                var extra = ExtraOnHitIds;
                extra.Clear();
                PerkManager.GetUnitAppendOnHitEff(prefabID, extra, null);
                for (int i = 0; i < extra.Count; i++) RollTowerEffect(Prototype(extra[i]), true, list, ap);
            }
        }
        else
        {
            cache ??= IndexCache(ids);
            for (int i = 0; i < cache.Count; i++)
            {
                var proto = Effect_DB.GetItem(cache[i]);
                if (proto == null) continue;
                if (roll) CheckUseEffect(proto, list, ap);
                else list.Add(proto.Clone());
            }
        }
        for (int i = first; i < list.Count; i++) list[i].SetType(level, this);
    }

    static List<int> IndexCache(List<int> ids)
    {
        var cache = new List<int>(ids.Count);
        for (int i = 0; i < ids.Count; i++)
        {
            int idx = Effect_DB.GetPrefabIndex(ids[i]);
            if (idx >= 0) cache.Add(idx);
            else Effect_DB.WarnMissing(ids[i]);
        }
        return cache;
    }

    /// Builds a creep's effect lookups when it takes the field rather than at its first hit in a busy step.
    internal void PrepareEffectCaches()
    {
        if (IsTower()) return;
        cachedEffOnHitList ??= IndexCache(S.effectOnHitIDList);
        cachedEffOnHitList_AOE ??= IndexCache(S.effectOnHitIDList_AOE);
        cachedEffOnHitList_Support ??= IndexCache(S.effectOnHitIDList_Support);
    }

    /// A tower's roll; perks never change a hit chance, so the perk copy is made only for a hit.
    static void RollTowerEffect(Effect proto, bool perks, List<Effect> list, float ap)
    {
        if (proto == null || GameRandom.Value >= proto.hitChance) return;
        var e = perks ? proto.ModifyWithPerk() : proto.Clone();
        e.srcUnitAp = ap;
        list.Add(e);
    }

    public void CheckUseEffect(Effect tempEff, List<Effect> effList, float srcUnitAp)
    {
        if (GameRandom.Value >= tempEff.hitChance) return;
        var e = tempEff.Clone();
        e.srcUnitAp = srcUnitAp;
        effList.Add(e);
    }
}
