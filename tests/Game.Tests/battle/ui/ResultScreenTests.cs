using Game.Tests.Framework;
using Game.Tests.Platform;

namespace Game.Tests.BattleInterface;

/// The result screen over the real tables and a new player: the settlement runs once whatever the
/// reward-hero offer's answer, and a lost campaign battle saves nothing.
[Collection("Engine")]
public class ResultScreenTests : BattleUiTest
{
    UIGameOverScreen _screen;
    static IPlayerDataController Player => FGameMain.Instance.GetController<IPlayerDataController>();

    void Battle(int level, int wanfa = 0, bool withHeroes = true, string rewardHero = null)
    {
        var tables = FGameMain.Instance.GetController<IAllConfigController>();
        tables.Init();
        Assert.True(Host.RunUntil(() => tables.IsLoaded, 60));
        Player.InitPlayerInfo();
        PlayerPrefs.SetInt("level", level);
        PlayerPrefs.SetInt("formationSelect", 0);
        var battle = GameObject.CreateTemplate("Battle");
        var gc = GameObject.CreateTemplate("GameControl");
        gc.transform.SetParent(battle.transform, false);
        gc.AddComponent<GameControl>();
        if (withHeroes)
        {
            var tm = GameObject.CreateTemplate("TowerManager");
            tm.transform.SetParent(battle.transform, false);
            tm.AddComponent<TowerManager>();
        }
        Engine.Instantiate(battle);
        if (rewardHero != null) GameControl.instance.gameSpawn.RewardHero = rewardHero;
        SpawnManager.wanfa = wanfa;
        new GameObject("Control").AddComponent<UIControl>();
        _screen = Piece("ScreenCanvas/ResultScreen").GetComponent<UIGameOverScreen>();
        Host.RunFrames(2);
        Assert.False(_screen.thisObj.activeSelf);
    }

    void Press(Component widget)
    {
        Host.Click(widget.gameObject.GetComponent<RectTransform>().GetScreenRect().center);
    }

    (int money, int skill, int jade, int maxLevel) Base()
    {
        var b = Player.GetPlayerBaseData();
        return (b.money, b.skillPoint, b.feicui, b.maxLevel);
    }

    [Fact]
    public void A_first_clear_is_stored_before_the_offer_shows_and_the_answer_pays_nothing_twice()
    {
        Battle(103);
        var before = Base();
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        Assert.True(_screen.rewardItem.gameObject.activeSelf);
        Assert.True(_screen.rewardItem.okBtn.gameObject.activeSelf);
        // The win, its rewards and the hero that can only be taken are stored while the offer waits,
        // so a game closed now keeps them; the amounts are shown only after the answer.
        var stored = Base();
        Assert.Equal((before.money + 180, before.skill + 10, before.jade + 5, before.maxLevel + 1), stored);
        Assert.True(Player.GetPlayerHeroDicData().ContainsKey(111));
        var rows = new[] { _screen.expRewardObj, _screen.moneyRewardObj, _screen.skillRewardObj, _screen.feicuiRewardObj };
        Assert.DoesNotContain(rows, r => r.activeSelf);
        Assert.Equal(0, _screen.horParent.GetComponentsInChildren<WinHeroItem>().Count(r => r.gameObject.activeSelf));
        Press(_screen.rewardItem.okBtn);
        Host.RunSeconds(0.5);
        var after = Base();
        Assert.Equal(stored, after);
        Assert.True(Player.GetPlayerHeroDicData().ContainsKey(111));
        Assert.Contains("111", Player.GetPlayerFormationData()[0]);
        Assert.Equal("金币+180", _screen.moneyText.text);
        Assert.All(rows, r => Assert.True(r.activeSelf));
        Assert.Equal("1:1001:180|1:1002:100|1:1004:5|1:1003:10", PlayerPrefs.GetString("adwinThree", ""));
        // A late video report grants nothing more and never settles again.
        UIGameOverScreen.GetNewAdHero();
        _screen.WinShowThings(true);
        Assert.Equal(after, Base());
        Assert.Equal(0, Player.GetPlayerHeroDicData()[111].MNum);
    }

