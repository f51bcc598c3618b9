/*
 * Grants ad rewards through Player.GetAdReward and checks what each one leaves behind: the purse,
 * counters in PlayerPrefs, hero levels, saved records and the notifications sent to the screens. A
 * test loads the player, sets the inputs a reward reads, such as level, adwinThree or a counter,
 * and then grants it. RewardTest supplies the reward tables, a clock fixed at 1000 s and the Sent
 * list, whose order is part of what is compared. Failure cases check that nothing is paid, counted
 * or sent, and that a log line tells why.
 */
namespace Game.Tests.Data;

/// The reward handler applied to a new player (hero 101 in formation 0, hero 102 on the bench).
[Collection("Engine")]
public class RewardHandlerTests : RewardTest
{
    /// <summary>
    /// Counters that StoredPrefs compares as a whole, so a reward touching the wrong one fails. A
    /// counter missing from this list would change unnoticed.
    /// </summary>
    static readonly string[] IntKeys =
    {
        "freeaddgold", "AdDoubleGemTime", "AdDoubleExpTime", "freeadSkill", "freeadhero", "huanjingruchangjuan", "freehuanjing",
        "adheishinum", "wujinruchangjuan", "freewujinnum", "freeTili", "playertili", "leavegift",
    };

    /// <summary>
    /// Stands in for a running battle and records the calls it gets. It is a component so that the
    /// last test can destroy it like a closed scene.
    /// </summary>
    sealed class Battle : MonoBehaviour, IBattleRscGain, IGameOverAdHero
    {
        public readonly List<string> Calls = new();
        public void GainRsc(List<float> list, _GainType type) => Calls.Add(string.Join(",", list) + " " + type);
        public void GetNewAdHero() => Calls.Add("hero");
        public void VideoEnded() => Calls.Add("video ended");
    }

    /// <summary>
    /// Keys that were never written are left out, so an absent counter differs from one stored as
    /// 0. Numbers become text to share one map with the formation string.
    /// </summary>
    static SortedDictionary<string, string> StoredPrefs()
    {
        var d = new SortedDictionary<string, string>();
        foreach (var k in IntKeys)
            if (PlayerPrefs.HasKey(k)) d[k] = PlayerPrefs.GetInt(k).ToString();
        if (PlayerPrefs.HasKey("playerFormation")) d["playerFormation"] = PlayerPrefs.GetString("playerFormation");
        return d;
    }

    void LogIn()
    {
        // The load has to come first, since AddHeroLocal extends the loaded hero list. Hero 102 is
        // put in no formation, which separates rewards for the formation from rewards for all
        // heroes.
        Player.InitPlayerInfo();
        Player.AddHeroLocal(102);
    }

