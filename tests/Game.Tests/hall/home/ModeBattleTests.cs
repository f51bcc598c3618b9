/*
 * Plays whole battles through the running game and checks what they cost and pay. A test seeds a
 * player, sets the ticket counts, taps from the hall to the launch and calls IntoBattle, which
 * must come first because the battle helpers tap the live HUD. Lose or WinByTheTopBarsVideos then
 * ends the battle, Rows reads the result screen, and Stored or Base shows what the player kept.
 * Player data, PlayerPrefs and the battle singletons are static state, so assertions compare
 * against the seed or a snapshot taken before the launch.
 */
namespace Game.Tests.Hall.Home;

/// Each game mode as a player takes it: from the hall's buttons through the launch, the battle
/// and its result screen back to the hall, with what the ticket and the player's store keep.
[Collection("Engine")]
public class ModeBattleTests : HallTest
{
    /// <summary>
    /// The scene name alone is not enough: the loading screen can still cover a scene that is
    /// already active, and taps would then not reach the battle.
    /// </summary>
    static bool InBattle => SceneManager.activeScene?.name == MainView.BattleScene && GameControl.instance.Alive() && !Module<LoadingModule>().IsActive;
    static bool InHall => SceneManager.activeScene?.name == LoginView.HallScene && Module<MainViewModule>().IsActive && !Module<LoadingModule>().IsActive;

    void Tap(UIButton b) => Tap(b.button);

    (int, int, int, int, int, int, int) Stored => (Base.money, Base.skillPoint, Base.feicui, Base.wujinMaxLevel, Base.jingjiMaxLevel, Base.yaowangMaxLevel, Base.celuezhanMaxLevel);

    /// Waits for the battle the launch opened and puts its level tip away.
    void IntoBattle()
    {
        // A restarted battle comes through here as well, so its level tip has to appear again to
        // be closed.
        Assert.True(Game.RunUntil(() => InBattle, 900));
        Game.RunFrames(5);
        Tap(Find<MissionTips>().closeButton);
    }

    /// Loses the battle: without towers at the fast speed the creeps walk through, picking the first
    /// perk each time the pick opens; on a guardian or endless level each press of the pause
    /// screen's main menu costs a life instead.
    void Lose()
    {
        var hud = Find<UIHUDButton>();
        // Guardian level 901 and endless level 1001 both run as wanfa 4; the other modes use 1 to
        // 3 and are lost by waiting.
        if (SpawnManager.wanfa == 4)
            for (int presses = 0; !GameControl.IsGameOver(); presses++)
            {
                // Stops a loop that would otherwise never end. Battles here start with 10 lives,
                // so about ten presses are enough.
                Assert.True(presses < 50, "the main menu took no life");
                Tap(hud.buttonPause);
                Game.RunFrames(10);
                Tap(UIPauseScreen.instance.buttonMainMenu);
                Game.RunFrames(10);
            }
        else Tap(hud.buttonFF);
        // After the menu presses the game is already over and this loop does nothing. Otherwise it
        // is bounded, and running out of steps fails the assertion below it.
        for (int i = 0; i < 40000 && !GameControl.IsGameOver(); i++)
        {
            Game.Step();
            if (!UIPerkScreen.IsOpen()) continue;
            Game.RunFrames(20);
            Tap(UIPerkScreen.instance.itemList[0].button);
            Tap(UIPerkScreen.instance.buttonPurchase);
            // Gives the pick time to close, so the next pass does not take the same screen for a
            // new one.
            Game.RunFrames(20);
        }
        Assert.True(GameControl.IsGameOver() && !GameControl.HasPlayerWon());
        // The result screen needs this time to settle; callers read its rows straight after.
        Game.RunSeconds(2);
    }

