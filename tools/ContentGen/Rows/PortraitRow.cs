namespace ContentGen.Rows;

/// One player avatar and the battle perk it brings.
sealed class PortraitRow
{
    public int TouXiangId;
    public string Name = "";
    public string Icon = "";
    public int Price;
    public int EventSkill;
}
