/*
 * Drives the black market screen by pointer and checks its texts, the gold and jade in the base
 * record, and the stored slot records. OpenMarket seeds the balance and market level before the
 * hall opens; a test then opens a slot's dialog, sets the slider, confirms, and may move the clock
 * and restart to reach the claim. A slot is stored under heishitouzi plus its index as state,
 * ready second and amount, with 0|0|0 for a free one. The last tests cut the journal at each write
 * to check that payments and what they buy are stored together.
 */
namespace Game.Tests.Hall.Home;

/// The black market: ranges by level, the amount slider, paying, the countdown to the claim, the
/// claim's profit and the upgrades.
[Collection("Engine")]
public class HeishiTests : HallTest
{
    /// <summary>
    /// Market and Slot look the screen up on each use, so they still point at the running game
    /// after a Restart has replaced it.
    /// </summary>
    static HeishiPanelView Market => Module<HeishiViewModule>().View.view;
    static GameObject Slot(int i) => Market.grid.GetChild(i).gameObject;

    /// <summary>
    /// The level is written in the seed step, before the player enters, so the hall starts with it
    /// already stored. These tests use the non-desktop build, where the upgrade video can be
    /// tapped.
    /// </summary>
    void OpenMarket(string baseRecord, int level = 1)
    {
        EnterHall(() => { SeedPlayer(baseRecord); PlayerPrefs.SetInt("heishilevel", level); }, desktop: false);
        Tap(HomeView.heishibtn);
        Assert.True(Module<HeishiViewModule>().IsActive);
    }

    /// <summary>
    /// Each level adds 5 points to both rates and 600 to the greatest amount: level 20 gives 50 +
    /// 19 × 5 = 145% and 5000 + 19 × 600 = 16400. Level 25 keeps the ranges of level 20 though its
    /// own number is shown, and at both the bonus texts are gone and the maximum mark replaces the
    /// upgrade button.
    /// </summary>
    [Theory]
    [InlineData(1, "1", "50% - 80% <color=#0D81EF>(+5%)</color>", "1000 - 5000 <color=#0D81EF>(+600)</color>", true)]
    [InlineData(20, "20", "145% - 175%", "1000 - 16400", false)]
    [InlineData(25, "25", "145% - 175%", "1000 - 16400", false)]
    public void The_market_level_sets_the_ranges_and_the_upgrade(int level, string levelText, string rate, string amount, bool upgrade)
    {
        OpenMarket("1|3000|300|120|901|701|801|601|2000", level);
        Assert.Equal((levelText, rate, amount), (Market.level_Text.text, Key<Text>(Slot(0), "lilv_Text").text, Key<Text>(Slot(0), "touzinum_Text").text));
        Assert.Equal((upgrade, !upgrade), (Shown(Market.normal_Button), Shown(Market.maxlevel)));
    }

    /// <summary>
    /// The two cases sit on either side of the price of leaving level 9. With 17999 nothing
    /// changes; with 18000 the gold drops to exactly 0, the level becomes 10 and the next price
    /// reads 21000.
    /// </summary>
    [Theory]
    [InlineData(17999, false)]
    [InlineData(18000, true)]
    public void A_gold_upgrade_needs_its_whole_cost(int gold, bool raised)
    {
        OpenMarket($"1|{gold}|300|120|901|701|801|601|2000", 9);
        Assert.Equal("18000", Market.normal_upnum_Text.text);
        Tap(Market.normal_Button);
        Assert.Equal(raised ? (10, 0) : (9, gold), (PlayerPrefs.GetInt("heishilevel", 0), Base.money));
        Assert.Equal(raised ? "21000" : "18000", Market.normal_upnum_Text.text);
        if (!raised) Assert.Equal(FGameMain.Instance.GetController<IAllConfigController>().GetLanguageByKey("MoneyNotEnough_error"), Toast);
    }

