/*
 * Works on one hero's skill record, a string of six entries joined by #, each a skill id, a plus
 * sign and a level. The entry -1+0 is a closed slot and 0+0 an open, empty one. Tests set the
 * record and the level through ShowHero, press slots and panel buttons, and compare the entries
 * with the gold or skill points in the wallet. Those about interrupted writes take a copy of the
 * journal before the change and then examine the stores that result when it is cut after later
 * records.
 */
namespace Game.Tests.Hall.Heroes;

/// The hero view's six skill slots: opening by level and by gold, learning, upgrading, resetting
/// and forgetting, on the real screen.
[Collection("Engine")]
public class SkillSlotTests : HeroScreenTest
{
    static HeroView View => Module<HeroViewModule>().View;
    static PlayerHeroData Hero101 => Player.GetPlayerHeroById(101);
    static SerializableKeyObject Slot(int i) => View.skillKeyObjectsList[i];
    static string Entry(int i) => Hero101.Skills.Split('#')[i];

    /// <summary>
    /// Level and record are set before the page opens, because the page draws its slots from them.
    /// Leaving skills null keeps the record the hero already has.
    /// </summary>
    void ShowHero(int level, string skills = null)
    {
        Hero101.HeroLv = level;
        if (skills != null) Hero101.Skills = skills;
        Open(UINotifEnum.OPEN_HERO_PANEL, 101);
    }

    /// Draws the page again; the old cells go at the end of the frame and the new ones settle after.
    void Redraw()
    {
        View.showHeroinfo(101);
        Host.RunFrames(3);
    }

    void PressSlot(int i) => Press(Slot(i), "clickButton_Button");

    /// <summary>
    /// Slots are counted from 0 here. At level 4 slot 1 is closed and names level 5. At level 15 it
    /// has opened without payment, slot 2 is marked as ready to be bought, and slot 4 is not marked
    /// because its level is higher still.
    /// </summary>
    [Fact]
    public void Slot_one_opens_by_itself_at_level_five_and_paid_slots_show_their_marker_at_their_level()
    {
        ShowHero(4);
        Assert.Equal(("等级 1", "5级 解锁"), (TextOf(Slot(0), "lvText"), TextOf(Slot(1), "lvText")));
        Assert.Equal("-1+0", Entry(1));
        Assert.False(Slot(1).IsShown("tips"));

        ShowHero(15);
        Assert.Equal("0+0", Entry(1));
        Assert.True(Slot(1).IsShown("nohave"));
        Assert.True(Slot(2).IsShown("tips"));
        Assert.False(Slot(4).IsShown("tips"));
        // The slot that opened by itself must have been saved too, though no button was pressed
        // for it.
        Restart();
        Assert.Equal("0+0", Player.GetPlayerHeroById(101).Skills.Split('#')[1]);
    }

    /// <summary>
    /// The single entry 501+1 is filled up with closed slots to six, and slot 1 then opens by level
    /// as usual. Buying slot 2 afterwards shows that the filled-up entries can be changed and
    /// saved.
    /// </summary>
    [Fact]
    public void A_record_with_fewer_than_six_slots_opens_its_slots_like_a_whole_one()
    {
        Wallet.money = 5000;
        ShowHero(15, "501+1");
        Assert.Equal("501+1#0+0#-1+0#-1+0#-1+0#-1+0", Hero101.Skills);
        Assert.True(Slot(1).IsShown("nohave"));
        PressSlot(2);
        Press(View.view.showSkillinfo, "jiesuoBtn_Button");
        Confirm();
        Assert.Equal(("0+0", 0), (Entry(2), Wallet.money));
        Restart();
        Assert.Equal("501+1#0+0#0+0#-1+0#-1+0#-1+0", Player.GetPlayerHeroById(101).Skills);
    }

