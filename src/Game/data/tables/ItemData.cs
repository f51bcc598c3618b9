namespace Game.Data.Tables;

/// One item: the four resources (1001 to 1004) and every equipment item.
public sealed class ItemData
{
    public int ID;
    public string Name;
    public int Type;
    public string Icon;
}
