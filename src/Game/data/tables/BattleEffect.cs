namespace Game.Data.Tables;

/// One row of a battle effect; an effect id may have several rows.
public sealed class BattleEffect
{
    public int ID;
    public int Kind;
    public int EffType;
    public int MagicSys;
    public string Name;
    public string Icon;
    public int IsEffectByWisdom;
    public int BuffHitChance;
    public int BuffBase;
    public int BuffBase2;
    public int BuffDuration;
    public int ImpactType;
    public string Detail;
}
