/*
 * Plain data row without logic; Move is the only number that can hold a fraction, and texts left
 * unset stay null.
 */
namespace Game.Data.Tables;

/// One creep type.
public sealed class Monster
{
    public int ID;
    public string Name;
    public int Lv;
    public int MoveType;
    public string Icon;
    public int HP;
    public int Atk;
    public int Range;
    public int AoeRange;
    public int AtkCd;
    public float Move;
    public string Skill;
    public string Detail;
    public int Def;
    public int Ap;
    public string Detail_1;
}
