namespace Game.Data.Tables;

/// One battle perk; its row index is the perk's index in the battle.
public sealed class BattlePerk
{
    public int ID;
    public int MinWave;
    public string Name;
    public string Icon;
    public int BaseValue1;
    public int BaseValue2;
    public int EventType;
    public int AddType;
    public int AbilityId;
    public int AbilityCd;
    public string Detail;
}
