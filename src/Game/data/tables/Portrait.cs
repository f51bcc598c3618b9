/*
 * Plain data without logic; Name and Icon are null until filled.
 */
namespace Game.Data.Tables;

/// One player avatar.
public sealed class Portrait
{
    public int TouXiangId;
    public string Name;
    public string Icon;
    public int Price;
    public int EventSkill;
}
