namespace Game.Data.Tables;

/// Base rewards by the player's highest hero level.
public sealed class XunLianChang
{
    public int HeroLv;
    public int Money;
    public int FeiCui;
    public int ExpReward;
}
