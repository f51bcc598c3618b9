/*
 * Runs the hall's home screen. OnInit leads to ToShow, and each OnShow rebuilds the screen from
 * the player's base record and PlayerPrefs: resources, navigation, gates, gift, rating and avatar,
 * then a story or tutorial step and the offline award. While the hall stays open, dayWatch keeps
 * calling CheckTheDate, which redraws what a new day changes. The rest is driven by clicks and
 * follow-ups: the avatar picker works on localSelectPor until a choice is stored, the gift asks
 * for a video, and newPlayerGuideSelectEvent performs tutorial steps.
 */
namespace Game.Hall.Home;

/// The hall home screen: resources, avatar, progress gates, the daily reset, and the story,
/// tutorial and offline-award triggers of every show. Its sub-panels live in the other parts of
/// this class.
public sealed partial class MainView : BaseUIView<MainPanelView>
{
    const int LeaveAwardGapSeconds = 300;

    /// <summary>
    /// Kind of entry chosen last: 1 for the campaign, 2 to 5 as in the Modes table, with 2 also
    /// used by the endless mode. It keeps its value when a panel closes.
    /// </summary>
    public int matchtype = 1;
    /// <summary>
    /// Id of the avatar picked in the picker, which need not be the one in use. UsePortrait,
    /// BuyPortrait and OwnPortrait act on this field, and showportrait resets it to the avatar in
    /// use.
    /// </summary>
    public int localSelectPor = 1;
    PriceLook _priceLook;
    ShownTicker dayWatch;

    public override void OnInit() => ToShow();
    public override void OnHide() { }
    public override void OnDestroy() { }

    /// <summary>
    /// The order matters. HideSubPanels comes before ShowGates, ShowShopAndGift and ShowRating
    /// because it hides objects those three may show again; run later, it would undo them. The
    /// desktop build's hiding comes after ShowShopAndGift, which may just have shown the gift
    /// button.
    /// </summary>
    public override void OnShow()
    {
        GiveBackUnplayedEntry();
        ShowRes();
        DailyReset.RunIfNewDay();
        BindNavigation();
        HideSubPanels();
        ShowGates();
        ShowMapHint();
        ShowShopAndGift();
        if (Main.IsDesktopBuild)
        {
            UIToolsHelper.SetGoActive(view.signBtn, false);
            UIToolsHelper.SetGoActive(view.levelUpgiftBtn, false);
        }
        ShowRating();
        ShowAvatar();
        StartStoryOrGuide();
        OfferLeaveAward();
        WatchTheDate();
    }

    public void ShowRes()
    {
        var b = GameServices.Player.GetPlayerBaseData();
        if (view.GoldText != null) view.GoldText.text = PlayerStateFormat.Int(b.money);
        if (view.SkillpointText != null) view.SkillpointText.text = PlayerStateFormat.Int(b.skillPoint);
        if (view.LingyuText != null) view.LingyuText.text = PlayerStateFormat.Int(b.feicui);
    }

    /// A hall left open across midnight gets its new day within a second.
    void WatchTheDate() => (dayWatch ??= new ShownTicker(() => IsActive, CheckTheDate)).Start();

    void CheckTheDate()
    {
        // False on an ordinary tick, so the redraws below run only on the tick that finds a new
        // day.
        if (!DailyReset.RunIfNewDay()) return;
        ShowRes();
        ShowNewDayTickets();
    }

    void BindNavigation()
    {
        UIToolsHelper.SetListener(view.settingBtn, () => GameServices.Send(UINotifEnum.OPEN_SET_PANEL));
        UIToolsHelper.SetListener(view.herobtn, () => GameServices.Send(UINotifEnum.OPEN_HEROBOOK_PANEL));
        UIToolsHelper.SetListener(view.skillbtn, () => GameServices.Send(UINotifEnum.OPEN_SKILLBOOK_PANEL));
        UIToolsHelper.SetListener(view.shopbtn, () => GameServices.Send(UINotifEnum.OPEN_SHOP_PANEL));
        UIToolsHelper.SetListener(view.heishibtn, () => GameServices.Send(UINotifEnum.OPEN_HEISHI_PANEL));
        UIToolsHelper.SetListener(view.signBtn, () => GameServices.Send(UINotifEnum.OPEN_SIGN_PANEL));
        UIToolsHelper.SetListener(view.head_icon_Button, showportrait);
        UIToolsHelper.SetListener(view.huanjinbtn, () =>
        {
            // Read at click time, so progress made after binding counts. Levels start at 101, so a
            // maxLevel of 109 means the eighth level, 108, is beaten; 119 below means the same for
            // the eighteenth.
            if (GameServices.Player.GetPlayerBaseData().maxLevel < 109) GameServices.Tip("通关第八关后解锁");
            else showWanfapart();
        });
        UIToolsHelper.SetListener(view.wujinbtn, () =>
        {
            if (GameServices.Player.GetPlayerBaseData().maxLevel < 119) GameServices.Tip("通关第十八关后解锁");
            else ShowWujinLevel();
        });
    }