    /// <summary>
    /// The value is cut to a whole percent before it is applied to the range of 1000 to 5000: 0.333
    /// becomes 33%, so 1000 + 4000 × 0.33 = 2320, where the raw value would give 2332.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3000)]
    [InlineData(0.333f, 2320)]
    [InlineData(0f, 1000)]
    [InlineData(1f, 5000)]
    public void The_slider_picks_the_amount_in_whole_percent_steps(float value, int amount)
    {
        OpenMarket("1|9000|300|120|901|701|801|601|2000");
        Tap(Key<Button>(Slot(0), "touzibtn"));
        Market.touzijine_Slider.value = value;
        Assert.Equal(amount.ToString(), Market.touzijine_Text.text);
    }

    [Fact]
    public void The_amount_slider_drags_from_the_part_of_its_handle_beyond_the_track()
    {
        OpenMarket("1|9000|300|120|901|701|801|601|2000");
        Tap(Key<Button>(Slot(0), "touzibtn"));
        DragHandle(Market.touzijine_Slider, 0.5f);
        // The handle may land slightly off the middle, so the value is compared to two decimals.
        // The amount can still be exact because it moves in whole percent steps.
        Assert.Equal(0.5f, Market.touzijine_Slider.value, 2);
        Assert.Equal("3000", Market.touzijine_Text.text);
    }

    /// The dialog's least and greatest amounts read as the ends of the track: each stands under its
    /// own end, whatever its digits.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(20, 0)]
    [InlineData(1, 2)]
    public void The_amount_range_stands_under_the_ends_of_the_slider(int level, int slot)
    {
        // Gold and jade are both plentiful here, so slot 0 and the jade slot 2 can each open their
        // dialog at either level.
        OpenMarket("1|90000|300|120|901|701|801|601|90000", level);
        Tap(Key<Button>(Slot(slot), "touzibtn"));
        Game.RunFrames(1);
        var track = Market.touzijine_Slider.GetComponent<RectTransform>().GetScreenRect();
        (float left, float right) Glyphs(Text t)
        {
            var box = t.rectTransform.GetScreenRect();
            // The preferred width is in the text's own units; the ratio of drawn to local box
            // width turns it into screen units.
            float width = t.preferredWidth * box.width / t.rectTransform.rect.width;
            // The alignment's remainder by 3 is 0 for left, 1 for centre and 2 for right, so half
            // of it is the share of spare room before the text. In a box 100 wide, a centred text
            // of 40 starts 60 × 0.5 = 30 in.
            float left = box.x + (box.width - width) * ((int)t.alignment % 3 * 0.5f);
            return (left, left + width);
        }
        var (min, max) = (Glyphs(Market.min_Text), Glyphs(Market.max_Text));
        float slack = 0.02f * track.width;
        Assert.True(Math.Abs(min.left - track.x) <= slack, $"\"{Market.min_Text.text}\" starts at {min.left}, the track at {track.x}");
        Assert.True(Math.Abs(max.right - (track.x + track.width)) <= slack, $"\"{Market.max_Text.text}\" ends at {max.right}, the track at {track.x + track.width}");
    }

