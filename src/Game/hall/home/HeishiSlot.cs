namespace Game.Hall.Home;

/// One investment slot of the black market: its currency, duration, and rate and amount ranges,
/// each growing by its step per market level above 1.
public sealed record HeishiSlot(bool jade, int duration, int rateMin, int rateMax, int rateStep, int amountMin, int amountMax, int amountStep)
{
    public const int MaxLevel = 20;

    public static readonly HeishiSlot[] All =
    {
        new(false, 43200, 50, 80, 5, 1000, 5000, 600),
        new(false, 3600, 10, 70, 3, 500, 3000, 300),
        new(true, 28800, 100, 150, 8, 2000, 8000, 1000),
        new(true, 3600, 20, 100, 6, 1000, 5000, 500),
    };

    public (int min, int max) Rate(int level) => (rateMin + rateStep * (level - 1), rateMax + rateStep * (level - 1));
    public (int min, int max) Amount(int level) => (amountMin, amountMax + amountStep * (level - 1));

    /// The gold cost of raising the market from a level.
    public static int UpgradeCost(int level) => level < 10 ? 2000 * level : 3000 * level - 9000;
}