    void HideSubPanels()
    {
        foreach (var go in new[] { view.selectLevel, view.fromationPart, view.wujinpart, view.wanfapart, view.jingjizhanpart, view.yaowangzhanpart,
                     view.celuezhanpart, view.wujinselectLevel, view.selectHeadPart, view.pingjiapart, view.wujinbtn_lock, view.huanjinbtn_lock })
            UIToolsHelper.SetGoActive(go, false);
        UIToolsHelper.SetGoActive(view.pingjiabtn, false);
        UIToolsHelper.SetGoActive(view.levelUpgiftBtn, false);
        UIToolsHelper.SetGoActive(view.wujinbtn, false);
    }

    // The map's hint asks for the next level while there is one; past the last level of the last
    // difficulty the frontier has no button, and the hint says the campaign is done.
    const string PlayHint = "点击关卡开始征程", DoneHint = "已通关全部关卡";

    void ShowMapHint()
    {
        if (view.MapHint_Text == null) return;
        int m = GameServices.Player.GetPlayerBaseData().maxLevel;
        // Both tests are needed: a missing row for maxLevel could also be a number far off the
        // table, so the row just before it must exist. Otherwise the hint stays at PlayHint.
        bool done = GameServices.Config.GetSpawnDataById(m) == null && GameServices.Config.GetSpawnDataById(m - 1) != null;
        view.MapHint_Text.text = done ? DoneHint : PlayHint;
    }

    void ShowGates()
    {
        int m = GameServices.Player.GetPlayerBaseData().maxLevel;
        // HideSubPanels has already hidden both locks and the endless button, so the branches only
        // turn on what is due: below 109 the first lock, from 109 to 118 the endless button with
        // its lock, from 119 the button alone.
        if (m < 109) UIToolsHelper.SetGoActive(view.huanjinbtn_lock, true);
        else
        {
            UIToolsHelper.SetGoActive(view.wujinbtn, true);
            UIToolsHelper.SetGoActive(view.wujinbtn_lock, m < 119);
        }
        UIToolsHelper.SetGoActive(view.heishibtn, m > 105);
        UIToolsHelper.SetGoActive(view.nandu, m > 160);
        if (m > 160) ShowDifficulty(m);
    }

    void ShowDifficulty(int m)
    {
        var panel = view.nandu;
        UIToolsHelper.SetGoActive(GameServices.Get<Button>(panel, "emengBtn"), m > 220);
        MarkDifficulty(PlayerPrefs.GetInt("pvenandu", 0));
        string[] buttons = { "jiandanBtn", "kunnanBtn", "emengBtn" };
        for (int i = 0; i < buttons.Length; i++)
        {
            // A copy for each pass: the closures share the loop variable, which ends at 3, so
            // without the copy each button would store 3.
            int difficulty = i;
            UIToolsHelper.SetListener(GameServices.Get<Button>(panel, buttons[i]), () =>
            {
                PlayerPrefs.SetInt("pvenandu", difficulty);
                MarkDifficulty(difficulty);
                GameHallManager.Instance?.showLevel();
            });
        }
    }

    void MarkDifficulty(int difficulty)
    {
        // A stored value other than 0 or 1 marks the third button, so exactly one mark is chosen.
        int shown = difficulty is 0 or 1 ? difficulty : 2;
        string[] marks = { "jiandanselect", "kunnanselect", "emengselect" };
        for (int i = 0; i < marks.Length; i++) UIToolsHelper.SetGoActive(GameServices.Get<GameObject>(view.nandu, marks[i]), i == shown);
    }

    void ShowShopAndGift()
    {
        int h = GameServices.Player.GetNowMaxHeroLv();
        if (h < 10)
        {
            UIToolsHelper.SetGoActive(view.shopbtn, false);
            return;
        }
        UIToolsHelper.SetGoActive(view.shopbtn, true);
        // With nothing stored the value is 0, so the gift button appears as soon as the shop does,
        // at level 10. With 10 stored it stays hidden at 11 and comes back at 12.
        if (h - PlayerPrefs.GetInt("leavegift", 0) >= 2)
        {
            UIToolsHelper.SetGoActive(view.levelUpgiftBtn, true);
            UIToolsHelper.SetListener(view.levelUpgiftBtn, showLevelUpGift);
        }
    }