    /// Watches the top bar's videos, gold and spirit stones past an economy battle's targets, and waits
    /// for the battle's end.
    void WinByTheTopBarsVideos()
    {
        var hud = Find<UIHUD>();
        foreach (int kind in new[] { 0, 1 })
        {
            Tap(hud.rscItemList[kind].btnAd);
            Tap(hud.adLookBtn);
            Tap(hud.adCloseBtn);
        }
        // Only the end is awaited here, not its outcome; callers prove the win by HasPlayerWon,
        // the rows or the opened level.
        Assert.True(Game.RunUntil(() => GameControl.IsGameOver(), 600));
    }

    /// <summary>
    /// Hidden rows are left out and the order is fixed: experience, gold, skill points, jade. A
    /// battle paying only experience and jade gives "经验+50|翡翠+50" once joined, and one paying
    /// nothing gives an empty array.
    /// </summary>
    static string[] Rows(UIGameOverScreen r) =>
        new[] { (r.expRewardObj, r.expText), (r.moneyRewardObj, r.moneyText), (r.skillRewardObj, r.skillPointText), (r.feicuiRewardObj, r.feicuiText) }
            .Where(row => row.Item1.activeSelf).Select(row => row.Item2.text).ToArray();

    /// <summary>
    /// The last four numbers are gains over the seeded state, not totals: the first row's 1000 gold
    /// turns the seeded 3000 into 4000.
    /// </summary>
    [Theory]
    // A lost economy, demon-king or strategy battle pays half and keeps the progress; a guardian level
    // left before its first wave pays its experience in full but does not open the next level.
    [InlineData("jingjizhan_Button", 701, 2, "300:60", "经验+50|金币+1000", 1000, 0, 0, 0)]
    [InlineData("yaowangzhan_Button", 801, 1, "600:150", "经验+50|翡翠+50", 0, 0, 50, 0)]
    [InlineData("celuezhan_Button", 601, 3, "1500:400", "经验+50|技能点+30", 0, 30, 0, 0)]
    [InlineData("shouweizhan_Button", 901, 4, "700:150", "经验+300", 0, 0, 0, 0)]
    public void A_lost_mode_battle_takes_one_ticket_and_leaves_its_rewards_in_the_hall(string modeButton, int level, int wanfa, string startRsc,
        string rows, int gold, int skill, int jade, int guardianProgress)
    {
        Game.FrameSeconds = 0.05;
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"), desktop: false);
        // Set after EnterHall, because the hall's first show can write these counts itself. Both
        // start at 2, so a launch that charges the wrong ticket shows up.
        PlayerPrefs.SetInt("huanjingruchangjuan", 2);
        PlayerPrefs.SetInt("wujinruchangjuan", 2);
        var before = Stored;
        var hero = Player.GetPlayerHeroById(101);
        // A separate copy keeps the baseline fixed while the battle raises the hero.
        var heroBefore = new PlayerHeroData { HeroId = 101, HeroLv = hero.HeroLv, HeroExp = hero.HeroExp, HeroRank = hero.HeroRank };
        Tap(HomeView.huanjinbtn);
        Tap(Key<Button>(HomeView.wanfapart, modeButton));
        // Single throws unless exactly one of the four lists is shown, so this also checks that
        // the mode button opened one list and left the others closed.
        var list = new[] { HomeView.wujinpart, HomeView.jingjizhanpart, HomeView.yaowangzhanpart, HomeView.celuezhanpart }.Single(Shown);
        Tap(Key<Button>(Key<Transform>(list, "level_Content").GetChild(0).gameObject, "chuzhanbtn"));
        Tap(Key<Button>(HomeView.fromationPart, "jingong_Button"));
        IntoBattle();
        Assert.Equal((level, wanfa, 10, startRsc), (GameControl.instance.gameSpawn.MiGongID, SpawnManager.wanfa, GameControl.GetLife(),
            string.Join(":", RscManager.GetResourceList())));
        Assert.Equal((1, 2), (PlayerPrefs.GetInt("huanjingruchangjuan", 0), PlayerPrefs.GetInt("wujinruchangjuan", 0)));

        Lose();
        var result = UIGameOverScreen.instance;
        Assert.True(result.settled);
        Assert.Equal(rows, string.Join("|", Rows(result)));
        Tap(result.buttonContinue);
        Assert.True(Game.RunUntil(() => InHall, 900));
        Game.RunFrames(3);
        // The literal 701, 801 and 601 are the seeded levels: a loss opens nothing. Guardian
        // progress is counted in wujinMaxLevel, seeded as 901.
        Assert.Equal((before.Item1 + gold, before.Item2 + skill, before.Item3 + jade, before.Item4 + guardianProgress, 701, 801, 601), Stored);
        Assert.Equal(PlayerStateFormat.Int(Base.money), HomeView.GoldText.text);
        Assert.Equal((1, 2), (PlayerPrefs.GetInt("huanjingruchangjuan", 0), PlayerPrefs.GetInt("wujinruchangjuan", 0)));

        // Reading the values again after a restart proves they were saved and not only held in
        // memory.
        Restart(desktop: false);
        Assert.Equal((before.Item1 + gold, before.Item2 + skill, before.Item3 + jade), (Base.money, Base.skillPoint, Base.feicui));
        // The formation's hero keeps the experience its row showed.
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        // Relies on experience being the first row: "经验+50|金币+1000" gives 50.
        int gain = int.Parse(rows.Split('|')[0]["经验+".Length..]);
        hero = Player.GetPlayerHeroById(101);
        Assert.Equal(RewardSettlement.Raise(heroBefore, gain, config.GetEXPList(), config.GetHeroMaxLevel(heroBefore.HeroRank)), (hero.HeroLv, hero.HeroExp));
        // The check above shares its arithmetic with the game's RewardSettlement; this one does
        // not, and fails if the hero gained nothing.
        Assert.True(hero.HeroLv > heroBefore.HeroLv || hero.HeroExp == heroBefore.HeroExp + gain);
    }

