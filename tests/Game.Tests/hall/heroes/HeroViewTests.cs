/*
 * Drives the hero view as a player would and compares the texts, tabs and panels it shows with the
 * player record behind them. A typical test sets the record through Hero101, Wallet or Save, opens
 * the view with ShowHero(), presses buttons by key and reads the labels back. Values must be in
 * place before the view is opened or showHeroinfo() is called, since those calls are what redraws
 * the page. Rank-up tests also call Restart() or cut the journal, to prove that the result reached
 * storage and not just the screen.
 */
namespace Game.Tests.Hall.Heroes;

/// The hero view's attribute page and rank-up, on the real screen.
[Collection("Engine")]
public class HeroViewTests : HeroScreenTest
{
    /// <summary>
    /// Looked up on each access rather than cached, as are Info and Hero101, so an assertion after
    /// a press reads what the game holds at that moment.
    /// </summary>
    static HeroView View => Module<HeroViewModule>().View;
    static SerializableKeyObject Info => View.view.Heroinfo;
    static PlayerHeroData Hero101 => Player.GetPlayerHeroById(101);

    void ShowHero(int id = 101) => Open(UINotifEnum.OPEN_HERO_PANEL, id);

    [Fact]
    public void Attributes_add_the_equipment_to_the_grown_values()
    {
        // The config row is overwritten so that the expected texts depend on these numbers and not
        // on the table's own balance values.
        var hero = Config.GetHeroDataById(101);
        (hero.Quality, hero.Atk, hero.UpAtk, hero.AtkCd) = (4, 100, 12.5f, 15);
        (Hero101.HeroRank, Hero101.HeroLv) = (2, 11);
        // The first slot is empty (-1) and the second piece carries two bonuses, 30 on stat 0 and
        // 20 on stat 7. The expected interval fits 1.5 cut by 20 percent, which is 1.2.
        Save.heroEquipDict[101] = "-1/2301+2+0+10+0+90+0#30|7#20/-1/-1/-1/-1/";
        ShowHero();
        Assert.True(Module<HeroViewModule>().IsActive);
        Assert.Equal(("300", "+12.5"), (TextOf(Info, "atk_num_Text"), TextOf(Info, "atk_addnum_Text")));
        Assert.Equal("1.2", TextOf(Info, "gongsu_num_Text"));
        Assert.Equal("/50", TextOf(Info, "levelup_Text"));

        // This piece has the same strength, 90, but no stat 0 bonus, so attack drops by exactly
        // the earlier 30, from 300 to 270. Its 90 on stat 7 would leave 0.15 of the 1.5 interval,
        // and the page shows 0.2.
        Save.heroEquipDict[101] = "2301+1+0+10+0+90+7#90/";
        View.showHeroinfo(101);
        Assert.Equal("0.2", TextOf(Info, "gongsu_num_Text"));
        Assert.Equal("270", TextOf(Info, "atk_num_Text"));
    }

    [Theory]
    [InlineData(5, 5, 0)]
    [InlineData(6, 0, 1)]
    [InlineData(10, 0, 5)]
    public void Ranks_show_as_stars_up_to_five_then_as_moons(int rank, int stars, int moons)
    {
        // Opening at rank 7 puts the moon row on screen first, so the redraw has to undo it: rank
        // 5 must bring the star row back, and rank 6 must end with a single moon lit.
        Hero101.HeroRank = 7;
        ShowHero();
        Hero101.HeroRank = rank;
        View.showHeroinfo(101);
        // Counts the active children of a row, so a star left lit from the previous rank makes the
        // number wrong.
        int Lit(string row) => Enumerable.Range(0, Info.Object(row).transform.childCount).Count(i => Info.Object(row).transform.GetChild(i).gameObject.activeSelf);
        Assert.Equal(rank <= 5, Info.Object("herostra2").activeSelf);
        Assert.Equal(rank > 5, Info.Object("heromoon2").activeSelf);
        Assert.Equal(rank <= 5 ? stars : moons, Lit(rank <= 5 ? "herostra2" : "heromoon2"));
    }

    /// <summary>
    /// The price at rank 0 is 1000 gold and 4 fragments. One row meets it exactly, and the other
    /// two miss one half by a single unit, which pins both comparisons at their boundary.
    /// </summary>
    public static IEnumerable<object[]> RankUps() => new[]
    {
        new object[] { "exact", 1000, 4, null, 1 },
        new object[] { "one gold short", 999, 4, "金币不足", 0 },
        new object[] { "one fragment short", 1000, 3, "英雄碎片不足", 0 },
    };

