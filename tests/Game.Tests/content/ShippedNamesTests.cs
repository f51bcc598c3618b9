namespace Game.Tests;

/// One thing has one name on every screen: a shipped text that calls the hall's gold or jade, or
/// the battle's copper mine, by another name makes the player look for a currency the game does
/// not have, or expect gold from a mine that yields copper.
public class ShippedNamesTests
{
    [Theory]
    [InlineData("元宝", "金币")]
    [InlineData("钻石", "翡翠")]
    [InlineData("宝石", "翡翠")]
    [InlineData("金矿", "铜矿")]
    public void No_shipped_text_uses_another_name(string other, string name)
    {
        var uses = ShippedTexts.Matching(t => t.Contains(other, StringComparison.Ordinal));
        Assert.True(uses.Count == 0, $"{other} where the game says {name}:\n" + string.Join("\n", uses));
    }
}