    [Theory]
    [InlineData(4999, false)]
    [InlineData(5000, true)]
    public void A_paid_slot_opens_after_the_question_only_with_the_gold(int gold, bool opens)
    {
        Wallet.money = gold;
        ShowHero(15);
        PressSlot(2);
        var panel = View.view.showSkillinfo;
        Assert.Equal(("技能槽", "技能槽可以自由学习技能", "15", "5000"),
            (TextOf(panel, "name_Text"), TextOf(panel, "des_Text"), TextOf(panel, "lvnum_Text"), TextOf(panel, "gemnum_Text")));
        Press(panel, "jiesuoBtn_Button");
        // One gold short is refused by the button itself. No question appears that could be
        // confirmed, so this case ends here.
        if (!opens)
        {
            Assert.Equal("金币不足", Tips.Last());
            Assert.Equal("-1+0", Entry(2));
            return;
        }
        Assert.Equal("是否花费5000元宝解锁", Module<CommonViewModule>().View.view.ContentText.text);
        Confirm();
        Assert.Equal(("0+0", 0), (Entry(2), Wallet.money));
        Assert.True(Slot(2).IsShown("nohave"));
    }

    /// <summary>
    /// Gold is plentiful, so only the level can be the reason for the refusal.
    /// </summary>
    [Fact]
    public void A_slot_below_its_level_refuses_to_open()
    {
        Wallet.money = 50000;
        ShowHero(20);
        PressSlot(4);
        Press(View.view.showSkillinfo, "jiesuoBtn_Button");
        Assert.Equal("妖师等级不足", Tips.Last());
        Assert.Equal((50000, "-1+0"), (Wallet.money, Entry(4)));
    }

    [Fact]
    public void Learning_takes_a_book_off_every_learn_list_and_forgetting_brings_it_back()
    {
        Wallet.skillPoint = 0;
        // Slots 1 and 2 are both open and empty, so a book learned in one can be looked for in the
        // other's list.
        ShowHero(15, "501+1#0+0#0+0#531+0#-1+0#537+0");
        PressSlot(1);
        var learn = View.view.HeroAddskill;
        Host.RunFrames(1);
        Assert.Equal(3, View.skillSelectsklist.Count);
        // Confirming with no book chosen must change nothing and keep the list open, since a book
        // is picked from it next.
        Press(learn, "queding_Button");
        Assert.Equal("0+0", Entry(1));
        var first = View.skillSelectsklist[0];
        Press(first, "clickButton_Button");
        Assert.True(first.IsShown("select"));
        int chosen = View.selectSkillid;
        Press(learn, "queding_Button");
        Assert.Equal(chosen + "+1", Entry(1));
        Assert.True(Slot(1).IsShown("SkillStudyVfx"));
        // The learning effect is visible right after the choice and must have ended by itself
        // after 0.6 seconds.
        Host.RunSeconds(0.6);
        Assert.False(Slot(1).IsShown("SkillStudyVfx"));

        PressSlot(2);
        Host.RunFrames(1);
        // The list held three books; the one learned in slot 1 is gone, which leaves two for slot
        // 2.
        Assert.Equal(2, View.skillSelectsklist.Count);
        Assert.DoesNotContain(chosen, Player.GetPlayerSkillBookDataOutHave());
        Press(learn, "quxiao_Button");

        PressSlot(1);
        var panel = View.view.Skilup;
        Assert.False(panel.IsShown("CZBtn_Button"));
        Press(panel, "YwBtn_Button");
        Confirm();
        // The skill was still at level 1, so no points had gone into it and forgetting repays 0.
        Assert.Equal(("0+0", 0), (Entry(1), Wallet.skillPoint));
        Assert.Contains(chosen, Player.GetPlayerSkillBookDataOutHave());
    }

    [Fact]
    public void A_long_learn_list_scrolls_inside_its_panel_and_its_last_book_can_be_learned()
    {
        // Adds the books of quality 3 to 5 that the player lacks, so that the list grows longer
        // than its frame. Books already owned are skipped to avoid adding them twice.
        foreach (var levels in Config.GetSkillIDList().Values)
            if (levels[0].Quality is >= 3 and <= 5 && !Player.GetPlayerSkillBookList().Contains(levels[0].ID)) Player.AddSkillBookLocal(levels[0].ID);
        ShowHero(15, "501+1#0+0#0+0#-1+0#-1+0#-1+0");
        PressSlot(1);
        Host.RunFrames(1);
        var learn = View.view.HeroAddskill;
        var cells = View.skillSelectsklist;
        Assert.True(cells.Count > 15, "the player owns " + cells.Count + " books");
        var view = learn.Object("addskill_list").transform.parent.GetComponent<RectTransform>().GetScreenRect();
        var last = cells[^1];
        // The last book starts below the frame and scrolls into it.
        Assert.True(CentreOf(last).Y < view.yMin);

        // The wheel acts on what lies under the pointer, so the pointer is first placed in the
        // middle of the list.
        Host.MovePointer(new Vector2(view.x + view.width / 2, view.y + view.height / 2));
        for (int i = 0; i < 40; i++)
        {
            Input.FeedScroll(new Vector2(0, -1));
            Host.Step();
        }
        Host.RunFrames(1);
        Assert.InRange(CentreOf(last).Y, view.yMin, view.yMax);
        Press(last, "clickButton_Button");
        Assert.True(last.IsShown("select"));
        int chosen = View.selectSkillid;
        Press(learn, "queding_Button");
        Assert.Equal(chosen + "+1", Entry(1));

        // The next opening starts at the top again.
        PressSlot(2);
        Host.RunFrames(1);
        Assert.InRange(CentreOf(View.skillSelectsklist[0]).Y, view.yMin, view.yMax);
    }