    [Theory]
    [InlineData(2999, false)]
    [InlineData(3000, true)]
    public void An_investment_is_paid_exactly_counted_down_and_claimed_with_a_profit_in_range(int gold, bool paid)
    {
        OpenMarket($"1|{gold}|300|120|901|701|801|601|2000");
        Tap(Key<Button>(Slot(0), "touzibtn"));
        // Half of the level 1 range is 3000, so 2999 gold is one short and 3000 is spent to the
        // last coin.
        Market.touzijine_Slider.value = 0.5f;
        Tap(Market.touziquedingbtn);
        if (!paid)
        {
            Assert.Equal((gold, "0|0|0"), (Base.money, PlayerPrefs.GetString("heishitouzi0", "0|0|0")));
            Assert.Equal(FGameMain.Instance.GetController<IAllConfigController>().GetLanguageByKey("MoneyNotEnough_error"), Toast);
            return;
        }
        // The ready time is counted in seconds since 1970 from the local clock, without a time
        // zone shift, plus 43200 seconds, which is twelve hours.
        long ready = (Now.Ticks - new DateTime(1970, 1, 1).Ticks) / TimeSpan.TicksPerSecond + 43200;
        Assert.Equal((0, "1|" + ready + "|3000"), (Base.money, PlayerPrefs.GetString("heishitouzi0", "")));
        Assert.False(Shown(Key<Button>(Slot(0), "touzibtn")));
        Assert.False(Shown(Key<Button>(Slot(0), "lingqubtn_Button")));
        // Hours and minutes from the first drawing, as every second after it.
        Assert.Equal("12:00", Key<Text>(Slot(0), "daojishi_Text").text);
        // A clock beside the countdown: the play mark of the videos and the speed control reads as "watch to hurry it".
        var mark = Key<Text>(Slot(0), "daojishi_Text").transform.parent.Find("Clock").GetComponent<Image>().sprite.name;
        Assert.Equal("icon_clock", mark);
        // Still counting at the ready second; one second later the open screen offers the claim.
        Now = Now.AddSeconds(43200);
        Game.RunSeconds(1.1);
        Assert.False(Shown(Key<Button>(Slot(0), "lingqubtn_Button")));
        Assert.Equal("00:00", Key<Text>(Slot(0), "daojishi_Text").text);
        Now = Now.AddSeconds(1);
        Game.RunSeconds(1.1);
        Assert.True(Shown(Key<Button>(Slot(0), "lingqubtn_Button")));
        // The restart shows that the finished investment is read back from the data folder and can
        // still be claimed.
        Restart(desktop: false);
        Tap(HomeView.heishibtn);
        Tap(Key<Button>(Slot(0), "lingqubtn_Button"));
        // The stake left the balance at 0, so all the gold now held is the payout. The profit is
        // drawn from 50% up to but not including 80%: 3000 × 1.5 = 4500 and 3000 × 1.79 = 5370.
        Assert.InRange(Base.money, 4500, 5370);
        Assert.Equal(RewardString.Resource(RewardString.Gold, Base.money), SentBodies(UINotifEnum.OPEN_AWARD_PANEL).Last());
        Assert.Equal("0|0|0", PlayerPrefs.GetString("heishitouzi0", ""));
        Assert.True(Shown(Key<Button>(Slot(0), "touzibtn")));
    }

    // Paid while the clock ran a year ahead, the stake would otherwise stay held for that year.
    [Fact]
    public void An_investment_paid_under_a_clock_set_ahead_is_due_within_its_duration_once_the_clock_is_put_right()
    {
        var right = Now;
        Now = Now.AddYears(1);
        OpenMarket("1|3000|300|120|901|701|801|601|2000");
        Tap(Key<Button>(Slot(0), "touzibtn"));
        Market.touzijine_Slider.value = 0.5f;
        Tap(Market.touziquedingbtn);
        Assert.Equal(0, Base.money);
        Now = right;
        Restart(desktop: false);
        Tap(HomeView.heishibtn);
        // The stored ready second lies a year and twelve hours ahead of the corrected clock, yet
        // the countdown shows no more than the full duration from now.
        Assert.Equal("12:00", Key<Text>(Slot(0), "daojishi_Text").text);
        // The second restart needs the shortened time to have been stored. Were it only cut for
        // display, the countdown would begin again at twelve hours here and no claim would be
        // offered.
        Now = Now.AddSeconds(43201);
        Restart(desktop: false);
        Tap(HomeView.heishibtn);
        Tap(Key<Button>(Slot(0), "lingqubtn_Button"));
        Assert.InRange(Base.money, 4500, 5370);
    }

