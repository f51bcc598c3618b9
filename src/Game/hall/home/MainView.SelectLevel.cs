/*
 * Draws the campaign popup for the level stored in PlayerPrefs and carries out its two actions.
 * OpenSelectLevel fills the enemy and reward rows from the level's Spawn row, shows the sweep
 * button for cleared levels, and binds SweepLevel and ConfirmLevel. SweepLevel spends a ticket, or
 * asks for a video once the tickets are gone. ConfirmLevel tests stamina and goes on to
 * ShowFormation, or offers a stamina video, after which AfterShopRefresh reopens the popup if the
 * video was paid.
 */
namespace Game.Hall.Home;

/// The level popup of the campaign map: the level's enemies and rewards, sweeps with tickets or
/// videos, and the confirm that checks stamina before the formation editor.
public sealed partial class MainView
{
    static readonly string[] LevelTypeTexts = { "常规战", "妖王战", "经济战", "策略战" };

    /// <summary>
    /// Copy of the stored sweep-ticket count, taken when the popup opens on a cleared level.
    /// SweepLevel tests and counts down this copy, so the popup must be reopened after the stored
    /// count changes elsewhere.
    /// </summary>
    int sweepTickets;

    public void OpenSelectLevel()
    {
        var panel = view.selectLevel;
        UIToolsHelper.SetGoActive(panel, true);
        int level = PlayerPrefs.GetInt("level", 101);
        var s = GameServices.Config.GetSpawnDataById(level);
        var b = GameServices.Player.GetPlayerBaseData();
        bool desktop = Main.IsDesktopBuild;

        var staminaText = GameServices.Get<Text>(panel, "tilinum_Text");
        if (desktop)
        {
            UIToolsHelper.SetGoActive(GameServices.Get<GameObject>(panel, "tiligo"), false);
            UIToolsHelper.SetGoActive(staminaText?.transform.parent, false);
        }
        else
        {
            UIToolsHelper.SetGoActive(GameServices.Get<GameObject>(panel, "tiligo"), true);
            if (staminaText != null) staminaText.text = string.Format("{0} / 10", PlayerPrefs.GetInt("playertili", 10));
        }
        if (s == null)
        {
            Log.Error("Level popup: level " + level + " is not in the Spawn table");
            return;
        }

        var sweep = GameServices.Get<Button>(panel, "saodang_Button");
        var close = GameServices.Get<Button>(panel, "CloseButton");
        var cancel = GameServices.Get<Button>(panel, "quxiao_Button");
        // maxLevel is the level still to be beaten: with maxLevel 106, level 105 is cleared and
        // 106 is not. A cleared level offers sweep and close, an uncleared one has cancel in their
        // place.
        bool cleared = s.MiGongID < b.maxLevel;
        UIToolsHelper.SetGoActive(sweep, cleared);
        UIToolsHelper.SetGoActive(close, cleared);
        UIToolsHelper.SetGoActive(cancel, !cleared);
        UIToolsHelper.SetListener(close, () => UIToolsHelper.SetGoActive(panel, false));
        UIToolsHelper.SetListener(cancel, () => UIToolsHelper.SetGoActive(panel, false));
        if (cleared)
        {
            sweepTickets = PlayerPrefs.GetInt("saodangjuannum", 3);
            UIToolsHelper.SetGoActive(GameServices.Get<GameObject>(panel, "saodang_ad"), false);
            UIToolsHelper.SetGoActive(GameServices.Get<GameObject>(panel, "saodangjuan"), true);
            SetText(panel, "saodangjuannum_Text_Text", PlayerStateFormat.Int(sweepTickets));
            UIToolsHelper.SetListener(sweep, SweepLevel);
        }

        SetText(panel, "level_Text", s.Name);
        // A type outside the table is skipped, which leaves the label's previous text.
        if (s.LevelType >= 0 && s.LevelType < LevelTypeTexts.Length) SetText(panel, "maptype_Text", LevelTypeTexts[s.LevelType]);
        ShowEnemies(panel, s);
        ShowRewards(panel, s, level == b.maxLevel && !desktop);
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "queding_Button"), ConfirmLevel);
    }

    static void ShowEnemies(GameObject panel, Spawn s)
    {
        var grid = GameServices.Get<Transform>(panel, "difang_grid");
        var template = GameServices.Get<GameObject>(panel, "guaiwuitem");
        UIToolsHelper.OnDestroy(grid);
        if (grid == null || template == null) return;
        int shown = 0;
        foreach (var entry in (s.MonsterShow ?? "").Split('|'))
        {
            if (entry.Length == 0) continue;
            // An entry that is no number and an id the config does not know end the same way:
            // logged and skipped, so the other enemies still show.
            var monster = PlayerStateFormat.TryInt(entry, out int id) ? GameServices.Config.GetMonsterDataById(id) : null;
            if (monster == null)
            {
                Log.Error("Level " + s.MiGongID + " shows an unknown monster " + entry);
                continue;
            }
            var cell = Keys.MakeCell(template, grid);
            if (cell != null) shown++;
            var icon = cell?.Get<Image>("bg_icon_Image");
            if (icon != null) icon.sprite = GameServices.Atlas.GetSprite(AtlasType.Budui, monster.Icon);
            cell.SetText("name_Text", monster.Name);
            cell.SetText("guaiwulv_Text", monster.Detail_1);
        }
        FitRow(grid, template, shown);
    }

    /// A row with more cells than its width holds shrinks as a whole, so none stands outside the popup.
    static void FitRow(Transform row, GameObject cellTemplate, int n)
    {
        var layout = row.GetComponent<HorizontalLayoutGroup>();
        var rect = row.GetComponent<RectTransform>();
        var cell = cellTemplate.GetComponent<RectTransform>();
        if (layout == null || rect == null || cell == null) return;
        // Six cells of 100 with spacing 20 need 600 + 5 * 20 = 700; in a row 560 wide the scale
        // becomes 0.8. Max keeps the spacing from going negative for an empty row, which then gets
        // scale 1.
        float need = n * cell.rect.width + Math.Max(0, n - 1) * layout.spacing;
        float s = need > rect.rect.width ? rect.rect.width / need : 1;
        // Written even when the scale is 1, so a row shrunk for an earlier level returns to full
        // size. The rect is measured in local space, so the old scale does not distort the new
        // measurement.
        row.localScale = new Vector3(s, s, 1);
    }

    static void ShowRewards(GameObject panel, Spawn s, bool frontierBonus)
    {
        var grid = GameServices.Get<Transform>(panel, "awardgrid");
        var template = GameServices.Get<GameObject>(panel, "awarditem");
        UIToolsHelper.OnDestroy(grid);
        if (grid == null || template == null) return;
        int factor = Main.IsDesktopBuild ? 3 : 1;
        foreach (var entry in (s.LevelReward ?? "").Split('|'))
        {
            if (entry.Length == 0) continue;
            var f = entry.Split(':');
            // The id is the second field and the count the third: "1:1002:50" shows 50, or 150 on
            // the desktop build. An id without an item row still gets a cell, with its count but
            // no picture.
            if (f.Length < 3 || !PlayerStateFormat.TryInt(f[1], out int id) || !PlayerStateFormat.TryInt(f[2], out int count))
            {
                Log.Error("Level " + s.MiGongID + " has an unreadable reward " + entry);
                continue;
            }
            var item = GameServices.Config.GetItemDataDictByID(id);
            RewardCell(template, grid, item == null ? null : GameServices.Atlas.GetResSprite(item.Icon), PlayerStateFormat.Int(count * factor));
        }
        if (frontierBonus) RewardCell(template, grid, GameServices.Atlas.GetResSprite("baozi"), "3");
    }

    static void RewardCell(GameObject template, Transform grid, Sprite sprite, string text)
    {
        var cell = Keys.MakeCell(template, grid);
        var icon = cell?.Get<Image>("bg_icon_Image");
        if (icon != null) icon.sprite = sprite;
        cell.SetText("Image_Text_Text", text);
    }

    void SweepLevel()
    {
        var panel = view.selectLevel;
        int h = GameServices.Player.GetNowMaxHeroLv();
        bool desktop = Main.IsDesktopBuild;
        // A ticket is paid out at once as the AdSaodang reward, the same kind the video path below
        // passes to showVideo.
        if (sweepTickets >= 1)
        {
            // The rewards and the spent ticket are stored as one: a game ended at any moment
            // keeps both or neither.
            using (PlayerPrefs.WriteTogether())
            {
                GameServices.Player.GetAdReward(AdEnum.AdSaodang);
                sweepTickets--;
                PlayerPrefs.SetInt("saodangjuannum", sweepTickets);
            }
            SetText(panel, "saodangjuannum_Text_Text", PlayerStateFormat.Int(sweepTickets));
            // After the last ticket the button takes its video look, under the same conditions
            // that let the next click reach the video path: hero level above 10 and not the
            // desktop build.
            if (!desktop && h > 10 && sweepTickets == 0)
            {
                UIToolsHelper.SetGoActive(GameServices.Get<GameObject>(panel, "saodangjuan"), false);
                UIToolsHelper.SetGoActive(GameServices.Get<GameObject>(panel, "saodang_ad"), true);
            }
            return;
        }
        if (h <= 10 || desktop)
        {
            GameServices.Tip("扫荡券不足");
            return;
        }
        DailyReset.RunIfNewDay();
        int videos = PlayerPrefs.GetInt("freesaodangjuan", 0);
        if (videos >= 5)
        {
            GameServices.Tip("广告扫荡次数已满");
            return;
        }
        // Tested before the count is raised, so a click with no video ready uses up none of the
        // day's five. The count then rises when the video is asked for, not when it has been
        // watched.
        if (!GameServices.Player.HasAdReady()) return;
        PlayerPrefs.SetInt("freesaodangjuan", videos + 1);
        GameServices.Player.showVideo(AdEnum.AdSaodang);
    }

    /// The popup is reopened after a stamina video only when that video was asked for here and
    /// paid: the day's stamina-video count when it was asked for, -1 while none is awaited. A video
    /// closed unwatched leaves the count as it was, so a later shop refresh opens nothing.
    int staminaVideosAtAsk = -1;

    void ConfirmLevel()
    {
        DailyReset.RunIfNewDay();
        // Stamina is only tested here, not spent. The day check comes first so that the new day's
        // stamina is what gets tested.
        if (PlayerPrefs.GetInt("playertili", 10) < 1)
        {
            GameServices.Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction
            {
                title = "",
                centent = PlayerPrefs.GetInt("freeTili", 0) > 0
                    ? "是否观看广告恢复满体力,并且今日可享受无限体力!"
                    : " 是否观看广告恢复满体力,今日剩余1次,次数用尽当日可享受无限体力!",
                yes = () =>
                {
                    // Taken before the request, because AfterShopRefresh compares against it and a
                    // count read after payment would not look raised. Asked at 0, the popup
                    // reopens only at 1 or more. A refused request puts the field back to -1.
                    staminaVideosAtAsk = PlayerPrefs.GetInt("freeTili", 0);
                    if (!GameServices.RequestVideo(AdEnum.AdAddTili)) staminaVideosAtAsk = -1;
                },
                no = () => { },
            });
            return;
        }
        ShowFormation();
        // OpenSelectLevel leaves matchtype alone, so this is where the launch becomes a campaign
        // one.
        matchtype = 1;
    }

    /// "UPDATE_SHOP_REFRESH": the popup comes back with the new stamina after its own video only.
    public void AfterShopRefresh()
    {
        if (staminaVideosAtAsk < 0 || PlayerPrefs.GetInt("freeTili", 0) <= staminaVideosAtAsk) return;
        // Cleared before reopening, so one paid video reopens the popup only once.
        staminaVideosAtAsk = -1;
        OpenSelectLevel();
    }
}
