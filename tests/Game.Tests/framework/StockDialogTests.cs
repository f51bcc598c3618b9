/*
 * Tests the stock dialogs on their real screens: the short toast, the question dialog and the
 * reward panel. Requests go in as UI notifications through Send, Settle gives a first opening time
 * to load its template, and Tap presses a control. Checks read the view that the panel's module
 * holds. The last test calls the reward-cell drawing helper directly, with no notification.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class StockDialogTests : ScreenTest
{
    TipsView Toast => Module<TipsViewModule>().View;
    CommonView Dialog => Module<CommonViewModule>().View;
    GetAwardView Award => Module<GetAwardMoudule>().View;

    /// <summary>
    /// Neither request can show before the template is there, so the later text replaces the
    /// earlier one instead of queueing behind it.
    /// </summary>
    [Fact]
    public void Two_toasts_before_the_template_arrives_show_once_with_the_second_text()
    {
        Send(UINotifEnum.OPEN_TIPS_PANEL, "第一条");
        Send(UINotifEnum.OPEN_TIPS_PANEL, "第二条");
        Settle();
        Assert.True(Toast.IsActive);
        Assert.Equal("第二条", Toast.view.Text.text);
    }

    [Fact]
    public void A_toast_drops_requests_while_it_shows_and_hides_after_two_seconds_even_while_paused()
    {
        Send(UINotifEnum.OPEN_TIPS_PANEL, "金币不足");
        Settle();
        Send(UINotifEnum.OPEN_TIPS_PANEL, "技能点不足");
        Assert.Equal("金币不足", Toast.view.Text.text);
        // With timeScale at 0 only real time can end the toast: it still shows at 1.8 seconds and
        // is gone at 2.1.
        Time.timeScale = 0;
        Host.RunSeconds(1.8);
        Assert.True(Toast.IsActive);
        Host.RunSeconds(0.3);
        Assert.False(Toast.IsActive);

        // The request dropped earlier was not queued, so the same text has to be sent again. The
        // template is loaded by now, and the toast shows without Settle.
        Send(UINotifEnum.OPEN_TIPS_PANEL, "技能点不足");
        Assert.True(Toast.IsActive);
        Assert.Equal("技能点不足", Toast.view.Text.text);
    }

    [Fact]
    public void A_toast_closed_early_does_not_cut_the_next_one_short()
    {
        Send(UINotifEnum.OPEN_TIPS_PANEL, "一");
        Settle();
        // The first toast would end at 2 seconds, but it is closed at 1 and the second then runs
        // until 3. At 2.5 the old timer's moment has passed and the toast must still show; at 3.1
        // it must be gone.
        Host.RunSeconds(1);
        Send(UINotifEnum.CLOSE_TIPS_PANEL);
        Send(UINotifEnum.OPEN_TIPS_PANEL, "二");
        Host.RunSeconds(1.5);
        Assert.True(Toast.IsActive);
        Host.RunSeconds(0.6);
        Assert.False(Toast.IsActive);
    }

    [Fact]
    public void The_toast_does_not_block_the_pointer()
    {
        Send(UINotifEnum.OPEN_LOGIN_PANEL);
        Send(UINotifEnum.OPEN_TIPS_PANEL, "提示");
        Settle();
        // The pointer is put on the centre of the toast's text, and the hit must land on Bg rather
        // than on the toast.
        var plate = Toast.view.Text.rectTransform.GetScreenRect();
        Input.FeedMouse(new Vector2(plate.x + plate.width / 2, plate.y + plate.height / 2), false);
        Host.Step();
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        Assert.Equal("Bg", EventSystem.current.GetPointer(-1).pointerEnter.name);
    }

    /// <summary>
    /// The close button counts as a refusal: its row expects the no action to run.
    /// </summary>
    [Theory]
    [InlineData("yes", true, false)]
    [InlineData("no", false, true)]
    [InlineData("close", false, true)]
    public void Each_dialog_button_runs_its_action_once_and_hides_the_dialog(string pressed, bool yes, bool no)
    {
        int yesRuns = 0, noRuns = 0;
        Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction { title = "退出", centent = "确定退出游戏吗？", yes = () => yesRuns++, no = () => noRuns++ });
        Settle();
        // A second question rebinds the buttons rather than stacking handlers.
        Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction { title = "退出", centent = "确定退出游戏吗？", yes = () => yesRuns++, no = () => noRuns++ });
        Settle();
        Assert.Equal(("退出", "确定退出游戏吗？"), (Dialog.view.TittleText.text, Dialog.view.ContentText.text));
        Tap(pressed switch { "yes" => Dialog.view.QUEDINGBtn, "no" => Dialog.view.QUXIAOBtn, _ => Dialog.view.closeBtn });
        Assert.Equal((yes ? 1 : 0, no ? 1 : 0), (yesRuns, noRuns));
        Assert.False(Dialog.IsActive);
    }

    [Fact]
    public void An_empty_title_becomes_the_tip_text_and_one_button_hides_cancel_until_a_two_button_question()
    {
        var one = new NoticeAction { centent = "体力不足", btnNum = 1 };
        Send(UINotifEnum.OPEN_COMMON_PANEL, one);
        Settle();
        // The default title is written back into the caller's NoticeAction, not just into the
        // label.
        Assert.Equal("提示", one.title);
        Assert.Equal("提示", Dialog.view.TittleText.text);
        Assert.False(Dialog.view.QUXIAOBtn.gameObject.activeSelf);
        Tap(Dialog.view.QUEDINGBtn);
        Assert.False(Dialog.IsActive);

        // btnNum is left unset here, and the cancel button hidden by the previous question has to
        // come back.
        Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction { centent = "再来一次？" });
        Settle();
        Assert.True(Dialog.view.QUXIAOBtn.gameObject.activeSelf);
    }

    /// <summary>
    /// The new question is opened from inside the button's own action, so a hide that came after
    /// the action would take the second question away with it.
    /// </summary>
    [Fact]
    public void An_answer_that_asks_a_new_question_leaves_the_new_question_up()
    {
        Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction
        {
            centent = "第一问",
            yes = () => Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction { centent = "第二问" }),
        });
        Settle();
        Tap(Dialog.view.QUEDINGBtn);
        Assert.True(Dialog.IsActive);
        Assert.Equal("第二问", Dialog.view.ContentText.text);
    }

    [Fact]
    public void The_reward_panel_draws_one_entry_per_counted_item_replaces_them_on_reopen_and_closes_on_a_tap()
    {
        var sound = FGameMain.Instance.GetSystem<ISoundSystem>();
        // An entry reads kind:id:count and entries are split by a bar. The zero count and the
        // empty piece after the last bar draw nothing, leaving one cell.
        Send(UINotifEnum.OPEN_AWARD_PANEL, "1:1001:500|1:1002:0|");
        Settle();
        var list = Award.view.AwardList.transform;
        Assert.Equal(1, list.childCount);
        var entry = list.GetChild(0).GetComponent<SerializableKeyObject>();
        Assert.True(entry.gameObject.activeSelf);
        Assert.Equal("500", entry.Get<Text>("numberText").text);
        Assert.False(Award.view.rewardItem.activeSelf);
        var ui = GameObject.Find("SoundRoot").GetComponent<SoundRoot>().UI.GetComponent<AudioSource>();
        Assert.Equal("Reward_09", ui.clip?.name);

        Send(UINotifEnum.OPEN_AWARD_PANEL, "1:1004:16000|3:309:1|2:101:1");
        Settle();
        Assert.Equal(3, list.childCount);
        var texts = Enumerable.Range(0, 3).Select(i => list.GetChild(i).GetComponent<SerializableKeyObject>().Get<Text>("numberText").text).ToArray();
        Assert.Equal("16000", texts[0]);
        Assert.NotEqual("", texts[1]);
        Assert.NotEqual("", texts[2]);

        Tap(Award.view.AwardList.GetComponent<RectTransform>());
        Assert.False(Award.IsActive);
    }

    // Reward cells are reused: one that showed a hero keeps the hero mask only for another hero.
    [Theory]
    [InlineData("1:1001:500", "iconimg", AtlasType.Common, "item_1001", false, "500")]
    [InlineData("2:101:1", "heroicon_Image", AtlasType.Hero, null, true, "青竹")]
    [InlineData("3:309:1", "iconimg", AtlasType.Skill, null, false, "暴击")]
    [InlineData("5:2501:15000", "iconimg", AtlasType.Equip, "equip_2501", false, "1.5w")]
    public void A_reward_entry_is_drawn_by_its_kind_into_a_cell_that_showed_a_hero(string entry, string imageKey, AtlasType atlasType, string icon, bool heroShown, string text)
    {
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        // Rows without an icon take it from the config: kind 2 from hero 101, otherwise from skill
        // 309.
        icon ??= entry[0] == '2' ? config.GetHeroDataById(101).Icon : config.GetSkillsLvid(309, 1).Icon;
        var atlas = FGameMain.Instance.GetController<IAtlasController>();
        // Sprites load in the background, so the test waits until this one is available; otherwise
        // the name check below could see none.
        Assert.True(Host.RunUntil(() => atlas.GetSprite(atlasType, icon) != null, 10), icon + " never loaded");
        var screen = Engine.Instantiate(Content.Load<GameObject>("GetAwardPanel"));
        var binding = new GetAwardPanelView();
        binding.Init(screen.GetComponent<UIView>());
        var cell = binding.rewardItem;
        var keys = cell.GetComponent<SerializableKeyObject>();
        // Drawing a hero first turns the hero mask on, so the second draw has to undo it for the
        // other kinds.
        UIToolsHelper.ShowPrsRes(cell, "2:101:1");

        UIToolsHelper.ShowPrsRes(cell, entry);

        Assert.True(cell.activeSelf);
        Assert.Equal(heroShown, keys.Get<GameObject>("maskHeroObj").activeSelf);
        if (entry[0] != '1' && entry[0] != '5') Assert.Equal(heroShown, keys.Get<Image>("heroicon_Image").gameObject.activeSelf);
        Assert.Equal(icon, keys.Get<Image>(imageKey).sprite?.name);
        Assert.Equal(text, keys.Get<Text>("numberText").text);
    }
}
