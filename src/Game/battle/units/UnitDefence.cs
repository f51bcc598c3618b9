namespace Game.Battle.Units;

/// What an attack reads of the unit it strikes, from the roll to the hit: the dodge, damage
/// reduction and shield stagger of the level and of the effect sums, the level's armour and crit
/// reduction, and the effects' invulnerability, piercing, magic piercing and extra damage taken.
/// Read through the level's record and the two accumulators with their records, a struck unit
/// was five objects more to reach for each roll and each hit; kept together here, it is a line of
/// the unit. The level's numbers are written by Unit.KeepLevelNumbers, the effects' by
/// Unit.KeepEffectSums, whenever the record's or the accumulators' are.
internal struct UnitDefence
{
    public float levelDodge, levelDmgReduc, levelCritReduc, levelSHStagger;
    public int levelArmorType;
    public float modDodge, mulDodge, modDmgReduc, mulDmgReduc, modSHStagger, mulSHStagger;
    public float chuanci, yisun;
    public int pofa;
    public bool wudi;
}
