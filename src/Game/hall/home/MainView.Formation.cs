/*
 * Edits the formations and starts battles from them. A formation is a text of hero ids joined by
 * '+', 0 marking an empty slot, held in a dictionary under the formation's index. ShowFormation
 * binds the panel and has showFormation draw the chosen text; a tapped slot opens openSelecthero,
 * and its confirm button runs PickHero, which rewrites the text, saves it and redraws. Launch
 * checks the heroes and the entry count, takes the entry and leaves through EnterBattle, while
 * launchEntry keeps what GiveBackUnplayedEntry needs to restore the count.
 */
namespace Game.Hall.Home;

/// The formation editor: three formations of six heroes, the hero picker, the bond list, the
/// formation unlocks, and the launch that pays stamina or a ticket and leaves for the battle.
public sealed partial class MainView
{
    public const string NoHeroText = "没有统帅任何妖师";
    public const string BattleScene = "GameBattle";
    const int EndlessLevel = 1001;
    /// <summary>
    /// The position in this array is also the formation's dictionary key and the stored
    /// "formationSelect" value, so the order must not change.
    /// </summary>
    static readonly string[] FormationToggles = { "first_Tog", "second_Tog", "thrid_Tog" };

    /// <summary>
    /// Null until the editor is first opened, hence the null checks in methods that can run
    /// earlier.
    /// </summary>
    Dictionary<int, string> formationDic;
    /// <summary>
    /// Read from the stored choice when the editor opens and at launch. The toggle handlers update
    /// only the stored value, so clearing and redrawing read that instead.
    /// </summary>
    int selectFor;
    /// <summary>
    /// The hero tapped in the picker; 0 means none yet.
    /// </summary>
    int selectheroid;
    readonly List<SerializableKeyObject> HeroskList = new();

    /// What the last launch took from the hall scene it left; the battle scene's load replaces that
    /// scene, so a show of the home screen over it again means the battle never came.
    (Scene hall, string key, int held) launchEntry;

