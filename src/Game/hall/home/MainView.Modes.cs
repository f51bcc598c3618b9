/*
 * Opens and runs the hall's mode panels. The Modes table drives ShowModeList, which draws a
 * panel's level cells, binds their attack and sweep buttons and sets matchtype, by which
 * AddRuchangjuanShwo later finds the panel to redraw. An attack tests the ticket count, stores the
 * level in PlayerPrefs and hands over to ShowFormation; a sweep pays and spends its ticket at once
 * in SweepMode. ShowWujinLevel does the same for the endless mode with separate ticket fields and
 * no sweep.
 */
namespace Game.Hall.Home;

/// The four game modes with their shared ticket, and the endless mode with its own.
public sealed partial class MainView
{
    /// One game mode: its launch kind, first level, progress, panel and what a sweep grants.
    sealed record Mode(int matchtype, int firstLevel, Func<PlayerBaseData, int> progress, Func<MainPanelView, GameObject> panel,
        string button, int rewardId);

    /// <summary>
    /// The order matters: showShouHuzhan and its three siblings pick rows by index. Cell i of a
    /// panel is level firstLevel + i, and progress is on the same scale. With first level 901 and
    /// progress 903, cells 901 to 903 can be attacked, 901 and 902 can also be swept outside the
    /// desktop build, and 904 onward are locked.
    /// </summary>
    static readonly Mode[] Modes =
    {
        new(2, 901, b => b.wujinMaxLevel, v => v.wujinpart, "shouweizhan_Button", RewardString.Exp),
        new(3, 701, b => b.jingjiMaxLevel, v => v.jingjizhanpart, "jingjizhan_Button", RewardString.Gold),
        new(4, 801, b => b.yaowangMaxLevel, v => v.yaowangzhanpart, "yaowangzhan_Button", RewardString.Jade),
        new(5, 601, b => b.celuezhanMaxLevel, v => v.celuezhanpart, "celuezhan_Button", RewardString.SkillPoint),
    };

    const string NoTicketText = "入场券不足";
    const string VideoLimitText = "广告增加入场券次数已满";

    /// <summary>
    /// Copy of the stored count "huanjingruchangjuan". The attack buttons test this field, not
    /// PlayerPrefs, so code that changes the stored count must redraw the open panel.
    /// </summary>
    int modeTickets;
    Text modeTicketText;
    int endlessTickets, endlessVideos;

