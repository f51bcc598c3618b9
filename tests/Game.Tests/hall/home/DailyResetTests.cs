namespace Game.Tests.Hall.Home;

/// A new day tops each ticket and the stamina up only from its threshold down: a player who
/// saved some keeps them, and one at the threshold gets the day's share.
[Collection("Engine")]
public class DailyResetTests : EngineTest
{
    static int Seconds(DateTime local) => (int)((local.Ticks - new DateTime(1970, 1, 1).Ticks) / TimeSpan.TicksPerSecond);

    [Theory]
    [InlineData("saodangjuannum", 2, 5)]
    [InlineData("saodangjuannum", 3, 3)]
    [InlineData("huanjingruchangjuan", 5, 11)]
    [InlineData("huanjingruchangjuan", 6, 6)]
    [InlineData("wujinruchangjuan", 1, 3)]
    [InlineData("wujinruchangjuan", 2, 2)]
    [InlineData("playertili", 9, 10)]
    [InlineData("playertili", 11, 11)]
    public void A_new_day_tops_up_only_what_stands_at_its_threshold_or_below(string key, int held, int after)
    {
        var yesterday = new DateTime(2026, 3, 5, 10, 0, 0);
        TimeHelper.LocalNow = () => yesterday.AddDays(1);
        PlayerPrefs.SetInt(DailyReset.ResetTimeKey, Seconds(yesterday));
        PlayerPrefs.SetInt(key, held);
        Assert.True(DailyReset.RunIfNewDay());
        Assert.Equal(after, PlayerPrefs.GetInt(key, -1));
        Assert.False(DailyReset.RunIfNewDay());
        Assert.Equal(after, PlayerPrefs.GetInt(key, -1));
    }
}