    [Fact]
    public void An_endless_run_takes_one_endless_ticket_its_restarts_take_none_and_it_keeps_no_progress()
    {
        Game.FrameSeconds = 0.05;
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"), desktop: false);
        PlayerPrefs.SetInt("wujinruchangjuan", 2);
        PlayerPrefs.SetInt("huanjingruchangjuan", 3);
        Tap(HomeView.wujinbtn);
        Tap(Key<Button>(HomeView.wujinselectLevel, "queding_Button"));
        Tap(Key<Button>(HomeView.fromationPart, "jingong_Button"));
        IntoBattle();
        // IsEndlessMode is what tells this run from a guardian level, which has the same wanfa.
        Assert.Equal((1001, 4, true, 10, "800:200"), (GameControl.instance.gameSpawn.MiGongID, SpawnManager.wanfa, SpawnManager.IsEndlessMode(),
            GameControl.GetLife(), string.Join(":", RscManager.GetResourceList())));
        Assert.Equal((1, 3), (PlayerPrefs.GetInt("wujinruchangjuan", 0), PlayerPrefs.GetInt("huanjingruchangjuan", 0)));

        // Left before its first wave: the level's 200 experience, nothing for waves.
        Lose();
        Assert.Equal("经验+200", string.Join("|", Rows(UIGameOverScreen.instance)));
        Assert.False(UIGameOverScreen.instance.winImageObj.activeSelf);
        Tap(UIGameOverScreen.instance.buttonRestart);
        IntoBattle();
        Tap(Find<UIHUDButton>().buttonPause);
        Game.RunFrames(10);
        Tap(UIPauseScreen.instance.buttonRestart);
        IntoBattle();
        // Three battles have been started by now, one from the hall and two by restarts, and the
        // count has only gone from 2 to 1.
        Assert.Equal(1, PlayerPrefs.GetInt("wujinruchangjuan", 0));

        Lose();
        Tap(UIGameOverScreen.instance.buttonMainMenu);
        Assert.True(Game.RunUntil(() => InHall, 900));
        Assert.Equal((1, 3, 901), (PlayerPrefs.GetInt("wujinruchangjuan", 0), PlayerPrefs.GetInt("huanjingruchangjuan", 0), Base.wujinMaxLevel));
    }