    public void ShowFormation()
    {
        var panel = view.fromationPart;
        UIToolsHelper.SetGoActive(panel, true);
        ShowBonds(panel);
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "topbg_Button_Button"), () => UIToolsHelper.SetGoActive(panel, false));

        // Edits go into this dictionary and the save call takes no argument, so saving relies on
        // it being the player controller's own object.
        formationDic = GameServices.Player.GetPlayerFormationData();
        selectFor = PlayerPrefs.GetInt("formationSelect", 0);
        // A stored index outside 0 to 2 would overrun the toggle names, so no toggle is switched
        // on for it.
        if (selectFor >= 0 && selectFor < FormationToggles.Length)
        {
            var on = GameServices.Get<Toggle>(panel, FormationToggles[selectFor]);
            if (on != null) on.isOn = true;
        }
        LockButton(panel, "secLock_Button", 1, () => GameServices.RequestVideo(AdEnum.AdAddFormation));
        LockButton(panel, "ThirdLock_Button", 2, () => GameServices.RequestVideo(AdEnum.AdAddFormation));
        // Drawn explicitly, because on the first opening the toggle is switched on before the
        // handlers below are bound.
        showFormation(selectFor);

        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "jingong_Button"), Launch);
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "clear_Button"), ClearFormation);
        for (int i = 0; i < FormationToggles.Length; i++)
        {
            // The handler needs its own copy: the loop variable is shared and would be 3 by the
            // time a toggle is tapped.
            int key = i;
            UIToolsHelper.SetListener(GameServices.Get<Toggle>(panel, FormationToggles[i]), on =>
            {
                // The toggle that goes off reports a change too; only the one switched on may
                // store its key and draw.
                if (!on) return;
                PlayerPrefs.SetInt("formationSelect", key);
                showFormation(key);
            });
        }
    }

    /// A rank-up in the hero view opened from a slot changes that hero's stars: an open editor
    /// draws its slots again, so it does not show the old rank when the hero view closes.
    public void RedrawShownFormation()
    {
        // A closed editor needs no redraw, since ShowFormation draws the slots afresh when it
        // opens.
        if (formationDic == null || view.fromationPart == null || !view.fromationPart.activeSelf) return;
        showFormation(PlayerPrefs.GetInt("formationSelect", 0));
    }

    /// A formation not unlocked yet shows its lock over its toggle, and the lock takes the input.
    void LockButton(GameObject panel, string key, int formation, Action unlock)
    {
        var button = GameServices.Get<Button>(panel, key);
        // A formation counts as unlocked when the dictionary has its key. Without one there is no
        // text to draw or edit, so the toggle is disabled as well.
        bool exists = formationDic.ContainsKey(formation);
        UIToolsHelper.SetGoActive(button, !exists);
        if (!exists) UIToolsHelper.SetListener(button, unlock);
        var toggle = GameServices.Get<Toggle>(panel, FormationToggles[formation]);
        if (toggle != null) toggle.interactable = exists;
    }

    static void ShowBonds(GameObject panel)
    {
        var bonds = GameServices.Get<GameObject>(panel, "jibanxiangqing");
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "jibanbtn_Button"), () => UIToolsHelper.SetGoActive(bonds, true));
        UIToolsHelper.SetListener(GameServices.Get<Button>(bonds, "CloseBtn"), () => UIToolsHelper.SetGoActive(bonds, false));
        var grid = GameServices.Get<Transform>(bonds, "jibangrid");
        var template = GameServices.Get<GameObject>(bonds, "jibanitem");
        // The old cells go first, or each opening of the editor would add the whole list again.
        UIToolsHelper.OnDestroy(grid);
        if (grid == null || template == null) return;
        var atlas = GameServices.Atlas;
        var fetters = GameServices.Config.GetFetterDict().Values;
        Keys.FitRows(grid, fetters.Count);
        foreach (var fetter in fetters)
        {
            var cell = Keys.MakeCell(template, grid);
            cell.SetText("name_Text", fetter.FetterName);
            cell.SetText("des_Text", fetter.Des1 + "\n" + fetter.Des2);
            CampImage(cell?.Get<Image>("Image1"), fetter.Need1, atlas);
            CampImage(cell?.Get<Image>("Image2"), fetter.Need2, atlas);
        }
    }

    static void CampImage(Image image, int camp, IAtlasController atlas)
    {
        if (image == null) return;
        // A need of 0 names no camp: a bond with needs 2 and 0 shows one image and hides the
        // other.
        UIToolsHelper.SetGoActive(image.gameObject, camp != 0);
        if (camp != 0) image.sprite = atlas.GetCampSprite(camp);
    }

    /// <summary>
    /// Draws formation k from its text: "12+0+7+0+0+0" gives six cells, heroes 12 and 7 in slots 0
    /// and 2 and the empty look in the rest.
    /// </summary>
    void showFormation(int k)
    {
        var panel = view.fromationPart;
        var grid = GameServices.Get<Transform>(panel, "grid");
        var template = GameServices.Get<GameObject>(panel, "foritem");
        // Emptied before the lookup, so a formation without a text leaves a bare grid and not the
        // cells of the one shown before.
        UIToolsHelper.OnDestroy(grid);
        if (grid == null || template == null || formationDic == null || !formationDic.TryGetValue(k, out var text)) return;
        var entries = text.Split('+');
        for (int i = 0; i < entries.Length; i++)
        {
            int slot = i;
            PlayerStateFormat.TryInt(entries[i], out int heroId);
            var cell = Keys.MakeCell(template, grid);
            if (cell == null) continue;
            UIToolsHelper.SetGoActive(cell.Get<GameObject>("havehero"), heroId != 0);
            UIToolsHelper.SetGoActive(cell.Get<GameObject>("nohave"), heroId == 0);
            if (heroId != 0) DrawHero(cell, heroId, false);
            UIToolsHelper.SetListener(cell.Get<Button>("clickButton_Button"), () => openSelecthero(slot, k));
            UIToolsHelper.SetListener(cell.Get<Button>("havehero_xiangxi_Button"), () => GameServices.Send(UINotifEnum.OPEN_HERO_PANEL, heroId));
        }
    }

    /// The hero's look in a slot or picker cell; slot cells also show the rank as stars or moons.
    static void DrawHero(SerializableKeyObject cell, int heroId, bool head)
    {
        var hero = GameServices.Config.GetHeroDataById(heroId);
        var owned = GameServices.Player.GetPlayerHeroById(heroId);
        // An id missing from the config leaves the cell with its template look instead of stopping
        // the whole drawing.
        if (hero == null)
        {
            Log.Error("Formation holds an unknown hero " + heroId);
            return;
        }
        var atlas = GameServices.Atlas;
        cell.SetText("havehero_lv_Text_Text", PlayerStateFormat.Int(owned.HeroLv));
        cell.SetText("havehero_name_Text_Text", hero.Name);
        var icon = cell.Get<Image>("havehero_icon_Image");
        if (icon != null) icon.sprite = atlas.GetSprite(AtlasType.Hero, head ? hero.Icon + "_head" : hero.Icon);
        var camp = cell.Get<Image>("havehero_camp_Image");
        if (camp != null) camp.sprite = atlas.GetCampSprite(hero.TowerType);
        var quality = cell.Get<Image>("havehero_pinzhibg_pinzhi_Image");
        if (quality != null) quality.sprite = atlas.GetPinzhiSprite(hero.Quality);
        if (!head) HeroGrowth.ShowRankMarks(cell, owned.HeroRank);
    }

    void openSelecthero(int slot, int k)
    {
        var panel = GameServices.Get<GameObject>(view.fromationPart, "AddHeropart");
        UIToolsHelper.SetGoActive(panel, true);
        // Forgets the pick of an earlier opening; otherwise confirming without a tap would place
        // that hero in this slot.
        selectheroid = 0;
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "quxiao_Button"), () => UIToolsHelper.SetGoActive(panel, false));
        UIToolsHelper.SetListener(GameServices.Get<Button>(panel, "queding_Button"), () => PickHero(panel, slot, k));
        var candidates = GameServices.Player.GetCanAddHero(formationDic.TryGetValue(k, out var text) ? text : PlayerStateFormat.EmptyFormation);
        var grid = GameServices.Get<Transform>(panel, "SelectHeroGrid");
        var template = GameServices.Get<GameObject>(panel, "heroitem");
        UIToolsHelper.OnDestroy(grid);
        // Cleared together with the grid, as the old entries belong to cells just removed.
        HeroskList.Clear();
        if (grid == null || template == null) return;
        // A player with many heroes scrolls the list; each opening starts with the highest levels.
        Keys.FitRows(grid, candidates.Count);
        for (int i = 0; i < candidates.Count; i++)
        {
            int index = i, heroId = candidates[i].HeroId;
            var cell = Keys.MakeCell(template, grid);
            if (cell == null) continue;
            HeroskList.Add(cell);
            UIToolsHelper.SetGoActive(cell.Get<GameObject>("havehero_select"), false);
            DrawHero(cell, heroId, true);
            UIToolsHelper.SetListener(cell.Get<Button>("clickButton_Button"), () =>
            {
                setIconSelectByIndex(index);
                selectheroid = heroId;
            });
        }
    }

    void setIconSelectByIndex(int index)
    {
        // Sets the mark on every cell, on for the tapped one and off for the others, so the
        // previous choice need not be remembered.
        for (int i = 0; i < HeroskList.Count; i++) UIToolsHelper.SetGoActive(HeroskList[i].Get<GameObject>("havehero_select"), i == index);
    }

    void PickHero(GameObject panel, int slot, int k)
    {
        UIToolsHelper.SetGoActive(panel, false);
        // Confirming with no hero tapped just closes the picker and leaves the formation as it
        // was.
        if (selectheroid == 0 || !formationDic.TryGetValue(k, out var text)) return;
        var entries = text.Split('+');
        // Six entries are kept: a damaged longer text is cut back (a pick beyond the sixth goes with
        // it), a shorter one filled up.
        var six = new string[6];
        // With text "5+8" and hero 3 picked for slot 4, the result is "5+8+0+0+3+0".
        for (int i = 0; i < 6; i++) six[i] = i < entries.Length ? entries[i] : "0";
        if (slot < 6) six[slot] = PlayerStateFormat.Int(selectheroid);
        // The string array is passed as the format's argument list, one entry per placeholder, so
        // it must hold six.
        formationDic[k] = string.Format("{0}+{1}+{2}+{3}+{4}+{5}", six);
        GameServices.Player.SavePlayerFormationInLocal();
        var hero = GameServices.Config.GetHeroDataById(selectheroid);
        // The hero's icon name also serves as the key of the sound played for the pick.
        if (hero != null) FGameMain.Instance.GetSystem<ISoundSystem>().Play(hero.Icon, SoundLayer.UI);
        showFormation(k);
    }

    void ClearFormation()
    {
        int key = PlayerPrefs.GetInt("formationSelect", 0);
        if (formationDic == null || !formationDic.ContainsKey(key)) return;
        formationDic[key] = PlayerStateFormat.EmptyFormation;
        GameServices.Player.SavePlayerFormationInLocal();
        showFormation(key);
    }

    /// The heroes of the formation in use.
    List<int> FormationHeroes()
    {
        var heroes = new List<int>();
        int key = PlayerPrefs.GetInt("formationSelect", 0);
        // Reads the player's data and not formationDic, so it works before the editor was ever
        // opened. Empty slots and unreadable entries are skipped; a missing formation gives an
        // empty list.
        if (!GameServices.Player.GetPlayerFormationData().TryGetValue(key, out var text)) return heroes;
        foreach (var entry in text.Split('+'))
            if (PlayerStateFormat.TryInt(entry, out int id) && id != 0) heroes.Add(id);
        return heroes;
    }

    /// <summary>
    /// Nothing is taken until both the heroes and the entry count have passed their checks, so a
    /// refused launch costs nothing.
    /// </summary>
    void Launch()
    {
        selectFor = PlayerPrefs.GetInt("formationSelect", 0);
        if (FormationHeroes().Count == 0)
        {
            GameServices.Tip(NoHeroText);
            return;
        }
        // Comes before the counts below are read, so that a new day's reset is already in them.
        DailyReset.RunIfNewDay();
        // The endless level takes its own ticket whatever the entry kind says.
        bool endless = PlayerPrefs.GetInt("level", 101) == EndlessLevel;
        // The range test binds as one pattern: outside the endless level, matchtype 2 to 5 takes a
        // ticket, and lower or higher values take stamina.
        bool stamina = !endless && matchtype is < 2 or > 5;
        string key = endless ? "wujinruchangjuan" : stamina ? "playertili" : "huanjingruchangjuan";
        // A count never stored starts at 10 for stamina and at 0 for either ticket.
        int held = PlayerPrefs.GetInt(key, stamina ? 10 : 0);
        if (held < 1)
        {
            if (!stamina) GameServices.Tip(NoTicketText);
            return;
        }
        // "&&" binds tighter than "||": desktop builds enter free in every mode, while freeTili of
        // 2 or more frees stamina entries only. A free entry still needs a count of at least 1,
        // but leaves it unchanged.
        bool free = Main.IsDesktopBuild || stamina && PlayerPrefs.GetInt("freeTili", 0) >= 2;
        PlayerPrefs.SetInt(key, free ? held : held - 1);
        // Keeps the count from before the payment, and is set before leaving, while the hall is
        // still the active scene.
        launchEntry = (SceneManager.activeScene, key, held);
        EnterBattle();
    }

    void GiveBackUnplayedEntry()
    {
        var (hall, key, held) = launchEntry;
        // Cleared before the check, so one launch can be given back at most once.
        launchEntry = default;
        // No recorded launch, or another scene now active, means there is nothing to give back.
        if (hall == null || hall != SceneManager.activeScene) return;
        // Writes the old count back instead of adding one: 5 lowered to 4 returns to 5, and a free
        // entry keeps its count.
        PlayerPrefs.SetInt(key, held);
        Log.Warning("The battle did not load; its entry " + key + " is given back");
    }

    /// Leaves the hall for the battle of the stored "level" and "formationSelect"; the tools that
    /// drive the game into a battle go this way too.
    public static void EnterBattle()
    {
        // No scene is loaded directly here: the target is named first, then the loading panel is
        // requested and the login and main panels are closed.
        FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName = BattleScene;
        GameServices.Send(UINotifEnum.OPEN_LOADING_PANEL);
        GameServices.Send(UINotifEnum.CLOSE_LOGIN_PANEL);
        GameServices.Send(UINotifEnum.CLOSE_MAIN_PANEL);
    }
}