    /// A game ended at any write of a payment or a claim keeps all of it or none: the price with
    /// what it bought, the payout with the freed slot. The journal cut after each record written
    /// is what a kill there leaves behind.
    [Theory]
    [InlineData("gold investment")]
    [InlineData("jade investment")]
    [InlineData("gold upgrade")]
    [InlineData("gold claim")]
    [InlineData("jade claim")]
    public void A_payment_or_claim_ended_at_any_write_keeps_all_of_it_or_none(string what)
    {
        int slot = what.StartsWith("jade") ? 2 : 0;
        string slotKey = "heishitouzi" + slot;
        bool claim = what.EndsWith("claim");
        EnterHall(() =>
        {
            SeedPlayer("1|3000|300|120|901|701|801|601|2000");
            PlayerPrefs.SetInt("heishilevel", 1);
            // A ready second of 1 is long past under the test clock, so the claim button is there
            // as soon as the market opens.
            if (claim) PlayerPrefs.SetString(slotKey, "1|1|1000");
        }, desktop: false);
        Tap(HomeView.heishibtn);
        if (what.EndsWith("investment")) Tap(Key<Button>(Slot(slot), "touzibtn"));
        // State joins the balance with the one thing the action changes, the level or the slot
        // record, so a half-stored action matches neither the old pair nor the new. The default
        // makes a slot never written read the same as a free one.
        string State(PreferenceStore store) => store.GetString(PlayerStateFormat.BaseKey) + " "
            + (what == "gold upgrade" ? store.GetInt("heishilevel").ToString() : store.GetString(slotKey, "0|0|0"));
        // The dialog is already open, so the journal from here on holds only what the confirming
        // tap writes.
        var before = Journal();
        Tap(what == "gold upgrade" ? Market.normal_Button : claim ? Key<Button>(Slot(slot), "lingqubtn_Button") : Market.touziquedingbtn);
        CheckAllOrNoneSince(before, State);
    }

    /// The upgrade video likewise: a game ended at any of its writes never keeps the day's video
    /// counted without the level it bought.
    [Fact]
    public void An_upgrade_video_ended_at_any_write_never_counts_without_the_level()
    {
        OpenMarket("1|3000|300|120|901|701|801|601|2000");
        var before = Journal();
        Tap(Market.ad_Button);
        Assert.Equal((2, 1), (PlayerPrefs.GetInt("heishilevel", 0), PlayerPrefs.GetInt("adheishinum", 0)));
        int counted = 0;
        // Ends before the count is stored are skipped, so a level without a count passes. Exactly
        // one end may show the count, which means it is stored with the last record of the tap.
        CheckEveryEndSince(before, (store, written) =>
        {
            if (store.GetInt("adheishinum") == 0) return;
            counted++;
            Assert.True(store.GetInt("heishilevel") == 2, "the video was counted but the level not raised after " + written + " bytes");
        });
        Assert.Equal(1, counted);
    }

    [Theory]
    [InlineData(1999, false)]
    [InlineData(2000, true)]
    public void A_jade_slot_is_paid_in_jade_and_upgrade_videos_stop_at_five_a_day(int jade, bool paid)
    {
        OpenMarket("1|3000|300|120|901|701|801|601|" + jade);
        Tap(Key<Button>(Slot(2), "touzibtn"));
        // The slider is left where the dialog opens, which asks for 2000 jade in this slot. The
        // gold stays at 3000 whether or not the payment goes through.
        Tap(Market.touziquedingbtn);
        Assert.Equal((paid ? 0 : jade, 3000), (Base.feicui, Base.money));
        Assert.Equal(paid, PlayerPrefs.GetString("heishitouzi2", "0|0|0").StartsWith("1|"));
        if (!paid)
        {
            Assert.Equal("翡翠不足", Toast);
            // A refused payment leaves the dialog open, so it is closed before the video button is
            // tapped.
            Tap(Market.jineCloseBtn);
        }
        for (int i = 0; i < 5; i++) Tap(Market.ad_Button);
        Assert.Equal(6, PlayerPrefs.GetInt("heishilevel", 0));
        Tap(Market.ad_Button);
        Assert.Equal("今天次数已到上限", Toast);
        Assert.Equal(6, PlayerPrefs.GetInt("heishilevel", 0));
        // Closing the offline award must leave the market open; only the market's own close event
        // ends it.
        Send(UINotifEnum.CLOSE_LEAVEAWARD_PANEL);
        Assert.True(Module<HeishiViewModule>().IsActive);
        Send(UINotifEnum.CLOSE_HEISHI_PANEL);
        Assert.False(Module<HeishiViewModule>().IsActive);
    }
}
