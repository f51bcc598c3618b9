namespace Game.Battle.Units;

/// What buying a perk does.
public enum _PerkType
{
    NewTower = 0,
    NewAbility = 1,
    ModifyTower = 2,
    ModifyAbility = 3,
    ModifyEffect = 4,
    ModifyPerkCost = 5,
    GainLife = 6,
    LifeCap = 7,
    LifeRegen = 8,
    LifeGainWaveCleared = 9,
    GainRsc = 10,
    RscRegen = 11,
    RscGain = 12,
    RscGainCreepDestroyed = 13,
    RscGainWaveCleared = 14,
    RscGainResourceTower = 15,
    AbilityRscCap = 16,
    AbilityRscRegen = 17,
    AbilityRscGainWaveCleared = 18,
    UnlockTowerUpgrade = 19,
    /// The game's own perks: the perk manager acts on their icon key.
    MoxZiDingYi = 20,
}
