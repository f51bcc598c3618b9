/*
 * Holds one row's values in plain mutable fields with no checks of its own: numbers left unset
 * stay 0, and texts start out non-null.
 */
namespace ContentGen.Rows;

/// One hero tower, or a soldier template (ids from 400) that summoning skills call.
sealed class HeroRow
{
    public int ID;
    public string Name = "";
    public int TowerType;
    public int Quality;
    public string Icon = "";
    public string BuildPrice = "";
    public int Hp;
    /// <summary>
    /// A float beside the whole-number Hp, so it can carry a fraction.
    /// </summary>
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
    public string Skill = "";
    public string Detail = "";
    public int PriceLevel;
}
