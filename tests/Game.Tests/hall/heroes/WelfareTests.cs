/*
 * Claims the welfare gifts through their buttons and checks amounts, wallet, hero experience and
 * the shared counter freeaddgold. By position the gifts are gold, skill points, jade, experience
 * for the formation and experience for all heroes. Each claim raises the one counter, which
 * changes the amounts of gold and jade and blocks all five gifts once it reaches 5. Cells are read
 * afresh through Gifts each time, so the amounts are those after the latest claim.
 */
namespace Game.Tests.Hall.Heroes;

/// The shop's welfare tab: five gifts sharing one daily counter, on the real screen.
[Collection("Engine")]
public class WelfareTests : HeroScreenTest
{
    static ShopView Shop => Module<ShopViewModule>().View;

    void OpenWelfare()
    {
        Open(UINotifEnum.OPEN_SHOP_PANEL);
        Click(Shop.view.fuli_Tog);
        Assert.True(Shop.view.shopitemGrid.activeInHierarchy);
    }

    static List<SerializableKeyObject> Gifts()
    {
        var grid = Shop.view.shopitemGrid.transform;
        return Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).gameObject)
            .Where(go => !go.IsDestroyed).Select(go => go.GetComponent<SerializableKeyObject>()).ToList();
    }

    /// Claims a gift and taps its award away.
    void Claim(int gift)
    {
        Press(Gifts()[gift], "ad_Button");
        CloseAward();
    }

    static string Amount(int gift) => Gifts()[gift].Get<Text>("num_Text").text;

    /// <summary>
    /// Gold and jade grow by 1000 with each claim of any gift: gold pays 5000 first, then jade pays
    /// 17000, and gold then pays 7000. Skill points still pay 500 as the fourth claim. The order 0,
    /// 2, 0, 1, 4 makes five claims, which uses up the day.
    /// </summary>
    [Fact]
    public void The_five_gifts_share_one_daily_counter_and_grow_with_it()
    {
        int e = Config.GetXunLianChangDictByID(Player.GetNowMaxHeroLv()).ExpReward;
        OpenWelfare();
        Assert.Equal(new[] { "5000", "500", "16000", (12 * e).ToString(), (2 * e).ToString() }, Gifts().Select(g => g.Get<Text>("num_Text").text));
        Assert.Equal(new[] { "金币", "技能点", "翡翠", "编队经验", "全体经验" }, Gifts().Select(g => g.Get<Text>("name_Text").text));

        int gold = Wallet.money;
        Claim(0);
        Assert.Equal((1, gold + 5000), (PlayerPrefs.GetInt("freeaddgold"), Wallet.money));
        Assert.Equal(("6000", "17000"), (Amount(0), Amount(2)));

        int jade = Wallet.feicui;
        Claim(2);
        Assert.Equal(jade + 17000, Wallet.feicui);
        Assert.Equal("7000", Amount(0));
        Claim(0);
        Assert.Equal(gold + 5000 + 7000, Wallet.money);
        Assert.Equal("1:1001:7000", Awards.Last());

        int points = Wallet.skillPoint;
        Claim(1);
        Assert.Equal(points + 500, Wallet.skillPoint);
        var hero = Player.GetPlayerHeroById(101);
        (int lv, int exp) = (hero.HeroLv, hero.HeroExp);
        Claim(4);
        // The gift may carry the hero over a level, which consumes experience, so the exact sum is
        // required only if the level stayed the same.
        Assert.True(hero.HeroLv > lv || hero.HeroExp == exp + 2 * e);
        Assert.Equal(5, PlayerPrefs.GetInt("freeaddgold"));

        int before = Wallet.money;
        foreach (var i in Enumerable.Range(0, 5)) Press(Gifts()[i], "ad_Button");
        Assert.Equal(Enumerable.Repeat("今天次数已到上限", 5), Tips.TakeLast(5));
        Assert.Equal((5, before), (PlayerPrefs.GetInt("freeaddgold"), Wallet.money));
        Restart();
        Assert.Equal(5, PlayerPrefs.GetInt("freeaddgold"));
    }

    /// A game ended at any write of a gift never keeps the day's gift used up without the gift:
    /// the journal cut after each record the gift wrote is what a kill there leaves behind.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_gift_ended_at_any_write_never_counts_without_being_paid(int gift)
    {
        // Starting from 1 makes the two states easy to tell apart in a store: 1 before the gift is
        // counted, 2 after it.
        PlayerPrefs.SetInt("freeaddgold", 1);
        // Both records are written beforehand, so the copy of the journal already holds the values
        // that the gift will change.
        Player.SavePlayerBaseInLocal();
        Player.SavePlayerOneHeroInLocal(101);
        OpenWelfare();
        // What the gift adds to, as a store holds it: the base record or the first hero.
        string Held(PreferenceStore store) => gift < 3
            ? store.GetString(PlayerStateFormat.BaseKey)
            : store.GetString(PlayerStateFormat.HeroKeyPrefix + "101");
        var before = Journal();
        string heldBefore;
        using (var store = StoreOf(before, "before")) heldBefore = Held(store);
        Press(Gifts()[gift], "ad_Button");
        Assert.Equal(2, PlayerPrefs.GetInt("freeaddgold"));
        int counted = 0;
        CheckEveryEndSince(before, (store, written) =>
        {
            if (store.GetInt("freeaddgold") == 1) return;
            counted++;
            Assert.True(Held(store) != heldBefore, "the gift was counted but not paid after " + written + " bytes");
        });
        // Just one cut may show the raised counter, so it arrives with the last record written,
        // and the check above is known to have run.
        Assert.Equal(1, counted);
    }

    [Fact]
    public void The_experience_gifts_follow_the_highest_hero_level_and_reach_the_formation()
    {
        var hero = Player.GetPlayerHeroById(101);
        (hero.HeroLv, hero.HeroRank, hero.HeroExp) = (50, 5, 0);
        int e = Config.GetXunLianChangDictByID(50).ExpReward;
        OpenWelfare();
        Assert.Equal(((12 * e).ToString(), (2 * e).ToString()), (Amount(3), Amount(4)));
        Claim(3);
        Assert.Equal("1:1002:" + 12 * e, Awards.Last());
        var rows = Config.GetEXPList();
        int lv = 50, exp = 12 * e;
        // Works out the expected level independently: rows[lv - 1] is the row of level lv. With
        // 250 experience and rows of 100, 120 and 150, two levels are gained and 30 remains. At
        // the rank's highest level the loop stops and the remainder is kept.
        while (exp >= rows[lv - 1].Exp && lv < Config.GetHeroMaxLevel(5)) { exp -= rows[lv - 1].Exp; lv++; }
        Assert.Equal((lv, exp), (hero.HeroLv, hero.HeroExp));
        Assert.Equal(1, PlayerPrefs.GetInt("freeaddgold"));
    }
}