    [Theory]
    [MemberData(nameof(RankUps))]
    public void Rank_up_spends_gold_and_fragments_only_when_both_suffice(string what, int gold, int fragments, string refusal, int rank)
    {
        // Guards the numbers below: if the table gave hero 101 another quality, this line would
        // fail first instead of a puzzling price or level cap.
        Assert.Equal(3, Config.GetHeroDataById(101).Quality);
        Wallet.money = gold;
        Hero101.MNum = fragments;
        ShowHero();
        Assert.Equal("/30", TextOf(Info, "levelup_Text"));
        Press(Info, "RankupButton");
        var panel = View.view.heroRankUp;
        Assert.Equal(("1000", $"{fragments}/4"), (TextOf(panel, "gem_Text"), TextOf(panel, "herosuipian_Text")));
        Press(panel, "queding_Button");
        Assert.Equal(rank, Hero101.HeroRank);
        if (refusal == null)
        {
            // Paying the exact price leaves zero of both, and the level cap rises from 30 to 40.
            // The restart then reads rank, fragments and gold back from storage.
            Assert.Equal((0, 0), (Wallet.money, Hero101.MNum));
            Assert.False(panel.gameObject.activeSelf);
            Assert.Equal("/40", TextOf(Info, "levelup_Text"));
            Restart();
            Assert.Equal((1, 0, 0), (Player.GetPlayerHeroById(101).HeroRank, Player.GetPlayerHeroById(101).MNum, Wallet.money));
        }
        else
        {
            Assert.Equal(refusal, Tips.Last());
            // A refusal must leave both amounts alone, including the one that was sufficient.
            Assert.Equal((gold, fragments), (Wallet.money, Hero101.MNum));
        }
    }

    /// A game ended at any write of a rank-up never keeps the gold without the rank: the journal cut
    /// after each record the rank-up wrote is what a kill there leaves behind.
    [Fact]
    public void A_rank_up_ended_at_any_write_keeps_the_gold_and_the_rank_or_neither()
    {
        // Both records are saved before the journal is copied, so the baseline already holds the
        // 1000 gold and 4 fragments and later differences come from the confirm press.
        Wallet.money = 1000;
        Hero101.MNum = 4;
        Player.SavePlayerBaseInLocal();
        Player.SavePlayerOneHeroInLocal(101);
        ShowHero();
        Press(Info, "RankupButton");
        var before = Journal();
        var goldBefore = BaseRecordIn(before);
        Press(View.view.heroRankUp, "queding_Button");
        int paid = 0;
        CheckEveryEndSince(before, (store, written) =>
        {
            // An unchanged base record means the gold is not yet spent at this cut, so there is
            // nothing to check. Once it differs, the hero record in the same store must already
            // show rank 1 and no fragments.
            if (store.GetString(PlayerStateFormat.BaseKey) == goldBefore) return;
            paid++;
            var hero = PlayerStateFormat.ParseHero(101, store.GetString(PlayerStateFormat.HeroKeyPrefix + "101"));
            Assert.Equal((1, 0), (hero.HeroRank, hero.MNum));
        });
        // Without this count the callback could return early each time and the test would pass
        // having checked nothing.
        Assert.Equal(1, paid);
        CheckAllOrNoneSince(before, store => store.GetString(PlayerStateFormat.BaseKey) + " " + store.GetString(PlayerStateFormat.HeroKeyPrefix + "101"));
    }

    /// A late player's hero waits at its cap with experience stored; the rank-up raises the cap and
    /// the next gain spends what was stored, level by level, as the page then shows.
    [Fact]
    public void A_hero_at_its_cap_keeps_its_experience_and_climbs_past_the_old_cap_after_a_rank_up()
    {
        int Need(int level) => Config.GetExpLv(level).Exp;
        // Enough for three levels with 7 left over: the costs of levels 30, 31 and 32 are stored
        // while the hero may not pass 30.
        int stored = Need(30) + Need(31) + Need(32) + 7;
        // Experience is given to the selected formation, so the test means nothing unless hero 101
        // stands in it.
        Assert.Contains("101", Player.GetPlayerFormationData()[PlayerPrefs.GetInt("formationSelect", 0)]);
        (Wallet.money, Hero101.MNum) = (1000, 4);
        // Five points are held back and then earned, which shows that a gain at the cap is added
        // to the store rather than dropped.
        Player.SavePlayerOneHeroLvExpInLocal(101, 30, stored - 5);
        Player.addnowformationexp(5);
        ShowHero();
        Assert.Equal(("30", "/30", stored.ToString()), (TextOf(Info, "levelnow_Text"), TextOf(Info, "levelup_Text"), TextOf(Info, "expnow_Text")));
        Press(Info, "RankupButton");
        Press(View.view.heroRankUp, "queding_Button");
        Assert.Equal(("30", "/40"), (TextOf(Info, "levelnow_Text"), TextOf(Info, "levelup_Text")));

        // The rank-up alone left the level at 30; one more point triggers the climb. Three levels
        // are paid for and 7 + 1 = 8 remains, shown against the cost of level 33.
        Player.addnowformationexp(1);
        ShowHero();
        Assert.Equal(("33", "8", "/" + Need(33)), (TextOf(Info, "levelnow_Text"), TextOf(Info, "expnow_Text"), TextOf(Info, "expup_Text")));
        Restart();
        Assert.Equal((1, 33, 8), (Player.GetPlayerHeroById(101).HeroRank, Player.GetPlayerHeroById(101).HeroLv, Player.GetPlayerHeroById(101).HeroExp));
    }

