namespace ContentGen.Rows;

/// One battle perk; its row index is its place in the battle's perk list.
sealed class BattlePerkRow
{
    public int ID;
    public int MinWave;
    public string Name = "";
    public string Icon = "";
    public int BaseValue1;
    public int BaseValue2;
    public int EventType;
    public int AddType;
    public int AbilityId;
    public int AbilityCd;
    public string Detail = "";
}