    /// A game ended at any write of the settlement never keeps the clear without the rest of the win:
    /// the journal cut after each record written is what a kill there leaves behind. Once the clear
    /// stands, every other value the settlement wrote stands as well.
    [Theory]
    [InlineData(103, true)]
    [InlineData(101, false)]
    public void A_settlement_ended_at_any_write_never_keeps_the_clear_without_the_rest(int level, bool offer)
    {
        Battle(level);
        int maxLevel = Player.GetPlayerBaseData().maxLevel;
        PlayerPrefs.Save();
        var before = Journal();
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        Assert.Equal(offer, _screen.rewardItem.gameObject.activeSelf);
        PlayerPrefs.Save();
        using var final = StoreOf(Journal(), "final");
        List<string> written;
        using (var old = StoreOf(before, "before")) written = final.Keys.Where(k => !Same(old, final, k)).ToList();
        Assert.Contains(PlayerStateFormat.BaseKey, written);
        Assert.Contains(PlayerStateFormat.HeroKeyPrefix + TowerManager.instance.InBattlePlayerHeroList[0].HeroId, written);
        int cleared = 0;
        CheckEveryEndSince(before, (store, bytes) =>
        {
            var stored = new PlayerBaseData();
            PlayerStateFormat.ParseBase(store.GetString(PlayerStateFormat.BaseKey), stored);
            if (stored.maxLevel == maxLevel) return;
            cleared++;
            foreach (var k in written) Assert.True(Same(store, final, k), k + " is not stored with the clear after " + bytes + " bytes");
        });
        Assert.Equal(1, cleared);
        CheckAllOrNoneSince(before, store => string.Join(" ", written.Select(k => k + "=" + (store.HasKey(k) ? store.GetString(k, "") + store.GetInt(k) + store.GetFloat(k) : "-"))));
    }

    static bool Same(PreferenceStore a, PreferenceStore b, string key) =>
        a.HasKey(key) == b.HasKey(key) && a.GetString(key, "\0") == b.GetString(key, "\0") && a.GetInt(key, int.MinValue) == b.GetInt(key, int.MinValue)
        && a.GetFloat(key, float.NaN).Equals(b.GetFloat(key, float.NaN));

    /// While the offer is up its answer is the only way on: a click on a leaving button that shows
    /// beside the offer would leave the battle unsettled.
    [Fact]
    public void The_leaving_buttons_do_not_answer_while_the_offer_is_up()
    {
        Battle(103, rewardHero: "1:111");
        var scenes = FGameMain.Instance.GetSystem<ISceneSystem>();
        scenes.CurrentSceneName = "GameBattle";
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        foreach (var b in new[] { _screen.buttonContinue, _screen.buttonRestart, _screen.buttonMainMenu, _screen.buttonThreeADaward })
        {
            var r = b.rootObj.GetComponent<RectTransform>().GetScreenRect();
            foreach (float x in new[] { r.x + 4, r.x + r.width / 2, r.x + r.width - 4 })
                Host.Click(new Vector2(x, r.y + r.height / 2));
        }
        Host.RunSeconds(0.5);
        Assert.Equal("GameBattle", scenes.CurrentSceneName);
        Assert.True(_screen.rewardItem.gameObject.activeSelf);
        Assert.False(_screen.shown);
        Press(_screen.rewardItem.giveupBtn);
        Host.RunSeconds(0.5);
        Assert.True(_screen.shown);
    }

    [Fact]
    public void A_hero_video_that_cannot_be_shown_still_settles_without_the_hero()
    {
        Battle(103, rewardHero: "1:111");
        var before = Base();
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        Assert.False(_screen.rewardItem.okBtn.gameObject.activeSelf);
        Press(_screen.rewardItem.adGetBtn);
        Host.RunSeconds(0.5);
        Assert.True(_screen.settled);
        Assert.Equal(before.money + 180, Base().money);
        Assert.False(Player.GetPlayerHeroDicData().ContainsKey(111));
        Assert.True(Base().maxLevel > before.maxLevel);
    }

    /// The hero video was shown but ends without paying while the game stayed in the foreground:
    /// the ad network failed to play it, or it was closed early. The battle settles without the
    /// hero, and the failure is only logged.
    [Theory]
    [InlineData("the play fails", true)]
    [InlineData("it is closed unpaid", false)]
    public void A_hero_video_that_ends_unpaid_in_the_foreground_still_settles(string what, bool playFails)
    {
        Battle(103, rewardHero: "1:111");
        var sdk = new StandInRewardedVideoSdk { Ready = true };
        RewardedVideoAds.Install(sdk);
        Application.platform = RuntimePlatform.Android;
        Player.LoadVideo();
        var tips = new List<object>();
        FGameMain.Instance.GetSystem<IUIModuleSystem>().RegisterEvent(UINotifEnum.OPEN_TIPS_PANEL, n => tips.Add(n.Get()));
        var before = Base();
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        Press(_screen.rewardItem.adGetBtn);
        Host.RunSeconds(0.5);
        Assert.Single(sdk.Shows);
        Assert.False(_screen.shown);

        var placement = RewardedVideoAds.PlacementId;
        if (playFails) sdk.Report(l => l.OnRewardedVideoAdPlayFail(placement, "-1", "network timeout"));
        else sdk.Close(placement, false);
        Host.RunSeconds(1.5);
        Assert.True(_screen.shown, what);
        Assert.Equal(before.money + 180, Base().money);
        Assert.False(Player.GetPlayerHeroDicData().ContainsKey(111));
        Assert.Empty(tips);
    }