    static Vector2 CentreOf(Component widget)
    {
        return widget.GetComponent<RectTransform>().GetScreenRect().center;
    }

    /// <summary>
    /// The first upgrade costs 40, which is all the wallet holds: it succeeds and leaves 0, and the
    /// next one is refused for lack of points. Level 10 is the last, where the refusal names the
    /// level.
    /// </summary>
    [Fact]
    public void Upgrading_spends_exactly_the_cost_and_stops_at_the_last_level()
    {
        Wallet.skillPoint = 40;
        ShowHero(1);
        PressSlot(0);
        var panel = View.view.Skilup;
        Assert.Equal(("1", "2", "40"), (TextOf(panel, "nowlv_Text"), TextOf(panel, "uplv_Text"), TextOf(panel, "skillupnum_Text")));
        Press(panel, "UPbtn_Button");
        Assert.Equal(("501+2", 0), (Entry(0), Wallet.skillPoint));
        Assert.Equal("技能升级成功", Tips.Last());

        PressSlot(0);
        Press(panel, "UPbtn_Button");
        Assert.Equal("技能点不足", Tips.Last());
        Assert.Equal("501+2", Entry(0));
        Press(panel, "closeButton");

        // Replaces only the first entry and keeps the rest from the first # on. The record is
        // changed behind the page's back, so the page has to be drawn again before the slot is
        // pressed.
        Hero101.Skills = "501+10" + Hero101.Skills[Hero101.Skills.IndexOf('#')..];
        Redraw();
        PressSlot(0);
        Assert.Equal(("满", "技能等级已满"), (TextOf(panel, "uplv_Text"), TextOf(panel, "updes_Text")));
        Press(panel, "UPbtn_Button");
        Assert.Equal("技能等级已满", Tips.Last());
    }

    /// 升级 closes its panel over the other slots: a double click upgrades once and its second press
    /// opens no slot behind it.
    [Fact]
    public void A_double_click_on_upgrade_upgrades_once_and_opens_no_slot_behind_it()
    {
        // With this many points a second upgrade could be paid for, so only the closed panel can
        // keep the level at 2.
        Wallet.skillPoint = 400;
        ShowHero(1);
        PressSlot(0);
        // The position is taken while the panel is open, because the second click must land on the
        // same spot after the panel has gone.
        var upgrade = View.view.Skilup.Get<Button>("UPbtn_Button").GetComponent<RectTransform>().GetScreenRect().center;
        Host.Click(upgrade);
        Host.RunFrames(3);
        Host.Click(upgrade);
        Host.RunFrames(5);
        Assert.Equal("501+2", Entry(0));
        Assert.False(View.view.showSkillinfo.gameObject.activeInHierarchy);
        Assert.False(View.view.Skilup.gameObject.activeInHierarchy);
    }

