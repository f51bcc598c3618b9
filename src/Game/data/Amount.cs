namespace Game.Data;

/// Stored amounts are int32: a gain that would pass the end of the range stops there, where
/// wrapping would turn a full purse into a debt that the next save keeps.
public static class Amount
{
    public static int Add(int amount, long gain) => Clamp(amount + gain);

    public static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