    /// An offer the player may decline is stored without its hero: only the answer adds the hero,
    /// once, however often the video reports, and the amounts stay as the win stored them.
    [Theory]
    [InlineData("video", true)]
    [InlineData("give up", false)]
    public void An_offer_that_may_be_declined_adds_only_its_hero_once_to_the_stored_win(string answer, bool hero)
    {
        TestMain.Create(m => m.noUseMoney = true);
        Battle(103, rewardHero: "1:111");
        var before = Base();
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        var stored = Base();
        Assert.Equal((before.money + 180, before.maxLevel + 1), (stored.money, stored.maxLevel));
        Assert.False(Player.GetPlayerHeroDicData().ContainsKey(111));
        Press(answer == "video" ? _screen.rewardItem.adGetBtn : _screen.rewardItem.giveupBtn);
        Host.RunSeconds(0.5);
        // A second report of the same video.
        if (hero) UIGameOverScreen.GetNewAdHero();
        Host.RunSeconds(0.5);
        Assert.True(_screen.shown);
        Assert.Equal("金币+180", _screen.moneyText.text);
        Assert.Equal(stored, Base());
        Assert.Equal(hero, Player.GetPlayerHeroDicData().ContainsKey(111));
        if (hero) Assert.Equal(0, Player.GetPlayerHeroDicData()[111].MNum);
    }

    [Fact]
    public void A_battle_without_heroes_settles()
    {
        Battle(101, withHeroes: false);
        var before = Base();
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        Assert.Equal(before.money + 150, Base().money);
        Assert.Equal(0, _screen.horParent.transform.childCount - 1);
    }

    /// Past the end of the clock's stored range (2038) the clock stands at its last second: no
    /// buff is taken to run then, where a wrapped reading would find every buff running.
    [Theory]
    [InlineData(2026, false, 150)]
    [InlineData(2026, true, 300)]
    [InlineData(2040, false, 150)]
    public void The_double_gold_buff_pays_only_while_it_runs_whatever_the_year(int year, bool buff, int gain)
    {
        TimeHelper.LocalNow = () => new DateTime(year, 3, 5, 10, 0, 0);
        Battle(101, withHeroes: false);
        if (buff) Player.GetAdReward(AdEnum.AdDoubleGemTime);
        var before = Base();
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        Assert.Equal(before.money + gain, Base().money);
    }