    public void showWanfapart()
    {
        var panel = view.wanfapart;
        UIToolsHelper.SetGoActive(panel, true);
        SetText(panel, "Num_Text", PlayerStateFormat.Int(PlayerPrefs.GetInt("huanjingruchangjuan", 0)));
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "close_Button"), () => UIToolsHelper.SetGoActive(panel, false));
        foreach (var mode in Modes)
        {
            var m = mode;
            UIToolsHelper.SetListener(GameServices.Get<Button>(panel, m.button), () => ShowModeList(m));
        }
    }

    public void showShouHuzhan() => ShowModeList(Modes[0]);
    public void showJingjizhan() => ShowModeList(Modes[1]);
    public void showyaowangzhan() => ShowModeList(Modes[2]);
    public void showceluezhan() => ShowModeList(Modes[3]);

    void ShowModeList(Mode mode)
    {
        var panel = mode.panel(view);
        UIToolsHelper.SetGoActive(panel, true);
        // Set on opening, before a level is picked, because the attack button does not set it and
        // AddRuchangjuanShwo needs it after a ticket video.
        matchtype = mode.matchtype;
        bool desktop = Main.IsDesktopBuild;
        modeTickets = PlayerPrefs.GetInt("huanjingruchangjuan", 0);
        modeTicketText = GameServices.Get<Text>(panel, "Num_Text");
        UIToolsHelper.SetGoActive(GameServices.Get<GameObject>(panel, "desktop_note"), desktop);
        UIToolsHelper.SetGoActive(modeTicketText?.transform.parent, !desktop);
        if (modeTicketText != null) modeTicketText.text = PlayerStateFormat.Int(modeTickets);
        var video = GameServices.Get<Button>(panel, "ad_Image_Button");
        UIToolsHelper.SetGoActive(video, !desktop);
        Action close = () =>
        {
            UIToolsHelper.SetGoActive(panel, false);
            // The menu is drawn again rather than just uncovered, since sweeps may have lowered
            // the ticket count it shows.
            showWanfapart();
        };
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "CloseButton"), close);
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "close_Button"), close);
        UIToolsHelper.SetListener(video, ModeTicketVideo);

        var b = GameServices.Player.GetPlayerBaseData();
        int p = mode.progress(b);
        var scroll = GameServices.Get<ScrollRect>(panel, "level_Scroll");
        float? position = ScrollPosition(p % 100);
        if (scroll != null && position.HasValue) scroll.horizontalNormalizedPosition = position.Value;

        var content = GameServices.Get<Transform>(panel, "level_Content");
        if (content == null) return;
        // The number of levels comes from the cells already placed under level_Content, not from
        // the Spawn table. A cell whose level has no row is logged, shows 0 and stays locked.
        for (int i = 0; i < content.childCount; i++)
        {
            int level = mode.firstLevel + i;
            var cell = GameServices.Holder(content.GetChild(i).gameObject);
            if (cell == null) continue;
            var s = GameServices.Config.GetSpawnDataById(level);
            int amount = s == null ? 0 : CellAmount(mode, s) * (desktop ? 3 : 1);
            if (s == null) Log.Error("Game mode level " + level + " is not in the Spawn table");
            cell.SetText("num_Text", PlayerStateFormat.Int(amount));
            var attack = cell.Get<Button>("chuzhanbtn");
            var sweep = cell.Get<Button>("saodangbtn");
            UIToolsHelper.SetGoActive(cell.Get<GameObject>("lockgo"), level > p || s == null);
            UIToolsHelper.SetGoActive(attack, level <= p && s != null);
            UIToolsHelper.SetGoActive(sweep, level < p && s != null && !desktop);
            UIToolsHelper.SetListener(sweep, () => SweepMode(mode, amount));
            UIToolsHelper.SetListener(attack, () =>
            {
                if (modeTickets <= 0)
                {
                    GameServices.Tip(NoTicketText);
                    return;
                }
                PlayerPrefs.SetInt("level", level);
                ShowFormation();
            });
        }
    }

    /// The list scrolls so the newest level is in view; kept within the scroll view's range.
    public static float? ScrollPosition(int r)
    {
        // The bands do not join evenly: 6 gives 0.4, 7 gives 0.6, 8 gives 0.7 and 9 gives 0.9,
        // while 12 is clamped from 1.2 to 1. Below 3 the result is null, and the caller then
        // leaves the list where it stands.
        float? p = r switch
        {
            >= 3 and <= 6 => (r - 2) / 10f,
            7 or 8 => (r - 1) / 10f,
            >= 9 => r / 10f,
            _ => null,
        };
        return p.HasValue ? Math.Clamp(p.Value, 0f, 1f) : null;
    }

    /// Economy, demon king and strategy pay their single reward's count; the guardian pays
    /// experience for its waves.
    static int CellAmount(Mode mode, Spawn s)
    {
        // Reads the whole LevelReward as one entry with the count in the third field, so "a:b:40"
        // gives 40. Too few fields or an unreadable count give 0.
        if (mode.rewardId != RewardString.Exp)
        {
            var f = (s.LevelReward ?? "").Split(':');
            return f.Length >= 3 && PlayerStateFormat.TryInt(f[2], out int count) ? count : 0;
        }
        // The flat part is the count of the entry whose second field is 1002; if several match,
        // the last one wins.
        int x = 0;
        foreach (var entry in (s.LevelReward ?? "").Split('|'))
        {
            var f = entry.Split(':');
            if (f.Length >= 3 && f[1] == "1002" && PlayerStateFormat.TryInt(f[2], out int c)) x = c;
        }
        // The first field of SpawnTime is the number of waves. Split returns at least one element
        // even for an empty string, so index 0 exists.
        var waves = (s.SpawnTime ?? "").Split('|');
        PlayerStateFormat.TryInt(waves[0], out int n);
        int w = s.WaveReward;
        // Each wave pays w, and each full ten waves add 2w + 100, as n / 10 drops the remainder.
        // With x = 50, n = 25 and w = 10 that is 50 + 250 + 2 * 120 = 540.
        return x + n * w + (2 * w + 100) * (n / 10);
    }

    void SweepMode(Mode mode, int amount)
    {
        modeTickets = PlayerPrefs.GetInt("huanjingruchangjuan", 0);
        if (modeTickets <= 0)
        {
            GameServices.Tip(NoTicketText);
            return;
        }
        // The reward and the spent ticket are stored as one, as a campaign sweep's are.
        using (PlayerPrefs.WriteTogether())
        {
            var player = GameServices.Player;
            var b = player.GetPlayerBaseData();
            switch (mode.rewardId)
            {
                case RewardString.Exp: player.addnowformationexp(amount); break;
                case RewardString.Gold: b.money = Amount.Add(b.money, amount); break;
                case RewardString.Jade: b.feicui = Amount.Add(b.feicui, amount); break;
                case RewardString.SkillPoint: b.skillPoint = Amount.Add(b.skillPoint, amount); break;
            }
            // The three cases that edit the base record need it saved and the resource texts
            // redrawn; the experience case edits no field of it here.
            if (mode.rewardId != RewardString.Exp)
            {
                player.SavePlayerBaseInLocal();
                ShowRes();
            }
            if (!Main.IsDesktopBuild) modeTickets--;
            PlayerPrefs.SetInt("huanjingruchangjuan", modeTickets);
        }
        if (modeTicketText != null) modeTicketText.text = PlayerStateFormat.Int(modeTickets);
        GameServices.Send(UINotifEnum.OPEN_AWARD_PANEL, RewardString.Resource(mode.rewardId, amount));
    }

    void ModeTicketVideo()
    {
        // The date check runs before the count is read, so a click just after midnight is judged
        // by the new day's count.
        DailyReset.RunIfNewDay();
        if (PlayerPrefs.GetInt("freehuanjing", 0) > 4) GameServices.Tip(VideoLimitText);
        else GameServices.RequestVideo(AdEnum.AdAddruchangjuan);
    }

    public void ShowWujinLevel()
    {
        var panel = view.wujinselectLevel;
        UIToolsHelper.SetGoActive(panel, true);
        // Shares matchtype 2 with the first row of Modes; the stored level and the open panel tell
        // the two apart.
        matchtype = 2;
        endlessTickets = PlayerPrefs.GetInt("wujinruchangjuan", 0);
        endlessVideos = PlayerPrefs.GetInt("freewujinnum", 0);
        SetText(panel, "Num_Text", PlayerStateFormat.Int(endlessTickets));
        var video = GameServices.Get<Button>(panel, "ad_Image_Button");
        UIToolsHelper.SetGoActive(video, endlessVideos < 5 && endlessTickets == 0);
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "CloseButton"), () => UIToolsHelper.SetGoActive(panel, false));
        UIToolsHelper.SetListener(video, () =>
        {
            // The video count was copied when the popup was drawn, so a new day must clear the
            // copy too.
            if (DailyReset.RunIfNewDay()) endlessVideos = 0;
            if (endlessVideos > 4) GameServices.Tip(VideoLimitText);
            else GameServices.RequestVideo(AdEnum.AdAddwujinruchangjuan);
        });
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "queding_Button"), () =>
        {
            if (endlessTickets <= 0)
            {
                GameServices.Tip(NoTicketText);
                return;
            }
            PlayerPrefs.SetInt("level", EndlessLevel);
            ShowFormation();
        });
    }

    /// The panels open over midnight draw again, so they show and test the new day's tickets and
    /// stamina (a sweep counts down from the count its popup drew); the entry the next launch uses
    /// stays as it was chosen.
    void ShowNewDayTickets()
    {
        // ShowModeList and ShowWujinLevel overwrite matchtype, so it is kept here and put back
        // after the redraws.
        int kind = matchtype;
        if (view.selectLevel != null && view.selectLevel.activeSelf) OpenSelectLevel();
        if (view.wanfapart != null && view.wanfapart.activeSelf) showWanfapart();
        foreach (var mode in Modes)
        {
            var panel = mode.panel(view);
            if (panel != null && panel.activeSelf) ShowModeList(mode);
        }
        if (view.wujinselectLevel != null && view.wujinselectLevel.activeSelf) ShowWujinLevel();
        matchtype = kind;
    }

    /// A ticket video's follow-up redraws the panel whose tickets it raised.
    public void AddRuchangjuanShwo()
    {
        switch (matchtype)
        {
            case 2:
                // Two modes use 2, so the endless popup being open decides; otherwise the guardian
                // list is drawn. A matchtype of 1 has no case and redraws nothing.
                if (view.wujinselectLevel != null && view.wujinselectLevel.activeSelf) ShowWujinLevel();
                else showShouHuzhan();
                break;
            case 3: showJingjizhan(); break;
            case 4: showyaowangzhan(); break;
            case 5: showceluezhan(); break;
        }
    }
}
