namespace ContentGen.Catalog;

/// One skill with a row per level. Skill books have qualities 3 to 5; hero-only skills 6;
/// creep and soldier skills 1, so neither of the last two is ever drawn.
sealed class SkillDef
{
    public int Id;
    public string Name;
    public int Quality;
    public string Key;          // the sprite name and the key that selects the effect
    public int Kind;            // 2 self, 3 on attack, 4 support, 5 area, 6 summon
    public int MaxLevel = 10;
    public int CostStep;        // skill points to leave level L are CostStep × L
    public Func<int, int> Sb = _ => 0;
    public Func<int, int> Sf = _ => 0;
    public int SummonId;        // kind 6: the soldier's hero id
    public EffectDef Effect;
    public Func<SkillText, string> Describe;

    public int EffectId(int level) => Effect == null ? 0 : Id * 100 + level;

    public int BuffId(int level) => Kind == 6 ? SummonId : EffectId(level);
}