    [Fact]
    public void The_formation_heroes_gain_the_experience_their_rows_show()
    {
        Battle(101);
        var heroes = TowerManager.instance.InBattlePlayerHeroList;
        Assert.NotEmpty(heroes);
        var exp0 = heroes.Select(h => (h.HeroLv, h.HeroExp)).ToList();
        UIGameOverScreen.Show(true);
        Host.RunSeconds(2);
        var rows = _screen.horParent.GetComponentsInChildren<WinHeroItem>().Where(r => r.gameObject.activeSelf).ToList();
        Assert.Equal(heroes.Count, rows.Count);
        Assert.All(rows, r => Assert.Equal("+80", r.expText.text));
        Assert.Equal(PanelMiddle, Middle(rows.Select(r => r.gameObject)), 1f);
        var now = heroes.Select(h => Player.GetPlayerHeroById(h.HeroId)).Select(h => (long)h.HeroLv * 100000 + h.HeroExp).ToList();
        Assert.All(now.Zip(exp0), p => Assert.True(p.First > (long)p.Second.HeroLv * 100000 + p.Second.HeroExp));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_row_of_a_hero_at_its_cap_with_a_full_bar_keeps_its_level(float newFill)
    {
        Battle(101);
        var hero = TowerManager.instance.InBattlePlayerHeroList[0];
        var row = Engine.Instantiate(_screen.winHeroItemPerfab, _screen.transform.parent).GetComponent<WinHeroItem>();
        row.gameObject.SetActive(true);
        row.SetHeroExpInfo(hero.HeroId, 0, 20, 1f, 20, newFill);
        Host.RunSeconds(2);
        Assert.Equal("20", row.heroLvText.text);
        Assert.Equal(20f, row.curLv);
        Assert.Equal(newFill, row.curExpFactor, 3);
        Assert.False(row.isGoExpAni);
    }

    float PanelMiddle { get { var r = _screen.winPanel.GetComponent<RectTransform>().GetScreenRect(); return r.x + r.width / 2; } }

    static float Middle(IEnumerable<GameObject> shown)
    {
        var rects = shown.Select(g => g.GetComponent<RectTransform>().GetScreenRect()).ToList();
        return (rects.Min(r => r.x) + rects.Max(r => r.x + r.width)) / 2;
    }

    [Fact]
    public void The_amounts_a_demon_king_battle_pays_stand_together_in_the_middle()
    {
        Battle(801, wanfa: 1);
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        var amounts = new[] { _screen.expRewardObj, _screen.moneyRewardObj, _screen.skillRewardObj, _screen.feicuiRewardObj }.Where(g => g.activeSelf).ToList();
        Assert.Equal(new[] { _screen.expRewardObj, _screen.feicuiRewardObj }, amounts);
        Assert.Equal(PanelMiddle, Middle(amounts), 1f);
        Rect a = amounts[0].GetComponent<RectTransform>().GetScreenRect(), b = amounts[1].GetComponent<RectTransform>().GetScreenRect();
        Assert.True(b.x - (a.x + a.width) < a.width / 2, "the two amounts stand side by side");
    }

    /// The amounts and the heroes stand as far below the title as above the buttons: they sat low,
    /// a wide empty band under 战斗胜利 and the heroes' gains almost on the buttons.
    [Fact]
    public void A_won_battles_amounts_and_heroes_stand_midway_between_the_title_and_the_buttons()
    {
        Battle(101);
        UIGameOverScreen.Show(true);
        Host.RunSeconds(2);
        Rect Of(Component c) => c.GetComponent<RectTransform>().GetScreenRect();
        // Screen rects count y up: a rect's top is y + height.
        var title = Of(_screen.winImageObj.transform);
        var amounts = new[] { _screen.expRewardObj, _screen.moneyRewardObj, _screen.skillRewardObj, _screen.feicuiRewardObj }
            .Where(g => g.activeSelf).Select(g => Of(g.transform)).ToList();
        var gains = _screen.horParent.GetComponentsInChildren<WinHeroItem>().Where(r => r.gameObject.activeSelf).Select(r => Of(r.expText)).ToList();
        var buttons = _screen.buttonContinue.rectT.GetScreenRect();
        Assert.NotEmpty(amounts);
        Assert.NotEmpty(gains);
        float above = title.y - amounts.Max(r => r.y + r.height);
        float below = gains.Min(r => r.y) - (buttons.y + buttons.height);
        Assert.True(above > 0 && below > 0, $"title {above}, buttons {below}");
        Assert.True(Math.Abs(above - below) < amounts[0].height, $"{above} above the amounts, {below} under the heroes");
    }

    /// Each amount starts clear of its row's icon: the pictures fill their box, and the text began
    /// inside it, the ingot touching 金币.
    [Theory]
    [InlineData("RowExp")]
    [InlineData("RowGold")]
    [InlineData("RowSkill")]
    [InlineData("RowJade")]
    public void A_reward_rows_amount_stands_clear_of_its_icon(string row)
    {
        Screen.SetSize(1280, 720);
        var rows = Piece("ScreenCanvas/ResultScreen/Panel/WinPanel/Rewards").transform;
        Host.RunFrames(1);
        var r = rows.Find(row);
        var icon = r.Find("Icon").GetComponent<RectTransform>();
        var text = r.Find("Text").GetComponent<Text>();
        Assert.Equal(TextAnchor.MiddleLeft, text.alignment);
        Rect i = icon.GetScreenRect(), t = text.rectTransform.GetScreenRect();
        Assert.True(t.x - (i.x + i.width) >= i.width / 10, $"{row}: the amount starts at {t.x}, the icon ends at {i.x + i.width}");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_triple_reward_is_offered_only_when_the_battle_paid_something(bool desktop, bool offered)
    {
        TestMain.Create(m => m.isDesktopBuild = desktop);
        Battle(801, wanfa: 1);
        UIGameOverScreen.Show(false);
        Host.RunSeconds(0.5);
        Assert.True(_screen.settled);
        Assert.Equal(offered, _screen.buttonThreeADaward.rootObj.activeSelf);
    }

    [Fact]
    public void A_lost_campaign_battle_saves_nothing()
    {
        Battle(101);
        var before = Base();
        UIGameOverScreen.Show(false);
        Host.RunSeconds(0.5);
        Assert.True(_screen.losePanel.activeSelf);
        Assert.False(_screen.winPanel.activeSelf);
        Assert.Equal(before, Base());
        Assert.False(PlayerPrefs.HasKey("adwinThree"));
        // An earlier battle's stored result is not tripled by a lost one.
        Assert.False(_screen.buttonThreeADaward.rootObj.activeSelf);
        // The three buttons left stand centred.
        var buttons = new[] { _screen.buttonContinue, _screen.buttonRestart, _screen.buttonMainMenu, _screen.buttonThreeADaward }
            .Select(b => b.rootObj).Where(g => g.activeSelf).ToList();
        Assert.Equal(3, buttons.Count);
        var lose = _screen.losePanel.GetComponent<RectTransform>().GetScreenRect();
        Assert.Equal(lose.x + lose.width / 2, Middle(buttons), 1f);
    }

    [Fact]
    public void A_lost_strategy_battle_pays_and_stores_half()
    {
        Battle(601, wanfa: 3);
        var before = Base();
        UIGameOverScreen.Show(false);
        Host.RunSeconds(0.5);
        Assert.True(_screen.loseImageObj.activeSelf);
        Assert.Equal(before.skill + 30, Base().skill);
        Assert.Equal("技能点+30", _screen.skillPointText.text);
        Assert.Equal("1:1001:0|1:1002:50|1:1004:0|1:1003:30", PlayerPrefs.GetString("adwinThree", ""));
    }

    /// A mode's last level offers its hero after a loss as after a win; the answer settles the
    /// battle as it ended.
    [Theory]
    [InlineData("0:115", "take")]
    [InlineData("1:115", "give up")]
    [InlineData("1:115", "video")]
    public void A_lost_mode_battle_with_a_hero_offer_still_settles_as_lost(string offer, string answer)
    {
        Battle(610, wanfa: 3, rewardHero: offer);
        var before = Base();
        int progress = Player.GetPlayerBaseData().celuezhanMaxLevel;
        UIGameOverScreen.Show(false);
        Host.RunSeconds(0.5);
        Assert.True(_screen.rewardItem.gameObject.activeSelf);
        // The title above the offer already tells the loss.
        Assert.Equal((false, true), (_screen.winImageObj.activeSelf, _screen.loseImageObj.activeSelf));
        // The half the loss pays is stored before the answer.
        int full = int.Parse(GameControl.instance.gameSpawn.LevelReward.Split(':')[2]) * (Main.IsDesktopBuild ? 3 : 1);
        Assert.Equal(before.skill + full / 2, Base().skill);
        var item = _screen.rewardItem;
        Press(answer == "take" ? item.okBtn : answer == "give up" ? item.giveupBtn : item.adGetBtn);
        Host.RunSeconds(2);
        Assert.True(_screen.settled);
        Assert.True(_screen.loseImageObj.activeSelf);
        Assert.Equal(before.skill + full / 2, Base().skill);
        Assert.Equal(progress, Player.GetPlayerBaseData().celuezhanMaxLevel);
    }

    /// The reward-hero offer's title, as the window draws it, stands clear of the hero's picture
    /// and its two badges: the badges' tops reached into the title's line beside its first and
    /// last characters, and the picture's frame touched its foot.
    [Fact]
    public void The_reward_hero_offers_title_stands_clear_of_the_picture_and_its_badges() => FilledText.WithShippedFonts(() =>
    {
        Screen.SetSize(1280, 720);
        var card = Piece("ScreenCanvas/ResultScreen/RewardHero/Card").transform;
        Host.RunFrames(1);
        var title = card.Find("Title").GetComponent<Text>();
        var line = title.rectTransform.GetScreenRect();
        float unit = line.height / title.rectTransform.rect.height;
        float w = title.preferredWidth * unit, h = title.preferredHeight * unit;
        var drawn = new Rect(line.center.X - w / 2, line.center.Y - h / 2, w, h);
        foreach (var name in new[] { "HeroIcon", "Quality", "Camp" })
        {
            var r = card.Find(name).GetComponent<RectTransform>().GetScreenRect();
            Assert.False(drawn.Overlaps(r), $"the title {drawn} lies over {name} {r}");
        }
    });
}