    /// <summary>
    /// prefChanges lists the keys that differ afterwards, heroes gives level:exp for 101 and 102,
    /// and notifications are in sending order. Both buffs end at 8200, which is the clock's 1000
    /// plus 7200 seconds.
    /// </summary>
    [Theory]
    [InlineData(AdEnum.Nothing, "", 0, 0, 0, "1:0 1:0", "")]
    [InlineData(AdEnum.AddGold, "freeaddgold=1", 5000, 0, 0, "1:0 1:0", "UPDATE_MAIN_RES OPEN_AWARD_PANEL=1:1001:5000 UPDATE_SHOP_REFRESH")]
    [InlineData(AdEnum.AddSkiiPoint, "freeaddgold=1", 0, 500, 0, "1:0 1:0", "UPDATE_MAIN_RES OPEN_AWARD_PANEL=1:1003:500 UPDATE_SHOP_REFRESH")]
    [InlineData(AdEnum.AdDoubleGemTime, "AdDoubleGemTime=8200", 0, 0, 0, "1:0 1:0", "UPDATE_SHOP_REFRESH")]
    [InlineData(AdEnum.AdDoubleExpTime, "AdDoubleExpTime=8200", 0, 0, 0, "1:0 1:0", "UPDATE_SHOP_REFRESH")]
    [InlineData(AdEnum.AdChouSkill, "freeadSkill=1", 0, 0, 0, "1:0 1:0", "SHOW_AD_SKILLBOOK")]
    [InlineData(AdEnum.AdChouHero, "freeadhero=1", 0, 0, 0, "1:0 1:0", "SHOW_AD_HEROBOOK")]
    [InlineData(AdEnum.AdFightGold, "", 0, 0, 0, "1:0 1:0", "")]
    [InlineData(AdEnum.AdFightLingshi, "", 0, 0, 0, "1:0 1:0", "")]
    [InlineData(AdEnum.AdAddFormation, "playerFormation=101+0+0+0+0+0|0+0+0+0+0+0", 0, 0, 0, "1:0 1:0", "UPDATE_FORMATION_REFRESH")]
    [InlineData(AdEnum.AdOneHero, "", 0, 0, 0, "1:0 1:0", "")]
    [InlineData(AdEnum.AdSaodang, "", 100, 0, 100, "2:0 1:0", "UPDATE_MAIN_RES OPEN_AWARD_PANEL=1:1001:100|1:1002:100|1:1004:100")]
    [InlineData(AdEnum.AdAddruchangjuan, "huanjingruchangjuan=1 freehuanjing=1", 0, 0, 0, "1:0 1:0", "UPDATE_WUJIN_REFRESH")]
    [InlineData(AdEnum.AdGetEquipBox, "", 0, 0, 0, "1:0 1:0", "SHOP_AD_GETEQUIPBOX")]
    [InlineData(AdEnum.AdGetPortrait, "", 0, 0, 0, "1:0 1:0", "UPDATE_AD_GETPORTRIT")]
    [InlineData(AdEnum.AddFeicui, "freeaddgold=1", 0, 0, 16000, "1:0 1:0", "UPDATE_MAIN_RES OPEN_AWARD_PANEL=1:1004:16000 UPDATE_SHOP_REFRESH")]
    [InlineData(AdEnum.AdDoubleLeaveAward, "", 0, 0, 0, "1:0 1:0", "AD_DOUBLE_LEAVEAWARD")]
    [InlineData(AdEnum.AdUpheishi, "adheishinum=1", 0, 0, 0, "1:0 1:0", "AD_UP_HEISHI")]
    // 12 × 50 = 600 to the formation: levels 1, 2 and 3 need 100, 200 and 300.
    [InlineData(AdEnum.AdGetExp, "freeaddgold=1", 0, 0, 0, "4:0 1:0", "UPDATE_MAIN_RES OPEN_AWARD_PANEL=1:1002:600 UPDATE_SHOP_REFRESH")]
    [InlineData(AdEnum.AdAddwujinruchangjuan, "wujinruchangjuan=1 freewujinnum=1", 0, 0, 0, "1:0 1:0", "UPDATE_WUJIN_REFRESH")]
    [InlineData(AdEnum.AdAddTili, "freeTili=1 playertili=20", 0, 0, 0, "1:0 1:0", "UPDATE_SHOP_REFRESH")]
    [InlineData(AdEnum.AdLeavelUpGift, "leavegift=1", 3000, 60, 300, "1:0 1:0", "UPDATE_MAIN_RES OPEN_AWARD_PANEL=1:1001:3000|1:1003:60|1:1004:300")]
    // 2 × 50 = 100 to every owned hero, with no resource redraw.
    [InlineData(AdEnum.AdGetAllExp, "freeaddgold=1", 0, 0, 0, "2:0 2:0", "OPEN_AWARD_PANEL=1:1002:100 UPDATE_SHOP_REFRESH")]
    // The stored result 1:1001:100|1:1002:40|1:1003:0|1:1004:5 is paid twice more and shown three times.
    [InlineData(AdEnum.AdThreeWinAward, "", 200, 0, 10, "1:80 1:0", "UPDATE_MAIN_RES OPEN_AWARD_PANEL=1:1001:300|1:1002:120|1:1004:15|1:1003:0")]
    public void Every_kind_changes_the_player_and_tells_the_screens(
        AdEnum kind, string prefChanges, int money, int skillPoint, int feicui, string heroes, string notifications)
    {
        LogIn();
        PlayerPrefs.SetString("adwinThree", "1:1001:100|1:1002:40|1:1003:0|1:1004:5");
        var prefs = StoredPrefs();
        // The expected map is the snapshot with the row's changes laid over it, so a key the row
        // does not name must keep its old value or stay absent.
        foreach (var change in prefChanges.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            prefs[change.Split('=')[0]] = change.Split('=', 2)[1];
        var before = Resources();
        bool baseStoredBefore = PlayerPrefs.HasKey("playerBase");

        Player.GetAdReward(kind);

        Assert.Equal(notifications, string.Join(" ", Sent));
        Assert.Equal(prefs, StoredPrefs());
        Assert.Equal((before.money + money, before.skillPoint + skillPoint, before.feicui + feicui), Resources());
        // A changed purse must also be saved. With no change, the reward must not create the
        // playerBase key.
        if (money != 0 || skillPoint != 0 || feicui != 0)
            Assert.Equal(PlayerStateFormat.FormatBase(Base), PlayerPrefs.GetString("playerBase"));
        else Assert.Equal(baseStoredBefore, PlayerPrefs.HasKey("playerBase"));
        var levels = heroes.Split(' ').Select(h => (int.Parse(h.Split(':')[0]), int.Parse(h.Split(':')[1]))).ToArray();
        Assert.Equal(levels, new[] { HeroState(101), HeroState(102) });
        // A hero still at level 1 with 0 exp may have an older record or none, so only changed
        // heroes are compared with their stored text.
        foreach (var id in new[] { 101, 102 })
            if (HeroState(id) != (1, 0))
                Assert.Equal(PlayerStateFormat.FormatHero(id, Player.GetPlayerHeroById(id)), PlayerPrefs.GetString("playerHero" + id));
    }

    /// <summary>
    /// Each gift taken adds 1000 to the next: gold pays 5000 + 4 × 1000 = 9000 after four, and
    /// feicui 16000 + 2 × 1000 = 18000 after two. Both kinds read and raise the same counter.
    /// </summary>
    [Theory]
    [InlineData(AdEnum.AddGold, 0, 5000, 0)]
    [InlineData(AdEnum.AddGold, 4, 9000, 0)]
    [InlineData(AdEnum.AddFeicui, 2, 0, 18000)]
    public void The_shop_gifts_grow_with_the_gifts_taken_today(AdEnum kind, int taken, int gold, int jade)
    {
        LogIn();
        PlayerPrefs.SetInt("freeaddgold", taken);
        Player.GetAdReward(kind);
        Assert.Equal((3000 + gold, 2000 + jade), (Base.money, Base.feicui));
        Assert.Equal(taken + 1, PlayerPrefs.GetInt("freeaddgold"));
    }

    // A purse or a counter at the top of the int range stays there: wrapping to the other sign
    // would be saved and take everything the player has.
    [Theory]
    [InlineData(AdEnum.AddGold, "freeaddgold")]
    [InlineData(AdEnum.AddSkiiPoint, "freeaddgold")]
    [InlineData(AdEnum.AddFeicui, "freeaddgold")]
    [InlineData(AdEnum.AdSaodang, null)]
    [InlineData(AdEnum.AdLeavelUpGift, null)]
    [InlineData(AdEnum.AdThreeWinAward, null)]
    [InlineData(AdEnum.AdAddTili, "playertili")]
    [InlineData(AdEnum.AdUpheishi, "adheishinum")]
    public void A_reward_to_an_amount_at_the_top_of_its_range_stops_there(AdEnum kind, string counter)
    {
        LogIn();
        const int top = int.MaxValue;
        (Base.money, Base.skillPoint, Base.feicui) = (top - 1, top - 1, top - 1);
        // Kinds with null have no counter checked at its limit; for them only the purse matters.
        if (counter != null) PlayerPrefs.SetInt(counter, top);
        // The stored amounts are at the top themselves, so tripling them for display overflows as
        // well as paying them out.
        PlayerPrefs.SetString("adwinThree", "1:1001:" + top + "|1:1002:" + top + "|1:1003:" + top + "|1:1004:" + top);

        Player.GetAdReward(kind);

        var (money, skillPoint, feicui) = Resources();
        // A currency the reward does not touch stays at top - 1, and one it pays stops at top. A
        // wrapped sum would be negative and fall outside.
        Assert.All(new[] { money, skillPoint, feicui }, v => Assert.InRange(v, top - 1, top));
        if (PlayerPrefs.HasKey("playerBase")) Assert.Equal(PlayerStateFormat.FormatBase(Base), PlayerPrefs.GetString("playerBase"));
        if (counter != null) Assert.Equal(top, PlayerPrefs.GetInt(counter));
        // A minus sign right after a colon would be an amount that wrapped before it was shown.
        Assert.All(Sent.Where(n => n.StartsWith("OPEN_AWARD_PANEL=")), n => Assert.DoesNotContain(":-", n));
    }

    /// <summary>
    /// A buff whose end is still ahead grows from that end: 8200 at time 1100 becomes 8200 + 7200 =
    /// 15400. One that is over starts from now: at 9000 it becomes 16200. One second left is enough
    /// to extend, so 1001 gives 8201.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 8200)]
    [InlineData(8200, 1100, 15400)]
    [InlineData(8200, 9000, 16200)]
    [InlineData(1001, 1000, 8201)]
    [InlineData(1000, 1000, 8200)]
    public void A_buff_video_lengthens_a_running_buff_or_starts_a_new_one(int stored, int now, int expected)
    {
        LogIn();
        // Replaces the clock from the RewardTest constructor. xUnit builds a new instance for each
        // case, so the next one starts at 1000 s again.
        TimeHelper.LocalNow = () => new DateTime(1970, 1, 1).AddSeconds(now);
        PlayerPrefs.SetInt("AdDoubleGemTime", stored);
        Player.GetAdReward(AdEnum.AdDoubleGemTime);
        Assert.Equal(expected, PlayerPrefs.GetInt("AdDoubleGemTime"));
        Assert.False(PlayerPrefs.HasKey("AdDoubleExpTime"));
    }

    /// <summary>
    /// The end second itself no longer counts: a buff ending at 8200 runs at 8199 and is over at
    /// 8200. A stored 0 is not running even at time 0.
    /// </summary>
    [Theory]
    [InlineData(8200, 8200, false)]
    [InlineData(8200, 8199, true)]
    [InlineData(0, 0, false)]
    public void A_buff_runs_while_its_end_is_after_now(int stored, int now, bool running)
    {
        PlayerPrefs.SetInt("AdDoubleExpTime", stored);
        Assert.Equal(running, Player.GetAdRewardByType(AdEnum.AdDoubleExpTime, now));
        Assert.False(Player.GetAdRewardByType(AdEnum.AdDoubleGemTime, now));
    }

    /// <summary>
    /// A currency without a usable entry pays 100, as jade does on level 102. Of two entries for
    /// one currency the last counts, so level 105 pays 7 gold. A buff doubles its own currency and
    /// the desktop build triples all three: 300 × 2 × 3 = 1800 gold and 200 × 2 × 3 = 1200 exp.
    /// </summary>
    [Theory]
    [InlineData(102, false, false, false, 300, 200, 100)]
    [InlineData(102, true, false, false, 600, 200, 100)]
    [InlineData(102, false, true, false, 300, 400, 100)]
    [InlineData(102, false, false, true, 900, 600, 300)]
    [InlineData(102, true, true, true, 1800, 1200, 300)]
    [InlineData(103, false, false, false, 100, 100, 100)]
    [InlineData(104, false, false, false, 100, 100, 100)]
    [InlineData(105, false, false, false, 7, 100, 100)]
    public void A_sweep_pays_the_level_reward_with_buffs_and_the_desktop_triple(
        int level, bool goldBuff, bool expBuff, bool desktop, int gold, int exp, int jade)
    {
        if (desktop) TestMain.Create(m => m.isDesktopBuild = true);
        Player.InitPlayerInfo();
        PlayerPrefs.SetInt("level", level);
        // One second ahead of the clock is the shortest buff that still runs.
        if (goldBuff) PlayerPrefs.SetInt("AdDoubleGemTime", Now + 1);
        if (expBuff) PlayerPrefs.SetInt("AdDoubleExpTime", Now + 1);
        var log = CaptureLog();

        Player.GetAdReward(AdEnum.AdSaodang);

        Assert.Equal((3000 + gold, 2000 + jade), (Base.money, Base.feicui));
        Assert.Equal(exp, HeroExpGiven(101));
        Assert.Equal(new[] { "UPDATE_MAIN_RES", $"OPEN_AWARD_PANEL=1:1001:{gold}|1:1002:{exp}|1:1004:{jade}" }, Sent);
        // A broken entry is skipped and logged, never a crash.
        Assert.Equal(level is 103 or 105, log.Any(l => l.level == LogLevel.Error && l.text.Contains("LevelReward")));
    }

    /// The experience a level-1 hero holds in total on the 100, 200, 300 … curve.
    static int HeroExpGiven(int id)
    {
        var (lv, exp) = HeroState(id);
        // Adds the price of the levels already passed to the exp left over. 1200 exp ends at level
        // 5 with 200: 100 + 200 + 300 + 400 + 200 = 1200. At level 1 the range is empty and only
        // exp counts. This holds only for a hero that started at level 1 with 0 exp.
        return Enumerable.Range(1, lv - 1).Sum(l => l * 100) + exp;
    }

    [Fact]
    public void A_sweep_of_a_level_missing_from_the_table_grants_nothing()
    {
        Player.InitPlayerInfo();
        PlayerPrefs.SetInt("level", 999);
        var log = CaptureLog();
        // A level with no row is not treated like a row with an empty reward: the 100 of each
        // currency is not paid either.
        Player.GetAdReward(AdEnum.AdSaodang);
        Assert.Equal((3000, 300, 2000), Resources());
        Assert.Empty(Sent);
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("level 999"));
    }

