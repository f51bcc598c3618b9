namespace Game.Data.Tables;

/// One level of one hero skill; a skill has one row per level, from 1 upward.
public sealed class Skills
{
    public int ID;
    public string Name;
    public int Quality;
    public string Icon;
    public int MaigcSys;
    public int Level;
    public int UseKind;
    public int GetSkillPoint;
    public int LearnCost;
    public int Repay;
    public int MpCost;
    public int Cooldown;
    public int AOERange;
    public int IsEffectByWisdom;
    public int SkillFactor;
    public int SkillBase;
    public int BuffID;
    public string Detail;
    public string MaxDetail;
}
