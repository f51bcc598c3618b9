namespace ContentGen.Rows;

/// One equipment box of the shop.
sealed class BoxRewardRow
{
    public int BoxId;
    public int Price;
    public int BoxPercent;
    public string EquipPercent = "";
    public string StarPercent = "";
}