    void ShowRating()
    {
        if (GameServices.Player.GetPlayerBaseData().maxLevel > 119 && !Main.IsDesktopBuild && PlayerPrefs.GetInt("pingjiabtn", 0) == 0)
            UIToolsHelper.SetGoActive(view.pingjiabtn, true);
        UIToolsHelper.SetListener(view.pingjiabtn, () =>
        {
            UIToolsHelper.SetGoActive(view.pingjiapart, true);
            // Written when the panel is opened, not when a rating is given. On the next show
            // HideSubPanels hides the button and the test above no longer brings it back.
            PlayerPrefs.SetInt("pingjiabtn", 1);
        });
        UIToolsHelper.SetListener(view.ClosepingjiaButton, () => UIToolsHelper.SetGoActive(view.pingjiapart, false));
        UIToolsHelper.SetListener(view.GotopingjiaButton, () => UIToolsHelper.SetGoActive(view.pingjiapart, false));
    }

    /// <summary>
    /// Reads portraitId from the base record, so callers change that first. A missing row is logged
    /// and leaves the old picture and text, while a missing ability only empties the text.
    /// </summary>
    void ShowAvatar()
    {
        var portrait = GameServices.Config.GetPortraitDictByID(GameServices.Player.GetPlayerBaseData().portraitId);
        if (portrait == null)
        {
            Log.Error("No Portrait row for avatar " + GameServices.Player.GetPlayerBaseData().portraitId);
            return;
        }
        if (view.PlayerIcon != null) view.PlayerIcon.sprite = GameServices.Atlas.GetSprite(AtlasType.Hero, portrait.Icon + "_head");
        if (view.top_head_Text != null) view.top_head_Text.text = GameServices.Config.GetBattleAbilityById(portrait.EventSkill)?.Name ?? "";
    }

    void StartStoryOrGuide()
    {
        string done = PlayerPrefs.GetString(PlayerGuideView.DoneKey, "");
        if (string.IsNullOrEmpty(done))
        {
            GameServices.Send(UINotifEnum.SHOW_JUQING_STEP, "Game_Start");
            return;
        }
        // The finished steps are compared entry by entry; a plain text search would find "6"
        // inside "106".
        var list = done.Split('|');
        int m = GameServices.Player.GetPlayerBaseData().maxLevel;
        var spawn = GameServices.Config.GetSpawnDataById(m);
        // A level with a story takes this branch even when the story has been seen, so the
        // tutorial step below is reached only when the level has none.
        if (spawn != null && !string.IsNullOrEmpty(spawn.Story))
        {
            if (Array.IndexOf(list, PlayerStateFormat.Int(m)) < 0) GameServices.Send(UINotifEnum.SHOW_JUQING_STEP, spawn.Story);
        }
        else if (m == 102 && Array.IndexOf(list, "6") < 0) GameServices.Send(UINotifEnum.SHOW_PLAYERGUIDE_STEP, GreenHandTask.ClickYaoshi);
    }

    /// Time away counts from the last show; a clock set back never counts as time away, and the
    /// flag is cleared as soon as it is read so battle time is never paid as time away. The
    /// reference only ever moves forward: moved back to a clock set back, the same hours would
    /// be paid again when the clock is put forward.
    void OfferLeaveAward()
    {
        int now = GameServices.Now;
        int r = PlayerPrefs.GetInt(LeaveAwardView.ReferenceKey, 0);
        if (TimeHelper.CanShowLeaveAward)
        {
            TimeHelper.CanShowLeaveAward = false;
            // With no reference stored yet it starts now, so the gap is 0 and nothing is offered.
            if (r == 0) PlayerPrefs.SetInt(LeaveAwardView.ReferenceKey, r = now);
            // When the panel opens, the reference is left unmoved so that the time away can still
            // be measured from it. From 1000 to 1400 the gap of 400 opens the panel; a gap of
            // exactly 300 does not.
            if (now - r > LeaveAwardGapSeconds)
            {
                GameServices.Send(UINotifEnum.OPEN_LEAVEAWARD_PANEL);
                return;
            }
        }
        if (r < now) PlayerPrefs.SetInt(LeaveAwardView.ReferenceKey, now);
    }

