/*
 * Follows a player's saved state across two runs that share one data folder, and checks what a
 * login reports when tables are missing. LogIn sets the order the code needs: Init, stepping the
 * host until the tables are loaded, then InitPlayerInfo. The last two tests break that order or
 * remove a table, and tell the two causes apart by the logged message.
 */
namespace Game.Tests.Data;

/// The player's whole state through a login, changes, and a fresh run on the same data folder.
[Collection("Engine")]
public class LoginPersistenceTests : DataTest
{
    /// <summary>
    /// The text of one equipment slot with its closing slash. Its 52 is the Attack bonus the
    /// restart test expects at the end.
    /// </summary>
    const string Piece = "2005+3+1+20+0+345+0#52|3#17|1#40/";

    /// Start-up loads the tables; the login waits until all have arrived, then loads the player.
    static IPlayerDataController LogIn(HeadlessHost host)
    {
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        config.Init();
        Assert.True(host.RunUntil(() => config.IsLoaded, 10));
        var player = FGameMain.Instance.GetController<IPlayerDataController>();
        player.InitPlayerInfo();
        return player;
    }

    [Fact]
    public void A_new_player_changes_everything_and_finds_it_after_a_restart()
    {
        var player = LogIn(Host);

        Assert.Equal("1|3000|300|101|901|701|801|601|2000", PlayerStateFormat.FormatBase(player.GetPlayerBaseData()));
        Assert.Equal(new[] { 101 }, player.GetPlayerHeroDicData().Keys);
        Assert.Equal(new[] { 309, 303, 305 }, player.GetPlayerSkillBookList());
        Assert.Equal(new[] { "101+0+0+0+0+0" }, player.GetPlayerFormationData().Values);

        // Money and formation are edited directly on the objects the controller hands out, so each
        // edit is followed by its save call.
        player.GetPlayerBaseData().money -= 500;
        player.SavePlayerBaseInLocal();
        player.AddHeroLocal(102);
        player.SavePlayerOneHeroLvExpInLocal(102, 12, 40);
        player.ChangerPlayerSkillStr(player.GetPlayerHeroById(101), 1, 303, 1);
        player.GetPlayerFormationData()[0] = "101+102+0+0+0+0";
        player.SavePlayerFormationInLocal();
        var store = SaveSystem.Instance;
        Assert.True(store.CheckAddEquip(3, 2001, 2, 1, 10));
        // Read after the add, so the saved bag includes the new item.
        var bag = store.allEquipData.inventoryString;
        // Six slots, each closed by a slash, with -1 for an empty one; the piece sits in the
        // second.
        store.heroEquipDict[101] = "-1/" + Piece + "-1/-1/-1/-1/";
        store.SaveInventory(bag, string.Join(":", store.heroEquipDict.Select(kv => kv.Key + "&" + kv.Value)));

        // The new host gets the same data folder, so what the second login finds was read from the
        // saved files. References from the first run are stale, which is why player and store are
        // fetched again.
        Engine.Reset();
        player = LogIn(new HeadlessHost(DataDir, ContentDir));

        Assert.Equal("1|2500|300|101|901|701|801|601|2000", PlayerStateFormat.FormatBase(player.GetPlayerBaseData()));
        Assert.Equal(new[] { 101, 102 }, player.GetPlayerHeroDicData().Keys);
        var hero = player.GetPlayerHeroById(102);
        Assert.Equal((12, 40, TableFixture.Skills102), (hero.HeroLv, hero.HeroExp, hero.Skills));
        // The slot index counts from zero: index 1 set to skill 303 at level 1 fills the second of
        // six entries.
        Assert.Equal("309+1#303+1#-1+0#-1+0#-1+0#-1+0", player.GetPlayerHeroById(101).Skills);
        Assert.Equal(new[] { "101+102+0+0+0+0" }, player.GetPlayerFormationData().Values);
        store = SaveSystem.Instance;
        Assert.Equal(bag, store.allEquipData.inventoryString);
        Assert.Equal("-1/" + Piece + "-1/-1/-1/-1/", store.heroEquipDict[101]);
        Assert.Equal(52, store.CalEuqipAdd(store.heroEquipDict[101])[(int)gameStats.Attack]);
    }

    [Fact]
    public void A_login_before_the_tables_arrive_is_reported()
    {
        // No host step follows Init, so no table has arrived when the login runs.
        FGameMain.Instance.GetController<IAllConfigController>().Init();
        var log = CaptureLog();
        FGameMain.Instance.GetController<IPlayerDataController>().InitPlayerInfo();
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("before every data table has arrived"));
    }

    /// A login after a table failed to load says which one: it did not come too early.
    [Fact]
    public void A_login_without_a_table_that_could_not_be_read_names_it()
    {
        Content.Root = TableFixture.WriteContent(Path.Combine(DataDir, "partial"), null, "Hero");
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        config.Init();
        // Waits for IsSettled, because IsLoaded stays false when a table has failed.
        Assert.True(Host.RunUntil(() => config.IsSettled, 10));
        // Capturing starts after the load, so the load's own error about Hero stays out and the
        // message found comes from the login.
        var log = CaptureLog();
        FGameMain.Instance.GetController<IPlayerDataController>().InitPlayerInfo();
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("data tables that could not be read (Hero)"));
        Assert.DoesNotContain(log, l => l.text.Contains("before every data table has arrived"));
    }
}