    [Fact]
    public void The_level_up_gift_pays_thirty_times_the_training_row_of_the_highest_hero()
    {
        LogIn();
        Player.SavePlayerOneHeroLvExpInLocal(102, 5, 0);
        // Hero 102 at level 5 is the highest, so the row with Money 1234 and FeiCui 10 is used:
        // 1234 × 30 = 37020 and 10 × 30 = 300. The 740 skill points match 37020 / 50 = 740.4
        // without the fraction. The hero level 5 is stored in leavegift.
        Player.GetAdReward(AdEnum.AdLeavelUpGift);
        Assert.Equal((3000 + 37020, 300 + 740, 2000 + 300), Resources());
        Assert.Equal(5, PlayerPrefs.GetInt("leavegift"));
        Assert.Equal("OPEN_AWARD_PANEL=1:1001:37020|1:1003:740|1:1004:300", Sent[1]);
    }

    [Theory]
    [InlineData(AdEnum.AdLeavelUpGift)]
    [InlineData(AdEnum.AdGetExp)]
    [InlineData(AdEnum.AdGetAllExp)]
    public void A_kind_without_a_training_row_for_the_highest_hero_grants_nothing(AdEnum kind)
    {
        LogIn();
        // The training table has rows for levels 1 and 5 only. Level 7 must not fall back to the
        // row below it.
        Player.SavePlayerOneHeroLvExpInLocal(102, 7, 0);
        // Taken after the level change, so the comparison shows that the refused reward used up no
        // counter.
        var prefs = StoredPrefs();
        var log = CaptureLog();

        Player.GetAdReward(kind);

        Assert.Equal((3000, 300, 2000), Resources());
        Assert.Equal(((1, 0), (7, 0)), (HeroState(101), HeroState(102)));
        Assert.Equal(prefs, StoredPrefs());
        Assert.Empty(Sent);
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("XunLianChang") && l.text.Contains("level 7"));
    }

    /// <summary>
    /// With no stored result nothing is paid or shown. A junk entry is skipped and the rest still
    /// pays: 100 gold gives 200 more and is shown as 300. Currencies the result lacks are shown as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("1:1001:100|junk|1:1004:5", "1:1001:300|1:1002:0|1:1004:15|1:1003:0")]
    public void The_triple_reward_needs_a_stored_result(string stored, string shown)
    {
        Player.InitPlayerInfo();
        PlayerPrefs.SetString("adwinThree", stored);
        Player.GetAdReward(AdEnum.AdThreeWinAward);
        Assert.Equal(stored.Length == 0 ? (3000, 2000) : (3200, 2010), (Base.money, Base.feicui));
        Assert.Equal(stored.Length == 0 ? Array.Empty<string>() : new[] { "UPDATE_MAIN_RES", "OPEN_AWARD_PANEL=" + shown }, Sent);
    }

    /// <summary>
    /// The blank formation goes to the first missing position, 1 or 2 here. With all three present
    /// nothing is added, but the text is still stored and the screen still told to refresh.
    /// </summary>
    [Theory]
    [InlineData("101+0+0+0+0+0", "101+0+0+0+0+0|0+0+0+0+0+0")]
    [InlineData("101+0+0+0+0+0|102+0+0+0+0+0", "101+0+0+0+0+0|102+0+0+0+0+0|0+0+0+0+0+0")]
    [InlineData("101+0+0+0+0+0|0+0+0+0+0+0|102+101+0+0+0+0", "101+0+0+0+0+0|0+0+0+0+0+0|102+101+0+0+0+0")]
    public void The_extra_formation_fills_a_missing_position_and_never_overwrites_one(string stored, string after)
    {
        PlayerPrefs.SetString("playerFormation", stored);
        Player.InitPlayerInfo();
        Player.GetAdReward(AdEnum.AdAddFormation);
        Assert.Equal(after, string.Join("|", Player.GetPlayerFormationData().Values));
        Assert.Equal(after, PlayerPrefs.GetString("playerFormation"));
        Assert.Equal(new[] { "UPDATE_FORMATION_REFRESH" }, Sent);
    }

    [Theory]
    [InlineData(AdEnum.AdChouHero, "freeadhero", "SHOW_AD_HEROBOOK")]
    [InlineData(AdEnum.AdChouSkill, "freeadSkill", "SHOW_AD_SKILLBOOK")]
    public void A_book_draw_counts_nothing_on_the_desktop_build(AdEnum kind, string counter, string notification)
    {
        TestMain.Create(m => m.isDesktopBuild = true);
        Player.InitPlayerInfo();
        Player.GetAdReward(kind);
        // On other builds the same draw sets this counter to 1. Here it is not even created, while
        // the notification goes out as usual.
        Assert.False(PlayerPrefs.HasKey(counter));
        Assert.Equal(new[] { notification }, Sent);
    }

    [Fact]
    public void The_in_battle_kinds_reach_a_running_battle_only()
    {
        Player.InitPlayerInfo();
        var battle = new GameObject("Battle").AddComponent<Battle>();
        // The handler finds the battle only through these two registrations.
        IBattleRscGain.Current = battle;
        IGameOverAdHero.Current = battle;

        Player.GetAdReward(AdEnum.AdFightGold);
        Player.GetAdReward(AdEnum.AdFightLingshi);
        Player.GetAdReward(AdEnum.AdOneHero);
        // Gold goes in the first place of the list and the lingshi amount in the second, with 0 in
        // the other.
        Assert.Equal(new[] { "2000,0 Generic", "0,1000 Generic", "hero" }, battle.Calls);

        // The battle scene is gone: the registration of a destroyed component counts as none.
        Engine.Destroy(battle.gameObject);
        // The step lets the destruction take effect. The test leaves both registrations in place,
        // so the handler itself has to notice that the component is gone.
        Host.Step();
        var log = CaptureLog();
        foreach (var kind in new[] { AdEnum.AdFightGold, AdEnum.AdFightLingshi, AdEnum.AdOneHero }) Player.GetAdReward(kind);
        Assert.Equal(3, battle.Calls.Count);
        // One warning for each of the three kinds, so a reward that cannot be delivered does not
        // vanish silently.
        Assert.Equal(3, log.Count(l => l.level == LogLevel.Warning && l.text.Contains("nothing granted")));
        Assert.Empty(Sent);
        Assert.Equal((3000, 300, 2000), Resources());
    }
}
