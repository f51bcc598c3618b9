namespace Game.Data.Tables;

/// One equipment box of the shop.
public sealed class BoxReward
{
    public int BoxId;
    public int Price;
    public int BoxPercent;
    public string EquipPercent;
    public string StarPercent;
}