    [Fact]
    public void An_economy_battle_whose_targets_are_met_is_won_in_full_and_opens_the_next_level()
    {
        Game.FrameSeconds = 0.05;
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"), desktop: false);
        PlayerPrefs.SetInt("huanjingruchangjuan", 2);
        Tap(HomeView.huanjinbtn);
        Tap(Key<Button>(HomeView.wanfapart, "jingjizhan_Button"));
        Tap(Key<Button>(Key<Transform>(HomeView.jingjizhanpart, "level_Content").GetChild(0).gameObject, "chuzhanbtn"));
        Tap(Key<Button>(HomeView.fromationPart, "jingong_Button"));
        IntoBattle();
        WinByTheTopBarsVideos();
        Assert.True(GameControl.HasPlayerWon());
        Game.RunSeconds(2);
        var result = UIGameOverScreen.instance;
        Assert.True(result.winImageObj.activeSelf);
        // Twice what the lost battle on the same level pays, 50 and 1000.
        Assert.Equal("经验+100|金币+2000", string.Join("|", Rows(result)));
        Tap(result.buttonContinue);
        Assert.True(Game.RunUntil(() => InHall, 900));
        Assert.Equal((5000, 702, 1), (Base.money, Base.jingjiMaxLevel, PlayerPrefs.GetInt("huanjingruchangjuan", 0)));
    }

    /// The desktop build as its player meets it: the list's amount is what a won battle pays, once,
    /// the entry costs no ticket through the launch and the result's restart, and a lost replay pays
    /// nothing and offers no triple reward.
    [Fact]
    public void On_the_desktop_a_won_mode_battle_pays_its_list_amount_once_and_a_lost_one_nothing_without_a_ticket()
    {
        Game.FrameSeconds = 0.05;
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"));
        // One ticket is left, so a charge at the launch or the restart would show as 0.
        PlayerPrefs.SetInt("huanjingruchangjuan", 1);
        Tap(HomeView.huanjinbtn);
        Tap(Key<Button>(HomeView.wanfapart, "jingjizhan_Button"));
        var cell = Key<Transform>(HomeView.jingjizhanpart, "level_Content").GetChild(0).gameObject;
        // Read before the launch, so the test compares the payout with what the player was
        // promised instead of a fixed number.
        string listed = Key<Text>(cell, "num_Text").text;
        Tap(Key<Button>(cell, "chuzhanbtn"));
        Tap(Key<Button>(HomeView.fromationPart, "jingong_Button"));
        IntoBattle();
        Assert.Equal((701, 1), (GameControl.instance.gameSpawn.MiGongID, PlayerPrefs.GetInt("huanjingruchangjuan", 0)));
        WinByTheTopBarsVideos();
        Game.RunSeconds(2);
        var result = UIGameOverScreen.instance;
        Assert.Equal("经验+300|金币+" + listed, string.Join("|", Rows(result)));
        Assert.Equal((3000 + int.Parse(listed), 702), (Base.money, Base.jingjiMaxLevel));

        Tap(result.buttonRestart);
        IntoBattle();
        // The restart replays 701 although the win has just opened 702.
        Assert.Equal((701, 1), (GameControl.instance.gameSpawn.MiGongID, PlayerPrefs.GetInt("huanjingruchangjuan", 0)));
        Lose();
        result = UIGameOverScreen.instance;
        Assert.True(result.settled);
        Assert.Empty(Rows(result));
        Assert.False(result.buttonThreeADaward.rootObj.activeSelf);
        Tap(result.buttonMainMenu);
        Assert.True(Game.RunUntil(() => InHall, 900));
        Game.RunFrames(3);
        // Gold still stands at the seed plus one payout, so neither the replay nor the return to
        // the hall paid again.
        Assert.Equal((3000 + int.Parse(listed), 702, 1), (Base.money, Base.jingjiMaxLevel, PlayerPrefs.GetInt("huanjingruchangjuan", 0)));
        Assert.Equal(PlayerStateFormat.Int(Base.money), HomeView.GoldText.text);
    }
}
