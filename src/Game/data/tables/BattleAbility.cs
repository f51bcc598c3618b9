namespace Game.Data.Tables;

/// One battle ability as the hall rebuilds the ability prototypes from it.
public sealed class BattleAbility
{
    public int ID;
    public int TargeType;
    public string Name;
    public string Icon;
    public int RequireTarget;
    public float AoeRange;
    public int BaseValue1;
    public int BaseValue2;
    public int AbilityDuration;
    public int BuffId;
    public string Detail;
}
