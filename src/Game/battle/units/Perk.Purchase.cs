namespace Game.Battle.Units;

/// What buying a perk changes in the battle.
public partial class Perk
{
    /// Pays when asked, marks the perk purchased and, in a battle, applies its kind. The perk
    /// manager tests availability and price before it calls this.
    public _Status Purchase(bool useRsc)
    {
        if (useRsc)
        {
            if (PerkManager.UseRscManagerForCost()) RscManager.SpendRsc(GetPurchaseCostRsc());
            else PerkManager.SpendRsc(GetPurchaseCost());
        }
        status = _Status.Purchased;
        if (!PerkManager.InGameScene()) return status;
        bool mul = IsMultiplier();
        switch (type)
        {
            case _PerkType.NewTower: TowerManager.AddBuildable(newTowerPID, replaceTowerPID); break;
            case _PerkType.NewAbility: AbilityManager.AddAbility(newAbilityPID, replaceAbilityPID); break;
            case _PerkType.ModifyTower:
                PerkManager.AddUnitPerkID(prefabID);
                SetupCallback();
                OnModifyTowerPurchased();
                break;
            case _PerkType.ModifyAbility: PerkManager.AddAbilityPerkID(prefabID); SetupCallback(); break;
            case _PerkType.ModifyEffect: PerkManager.AddEffectPerkID(prefabID); SetupCallback(); break;
            case _PerkType.ModifyPerkCost: PerkManager.AddPerkPerkID(prefabID); break;
            case _PerkType.GainLife: GameControl.GainLife((int)gain); break;
            case _PerkType.LifeCap: GameControl.ModifyLifeCap((int)gain); break;
            case _PerkType.LifeRegen:
                if (mul) GameControl.ModifyLifeRegenMultiplier(gain); else GameControl.ModifyLifeRegen(gain);
                break;
            case _PerkType.LifeGainWaveCleared:
                if (mul) PerkManager.lifeGainOnWaveClearedMul *= gain;
                else PerkManager.lifeGainOnWaveClearedMod += MathX.RoundToInt(gain);
                break;
            // The gain rule rewrites a list in place, so the battle gets a copy of the perk's own.
            case _PerkType.GainRsc: RscManager.GainRsc(new List<float>(gainList), _GainType.Generic); break;
            case _PerkType.RscRegen:
                if (mul) RscManager.ModifyRegenMulRate(gainList); else RscManager.ModifyRegenModRate(gainList);
                break;
            case _PerkType.RscGain:
                if (mul) { PerkManager.AddRscGainMul(gain); PerkManager.AddRscGainMulList(gainList); }
                else { PerkManager.AddRscGainMod((int)gain); PerkManager.AddRscGainModList(gainList); }
                break;
            case _PerkType.RscGainCreepDestroyed:
                if (mul) { PerkManager.AddRscGainMulCreepKilled(gain); PerkManager.AddRscGainMulCreepKilledList(gainList); }
                else { PerkManager.AddRscGainModCreepKilled((int)gain); PerkManager.AddRscGainModCreepKilledList(gainList); }
                break;
            case _PerkType.RscGainWaveCleared:
                if (mul) { PerkManager.AddRscGainMulWaveCleared(gain); PerkManager.AddRscGainMulWaveClearedList(gainList); }
                else { PerkManager.AddRscGainModWaveCleared((int)gain); PerkManager.AddRscGainModWaveClearedList(gainList); }
                break;
            case _PerkType.RscGainResourceTower:
                if (mul) { PerkManager.AddRscGainMulRscTower(gain); PerkManager.AddRscGainMulRscTowerList(gainList); }
                else { PerkManager.AddRscGainModRscTower((int)gain); PerkManager.AddRscGainModRscTowerList(gainList); }
                break;
            case _PerkType.AbilityRscCap:
                if (mul) AbilityManager.MultiplyRscCap(gain); else AbilityManager.ModifyRscCap(MathX.RoundToInt(gain));
                break;
            case _PerkType.AbilityRscRegen:
                if (mul) AbilityManager.ModifyRscRegenMultiplier(gain); else AbilityManager.ModifyRscRegen(gain);
                break;
            case _PerkType.AbilityRscGainWaveCleared:
                if (mul) PerkManager.abRscGainOnWaveClearedMul *= gain;
                else PerkManager.abRscGainOnWaveClearedMod += MathX.RoundToInt(gain);
                break;
            case _PerkType.UnlockTowerUpgrade: PerkManager.AddTowerUpgradePerkID(prefabID); break;
        }
        return status;
    }

    /// Raises the current HP and shield of the built towers this perk applies to by what it adds:
    /// the addition, or (factor − 1) × the tower's level value; never past the full value.
    public void OnModifyTowerPurchased()
    {
        var st = effect.stats;
        foreach (var tower in TowerManager.GetActiveTowerList() ?? new List<UnitTower>())
        {
            if (tower == null || !CheckID(tower.prefabID)) continue;
            var level = tower.statsList[tower.level];
            float addHP = IsMultiplier() ? (st.hp > 1 ? (st.hp - 1) * level.hp : 0) : Math.Max(0, st.hp);
            float addSH = IsMultiplier() ? (st.sh > 1 ? (st.sh - 1) * level.sh : 0) : Math.Max(0, st.sh);
            if (addHP > 0) tower.hp = Math.Min(tower.hp + addHP, tower.GetFullHP());
            if (addSH > 0) tower.sh = Math.Min(tower.sh + addSH, tower.GetFullSH());
            // Its hits now carry more: the pools kept for the tower grow before the fight needs them.
            if (st.effectOnHitIDList.Count > 0 && tower.grid != null) PoolReserve.Take(tower);
        }
    }
}