    /// A game ended at any write of an upgrade never keeps the skill points without the level: the
    /// journal cut after each record the upgrade wrote is what a kill there leaves behind.
    [Fact]
    public void An_upgrade_ended_at_any_write_keeps_the_points_and_the_level_or_neither()
    {
        // Points and hero are stored first, so the journal copy holds a complete state to compare
        // with.
        Wallet.skillPoint = 40;
        Player.SavePlayerBaseInLocal();
        Player.SavePlayerOneHeroInLocal(101);
        ShowHero(1);
        PressSlot(0);
        var before = Journal();
        var pointsBefore = BaseRecordIn(before);
        Press(View.view.Skilup, "UPbtn_Button");
        int paid = 0;
        CheckEveryEndSince(before, (store, written) =>
        {
            // As long as the base record is unchanged, the points are not yet spent and there is
            // nothing to check at this cut.
            if (store.GetString(PlayerStateFormat.BaseKey) == pointsBefore) return;
            paid++;
            Assert.StartsWith("501+2#", PlayerStateFormat.ParseHero(101, store.GetString(PlayerStateFormat.HeroKeyPrefix + "101")).Skills);
        });
        // One paid cut means the spending arrives with the last record written. It also proves
        // that the check inside the callback ran at all.
        Assert.Equal(1, paid);
        CheckAllOrNoneSince(before, StoredSkills);
    }

    /// <summary>
    /// The base record holds points and gold, the hero record the slots. Joined into one string, a
    /// change of just one of them matches neither the state before nor the state after.
    /// </summary>
    static string StoredSkills(PreferenceStore store) => store.GetString(PlayerStateFormat.BaseKey) + " " + store.GetString(PlayerStateFormat.HeroKeyPrefix + "101");

    /// A reset or a forget ended at any write keeps the repaid points with the slot's new entry or
    /// neither: a repayment stored alone would be paid again by the next reset. So does a paid
    /// slot opening, its gold with the open slot.
    [Theory]
    [InlineData("CZBtn_Button")]
    [InlineData("YwBtn_Button")]
    [InlineData("jiesuoBtn_Button")]
    public void A_repayment_or_a_slot_opening_ended_at_any_write_keeps_all_of_it_or_none(string button)
    {
        Wallet.money = 5000;
        // Each button needs its own start: forgetting takes slot 1 with a skill at level 4,
        // resetting takes slot 0 at level 4, and opening takes the closed slot 2, for which level
        // and gold suffice.
        ShowHero(15, button == "YwBtn_Button" ? "501+1#531+4#-1+0#-1+0#-1+0#-1+0" : "501+4#0+0#-1+0#-1+0#-1+0#-1+0");
        Player.SavePlayerBaseInLocal();
        Player.SavePlayerOneHeroInLocal(101);
        bool open = button == "jiesuoBtn_Button";
        PressSlot(open ? 2 : button == "YwBtn_Button" ? 1 : 0);
        Press(open ? View.view.showSkillinfo : View.view.Skilup, button);
        // The copy is taken after the button but before the confirmation, since the confirmation
        // is what triggers the change.
        var before = Journal();
        Confirm();
        CheckAllOrNoneSince(before, StoredSkills);
    }

    /// <summary>
    /// At level 1 nothing has been spent and the reset is refused. At level 4 it repays 192, a sum
    /// the question already names, and puts the skill back to level 1.
    /// </summary>
    [Fact]
    public void A_reset_repays_its_level_and_the_points_survive_a_restart()
    {
        Wallet.skillPoint = 0;
        ShowHero(1, "501+1#-1+0#-1+0#531+0#-1+0#537+0");
        PressSlot(0);
        var panel = View.view.Skilup;
        Press(panel, "CZBtn_Button");
        Assert.Equal("当前技能未升级", Tips.Last());
        Press(panel, "closeButton");

        Hero101.Skills = "501+4#-1+0#-1+0#531+0#-1+0#537+0";
        Redraw();
        PressSlot(0);
        Press(panel, "CZBtn_Button");
        Assert.Contains("192", Module<CommonViewModule>().View.view.ContentText.text);
        Confirm();
        Assert.Equal(("501+1", 192), (Entry(0), Wallet.skillPoint));
        Restart();
        Assert.Equal(192, Wallet.skillPoint);
        Assert.StartsWith("501+1#", Player.GetPlayerHeroById(101).Skills);
    }

    /// <summary>
    /// All six slots hold the same entry, so only the position can decide: slots 0, 3 and 5 offer
    /// the reset, slots 1, 2 and 4 the forgetting.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Slots_offer_either_reset_or_forget(int slot, bool resets)
    {
        var entries = Enumerable.Repeat("501+2", 6).ToArray();
        ShowHero(60, string.Join("#", entries));
        PressSlot(slot);
        var panel = View.view.Skilup;
        Assert.Equal((resets, !resets), (panel.IsShown("CZBtn_Button"), panel.IsShown("YwBtn_Button")));
    }
}