    [Fact]
    public void A_rank_up_from_the_hero_book_shows_in_the_book_once_the_view_closes()
    {
        Wallet.money = 1000;
        Hero101.MNum = 5;
        Open(UINotifEnum.OPEN_HEROBOOK_PANEL);
        var grid = Module<HeroBookViewModule>().View.view.SelectHeroGrid.transform;
        // Searches the grid anew on each call and skips destroyed cells, because a cell found
        // before the rank-up need not be the one shown afterwards. Single() fails on a missing or
        // doubled hero.
        SerializableKeyObject CellOf101() => Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).gameObject)
            .Where(go => !go.IsDestroyed).Select(go => go.GetComponent<SerializableKeyObject>())
            .Single(c => TextOf(c, "havehero_name_Text_Text") == Config.GetHeroDataById(101).Name);
        Assert.Equal("5/4", TextOf(CellOf101(), "exp_Text"));
        Press(CellOf101(), "clickButton_Button");
        Press(Info, "RankupButton");
        Press(View.view.heroRankUp, "queding_Button");
        Click(View.view.closeButton);
        Assert.False(Module<HeroViewModule>().IsActive);
        var cell = CellOf101();
        // Four of the five fragments were spent, leaving 1, and the next rank asks for 8.
        Assert.Equal("1/8", TextOf(cell, "exp_Text"));
        var stars = cell.Object("herostra2").transform;
        Assert.Equal(1, Enumerable.Range(0, stars.childCount).Count(i => stars.GetChild(i).gameObject.activeSelf));
        Assert.Equal((0, 1), (Wallet.money, Hero101.HeroRank));
    }

    [Fact]
    public void Closing_the_view_closes_its_panels_so_none_acts_on_another_hero()
    {
        // Gold and fragments are ample, so a rank-up wrongly applied to hero 101 would succeed and
        // show in its rank instead of being hidden by a refusal.
        Wallet.money = 100000;
        Hero101.MNum = 50;
        ShowHero();
        Press(Info, "RankupButton");
        Click(View.view.closeButton);
        Assert.False(Module<HeroViewModule>().IsActive);
        ShowHero(102);
        Assert.False(View.view.heroRankUp.gameObject.activeSelf);
        Assert.Equal(0, Hero101.HeroRank);
    }

    [Fact]
    public void A_full_rank_refuses_and_a_hero_not_owned_has_no_rank_up_nor_equipment()
    {
        Hero101.HeroRank = 10;
        ShowHero();
        Assert.Equal("/112", TextOf(Info, "rankup_Text"));
        Press(Info, "RankupButton");
        Assert.Equal("英雄进阶等级已满", Tips.Last());
        Assert.False(View.view.heroRankUp.gameObject.activeSelf);

        ShowHero(102);
        Assert.False(Info.IsShown("RankupButton"));
        // The press on the equipment tab is refused for a hero not owned, so the page must stay
        // where it was.
        Click(View.view.zhungbei_Tog);
        Assert.Equal("当前英雄未拥有", Tips.Last());
        Assert.False(View.view.HeroEuqip.gameObject.activeSelf);
        // The tabs still name the page shown, and a second press says so again.
        Assert.True(View.view.shuxing_Tog.isOn);
        Assert.False(View.view.zhungbei_Tog.isOn);
        Click(View.view.zhungbei_Tog);
        Assert.Equal(2, Tips.Count(t => t == "当前英雄未拥有"));
        Assert.True(View.view.Heroinfo.gameObject.activeSelf);
    }
}
