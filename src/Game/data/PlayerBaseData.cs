namespace Game.Data;

/// The player's base record, stored as its nine fields joined by "|".
public sealed class PlayerBaseData
{
    public int portraitId;
    public int money;
    public int skillPoint;
    public int maxLevel;
    public int wujinMaxLevel;
    public int jingjiMaxLevel;
    public int yaowangMaxLevel;
    public int celuezhanMaxLevel;
    public int feicui;
}
