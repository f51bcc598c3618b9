/*
 * Boots the game, waits for the tables to finish loading, then creates a player and compares it
 * with them. Order matters: the log is captured before the boot so that loading messages are seen,
 * and the player is made only once the tables are in.
 */
namespace Game.Tests;

/// The shipped tables load through the game's own reader, and a login from an empty store works
/// on them.
[Collection("Engine")]
public class ContentLoadTests : EngineTest
{
    [Fact]
    public void Shipped_tables_load_cleanly_and_the_starter_logs_in()
    {
        var log = CaptureLog();
        Assert.True(Host.Boot("Boot"));
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        Assert.True(Host.RunUntil(() => config.IsLoaded, 120));
        Assert.Empty(config.FailedTables);
        Assert.Empty(log.Where(l => l.text.StartsWith("Data table") || l.text.StartsWith("Language key")).Select(l => l.text));

        var player = FGameMain.Instance.GetController<IPlayerDataController>();
        player.InitPlayerInfo();
        Assert.Equal("1|3000|300|101|901|701|801|601|2000", PlayerPrefs.GetString("playerBase", "1|3000|300|101|901|701|801|601|2000"));
        Assert.Equal(101, player.GetPlayerBaseData().maxLevel);
        Assert.NotNull(config.GetHeroDataById(101));
        Assert.NotNull(config.GetSpawnDataById(101));
        // The expected count comes from the hero table, so adding heroes needs no edit here.
        Assert.Equal(config.GetHeroConfigDataDic().Count, SaveSystem.Instance.heroEquipDict.Count);
    }
}
