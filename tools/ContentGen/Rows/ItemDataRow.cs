namespace ContentGen.Rows;

/// One item: a resource (1001 to 1004) or an equipment piece.
sealed class ItemDataRow
{
    public int ID;
    public string Name = "";
    public int Type;
    public string Icon = "";
}
