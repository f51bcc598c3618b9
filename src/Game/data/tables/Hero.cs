namespace Game.Data.Tables;

/// One hero (a hero tower) as the hero book, the hero view and the battle roster see it.
public sealed class Hero
{
    public int ID;
    public string Name;
    public int TowerType;
    public int Quality;
    public string Icon;
    public string BuildPrice;
    public int Hp;
    public float UpHp;
    public int HpRecover;
    public int SHP;
    public float UpSHR;
    public int SHPRecover;
    public int Atk;
    public float UpAtk;
    public int Def;
    public float UpDef;
    public int Ap;
    public float UpAp;
    public int Range;
    public int AoeRange;
    public int AtkCd;
    public int AtkTarget;
    public string Skill;
    public string Detail;
    public int PriceLevel;
}