    // ---- avatar picker ----

    public void showportrait()
    {
        var panel = view.selectHeadPart;
        UIToolsHelper.SetGoActive(panel, true);
        var b = GameServices.Player.GetPlayerBaseData();
        localSelectPor = b.portraitId;
        // The default makes avatar 1 owned from the start. BuyPortrait gets this text as it stood
        // when the picker was drawn; OwnPortrait draws the picker again, which binds the buy
        // button to the longer list, so the next purchase keeps the last one.
        string ownedText = PlayerPrefs.GetString("playerPortraitList", "1");
        var owned = ownedText.Split('|');
        var use = GameServices.Get<Button>(panel, "queding_Button");
        var buy = GameServices.Get<Button>(panel, "moneyunlock_Button");
        var video = GameServices.Get<Button>(panel, "adunlock_Button");
        var cancel = GameServices.Get<Button>(panel, "quxiao_Button");
        var skillText = GameServices.Get<Text>(panel, "skill_Text");
        var priceText = GameServices.Get<Text>(panel, "moneyunlock_Text");
        UIToolsHelper.SetGoActive(cancel, true);
        UIToolsHelper.SetGoActive(use, true);
        UIToolsHelper.SetGoActive(buy, false);
        UIToolsHelper.SetGoActive(video, false);
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "CloseButton"), () => UIToolsHelper.SetGoActive(panel, false));
        UIToolsHelper.SetListener(cancel, () => UIToolsHelper.SetGoActive(panel, false));
        UIToolsHelper.SetListener(use, UsePortrait);
        UIToolsHelper.SetListener(buy, () => BuyPortrait(ownedText));
        UIToolsHelper.SetListener(video, () => GameServices.RequestVideo(AdEnum.AdGetPortrait));

        var grid = GameServices.Get<Transform>(panel, "SelectHeroGrid");
        var template = GameServices.Get<GameObject>(panel, "heroitem");
        UIToolsHelper.OnDestroy(grid);
        if (grid == null || template == null) return;
        // The click listeners run after the loop, when this list is complete, so they can clear
        // the mark on each cell before setting their own.
        var cells = new List<SerializableKeyObject>();
        foreach (var portrait in GameServices.Config.GetPortraitDataDic().Values)
        {
            var cell = Keys.MakeCell(template, grid);
            if (cell == null) continue;
            cells.Add(cell);
            var p = portrait;
            bool isOwned = Array.IndexOf(owned, PlayerStateFormat.Int(p.TouXiangId)) >= 0;
            var icon = cell.Get<Image>("havehero_icon_Image");
            if (icon != null) icon.sprite = GameServices.Atlas.GetSprite(AtlasType.Hero, p.Icon + "_head");
            UIToolsHelper.SetGoActive(cell.Get<GameObject>("lockgo"), !isOwned);
            bool inUse = p.TouXiangId == b.portraitId;
            UIToolsHelper.SetGoActive(cell.Get<GameObject>("havehero_select"), inUse);
            if (inUse && skillText != null) skillText.text = PerkText(p);
            UIToolsHelper.SetListener(cell.Get<Button>("clickButton_Button"), () =>
            {
                UIToolsHelper.SetGoActive(cancel, true);
                UIToolsHelper.SetGoActive(video, false);
                UIToolsHelper.SetGoActive(use, isOwned);
                UIToolsHelper.SetGoActive(buy, !isOwned);
                localSelectPor = p.TouXiangId;
                foreach (var c in cells) UIToolsHelper.SetGoActive(c.Get<GameObject>("havehero_select"), false);
                UIToolsHelper.SetGoActive(cell.Get<GameObject>("havehero_select"), true);
                if (skillText != null) skillText.text = PerkText(p);
                if (priceText != null)
                {
                    priceText.text = PlayerStateFormat.Int(p.Price);
                    (_priceLook ??= new PriceLook(buy, priceText)).Show(GameServices.Player.GetPlayerBaseData().money >= p.Price);
                }
            });
        }
    }

    static string PerkText(Portrait p)
    {
        var perk = GameServices.Config.GetBattleAbilityById(p.EventSkill);
        return perk == null ? "" : perk.Name + " : " + perk.Detail;
    }

    void UsePortrait()
    {
        UIToolsHelper.SetGoActive(view.selectHeadPart, false);
        GameServices.Player.GetPlayerBaseData().portraitId = localSelectPor;
        GameServices.Player.SavePlayerBaseInLocal();
        ShowAvatar();
    }

    void BuyPortrait(string ownedText)
    {
        var portrait = GameServices.Config.GetPortraitDictByID(localSelectPor);
        if (portrait == null) return;
        var b = GameServices.Player.GetPlayerBaseData();
        if (b.money < portrait.Price)
        {
            GameServices.TipKey("MoneyNotEnough_error");
            return;
        }
        // Changes the record in memory only. OwnPortrait saves it together with the new avatar, so
        // nothing should be saved between the two steps.
        b.money -= portrait.Price;
        OwnPortrait(ownedText);
        ShowRes();
    }

    /// The follow-up of an avatar video.
    public void AdgetPorit() => OwnPortrait(PlayerPrefs.GetString("playerPortraitList", "1"));

    void OwnPortrait(string ownedText)
    {
        // The owned avatar and the base record with its price are stored as one.
        var b = GameServices.Player.GetPlayerBaseData();
        using (PlayerPrefs.WriteTogether())
        {
            // Appends the pick to the list it was given: "1" and a pick of 3 become "1|3". The
            // caller must pass the current list, because the stored one is overwritten.
            PlayerPrefs.SetString("playerPortraitList", ownedText + "|" + PlayerStateFormat.Int(localSelectPor));
            b.portraitId = localSelectPor;
            GameServices.Player.SavePlayerBaseInLocal();
        }
        ShowAvatar();
        showportrait();
    }

    // ---- level-up gift ----

    public void showLevelUpGift()
    {
        var gift = view.LevelGift;
        UIToolsHelper.SetGoActive(gift, true);
        int h = GameServices.Player.GetNowMaxHeroLv();
        var x = GameServices.Config.GetXunLianChangDictByID(h);
        SetText(gift, "LV_Text", "LV." + PlayerStateFormat.Int(h));
        var (money, jade, skillPoint) = LevelGiftAmounts.Of(x);
        SetText(gift, "money_Text", PlayerStateFormat.Int(money));
        SetText(gift, "feicui_Text", PlayerStateFormat.Int(jade));
        SetText(gift, "exp_Text", PlayerStateFormat.Int(skillPoint));
        UIToolsHelper.SetListener(GameServices.Get<Button>(gift, "CloseButton"), () => UIToolsHelper.SetGoActive(gift, false));
        UIToolsHelper.SetListener(GameServices.Get<Button>(gift, "adulingqu_Button"), () =>
        {
            UIToolsHelper.SetGoActive(gift, false);
            // Nothing is paid here; the click only asks for the video. The button is hidden before
            // the request, and a later show brings it back if the level test in ShowShopAndGift
            // still holds.
            UIToolsHelper.SetGoActive(view.levelUpgiftBtn, false);
            GameServices.RequestVideo(AdEnum.AdLeavelUpGift);
        });
    }

    static void SetText(GameObject panel, string key, string text)
    {
        var t = GameServices.Get<Text>(panel, key);
        if (t != null) t.text = text;
    }

    // ---- tutorial ----

    public void newPlayerGuideSelectEvent(int GuideStep)
    {
        // Where a step leads on to another, its action comes first and the next step is sent after
        // it, so the guide moves on once the panel has been asked for. Steps not listed do
        // nothing.
        switch (GuideStep)
        {
            case GreenHandTask.ClickOneLevel:
                // Must be written before OpenSelectLevel, which reads the level to draw from here.
                PlayerPrefs.SetInt("level", 101);
                OpenSelectLevel();
                GameServices.Send(UINotifEnum.SHOW_PLAYERGUIDE_STEP, GreenHandTask.ClickOneLevelAtk);
                break;
            case GreenHandTask.ClickOneLevelAtk:
                // Goes straight to the formation, without the stamina test that ConfirmLevel
                // makes.
                ShowFormation();
                matchtype = 1;
                GameServices.Send(UINotifEnum.SHOW_PLAYERGUIDE_STEP, GreenHandTask.ClickOneLevelAtkOk);
                break;
            case GreenHandTask.ClickOneLevelAtkOk:
                // Free of cost and checks, but never with nobody to lead.
                if (FormationHeroes().Count == 0) GameServices.Tip(NoHeroText);
                else EnterBattle();
                break;
            case GreenHandTask.ClickYaoshi:
                GameServices.Send(UINotifEnum.OPEN_HEROBOOK_PANEL);
                GameServices.Send(UINotifEnum.SHOW_PLAYERGUIDE_STEP, GreenHandTask.ClickYaoshiInfo);
                break;
        }
    }
}
