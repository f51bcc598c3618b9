namespace Game.Battle.Units;

/// The effect accumulators' numbers that a unit's own recurring work reads outside its step block:
/// the hit points' sums and rates once a second, an area or support creep's range at each pulse or
/// pass. Read through the accumulators, each is a walk over four objects (the two accumulators and
/// their stat records); kept together here, it is one line of the unit. Written by
/// Unit.KeepEffectSums whenever the accumulators are.
internal struct UnitEffectSums
{
    public float modHP, mulHP, hpRate, apHpRate;
    public float modRangeAOE, mulRangeAOE, modRangeSupport, mulRangeSupport;
    // The level's hit points and rates the sums are added to, so the once-a-second work does not
    // reach the stat record too: written by Unit.KeepLevelNumbers whenever the record's are.
    public float levelHP, levelHPRate, levelAPHPRate;
}
