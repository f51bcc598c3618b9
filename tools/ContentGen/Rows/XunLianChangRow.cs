namespace ContentGen.Rows;

/// Hourly base rewards by the player's highest hero level.
sealed class XunLianChangRow
{
    public int HeroLv;
    public int Money;
    public int FeiCui;
    public int ExpReward;
}
