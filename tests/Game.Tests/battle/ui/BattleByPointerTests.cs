using static Game.Tests.BattleInterface.RouteNodes;

namespace Game.Tests.BattleInterface;

/// Whole battles played through pointer events alone, as a person plays: the real first scene and
/// login, a launch as the hall makes one, then the level tip, the build bar, the tower panel, the
/// ability bar, the perk pick and the result screen.
[Collection("Engine")]
public class BattleByPointerTests : EngineTest
{
    static T Module<T>() where T : IUIModule =>
        ((UIModuleController)FGameMain.Instance.GetController<IUIModuleController>()).Modules.OfType<T>().Single();

    static IPlayerDataController Player => FGameMain.Instance.GetController<IPlayerDataController>();

    public BattleByPointerTests()
    {
        Host.FrameSeconds = 0.02;
    }

    static Vector2 Centre(Component widget)
    {
        return widget.gameObject.GetComponent<RectTransform>().GetScreenRect().center;
    }

    void Tap(Component widget)
    {
        Assert.True(widget.gameObject.activeInHierarchy, widget.gameObject.name + " is not shown");
        Host.Click(Centre(widget));
        Host.RunFrames(2);
    }

    void Tap(UIButton button) => Tap(button.button);

    /// Logs in and launches the level; with a hero id, that hero is owned and sent in formation 0 first.
    void EnterBattle(int level, int hero = 0)
    {
        GameRandom.Seed(11);
        Assert.True(Host.Boot("Boot"));
        Assert.True(Host.RunUntil(() => Module<LoginViewModule>().IsActive, 400));
        // A player past the tutorial, so no story or step covers the battle.
        PlayerPrefs.SetString(PlayerGuideView.DoneKey, "101|3|4|5|1|2|6|7|8|9|10");
        Host.RunFrames(2);
        Tap(Module<LoginViewModule>().View.view.EnterBtn);
        Assert.True(Host.RunUntil(() => SceneManager.activeScene.name == "GameHall" && !Module<LoadingModule>().IsActive, 600));
        if (hero > 0)
        {
            Player.AddHeroLocal(hero);
            Player.GetPlayerFormationData()[0] = hero + "+0+0+0+0+0";
        }
        // The hall's launch: the level and the formation stored, the battle named, the loading screen.
        PlayerPrefs.SetInt("level", level);
        PlayerPrefs.SetInt("formationSelect", 0);
        FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName = "GameBattle";
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.OPEN_LOADING_PANEL, null);
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.CLOSE_MAIN_PANEL, null);
        Assert.True(Host.RunUntil(() => SceneManager.activeScene.name == "GameBattle" && GameControl.instance != null && !Module<LoadingModule>().IsActive, 900));
        Host.RunFrames(5);
        var tip = Find<MissionTips>();
        Tap(tip.closeButton);
        Assert.False(tip.gameObject.activeInHierarchy);
    }

    /// Presses a build button and drops the dragged tower on a node with a second press.
    void DragTower(UIButton button, Vector3 node)
    {
        Tap(button);
        Assert.True(TowerManager.InDragNDropPhase());
        var at = OnScreen(node);
        Host.MovePointer(at);
        Host.RunFrames(12);
        Host.Click(at);
        Host.RunFrames(12);
    }

    List<UIButton> BuildButtons(int tab) => UIManager.Instance.buildButtonList[tab].buildButtons;

    int Money => Player.GetPlayerBaseData().money;

    /// Also after the window sat minimised for a week, whose first frame back brings the time
    /// away: the built tower then opens its panel when pressed, as the map takes presses again.
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_tower_pressed_out_of_the_build_bar_and_let_go_over_a_node_is_built_and_opens_its_panel(int daysAway)
    {
        EnterBattle(101);
        if (daysAway > 0) Host.Step(daysAway * 86400.0);
        var node = NodesByRoute()[0];
        var button = BuildButtons(0).First(b => b.button.IsInteractable() && RscManager.HasSufficientRsc(TowerOf(b).GetCost(-1)));
        int before = TowerManager.GetActiveTowerList().Count;
        var from = Centre(button.button);
        var to = OnScreen(node);
        // One press held from the button to the node, as a mouse drag is.
        Host.MovePointer(from);
        Input.FeedMouse(from, true);
        Host.RunFrames(2);
        Assert.True(TowerManager.InDragNDropPhase());
        for (int i = 1; i <= 10; i++) { Host.MovePointer(Vector2.Lerp(from, to, i / 10f)); Host.RunFrames(2); }
        Input.FeedMouse(to, false);
        Host.RunFrames(12);
        Assert.Equal(before + 1, TowerManager.GetActiveTowerList().Count);
        Host.RunSeconds(2);
        Host.Click(OnScreen(TowerManager.GetActiveTowerList().Last().GetPos()));
        Host.RunFrames(3);
        Assert.True(UITowerSelect.IsShowing());
    }

    /// A card let go beyond the window's edge builds nothing there, though a platform lies under
    /// that point out of sight: the drag ends unpaid, as a secondary click ends it.
    [Fact]
    public void A_card_let_go_outside_the_window_over_a_hidden_platform_builds_nothing()
    {
        EnterBattle(101);
        var cam = Find<CameraControl>();
        for (int i = 0; i < 60; i++) cam.ZoomOut();
        Host.RunFrames(120);
        bool Outside(Vector2 p) => p.X < 0 || p.Y < 0 || p.X > Screen.width || p.Y > Screen.height;
        Vector2? hidden = null;
        foreach (var root in SceneManager.activeScene.GetRootGameObjects())
            foreach (var platform in root.GetComponentsInChildren<BuildPlatform>())
                foreach (var n in platform.GetNodeGraph() ?? Array.Empty<NodeTD>())
                {
                    var p = OnScreen(n.pos);
                    if (hidden != null || !Outside(p) || p.X < -Screen.width || p.X > 2 * Screen.width) continue;
                    var info = TowerManager.GetSelectInfo(new Vector3(p, 0), -1, 1);
                    if (info.HasValidPoint() && info.AvailableForBuild() && info.nodeID == n.ID) hidden = p;
                }
        Assert.True(hidden.HasValue, "no platform lies beyond the window at the closest zoom");
        var button = BuildButtons(0).First(b => b.button.IsInteractable() && RscManager.HasSufficientRsc(TowerOf(b).GetCost(-1)));
        int before = TowerManager.GetActiveTowerList().Count, copper = RscManager.GetResourceList()[0];
        var from = Centre(button.button);
        Host.MovePointer(from);
        Input.FeedMouse(from, true);
        Host.RunFrames(2);
        for (int i = 1; i <= 10; i++) { Host.MovePointer(Vector2.Lerp(from, hidden.Value, i / 10f)); Host.RunFrames(2); }
        Input.FeedMouse(hidden.Value, false);
        Host.RunFrames(12);
        Assert.Equal((before, copper, false), (TowerManager.GetActiveTowerList().Count, RscManager.GetResourceList()[0], TowerManager.InDragNDropPhase()));
    }

    /// Only the primary button takes a card out of the bar, as only it presses a button: the
    /// secondary one cancels elsewhere in the battle.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_card_pressed_with_another_button_than_the_primary_one_starts_no_drag(bool right, bool middle)
    {
        EnterBattle(101);
        var at = Centre(BuildButtons(0)[0].button);
        Host.MovePointer(at);
        Host.RunFrames(2);
        Input.FeedMouse(at, false, right, middle); Host.Step();
        Input.FeedMouse(at, false); Host.RunFrames(3);
        Assert.Equal((false, 1f), (TowerManager.InDragNDropPhase(), Time.timeScale));
    }

    [Fact]
    public void A_card_pressed_while_a_towers_panel_is_open_closes_the_panel_before_the_drag()
    {
        EnterBattle(101);
        var nodes = NodesByRoute();
        var button = BuildButtons(0).First(b => b.button.IsInteractable() && RscManager.HasSufficientRsc(TowerOf(b).GetCost(-1)));
        DragTower(button, nodes[0]);
        var tower = TowerManager.GetActiveTowerList().Single();
        Host.RunSeconds(2);
        Host.Click(OnScreen(tower.GetPos()));
        Host.RunFrames(3);
        Assert.True(UITowerSelect.IsShowing());
        DragTower(button, nodes[1]);
        Assert.False(UITowerSelect.IsShowing());
        Assert.Equal(2, TowerManager.GetActiveTowerList().Count);
        Assert.NotEqual(0f, Time.timeScale);
    }

    [Fact]
    public void The_build_bar_shows_towers_and_heroes_on_their_own_tabs_and_a_tab_press_switches_them()
    {
        EnterBattle(101);
        var ui = UIManager.Instance;
        var towers = ui.buildButtonList[0];
        var heroes = ui.buildButtonList[1];
        Assert.NotEmpty(towers.buidlRowTowerList);
        Assert.NotEmpty(heroes.buidlRowTowerList);
        Assert.All(towers.buidlRowTowerList, t => Assert.False(t.isHero));
        Assert.All(heroes.buidlRowTowerList, t => Assert.True(t.isHero));
        Assert.True(towers.buttonLayoutGroup.gameObject.activeInHierarchy);
        Assert.False(heroes.buttonLayoutGroup.gameObject.activeInHierarchy);

        Tap(ui.taplist[1]);
        Assert.False(towers.buttonLayoutGroup.gameObject.activeInHierarchy);
        Assert.True(heroes.buttonLayoutGroup.gameObject.activeInHierarchy);
        // A hero dragged from its own tab stands on the field.
        var hero = heroes.buildButtons[0];
        int before = TowerManager.GetActiveTowerList().Count;
        DragTower(hero, NodesByRoute()[0]);
        Assert.Equal(before + 1, TowerManager.GetActiveTowerList().Count);
        var placed = TowerManager.GetActiveTowerList().Last();
        Assert.True(placed.isHero);
        // Its panel tells that upgrades raise a hero greatly.
        Host.RunSeconds(3);
        Host.Click(OnScreen(placed.GetPos()));
        Host.RunFrames(3);
        Assert.True(UITowerSelect.IsShowing());
        Assert.Same(placed, UITowerSelect.instance.sTower);
        Assert.Equal(placed.desp + "(升级将大幅提升基础属性)", UITowerSelect.instance.lbTowerDesp.text);
        UITowerSelect.Hide(true);
        Host.RunFrames(2);

        Tap(ui.taplist[0]);
        Assert.True(towers.buttonLayoutGroup.gameObject.activeInHierarchy);
        Assert.False(heroes.buttonLayoutGroup.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_campaign_battle_won_by_pointer_settles_into_the_player_and_the_result_screen()
    {
        var log = CaptureLog();
        EnterBattle(101);
        int moneyBefore = Money;
        var nodes = NodesByRoute();
        Assert.True(nodes.Count >= 4, "free nodes by the route: " + nodes.Count);
        // Towers from the first tab onto the nodes nearest the route.
        var built = new List<UnitTower>();
        for (int i = 0; i < 3; i++)
        {
            var affordable = BuildButtons(0).FirstOrDefault(b => b.button.IsInteractable() && RscManager.HasSufficientRsc(TowerOf(b).GetCost(-1)));
            if (affordable == null) break;
            DragTower(affordable, nodes[i]);
        }
        built.AddRange(TowerManager.GetActiveTowerList());
        Assert.NotEmpty(built);
        Host.RunSeconds(3);

        // Select a tower by pressing it, and upgrade it from its panel.
        // The top bar's video offer: 2000 gold (granted at once on the desktop build).
        var hud = Find<UIHUD>();
        int gold = RscManager.GetResourceList()[0];
        Tap(hud.rscItemList[0].btnAd);
        Assert.Equal("看广告获得2000铜币", hud.showAdText.text);
        Tap(hud.adLookBtn);
        Tap(hud.adCloseBtn);
        Assert.Equal(gold + 2000, RscManager.GetResourceList()[0]);
        // The second offer: 1000 spirit stones.
        int stone = RscManager.GetResourceList()[1];
        Tap(hud.rscItemList[1].btnAd);
        Assert.Equal("看广告获得1000灵石", hud.showAdText.text);
        Tap(hud.adLookBtn);
        Tap(hud.adCloseBtn);
        Assert.Equal(stone + 1000, RscManager.GetResourceList()[1]);
        var tower = built[0];
        Host.Click(OnScreen(tower.GetPos()));
        Host.RunFrames(3);
        var panel = UITowerSelect.instance;
        Assert.True(UITowerSelect.IsShowing());
        Assert.Equal(0f, Time.timeScale);
        // An ordinary tower's description is its own; only a hero's tells of its upgrades.
        Assert.False(tower.isHero);
        Assert.Equal(tower.desp, panel.lbTowerDesp.text);
        int level = tower.level;
        Tap(panel.upgradeButtons[0]);
        Assert.False(UITowerSelect.IsShowing());
        Host.RunSeconds(4);
        Assert.True(tower.level > level || TowerManager.GetActiveTowerList().Any(t => t != tower && t.prefabID != tower.prefabID));

        // The wave bar's perk button: picks are opened until one offers an ability cast at a point
        // of the map, which is bought.
        var bar = BuyTargetedAbility();
        // Cast the ability at the route.
        Assert.NotEmpty(bar.abilityButtons);
        var ability = AbilityManager.GetAbilityList()[0];
        Tap(bar.abilityButtons[0]);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(bar.buttonClearSelect.rootObj.activeSelf);
        Host.Click(OnScreen(nodes[0]));
        Host.RunFrames(3);
        Assert.True(ability.OnCooldown());
        Assert.Equal(1f, Time.timeScale);
        Assert.False(bar.buttonClearSelect.rootObj.activeSelf);

        // Play on; the perk pick opens at its waves and a card is bought each time.
        int picked = PlayOn(buy: true, () => BuildOrUpgrade(nodes));
        Assert.True(picked > 0, "no perk was picked");
        Assert.True(GameControl.IsGameOver());
        Assert.True(GameControl.HasPlayerWon());
        Host.RunSeconds(1);
        var result = UIGameOverScreen.instance;
        Assert.True(result.thisObj.activeSelf && result.winPanel.activeSelf && result.settled);
        // The desktop build pays a won battle three times the level's reward (150 gold, 80 experience,
        // 10 skill points, 5 jade).
        Assert.Equal(moneyBefore + 450, Money);
        Assert.Equal(("金币+450", "经验+240", "技能点+30", "翡翠+15"), (result.moneyText.text, result.expText.text, result.skillPointText.text, result.feicuiText.text));
        Assert.Equal("1:1001:450|1:1002:240|1:1004:15|1:1003:30", PlayerPrefs.GetString("adwinThree", ""));
        Assert.Equal(102, Player.GetPlayerBaseData().maxLevel);
        var heroes = TowerManager.instance.InBattlePlayerHeroList;
        var rows = result.horParent.GetComponentsInChildren<WinHeroItem>().Where(r => r.gameObject.activeSelf).ToList();
        Assert.Equal(heroes.Count, rows.Count);
        Assert.All(rows, r => Assert.Equal("+240", r.expText.text));
        // Nothing failed on the way: no template reference missing, no hook throwing.
        Assert.DoesNotContain(log, l => l.level == LogLevel.Error && (l.text.StartsWith("Template") || l.text.Contains("Exception")));
    }

    /// Plays until the battle ends; each perk pick that opens is answered by the pointer, buying
    /// its first card or closing it. Answers the number of perks bought.
    int PlayOn(bool buy, Action every2s = null)
    {
        int bought = 0;
        float next = Time.time + 2;
        for (int frame = 0; frame < 60000 && !GameControl.IsGameOver(); frame++)
        {
            Host.Step();
            if (every2s != null && Time.time >= next && Time.timeScale > 0 && !UIPerkScreen.IsOpen()) { next = Time.time + 2; every2s(); }
            if (!UIPerkScreen.IsOpen()) continue;
            Host.RunSeconds(0.3);
            var screen = UIPerkScreen.instance;
            if (buy)
            {
                Tap(screen.itemList[0].button);
                Tap(screen.buttonPurchase);
                bought++;
            }
            else Tap(screen.buttonClose);
            Host.RunSeconds(0.3);
            Assert.False(UIPerkScreen.IsOpen());
        }
        return bought;
    }

    /// Opens the perk pick with the wave bar's button until it offers an ability cast at a point of
    /// the map, and buys it.
    UIAbilityButton BuyTargetedAbility() => TargetedAbilityPick.Buy(Find<UIHUDButton>(), Tap, () => Host.RunSeconds(0.3));

    void RightClick(Vector2 at)
    {
        Input.FeedMouse(at, false, right: true); Host.Step();
        Input.FeedMouse(at, false); Host.Step();
    }

    [Fact]
    public void Behind_a_modal_screen_the_map_is_deaf_and_a_secondary_click_restores_the_speed_only_from_the_tower_panel()
    {
        EnterBattle(101);
        var nodes = NodesByRoute();
        DragTower(BuildButtons(0)[0], nodes[0]);
        Host.RunSeconds(3);
        var tower = TowerManager.GetActiveTowerList()[0];
        var hud = Find<UIHUDButton>();
        Tap(hud.buttonFF);
        Assert.Equal(3f, Time.timeScale);
        Tap(hud.buttonPause);
        Host.RunSeconds(0.3);
        Assert.Equal(0f, Time.timeScale);
        // Presses on the map behind the pause screen select nothing, and a secondary click resumes nothing.
        Host.Click(OnScreen(tower.GetPos()));
        RightClick(OnScreen(tower.GetPos()));
        Host.RunFrames(2);
        Assert.False(UITowerSelect.IsShowing());
        Assert.Equal((0f, true), (Time.timeScale, UIPauseScreen.IsActive()));
        Tap(UIPauseScreen.instance.buttonResume);
        Host.RunSeconds(0.3);
        Assert.Equal(3f, Time.timeScale);
        // From the tower panel a secondary click closes it and returns to the chosen speed.
        Host.Click(OnScreen(tower.GetPos()));
        Host.RunFrames(2);
        Assert.True(UITowerSelect.IsShowing());
        Assert.Equal(0f, Time.timeScale);
        RightClick(OnScreen(nodes[^1]));
        Host.RunSeconds(0.3);
        Assert.False(UITowerSelect.IsShowing());
        Assert.Equal(3f, Time.timeScale);
    }

    [Fact]
    public void On_the_endless_level_the_speed_toggle_alternates_one_and_one_and_a_half_and_the_title_has_no_number()
    {
        EnterBattle(1001);
        var hud = Find<UIHUDButton>();
        Assert.Equal((GameControl.instance.gameSpawn.Name, ""), (hud.textName.text, hud.textNum.text));
        Tap(hud.buttonFF);
        Assert.Equal((1.5f, "2"), (Time.timeScale, hud.buttonFF.label.text));
        Tap(hud.buttonFF);
        Assert.Equal((1f, "1"), (Time.timeScale, hud.buttonFF.label.text));
    }

    /// On the endless level the main-menu button costs one life; the presses that follow land on the
    /// pause screen while it fades out and must cost nothing more.
    [Fact]
    public void A_triple_press_on_the_endless_main_menu_costs_one_life_and_the_battle_runs_on()
    {
        EnterBattle(1001);
        int life = GameControl.GetLife();
        Tap(Find<UIHUDButton>().buttonPause);
        Host.RunSeconds(0.3);
        var menu = Centre(UIPauseScreen.instance.buttonMainMenu.button);
        for (int i = 0; i < 3; i++) Host.Click(menu);
        Host.RunSeconds(0.5);
        Assert.Equal((life - 1, false, false), (GameControl.GetLife(), UIPauseScreen.IsActive(), UIGameOverScreen.IsOpen()));
        Assert.Equal(1f, Time.timeScale);
        // Another press on the reopened screen costs its one life again.
        Tap(Find<UIHUDButton>().buttonPause);
        Host.RunSeconds(0.3);
        Host.Click(menu);
        Host.RunSeconds(0.5);
        Assert.Equal(life - 2, GameControl.GetLife());
    }

    /// The pause screen opened over a tower's panel finds the clock frozen and gives it back frozen;
    /// when its main-menu press costs the endless battle's last life, the result screen's hero rows,
    /// which run on game time, must still climb to what the heroes gained.
    [Fact]
    public void The_last_life_given_up_from_the_pause_over_a_towers_panel_still_fills_the_hero_rows()
    {
        EnterBattle(1001, hero: 101);
        DragTower(BuildButtons(0)[0], NodesByRoute()[0]);
        Host.RunSeconds(3);
        GameControl.instance.life = 1;
        Host.Click(OnScreen(TowerManager.GetActiveTowerList()[0].GetPos()));
        Host.RunFrames(2);
        Assert.True(UITowerSelect.IsShowing());
        Tap(Find<UIHUDButton>().buttonPause);
        Host.RunSeconds(0.3);
        Tap(UIPauseScreen.instance.buttonMainMenu);
        Host.RunSeconds(0.5);
        Assert.True(UIGameOverScreen.IsOpen());
        var row = UIGameOverScreen.instance.horParent.GetComponentsInChildren<WinHeroItem>(true).Single(r => r.gameObject.activeInHierarchy);
        var hero = Player.GetPlayerHeroDicData()[101];
        Assert.True(int.Parse(row.expText.text.TrimStart('+')) > 0);
        Assert.True(Host.RunUntil(() => !row.isGoExpAni, 1000), "the row's bar stands still");
        Assert.Equal(hero.HeroLv.ToString(), row.heroLvText.text);
    }

    /// With every ability bought the row stays above the build bar: a third button covered the
    /// 防御塔 tab, and a press there hit the ability instead of the tab.
    [Fact]
    public void The_ability_buttons_stand_clear_of_the_build_bar_and_its_tabs()
    {
        EnterBattle(101);
        foreach (var a in Ability_DB.GetList()) AbilityManager.AddAbility(a.prefabID, -1);
        Host.RunFrames(2);
        var blocks = Find<UIManager>().GetComponentsInChildren<RectTransform>()
            .Where(r => r.name is "Tab0" or "Tab1" or "BuildBar").Select(r => (r.name, rect: r.GetScreenRect())).ToList();
        Assert.Equal(3, blocks.Count);
        var shown = Find<UIAbilityButton>().abilityButtons.Where(b => b.rootObj.activeInHierarchy).ToList();
        Assert.True(shown.Count >= 3, $"{shown.Count} ability buttons shown");
        foreach (var b in shown)
        {
            var r = b.rootObj.GetComponent<RectTransform>().GetScreenRect();
            foreach (var (name, rect) in blocks) Assert.False(r.Overlaps(rect), $"ability button {r} over {name} {rect}");
        }
    }

    /// With every ability in the bar, the clear button shown while one waits for its target lies
    /// over none of them: it covered the sixth button and would cover a seventh, so a press there
    /// cancelled the aim instead of reaching the ability.
    [Fact]
    public void The_clear_button_of_a_waiting_aim_covers_no_ability_button()
    {
        EnterBattle(101);
        foreach (var a in Ability_DB.GetList()) AbilityManager.AddAbility(a.prefabID, -1);
        Host.RunFrames(2);
        var bar = Find<UIAbilityButton>();
        int aimed = AbilityManager.GetAbilityList().FindIndex(a => a.requireTargetSelection);
        Tap(bar.abilityButtons[aimed]);
        Assert.True(UIControl.InTargetSelectionMode());
        var clear = bar.buttonClearSelect.rootObj.GetComponent<RectTransform>().GetScreenRect();
        Assert.True(bar.buttonClearSelect.rootObj.activeInHierarchy);
        Assert.Equal(Ability_DB.GetList().Count, bar.abilityButtons.Count);
        foreach (var b in bar.abilityButtons)
        {
            var r = b.rootObj.GetComponent<RectTransform>().GetScreenRect();
            Assert.False(r.Overlaps(clear), $"clear button {clear} over ability button {r}");
        }
        Tap(bar.buttonClearSelect);
        Assert.False(UIControl.InTargetSelectionMode());
    }

    [Fact]
    public void A_level_number_sits_inside_the_title_banner_clear_of_the_longest_name()
    {
        EnterBattle(174);
        var hud = Find<UIHUDButton>();
        Assert.Equal(("困难·落霞谷", "14"), (hud.textName.text, hud.textNum.text));
        var banner = hud.textNum.transform.parent.GetComponent<RectTransform>().GetScreenRect();
        var number = hud.textNum.rectTransform.GetScreenRect();
        var name = hud.textName.rectTransform.GetScreenRect();
        // Below the banner the number was drawn on the map itself, unreadable on snow.
        Assert.True(number.yMin >= banner.yMin && number.yMax <= banner.yMax && number.xMax <= banner.xMax, $"number {number} banner {banner}");
        float nameRight = name.center.X + hud.textName.preferredWidth * name.width / hud.textName.rectTransform.rect.width / 2;
        float numberLeft = number.center.X - hud.textNum.preferredWidth * number.width / hud.textNum.rectTransform.rect.width / 2;
        Assert.True(nameRight < numberLeft, $"name ends at {nameRight}, number starts at {numberLeft}");
    }

    [Fact]
    public void In_touch_mode_the_tower_panel_acts_on_a_second_tap_and_a_tap_on_another_button_moves_the_mark()
    {
        EnterBattle(101);
        UIControl.instance.touchMode = true;
        DragTower(BuildButtons(0)[0], NodesByRoute()[0]);
        Host.RunSeconds(3);
        var tower = TowerManager.GetActiveTowerList()[0];
        int level = tower.level;
        Host.Click(OnScreen(tower.GetPos()));
        Host.RunFrames(3);
        var panel = UITowerSelect.instance;
        bool Marked(UIButton b) => b.highlight.gameObject.activeSelf;
        Tap(panel.upgradeButtons[0]);
        Assert.Equal((true, true, false), (UITowerSelect.IsShowing(), Marked(panel.upgradeButtons[0]), Marked(panel.buttonSell)));
        Tap(panel.buttonSell);
        Assert.Equal((true, false, true), (UITowerSelect.IsShowing(), Marked(panel.upgradeButtons[0]), Marked(panel.buttonSell)));
        Assert.Equal((level, false), (tower.level, tower.InConstruction()));
        Tap(panel.buttonSell);
        Assert.False(UITowerSelect.IsShowing());
        Assert.False(Marked(panel.buttonSell));
        Host.RunSeconds(3);
        Assert.DoesNotContain(tower, TowerManager.GetActiveTowerList());
    }

    [Fact]
    public void A_leftover_move_flag_and_pending_ability_are_cleared_when_a_battle_loads_and_when_the_panel_hides()
    {
        UITowerSelect.isInMoveFlagTime = true;
        UIControl.pendingAbilityIdx = 2;
        EnterBattle(101);
        Assert.Equal((false, -1), (UITowerSelect.isInMoveFlagTime, UIControl.pendingAbilityIdx));
        var nodes = NodesByRoute();
        DragTower(BuildButtons(0)[0], nodes[0]);
        Host.RunSeconds(3);
        var bar = BuyTargetedAbility();
        Assert.NotEmpty(bar.abilityButtons);
        var tower = TowerManager.GetActiveTowerList()[0];
        Host.Click(OnScreen(tower.GetPos()));
        Host.RunFrames(2);
        Assert.True(UITowerSelect.IsShowing());
        // Planting a rally flag, as the move button starts it; then an ability press closes the panel.
        UITowerSelect.instance.OnMoveBtnClicked();
        Tap(bar.abilityButtons[0]);
        Assert.False(UITowerSelect.IsShowing());
        Assert.False(UITowerSelect.isInMoveFlagTime);
        // The map hears the next release again: it fires the waiting ability.
        Host.Click(OnScreen(nodes[0]));
        Host.RunFrames(3);
        Assert.True(AbilityManager.GetAbilityList()[0].OnCooldown());
    }

    /// A press on another ability ends the selection that waits for a target, also when that other
    /// ability is refused: the old one no longer fires at the next click on the map.
    [Fact]
    public void A_refused_press_on_another_ability_ends_the_waiting_selection()
    {
        EnterBattle(101);
        var nodes = NodesByRoute();
        var bar = BuyTargetedAbility();
        Assert.NotEmpty(bar.abilityButtons);
        var waiting = AbilityManager.GetAbilityList()[0];
        var other = Ability_DB.GetList().First(a => a.prefabID != waiting.prefabID);
        AbilityManager.AddAbility(other.prefabID, -1);
        Host.RunFrames(2);
        Assert.Equal(2, bar.abilityButtons.Count);
        AbilityManager.GetAbilityList()[1].cost = 1_000_000;
        AbilityManager.GetAbilityList()[1].stats.cost = new List<float> { 1_000_000, 1_000_000 };
        Tap(bar.abilityButtons[0]);
        Assert.True(UIControl.InTargetSelectionMode());
        Tap(bar.abilityButtons[1]);
        Assert.Equal(Ability._Status.InsufficientRsc, AbilityManager.IsReady(1));
        Assert.False(UIControl.InTargetSelectionMode());
        Assert.False(bar.buttonClearSelect.rootObj.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Host.Click(OnScreen(nodes[0]));
        Host.RunFrames(3);
        Assert.False(waiting.OnCooldown());
    }

    /// The range ring of a tower of the common range keeps about one width all round: it set only
    /// its start width, so it thinned from a band to a thread as it went round.
    [Fact]
    public void A_selected_towers_range_ring_keeps_about_one_width_all_round()
    {
        EnterBattle(101);
        DragTower(BuildButtons(0)[0], NodesByRoute()[0]);
        var tower = TowerManager.GetActiveTowerList().Single();
        Host.RunSeconds(3);
        Host.Click(OnScreen(tower.GetPos()));
        Host.RunFrames(3);
        var ring = Find<RangeIndicator>();
        Assert.True(ring.gameObject.activeInHierarchy);
        Assert.InRange(tower.GetAttackRange(), 3f, 3.6f);
        Assert.InRange(ring.line.endWidth / ring.line.startWidth, 0.85f, 1.15f);
    }

    /// A fired ability's cooldown shade covers its round button in the button's own outline, not a
    /// rounded square whose corners stood dark around the button.
    [Fact]
    public void A_fired_abilitys_cooldown_shade_has_its_round_buttons_outline()
    {
        EnterBattle(101);
        var bar = BuyTargetedAbility();
        Tap(bar.abilityButtons[0]);
        Host.Click(OnScreen(NodesByRoute()[0]));
        Host.RunFrames(3);
        Assert.True(AbilityManager.GetAbilityList()[0].OnCooldown());
        var cooldown = bar.cooldownSlider[0];
        var shade = cooldown.fillRect.GetComponent<Image>();
        Assert.True(cooldown.value > 0.9f && shade.gameObject.activeInHierarchy);
        var button = bar.abilityButtons[0].rootObj.GetComponent<RectTransform>().rect;
        Assert.Equal((button.width, button.height), (shade.rectTransform.rect.width, shade.rectTransform.rect.height));
        Assert.Same(bar.abilityButtons[0].rootObj.GetComponent<Image>().sprite, shade.sprite);
    }

    /// Leaving buttons pressed one after another before the next scene is in place: the first
    /// press is the one that counts.
    [Fact]
    public void The_result_screen_leaves_once_however_fast_its_buttons_are_pressed()
    {
        EnterBattle(101);
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        var result = UIGameOverScreen.instance;
        Assert.True(result.settled);
        Vector2 cont = Centre(result.buttonContinue.button), restart = Centre(result.buttonRestart.button);
        Host.Click(cont);
        Host.Click(restart);
        Host.Click(cont);
        Assert.True(Host.RunUntil(() => SceneManager.activeScene.name == "GameHall" && !Module<LoadingModule>().IsActive, 900));
        Host.RunSeconds(3);
        Assert.Equal("GameHall", SceneManager.activeScene.name);
        Assert.Equal("GameHall", FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName);
    }

    [Fact]
    public void The_triple_reward_pressed_twice_pays_once()
    {
        EnterBattle(101);
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        var result = UIGameOverScreen.instance;
        int settled = Money;
        var triple = Centre(result.buttonThreeADaward.button);
        Host.Click(triple);
        Host.Click(triple);
        Host.RunSeconds(1);
        Assert.False(result.buttonThreeADaward.rootObj.activeSelf);
        // Twice what was paid is added, so the player holds three times the battle's 450 gold.
        Assert.Equal(settled + 900, Money);
    }

    /// The close button of the perk pick lies over the field: a double click's second press there,
    /// held and moved, is no press on the field and pans nothing; after a pause the same press pans.
    [Theory]
    [InlineData(0.05, false)]
    [InlineData(0.5, true)]
    public void The_second_press_of_a_double_click_that_closed_the_perk_pick_does_not_pan_the_field(double pause, bool pans)
    {
        EnterBattle(101);
        Tap(Find<UIHUDButton>().buttonPerk);
        Host.RunSeconds(0.3);
        var close = Centre(UIPerkScreen.instance.buttonClose.button);
        var rig = CameraControl.instance.transform;
        var before = rig.position;
        Host.Click(close);
        Host.Step(pause);
        Input.FeedMouse(close, true);
        Host.Step();
        for (int i = 1; i <= 8; i++)
        {
            Host.MovePointer(close + new Vector2(-25 * i, 15 * i));
            Host.Step();
        }
        Input.FeedMouse(close + new Vector2(-200, 120), false);
        Host.RunSeconds(0.5);
        Assert.False(UIPerkScreen.IsOpen());
        Assert.Equal(pans, Vector3.Distance(before, rig.position) > 0.1f);
    }

    /// After the triple reward the amounts read what the player now holds from the battle, three
    /// times what it paid, as the award panel and the hero rows do.
    [Fact]
    public void After_the_triple_reward_the_amounts_read_three_times_what_the_battle_paid()
    {
        EnterBattle(101);
        UIGameOverScreen.Show(true);
        Host.RunSeconds(0.5);
        var result = UIGameOverScreen.instance;
        Text[] amounts = { result.moneyText, result.expText, result.skillPointText, result.feicuiText };
        var once = amounts.Select(t => t.text).ToArray();
        int paidGold = int.Parse(result.moneyText.text.Split('+')[1]);
        Assert.Equal(450, paidGold);
        Tap(result.buttonThreeADaward.button);
        Host.RunSeconds(1);
        for (int i = 0; i < amounts.Length; i++)
        {
            var (prefix, paid) = (once[i].Split('+')[0], int.Parse(once[i].Split('+')[1]));
            Assert.Equal(prefix + "+" + 3 * paid, amounts[i].text);
        }
    }

    /// The triple reward raises the heroes after their rows have climbed: each row climbs on to the
    /// level its hero now has, and its gain reads the whole of what the hero got.
    [Fact]
    public void After_the_triple_reward_the_hero_rows_show_the_heroes_new_level_and_whole_gain()
    {
        EnterBattle(101, hero: 101);
        UIGameOverScreen.Show(true);
        var result = UIGameOverScreen.instance;
        var row = result.horParent.GetComponentsInChildren<WinHeroItem>(true).Single(r => r.gameObject.activeInHierarchy);
        Assert.True(Host.RunUntil(() => !row.isGoExpAni, 1000));
        var hero = Player.GetPlayerHeroDicData()[101];
        int gain = int.Parse(row.expText.text.TrimStart('+')), level = hero.HeroLv;
        Assert.Equal(level.ToString(), row.heroLvText.text);
        Tap(result.buttonThreeADaward.button);
        Assert.True(Host.RunUntil(() => !row.isGoExpAni, 1000));
        Assert.True(hero.HeroLv > level, "the tripled reward climbs no level: pick a smaller start");
        var need = FGameMain.Instance.GetController<IAllConfigController>().GetEXPList()[hero.HeroLv - 1].Exp;
        Assert.Equal(("+" + 3 * gain, hero.HeroLv.ToString()), (row.expText.text, row.heroLvText.text));
        Assert.Equal(hero.HeroExp / (float)need, row.expSlider.value, 3);
    }

    /// Makes the built tower a summoner of one soldier, as a hero with the summoning skill becomes
    /// one, and opens its panel by a press on it.
    UITowerSelect OpenSummonerPanel(UnitTower tower)
    {
        var soldiers = TowerManager.GetSummomUnitDict();
        Assert.NotEmpty(soldiers);
        var s = tower.statsList[tower.level];
        (s.isMonSummon, s.summonId, s.summonNum) = (true, soldiers.Keys.First(), 1);
        tower.MoxBuildSummon();
        Host.RunSeconds(1);
        Host.Click(OnScreen(tower.GetPos()));
        Host.RunFrames(2);
        var panel = UITowerSelect.instance;
        Assert.Same(tower, panel.sTower);
        return panel;
    }

    /// The press that plants the rally flag is that press's whole answer: pressed on the summoner
    /// itself, it does not open the summoner's panel again behind the planted flag.
    [Fact]
    public void The_press_that_plants_the_rally_flag_opens_no_panel()
    {
        EnterBattle(101);
        DragTower(BuildButtons(0)[0], NodesByRoute()[0]);
        Host.RunSeconds(4);
        var tower = TowerManager.GetActiveTowerList().Last();
        Assert.False(tower.InConstruction());
        var panel = OpenSummonerPanel(tower);
        Assert.True(UITowerSelect.IsShowing());
        Host.RunSeconds(0.5);
        Tap(panel.btnMove);
        Assert.True(UITowerSelect.isInMoveFlagTime);
        Host.Click(OnScreen(tower.GetPos()));
        Host.RunFrames(3);
        Assert.False(UITowerSelect.isInMoveFlagTime);
        Assert.False(UITowerSelect.IsShowing());
        Assert.Equal(1f, Time.timeScale);
    }

    /// While the rally flag waits for its press, a press on a widget is that widget's: 继续 on the
    /// pause opened over it, the wave bar's speed button or a perk card plants no flag on the field
    /// under it, even where the soldiers could go.
    [Theory]
    [InlineData("resume")]
    [InlineData("speed")]
    [InlineData("perk card")]
    public void A_press_on_a_widget_plants_no_rally_flag_under_it(string widget)
    {
        EnterBattle(101);
        DragTower(BuildButtons(0)[0], NodesByRoute()[0]);
        Host.RunSeconds(4);
        var tower = TowerManager.GetActiveTowerList().Last();
        var soldiers = TowerManager.GetSummomUnitDict();
        var s = tower.statsList[tower.level];
        (s.isMonSummon, s.summonId, s.summonNum) = (true, soldiers.Keys.First(), 1);
        // Every point of the field is within its reach.
        s.attackRange = 1000;
        tower.MoxBuildSummon();
        Host.RunSeconds(1);
        Host.Click(OnScreen(tower.GetPos()));
        Host.RunFrames(2);
        Tap(UITowerSelect.instance.btnMove);
        Assert.True(UITowerSelect.isInMoveFlagTime);
        var flags = tower.momFlagPosList.ToList();
        var hud = Find<UIHUDButton>();
        switch (widget)
        {
            case "resume":
                Tap(hud.buttonPause);
                Assert.True(UIPauseScreen.IsActive());
                Tap(UIPauseScreen.instance.buttonResume);
                break;
            case "speed":
                Tap(hud.buttonFF);
                break;
            case "perk card":
                Tap(hud.buttonPerk);
                Host.RunSeconds(0.5);
                Assert.True(UIPerkScreen.IsOpen());
                Tap(UIPerkScreen.instance.itemList[1]);
                Tap(UIPerkScreen.instance.buttonClose);
                Host.RunSeconds(0.5);
                break;
        }
        Assert.True(UITowerSelect.isInMoveFlagTime);
        Assert.Equal(flags, tower.momFlagPosList);
        Host.Click(OnScreen(tower.GetPos() + new Vector3(1, 0, 0)));
        Host.RunFrames(3);
        Assert.False(UITowerSelect.isInMoveFlagTime);
        Assert.NotEqual(flags, tower.momFlagPosList);
    }

    /// The panel closed by a sale or an upgrade still shows its buttons while it fades: a press on
    /// its rally-flag or auto-upgrade button then is a press on a closed panel, and leaves no flag
    /// waiting behind it to keep the map deaf, nor the tower's upgrading switched unseen.
    [Theory]
    [InlineData("sell", "move")]
    [InlineData("upgrade", "move")]
    [InlineData("upgrade", "auto")]
    public void A_press_on_the_tower_panel_as_it_closes_changes_nothing(string closeBy, string then)
    {
        EnterBattle(101);
        RscManager.GainRsc(new List<float> { 2000, 200 }, _GainType.Generic);
        var nodes = NodesByRoute();
        DragTower(BuildButtons(0)[0], nodes[0]);
        DragTower(BuildButtons(0)[0], nodes[1]);
        Host.RunSeconds(4);
        var towers = TowerManager.GetActiveTowerList();
        var (other, tower) = (towers[^2], towers[^1]);
        Assert.False(tower.InConstruction());
        var panel = OpenSummonerPanel(tower);
        bool auto = tower.isAutoLevelUp;
        Tap(closeBy == "sell" ? panel.buttonSell : panel.upgradeButtons[0]);
        Assert.False(UITowerSelect.IsShowing());
        Tap(then == "move" ? panel.btnMove : panel.btnAutoLv);
        Host.RunSeconds(1);
        Assert.False(UITowerSelect.isInMoveFlagTime);
        Assert.Equal(auto, tower.isAutoLevelUp);
        Host.Click(OnScreen(other.GetPos()));
        Host.RunFrames(2);
        Assert.True(UITowerSelect.IsShowing());
        Assert.Same(other, panel.sTower);
    }

    /// A hero that summons, dragged out of the hero tab onto the node nearest to a point, and its
    /// first set of soldiers gathered at their flags.
    UnitTower SummonerBeside(Vector3 near)
    {
        var heroes = UIManager.Instance.buildButtonList[1];
        Tap(UIManager.Instance.taplist[1]);
        var button = heroes.buildButtons[heroes.buidlRowTowerList.FindIndex(t => t.statsList[0].isMonSummon)];
        var node = NodesByRoute().Where(n => Vector3.Distance(n, near) > 0.5f).OrderBy(n => Vector3.Distance(n, near)).First();
        DragTower(button, node);
        Tap(UIManager.Instance.taplist[0]);
        var hero = TowerManager.GetActiveTowerList().Last();
        Assert.True(hero.isHero);
        Assert.True(Host.RunUntil(() => hero.isMonSummon && hero.moxSummonObjList.Count == hero.summmonNum
            && hero.moxSummonObjList.All(x => !x.goToFlag), 600), "the first set never gathered");
        return hero;
    }

    /// Plants the selected summoner's rally flag with a press at a screen point.
    void PlantFlag(UnitTower summoner, Vector2 at)
    {
        Host.Click(OnScreen(summoner.GetPos()));
        Host.RunFrames(2);
        Assert.Same(summoner, UITowerSelect.instance.sTower);
        Tap(UITowerSelect.instance.btnMove);
        Host.Click(at);
        Host.RunFrames(3);
        Assert.False(UITowerSelect.isInMoveFlagTime);
    }

    /// The tooltip of every tower and hero of the build bar, shown by the pointer resting on its
    /// button, never wraps a single character onto its description's last line.
    [Fact]
    public void No_build_bar_tooltip_leaves_one_character_alone_on_its_last_line()
    {
        EnterBattle(101, 126);
        var tip = UITooltip.instance;
        int seen = 0;
        for (int tab = 0; tab < UIManager.Instance.taplist.Count; tab++)
        {
            Tap(UIManager.Instance.taplist[tab]);
            var panel = UIManager.Instance.buildButtonList[tab];
            foreach (var button in panel.buildButtons.Where(b => b.button.gameObject.activeInHierarchy))
            {
                Host.MovePointer(Centre(button.button));
                Host.RunFrames(3);
                Assert.Equal(panel.buidlRowTowerList[panel.buildButtons.IndexOf(button)].desp, tip.labelDesp.text);
                float width = tip.labelDesp.rectTransform.rect.width;
                var layout = tip.labelDesp.Layout(width);
                var last = layout.lines[^1];
                Assert.True(layout.lines.Count == 1 || layout.plain.Substring(last.start, last.length).Trim().Length > 1,
                    string.Join("|", layout.lines.Select(l => layout.plain.Substring(l.start, l.length))));
                seen++;
                Host.MovePointer(new Vector2(1, 1));
                Host.RunFrames(2);
            }
        }
        Assert.True(seen > 2);
    }

    /// A hero is drawn standing a head above its node: a press anywhere on its figure, whose ray
    /// meets the field behind the hero where no tower stands, opens that hero's panel; a press on
    /// the field beside the figure at the same height still closes the panel.
    [Fact]
    public void A_press_on_a_heros_figure_above_its_node_opens_its_panel()
    {
        EnterBattle(101, 126);
        Tap(UIManager.Instance.taplist[1]);
        DragTower(UIManager.Instance.buildButtonList[1].buildButtons[0], NodesByRoute()[0]);
        Tap(UIManager.Instance.taplist[0]);
        var hero = TowerManager.GetActiveTowerList().Single();
        Assert.True(hero.isHero);
        Host.RunSeconds(3);
        // The figure's quad as the camera sees it: its centre, and its corners a little inside.
        var figure = hero.animatorT.GetComponent<SpriteRenderer>();
        var right = Camera.main.transform.right;
        var up = Camera.main.transform.up;
        float half = figure.size.X * Math.Abs(figure.transform.lossyScale.X) / 2 * 0.85f;
        var centre = figure.transform.position;
        var presses = new (string where, Vector3 at, bool opens)[]
        {
            ("face", centre, true),
            ("upper left", centre + (up - right) * half, true),
            ("upper right", centre + (up + right) * half, true),
            ("lower left", centre - (up + right) * half, true),
            ("lower right", centre + (right - up) * half, true),
            ("beside", centre + right * half * 3, false),
        };
        foreach (var (where, at, opens) in presses)
        {
            var p = OnScreen(at);
            var behind = TowerManager.GetSelectInfo(new Vector3(p, 0), -1, 1);
            if (behind.HasValidPoint() && behind.GetTower() == hero) continue;
            Host.Click(p);
            Host.RunFrames(3);
            Assert.True(opens == UITowerSelect.IsShowing(), where);
            if (opens) Assert.Same(hero, UITowerSelect.instance.sTower);
            RightClick(p);
            Host.RunSeconds(0.3);
            Assert.False(UITowerSelect.IsShowing());
        }
    }

    /// A flag planted with a press on the top of a tower stands on the ground under the pointer:
    /// the soldiers walk there and stand on the field, not in the air on the tower's roof.
    [Fact]
    public void A_rally_flag_pressed_on_a_towers_roof_stands_on_the_ground_under_the_pointer()
    {
        EnterBattle(101, 126);
        var nodes = NodesByRoute();
        DragTower(BuildButtons(0)[0], nodes[0]);
        var tower = TowerManager.GetActiveTowerList().Last();
        var hero = SummonerBeside(nodes[0]);
        float ground = hero.GetPos().Y;
        var roof = OnScreen(tower.GetTargetPoint() + new Vector3(0, 0.3f, 0));
        Assert.True(Physics.Raycast(Camera.main.ScreenPointToRay(new Vector3(roof, 0)), out var first, 1000));
        Assert.Same(tower, first.collider.GetComponentInParent<UnitTower>());
        PlantFlag(hero, roof);
        Assert.All(hero.momFlagPosList, p => Assert.InRange(p.Y, ground - 0.1f, ground + 0.1f));
        Host.RunSeconds(4);
        Assert.All(hero.moxSummonObjList, x =>
        {
            Assert.False(x.goToFlag);
            Assert.InRange(x.GetPos().Y, ground - 0.1f, ground + 0.1f);
        });
    }

    [Fact]
    public void The_panel_of_a_tower_being_built_shows_its_upgrade_and_sale_once_the_build_ends()
    {
        EnterBattle(101);
        DragTower(BuildButtons(0)[0], NodesByRoute()[0]);
        var tower = TowerManager.GetActiveTowerList().Last();
        Assert.True(tower.InConstruction());
        Host.Click(OnScreen(tower.GetPos()));
        Host.RunFrames(2);
        var panel = UITowerSelect.instance;
        Assert.True(UITowerSelect.IsShowing());
        Assert.Equal((false, false), (panel.upgradeButtons[0].rootObj.activeSelf, panel.buttonSell.rootObj.activeSelf));
        // Presses on the hidden buttons' places change nothing.
        Host.Click(Centre(panel.buttonSell.button));
        Host.RunFrames(2);
        Assert.Contains(tower, TowerManager.GetActiveTowerList());
        // The build goes on under the open panel (the battle unfrozen by hand): its end draws them.
        Time.timeScale = 1;
        Host.RunSeconds(4);
        Assert.False(tower.InConstruction());
        Assert.True(UITowerSelect.IsShowing());
        Assert.Equal((true, true), (panel.upgradeButtons[0].rootObj.activeSelf, panel.buttonSell.rootObj.activeSelf));
    }

    /// A card released over the bar keeps its tower on the pointer; an ability pressed then ends
    /// that drag with its build grid, so the ability can be aimed on a map that hears again.
    [Fact]
    public void An_ability_pressed_while_a_tower_is_dragged_ends_the_drag_with_its_grid()
    {
        EnterBattle(101);
        var nodes = NodesByRoute();
        var bar = BuyTargetedAbility();
        Assert.NotEmpty(bar.abilityButtons);
        var ability = AbilityManager.GetAbilityList()[0];
        var grid = BattleManager.instance.gridTrans.gameObject;
        Tap(BuildButtons(0)[0]);
        Host.RunFrames(12);
        Assert.NotNull(TowerManager.GetDragNDropTower());
        Assert.True(grid.activeSelf);
        Tap(bar.abilityButtons[0]);
        Host.RunFrames(12);
        Assert.Null(TowerManager.GetDragNDropTower());
        Assert.False(grid.activeSelf);
        Assert.True(UIControl.InTargetSelectionMode());
        Assert.Equal(0f, Time.timeScale);
        Host.Click(OnScreen(nodes[0]));
        Host.RunFrames(3);
        Assert.True(ability.OnCooldown());
        Assert.Equal(1f, Time.timeScale);
    }

    /// The rule button of a tower's panel names that tower's rule: a rule chosen on one tower is
    /// not shown on the next tower opened, and comes back when its own tower is opened again.
    [Fact]
    public void The_tower_panel_names_the_opened_towers_own_target_rule()
    {
        EnterBattle(101);
        var nodes = NodesByRoute();
        DragTower(BuildButtons(0)[0], nodes[0]);
        Host.RunSeconds(3);
        DragTower(BuildButtons(0)[0], nodes.First(n => Vector3.Distance(n, nodes[0]) > 2.5f));
        Host.RunSeconds(3);
        var towers = TowerManager.GetActiveTowerList().ToList();
        Assert.Equal(2, towers.Count);
        var panel = UITowerSelect.instance;
        string Opened(UnitTower t)
        {
            Host.Click(OnScreen(t.GetPos()));
            Host.RunFrames(3);
            Assert.True(UITowerSelect.IsShowing());
            Assert.Same(t, panel.sTower);
            return panel.buttonTargetMode.label.text;
        }
        void Close()
        {
            RightClick(OnScreen(nodes[^1]));
            Host.RunSeconds(0.3);
            Assert.False(UITowerSelect.IsShowing());
        }

        Assert.Equal("Nearest To Goal", Opened(towers[0]));
        Tap(panel.buttonTargetMode);
        Tap(panel.buttonTargetMode);
        Assert.Equal((Unit._TargetMode.MostHP, "Strongest"), (towers[0].targetMode, panel.buttonTargetMode.label.text));
        Close();
        Assert.Equal("Nearest To Goal", Opened(towers[1]));
        Close();
        Assert.Equal("Strongest", Opened(towers[0]));
    }

    /// Keys and screen edges pan the field, but not from behind a screen that lies over it: the
    /// camera stays where the player left it while the pause screen is up.
    [Fact]
    public void Arrow_keys_and_screen_edges_leave_the_field_alone_behind_the_pause_screen()
    {
        EnterBattle(101);
        // The scene leaves edge panning off; a rig with it on must obey the same rule.
        CameraControl.instance.scrollCursorOnEdge = true;
        var rig = CameraControl.instance.transform;
        var middle = new Vector2(Screen.width / 2f, Screen.height / 2f);
        float Moved(KeyCode? key, Vector2 pointer)
        {
            var before = rig.position;
            Host.MovePointer(pointer);
            if (key is { } k) Input.FeedKey(k, true);
            Host.RunFrames(10);
            if (key is { } up) Input.FeedKey(up, false);
            Host.RunFrames(2);
            return Vector3.Distance(before, rig.position);
        }

        Assert.True(Moved(KeyCode.RightArrow, middle) > 0.1f);
        Assert.True(Moved(KeyCode.LeftArrow, middle) > 0.1f);
        Assert.True(Moved(null, new Vector2(Screen.width - 2, Screen.height / 2f)) > 0.1f);
        Tap(Find<UIHUDButton>().buttonPause);
        Host.RunSeconds(0.3);
        Assert.True(UIPauseScreen.IsActive());
        Assert.Equal(0f, Moved(KeyCode.RightArrow, middle));
        Assert.Equal(0f, Moved(KeyCode.UpArrow, middle));
        Assert.Equal(0f, Moved(null, new Vector2(2, Screen.height / 2f)));
        Tap(UIPauseScreen.instance.buttonResume);
        Host.RunSeconds(0.3);
        Assert.True(Moved(KeyCode.LeftArrow, middle) > 0.1f);
    }

    /// The pointer belongs to the pause screen: a secondary click there changes nothing, and the
    /// pause, which ended the drag when it opened, resumes the battle at the chosen speed.
    [Fact]
    public void A_secondary_click_behind_the_pause_screen_leaves_the_battle_stopped_until_the_resume()
    {
        EnterBattle(101);
        var node = OnScreen(NodesByRoute()[0]);
        Tap(BuildButtons(0)[0]);
        Host.RunFrames(12);
        Tap(Find<UIHUDButton>().buttonPause);
        Host.RunSeconds(0.3);
        RightClick(node);
        Host.RunFrames(2);
        Assert.Equal((0f, true, false), (Time.timeScale, UIPauseScreen.IsActive(), TowerManager.GetDragNDropTower() != null));
        Tap(UIPauseScreen.instance.buttonResume);
        Host.RunSeconds(0.3);
        Assert.Equal((1f, false), (Time.timeScale, TowerManager.InDragNDropPhase()));
        Host.Click(node);
        Host.RunFrames(12);
        Assert.Empty(TowerManager.GetActiveTowerList());
    }

    /// A card held from the bar and let go over the top bar keeps its tower on the pointer; a screen
    /// then opened over the field (the pause, the perk pick from its button, the bond details) ends
    /// that drag without building or paying, and once it closes the battle runs at the chosen speed
    /// and the next drag builds.
    [Theory]
    [InlineData("pause")]
    [InlineData("perks")]
    [InlineData("bonds")]
    public void A_screen_opened_over_a_drag_ends_it_without_building_or_paying(string screen)
    {
        var (hud, node, card) = FirstWaveOutAtSpeed();
        var bonds = Find<UIHUD>();
        var grid = BattleManager.instance.gridTrans.gameObject;
        var rsc = RscManager.GetResourceList().ToList();
        var opener = screen switch
        {
            "pause" => hud.buttonPause.button,
            "perks" => hud.buttonPerk.button,
            _ => bonds.jibanxiangxiBtn,
        };
        MouseDrag(Centre(card.button), Centre(opener));
        Assert.NotNull(TowerManager.GetDragNDropTower());
        Tap(opener);
        Host.RunSeconds(0.3);
        Assert.True(screen switch
        {
            "pause" => UIPauseScreen.IsActive(),
            "bonds" => UIHUD.BondDetailsOpen(),
            _ => UIPerkScreen.IsOpen(),
        });
        Assert.Equal((false, false, 0f), (TowerManager.GetDragNDropTower() != null, grid.activeSelf, Time.timeScale));
        // The release the player makes on the screen decides nothing behind it.
        Host.Click(node);
        Host.RunFrames(3);
        if (screen == "pause") Tap(UIPauseScreen.instance.buttonResume);
        else if (screen == "bonds") Tap(bonds.jibanxiangxiPart.GetComponent<SerializableKeyObject>().Get<Button>("CloseBtn"));
        else Tap(UIPerkScreen.instance.buttonClose);
        Host.RunSeconds(0.3);
        Assert.Equal((false, false, 3f), (TowerManager.InDragNDropPhase(), grid.activeSelf, Time.timeScale));
        Assert.Empty(TowerManager.GetActiveTowerList());
        Assert.Equal(rsc, RscManager.GetResourceList().Take(rsc.Count));
        MouseDrag(Centre(card.button), node);
        Host.RunFrames(12);
        Assert.Single(TowerManager.GetActiveTowerList());
    }

    /// A wave with a perk pick that starts while a tower is on the pointer (a card held as the
    /// countdown ends, or a tower carried from the top bar when 下一波 is pressed) waits for it:
    /// the release builds and pays, and the pick opens after it.
    [Theory]
    [InlineData("held")]
    [InlineData("carried")]
    public void A_perk_wave_starting_under_a_drag_opens_its_pick_once_the_tower_is_set_down(string how)
    {
        var (hud, node, card) = FirstWaveOutAtSpeed();
        var sm = SpawnManager.instance;
        int gold = RscManager.GetResourceList()[0];
        if (how == "held")
        {
            HoldFromCard(Centre(card.button), node);
            SpawnManager.Spawn();
        }
        else
        {
            MouseDrag(Centre(card.button), Centre(hud.buttonSpawn.button));
            Tap(hud.buttonSpawn.button);
        }
        Host.RunSeconds(0.5);
        Assert.Equal((1, false, true), (sm.currentWaveIdx, UIPerkScreen.IsOpen(), TowerManager.GetDragNDropTower() != null));
        if (how == "held") { Input.FeedMouse(node, false); Host.Step(); }
        else Host.Click(node);
        Host.RunSeconds(0.3);
        Assert.Single(TowerManager.GetActiveTowerList());
        Assert.True(RscManager.GetResourceList()[0] < gold);
        Assert.True(UIPerkScreen.IsOpen());
        Assert.Equal(0f, Time.timeScale);
    }

    /// Gold and stone after each way a drag ends, for a tower and for a hero pressed 0.4 s after
    /// its tab: a build takes exactly its cost, in the frame of the release; a refused release, a
    /// release over the bar and a secondary click take nothing.
    [Theory]
    [InlineData(0, "built")]
    [InlineData(1, "built")]
    [InlineData(0, "refused")]
    [InlineData(1, "refused")]
    [InlineData(0, "bar then built")]
    [InlineData(1, "bar then cancelled")]
    [InlineData(0, "cancelled")]
    [InlineData(0, "cancel button")]
    [InlineData(1, "cancel button")]
    public void Every_way_a_drag_ends_leaves_gold_and_stone_exact(int tab, string outcome)
    {
        EnterBattle(101);
        var popups = new List<string>();
        Velk.onPopupMessageE += popups.Add;
        var ui = UIManager.Instance;
        Tap(ui.taplist[tab]);
        Host.RunSeconds(0.4);
        var card = BuildButtons(tab).First(b => b.button.IsInteractable());
        var template = ui.buildButtonList[tab].buidlRowTowerList[BuildButtons(tab).IndexOf(card)];
        var cost = template.GetCost(-1).Select(MathX.RoundToInt).ToList();
        Assert.Contains(cost, c => c > 0);
        var node = OnScreen(NodesByRoute()[0]);
        var offField = OffPlatformSpot();
        var before = RscManager.GetResourceList().ToList();
        var bar = Centre(ui.taplist[tab]);

        var cancel = BattleManager.instance.buildCancelBtn;
        Assert.False(cancel.gameObject.activeInHierarchy);
        var to = outcome.StartsWith("bar") ? bar : outcome == "refused" ? offField : outcome == "cancel button" ? Centre(cancel) : node;
        HoldFromCard(Centre(card.button), to);
        if (outcome == "cancelled")
        {
            Input.FeedMouse(to, true, right: true); Host.Step();
        }
        Input.FeedMouse(to, false); Host.Step();
        if (outcome.StartsWith("bar"))
        {
            Assert.NotNull(TowerManager.GetDragNDropTower());
            Assert.Equal(before, RscManager.GetResourceList());
            Host.MovePointer(node);
            Host.RunFrames(3);
            if (outcome.EndsWith("built")) { Input.FeedMouse(node, true); Host.Step(); Input.FeedMouse(node, false); Host.Step(); }
        }
        if (outcome == "bar then cancelled") RightClick(node);
        if (outcome == "cancel button")
        {
            // Let go over the cancel, the tower stays on the pointer; a press on the cancel ends it.
            Assert.NotNull(TowerManager.GetDragNDropTower());
            Assert.True(cancel.gameObject.activeInHierarchy);
            Tap(cancel);
        }
        bool built = outcome.EndsWith("built");
        var expected = built ? before.Select((r, i) => i < cost.Count ? r - cost[i] : r).ToList() : before;
        // The release's frame still runs on the stopped clock, so nothing was earned meanwhile.
        Assert.Equal(expected, RscManager.GetResourceList());
        Assert.Null(TowerManager.GetDragNDropTower());
        Assert.Equal(built ? 1 : 0, TowerManager.GetActiveTowerList().Count);
        Assert.Equal(outcome == "refused" ? new[] { "无法建造" } : Array.Empty<string>(), popups);
        Host.RunFrames(12);
        Assert.Equal((false, false, 1f), (BattleManager.instance.gridTrans.gameObject.activeSelf, cancel.gameObject.activeSelf, Time.timeScale));
    }

    /// A hand that presses a card and moves on at once, or lets go over a node and moves on, is
    /// elsewhere by the time the frame polls: the press and the release count where they were
    /// made. The press read at the poll took the neighbouring card's tower out of the bar (a
    /// quick drag from 箭塔 to the right built 炮塔), and the release read over the bar kept the
    /// tower on the pointer.
    [Theory]
    [InlineData("press")]
    [InlineData("release")]
    public void A_press_and_a_release_count_where_they_were_made_when_the_pointer_moves_on_before_the_frame(string quick)
    {
        EnterBattle(101);
        var cards = BuildButtons(0);
        Assert.True(cards.Count >= 2);
        var first = Centre(cards[0].button);
        var next = Centre(cards[1].button);
        var node = OnScreen(NodesByRoute()[0]);
        var template = TowerOf(cards[0]);
        int gold = RscManager.GetResourceList()[0];
        Host.MovePointer(first);
        Host.RunFrames(2);
        if (quick == "press")
        {
            Input.FeedButtonAt(0, true, first);
            Input.FeedMouse(next, true);
        }
        else Input.FeedMouse(first, true);
        Host.Step();
        Assert.Equal(template.prefabID, TowerManager.GetDragNDropTower()?.prefabID);
        for (int i = 1; i <= 10; i++) { Host.MovePointer(Vector2.Lerp(next, node, i / 10f)); Host.RunSeconds(0.05); }
        if (quick == "release")
        {
            Input.FeedButtonAt(0, false, node);
            Input.FeedMouse(next, false);
        }
        else Input.FeedMouse(node, false);
        Host.Step();
        Assert.Null(TowerManager.GetDragNDropTower());
        var built = Assert.Single(TowerManager.GetActiveTowerList());
        Assert.Equal(template.prefabID, built.prefabID);
        Assert.Equal(gold - MathX.RoundToInt(template.GetCost(-1)[0]), RscManager.GetResourceList()[0]);
    }

    /// A card dragged off the bar decides where it is let go, however the drag falls into frames:
    /// six steps 0.08 s apart, three frames, the frame after the press, or press and release
    /// brought in together by one slow frame. A release within the grace after the press was
    /// taken for a click, so the tower stayed on the pointer until the next press placed it.
    [Theory]
    [InlineData("steps", "node")]
    [InlineData("three frames", "node")]
    [InlineData("next frame", "node")]
    [InlineData("slow frame", "node")]
    [InlineData("three frames", "off the platforms")]
    [InlineData("next frame", "off the platforms")]
    [InlineData("slow frame", "off the platforms")]
    public void A_card_dragged_and_let_go_on_the_field_decides_there_however_quick_the_drag(string shape, string where)
    {
        EnterBattle(101);
        var popups = new List<string>();
        Velk.onPopupMessageE += popups.Add;
        var card = BuildButtons(0)[0];
        int gold = RscManager.GetResourceList()[0];
        var to = where == "node" ? OnScreen(NodesByRoute()[0]) : OffPlatformSpot();
        DragIn(shape, Centre(card.button), to);
        Assert.Null(TowerManager.GetDragNDropTower());
        bool built = where == "node";
        Assert.Equal(built ? 1 : 0, TowerManager.GetActiveTowerList().Count);
        Assert.Equal(built ? gold - MathX.RoundToInt(TowerOf(card).GetCost(-1)[0]) : gold, RscManager.GetResourceList()[0]);
        Assert.Equal(built ? Array.Empty<string>() : new[] { "无法建造" }, popups);
        Host.RunFrames(12);
        Assert.Equal((false, 1f), (BattleManager.instance.gridTrans.gameObject.activeSelf, Time.timeScale));
    }

    /// A card pressed and let go on itself is a click, however long or short: the tower stays on
    /// the pointer with nothing said, and the next press on the field places it.
    [Theory]
    [InlineData("two frames")]
    [InlineData("within one frame")]
    [InlineData("held a second")]
    [InlineData("slow frame")]
    public void A_card_clicked_keeps_its_tower_on_the_pointer_until_a_press_on_the_field(string click)
    {
        EnterBattle(101);
        var popups = new List<string>();
        Velk.onPopupMessageE += popups.Add;
        var at = Centre(BuildButtons(0)[0].button);
        Host.MovePointer(at);
        Host.RunFrames(2);
        switch (click)
        {
            case "two frames": Host.Click(at); break;
            case "within one frame": Host.ClickWithinOneFrame(at); break;
            case "held a second":
                Input.FeedMouse(at, true); Host.RunSeconds(1);
                Input.FeedMouse(at, false); Host.Step();
                break;
            case "slow frame":
                Input.FeedClick(0); Host.Step(0.7); Host.Step();
                break;
        }
        Host.RunFrames(12);
        Assert.NotNull(TowerManager.GetDragNDropTower());
        Assert.Empty(TowerManager.GetActiveTowerList());
        Assert.Empty(popups);
        var node = OnScreen(NodesByRoute()[0]);
        Host.MovePointer(node);
        Host.RunFrames(3);
        Host.Click(node);
        Assert.Null(TowerManager.GetDragNDropTower());
        Assert.Single(TowerManager.GetActiveTowerList());
    }

    /// A second card taken out right after a drop builds too: a quick second drag, and one whose
    /// press came before the frame that saw the first release (the release and the new press of
    /// a held button between two frames were both lost, so the first tower rode on to the second
    /// node).
    [Theory]
    [InlineData("three frames")]
    [InlineData("next frame")]
    [InlineData("slow frame")]
    [InlineData("pressed before the release shows")]
    public void A_second_card_dragged_right_after_a_drop_is_built_too(string second)
    {
        EnterBattle(101);
        var card = Centre(BuildButtons(0)[0].button);
        var nodes = NodesByRoute();
        var (first, next) = (OnScreen(nodes[0]), OnScreen(nodes[1]));
        Host.MovePointer(card);
        Host.RunFrames(2);
        Input.FeedMouse(card, true); Host.Step();
        for (int i = 1; i <= 6; i++) { Input.FeedMouse(Vector2.Lerp(card, first, i / 6f), true); Host.RunSeconds(0.08); }
        if (second == "pressed before the release shows")
        {
            Input.FeedButtonAt(0, false, first);
            Input.FeedButtonAt(0, true, card);
            Input.FeedMouse(card, true); Host.Step();
            Assert.Single(TowerManager.GetActiveTowerList());
            for (int i = 1; i <= 6; i++) { Input.FeedMouse(Vector2.Lerp(card, next, i / 6f), true); Host.RunSeconds(0.08); }
            Input.FeedMouse(next, false); Host.Step();
        }
        else
        {
            Input.FeedMouse(first, false); Host.Step();
            Assert.Single(TowerManager.GetActiveTowerList());
            DragIn(second, card, next);
        }
        Assert.Null(TowerManager.GetDragNDropTower());
        var built = TowerManager.GetActiveTowerList().Select(t => OnScreen(t.GetPos())).ToList();
        Assert.Equal(2, built.Count);
        Assert.True(Vector2.Distance(built[0], first) < 2 && Vector2.Distance(built[1], next) < 2, string.Join(" ", built));
    }

    /// A press on a card and its release on the field, in one of the shapes a drag falls into frames.
    void DragIn(string shape, Vector2 from, Vector2 to)
    {
        switch (shape)
        {
            case "steps":
                Input.FeedMouse(from, true); Host.Step();
                for (int i = 1; i <= 6; i++) { Input.FeedMouse(Vector2.Lerp(from, to, i / 6f), true); Host.RunSeconds(0.08); }
                Host.RunSeconds(0.1);
                break;
            case "three frames":
                Input.FeedMouse(from, true); Host.Step();
                for (int i = 1; i <= 3; i++) { Input.FeedMouse(Vector2.Lerp(from, to, i / 3f), true); Host.Step(); }
                break;
            case "next frame":
                Input.FeedMouse(from, true); Host.Step();
                break;
            case "slow frame":
                Input.FeedButtonAt(0, true, from);
                Input.FeedButtonAt(0, false, to);
                Input.FeedClick(0);
                Input.FeedMouse(to, false);
                Host.Step(0.7);
                break;
        }
        Input.FeedMouse(to, false); Host.Step();
    }

    /// A screen closed over the field gives the pointer back at once, though it takes a moment to
    /// fade: the battle already runs behind it, and a card pressed during the fade was taken by the
    /// fading veil, or its drag ended by the screen still counted as open, without a word.
    [Theory]
    [InlineData("pause")]
    [InlineData("perks")]
    [InlineData("bonds")]
    public void A_card_pressed_as_a_screen_fades_out_is_dragged_and_built(string screen)
    {
        var (hud, node, card) = FirstWaveOutAtSpeed();
        var bonds = Find<UIHUD>();
        Tap(screen switch { "pause" => hud.buttonPause.button, "perks" => hud.buttonPerk.button, _ => bonds.jibanxiangxiBtn });
        Host.RunSeconds(0.5);
        Host.Click(screen switch
        {
            "pause" => Centre(UIPauseScreen.instance.buttonResume.button),
            "perks" => Centre(UIPerkScreen.instance.buttonClose.button),
            _ => Centre(bonds.jibanxiangxiPart.GetComponent<SerializableKeyObject>().Get<Button>("CloseBtn")),
        });
        int gold = RscManager.GetResourceList()[0];
        HoldFromCard(Centre(card.button), node);
        Input.FeedMouse(node, false); Host.Step();
        Assert.Single(TowerManager.GetActiveTowerList());
        Assert.Equal(gold - MathX.RoundToInt(TowerOf(card).GetCost(-1)[0]), RscManager.GetResourceList()[0]);
    }

    /// A point of the field, clear of every widget, with no build platform under it.
    static Vector2 OffPlatformSpot()
    {
        var hits = new List<RaycastResult>();
        for (int y = Screen.height / 2; y > 0; y -= 16)
            for (int x = Screen.width / 2; x > 0; x -= 16)
            {
                var p = new Vector2(x, y);
                hits.Clear();
                EventSystem.current.RaycastAll(new PointerEventData { position = p }, hits);
                if (hits.Count == 0 && TowerManager.GetSelectInfo(new Vector3(p, 0), -1, 1).platform == null) return p;
            }
        throw new InvalidOperationException("no spot off the platforms");
    }

    /// Level 101 at the fast speed with its first wave out and 下一波 up; the first route node on
    /// screen and the first tower card.
    (UIHUDButton hud, Vector2 node, UIButton card) FirstWaveOutAtSpeed()
    {
        EnterBattle(101);
        var hud = Find<UIHUDButton>();
        var sm = SpawnManager.instance;
        Tap(hud.buttonFF);
        Assert.True(Host.RunUntil(() => sm.currentWaveIdx == 0 && !sm.spawning && hud.buttonSpawn.rootObj.activeInHierarchy, 6000));
        return (hud, OnScreen(NodesByRoute()[0]), BuildButtons(0)[0]);
    }

    /// A press on a card held through ten moves and a rest, then let go, as a mouse drag is.
    void MouseDrag(Vector2 from, Vector2 to)
    {
        HoldFromCard(from, to);
        Input.FeedMouse(to, false);
        Host.Step();
    }

    void HoldFromCard(Vector2 from, Vector2 to)
    {
        Host.MovePointer(from);
        Host.RunFrames(2);
        Input.FeedMouse(from, true);
        Host.Step();
        for (int i = 1; i <= 10; i++) { Host.MovePointer(Vector2.Lerp(from, to, i / 10f)); Host.RunSeconds(0.05); }
        Host.RunSeconds(0.2);
    }

    /// A tower's panel, a dragged tower and an ability waiting for its target each hold the battle;
    /// the speed toggle and the perk and bond screens of the top bar, reached meanwhile, leave it
    /// held (a screen over a drag ends the drag instead), and the chosen speed comes back when the
    /// hold itself ends.
    [Theory]
    [InlineData("panel", "speed")]
    [InlineData("panel", "perks")]
    [InlineData("panel", "bonds")]
    [InlineData("drag", "speed")]
    [InlineData("ability", "perks")]
    [InlineData("ability", "bonds")]
    public void The_top_bar_leaves_the_battle_held_by_the_field_until_that_hold_ends(string hold, string press)
    {
        EnterBattle(101);
        var nodes = NodesByRoute();
        var bar = hold == "ability" ? BuyTargetedAbility() : null;
        if (hold == "panel")
        {
            DragTower(BuildButtons(0)[0], nodes[0]);
            Host.RunSeconds(3);
            Host.Click(OnScreen(TowerManager.GetActiveTowerList()[0].GetPos()));
            Host.RunFrames(2);
            Assert.True(UITowerSelect.IsShowing());
        }
        else if (hold == "drag")
        {
            Tap(BuildButtons(0)[0]);
            Host.RunFrames(12);
            Assert.NotNull(TowerManager.GetDragNDropTower());
        }
        else
        {
            Assert.NotEmpty(bar.abilityButtons);
            Tap(bar.abilityButtons[0]);
            Assert.True(UIControl.InTargetSelectionMode());
        }
        Assert.Equal(0f, Time.timeScale);

        var hud = Find<UIHUDButton>();
        var bonds = Find<UIHUD>();
        if (press == "speed") Tap(hud.buttonFF);
        else if (press == "perks")
        {
            Tap(hud.buttonPerk);
            Host.RunSeconds(0.3);
            Assert.True(UIPerkScreen.IsOpen());
            Tap(UIPerkScreen.instance.buttonClose);
        }
        else
        {
            Tap(bonds.jibanxiangxiBtn);
            Tap(bonds.jibanxiangxiPart.GetComponent<SerializableKeyObject>().Get<Button>("CloseBtn"));
        }
        Host.RunSeconds(0.3);
        Assert.Equal(0f, Time.timeScale);

        if (hold == "panel")
        {
            Assert.True(UITowerSelect.IsShowing());
            RightClick(OnScreen(nodes[^1]));
            Assert.False(UITowerSelect.IsShowing());
        }
        else if (hold == "drag")
        {
            Assert.NotNull(TowerManager.GetDragNDropTower());
            var at = OnScreen(nodes[0]);
            Host.MovePointer(at);
            Host.RunFrames(2);
            Host.Click(at);
            Host.RunFrames(12);
            Assert.Single(TowerManager.GetActiveTowerList());
        }
        else
        {
            Assert.True(UIControl.InTargetSelectionMode());
            Tap(bar.buttonClearSelect);
            Assert.False(UIControl.InTargetSelectionMode());
        }
        Assert.Equal(press == "speed" ? 3f : 1f, Time.timeScale);
    }

    /// A build card pressed while an ability waits for its target ends that wait, as an ability
    /// pressed during a drag ends the drag: after the drop the battle runs and the next click on the
    /// map fires nothing.
    [Fact]
    public void A_card_pressed_while_an_ability_waits_for_its_target_ends_the_wait()
    {
        EnterBattle(101);
        var nodes = NodesByRoute();
        var bar = BuyTargetedAbility();
        Assert.NotEmpty(bar.abilityButtons);
        var ability = AbilityManager.GetAbilityList()[0];
        Tap(bar.abilityButtons[0]);
        Assert.True(UIControl.InTargetSelectionMode());
        DragTower(BuildButtons(0)[0], nodes[0]);
        Assert.Single(TowerManager.GetActiveTowerList());
        Assert.Equal((false, false, 1f), (UIControl.InTargetSelectionMode(), bar.buttonClearSelect.rootObj.activeSelf, Time.timeScale));
        Host.Click(OnScreen(nodes[1]));
        Host.RunFrames(3);
        Assert.False(ability.OnCooldown());
    }

    /// A player's turn: another tower on the next free node by the route when one is affordable,
    /// else an upgrade of the first tower that can take one.
    void BuildOrUpgrade(List<Vector3> nodes)
    {
        var free = nodes.Where(n => TowerManager.GetSelectInfo(new Vector3(OnScreen(n), 0), -1, 1).AvailableForBuild()).ToList();
        var button = BuildButtons(0).FirstOrDefault(b => b.button.IsInteractable() && RscManager.HasSufficientRsc(TowerOf(b).GetCost(-1)));
        if (button != null && free.Count > 0) { DragTower(button, free[0]); return; }
        foreach (var t in TowerManager.GetActiveTowerList().ToList())
        {
            if (t.InConstruction() || t.GetUpgradeType() != 0 || !RscManager.HasSufficientRsc(t.GetUpgradeCost(0))) continue;
            Host.Click(OnScreen(t.GetPos()));
            Host.RunFrames(2);
            if (UITowerSelect.IsShowing() && UITowerSelect.instance.upgradeButtons[0].rootObj.activeInHierarchy) Tap(UITowerSelect.instance.upgradeButtons[0]);
            if (UITowerSelect.IsShowing()) { Host.Click(OnScreen(free.Count > 0 ? free[^1] : t.GetPos() + new Vector3(0, 0, -30))); Host.RunFrames(2); }
            return;
        }
    }

    static UnitTower TowerOf(UIButton b) => UIManager.Instance.buildButtonList[0].buidlRowTowerList[UIManager.Instance.buildButtonList[0].buildButtons.IndexOf(b)];

    [Fact]
    public void A_lost_campaign_battle_saves_nothing()
    {
        EnterBattle(101);
        var before = (Money, Player.GetPlayerBaseData().maxLevel, PlayerPrefs.HasKey("adwinThree"));
        PlayOn(buy: false);
        Assert.True(GameControl.IsGameOver());
        Assert.False(GameControl.HasPlayerWon());
        Host.RunSeconds(1);
        var result = UIGameOverScreen.instance;
        Assert.True(result.losePanel.activeSelf);
        Assert.False(result.settled);
        Assert.Equal(before, (Money, Player.GetPlayerBaseData().maxLevel, PlayerPrefs.HasKey("adwinThree")));
    }

    /// The level tip of every kind of level reads on one line: the economy level's, the longest,
    /// wrapped its last character alone onto a second line.
    [Theory]
    [InlineData(101)]
    [InlineData(601)]
    [InlineData(701)]
    [InlineData(801)]
    [InlineData(901)]
    public void The_level_tip_of_every_kind_of_level_reads_on_one_line(int level)
    {
        EnterBattle(level);
        var tip = Find<MissionTips>().tipText;
        Assert.NotEqual("", tip.text);
        Assert.True(tip.preferredWidth <= tip.rectTransform.rect.width, $"\"{tip.text}\" is {tip.preferredWidth} wide in {tip.rectTransform.rect.width}");
    }

    /// The bond details list every bond of the table inside the panel's frame: the last rows end
    /// above the lower corner scrolls instead of lying over the frame at the panel's edge.
    [Fact]
    public void Every_bond_row_lies_inside_the_bond_details_frame()
    {
        EnterBattle(101);
        var bonds = Find<UIHUD>();
        Tap(bonds.jibanxiangxiBtn);
        var part = bonds.jibanxiangxiPart;
        var panel = part.GetComponent<RectTransform>().GetScreenRect();
        // The frame and its corner scrolls, in the panel's own units, scaled as the panel is drawn.
        float scale = panel.height / part.GetComponent<RectTransform>().rect.height;
        float side = 20 * scale, end = 44 * scale;
        var grid = part.GetComponent<SerializableKeyObject>().Get<GameObject>("jibangrid").transform;
        var rows = Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i))
            .Where(c => c.gameObject.activeInHierarchy).Select(c => c.GetComponent<RectTransform>()).ToList();
        Assert.Equal(FGameMain.Instance.GetController<IAllConfigController>().GetFetterDict().Count, rows.Count);
        foreach (var row in rows)
        {
            var r = row.GetScreenRect();
            Assert.True(r.x >= panel.x + side && r.xMax <= panel.xMax - side && r.y >= panel.y + end && r.yMax <= panel.yMax - end,
                $"row {r} in panel {panel}");
        }
    }

    /// Each bond row reads whole: its name and its two lines stay clear of the plate's corner studs,
    /// the lines are not wrapped further or cut, and the lines are not set smaller than 14 units.
    [Fact]
    public void Every_bond_rows_texts_stand_clear_of_its_plate_and_read_whole()
    {
        EnterBattle(101);
        var bonds = Find<UIHUD>();
        Tap(bonds.jibanxiangxiBtn);
        var grid = bonds.jibanxiangxiPart.GetComponent<SerializableKeyObject>().Get<GameObject>("jibangrid").transform;
        var rows = Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i)).Where(c => c.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var keys = row.GetComponent<SerializableKeyObject>();
            var plate = row.GetComponent<RectTransform>();
            var r = plate.GetScreenRect();
            float stud = 12 * r.height / plate.rect.height;
            foreach (var text in new[] { keys.Get<Text>("name_Text"), keys.Get<Text>("des_Text") })
            {
                var box = text.rectTransform.GetScreenRect();
                float width = text.rectTransform.rect.width;
                string lines = string.Join("|", text.Layout(width).lines.Select(l => text.Layout(width).plain.Substring(l.start, l.length)));
                Assert.True(box.x >= r.x + stud && box.xMax <= r.xMax - stud && box.y >= r.y + 2 && box.yMax <= r.yMax - 2, $"\"{text.text}\" at {box} in {r}");
                Assert.Equal(text.text.Split('\n').Length, text.Layout(width).lines.Count);
                Assert.True(text.preferredHeight <= text.rectTransform.rect.height + 0.5f, $"\"{lines}\" is {text.preferredHeight} tall in {text.rectTransform.rect.height}");
                Assert.True(text.fontSize >= 14, $"\"{text.text}\" is set at {text.fontSize}");
            }
        }
    }

    /// A large purse stays readable: six digits fit their label, and the label ends before the
    /// resource's video button.
    [Fact]
    public void A_six_digit_resource_amount_fits_beside_its_video_button()
    {
        EnterBattle(101);
        var rsc = RscManager.GetResourceList();
        for (int i = 0; i < rsc.Count; i++) rsc[i] = 999999;
        Velk.OnRscChanged(rsc);
        Host.RunFrames(2);
        foreach (var item in Find<UIHUD>().rscItemList)
        {
            Assert.Equal("999999", item.label.text);
            var text = item.label.GetComponent<RectTransform>();
            Assert.True(item.label.preferredWidth <= text.rect.width, $"{item.label.preferredWidth} wide in {text.rect.width}");
            var button = item.btnAd.GetComponent<RectTransform>().GetScreenRect();
            var label = text.GetScreenRect();
            Assert.True(label.x + label.width <= button.x, $"label ends at {label.x + label.width}, button starts at {button.x}");
        }
    }

    /// A window resized mid-battle takes presses where its widgets and the map are drawn, and the
    /// refusal over a tower dragged off its nodes sits the same height above it in the interface's
    /// own units (it stood a fixed 30 pixels up, on the tower in a large window).
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void After_a_resize_mid_battle_a_tower_is_dragged_refused_off_its_nodes_and_built_on_one(int width, int height)
    {
        EnterBattle(101);
        Screen.SetSize(width, height);
        Host.RunFrames(3);
        var button = BuildButtons(0).First(b => b.button.IsInteractable() && RscManager.HasSufficientRsc(TowerOf(b).GetCost(-1)));
        Tap(button);
        Assert.True(TowerManager.InDragNDropPhase());

        // A spot of the field clear of the interface where no tower may stand.
        var hits = new List<RaycastResult>();
        var off = Enumerable.Range(1, 19).SelectMany(i => Enumerable.Range(1, 19).Select(j => new Vector2(width * i / 20f, height * j / 20f)))
            .First(p =>
            {
                EventSystem.current.RaycastAll(new PointerEventData { position = p }, hits);
                var info = TowerManager.GetSelectInfo(new Vector3(p, 0), -1, 1);
                return hits.Count == 0 && info.HasWorldPoint() && !info.HasValidPoint();
            });
        Host.MovePointer(off);
        Host.RunFrames(12);
        Assert.False(TowerManager.DnDHasValidPos());
        var overlay = Find<UIDnDStatusOverlay>();
        Assert.True(overlay.dndLabelObj.activeInHierarchy);
        Assert.Equal("位置无效", overlay.dndLabel.text);
        // Over the figure: 30 interface units above its head, where its bar would be.
        var dragged = TowerManager.GetDragNDropTower();
        float above = overlay.dndLabelObj.transform.position.Y - OnScreen(dragged.GetPos() + dragged.hpPosOffset).Y;
        float scale = overlay.dndLabel.GetComponentInParent<Canvas>().scaleFactor;
        Assert.Equal(30, above / scale, 0.5f);

        // Dragged up to the window's top edge, the label slides down into the window instead of being cut off.
        var top = Enumerable.Range(0, 19).Select(i => new Vector2(width * (i + 1) / 20f, height * 0.98f))
            .First(p => { var info = TowerManager.GetSelectInfo(new Vector3(p, 0), -1, 1); return info.HasWorldPoint() && !info.HasValidPoint(); });
        Host.MovePointer(top);
        Host.RunFrames(12);
        Assert.Equal("位置无效", overlay.dndLabel.text);
        var labelRect = overlay.dndLabelRectT.GetScreenRect();
        Assert.InRange(labelRect.x, -0.5f, width - labelRect.width + 0.5f);
        Assert.InRange(labelRect.y, -0.5f, height - labelRect.height + 0.5f);
        Assert.True(overlay.dndLabelObj.transform.position.Y < OnScreen(TowerManager.GetDragNDropTower().GetPos() + dragged.hpPosOffset).Y + 30 * scale - 1,
            "the label should have been moved into the window");

        int before = TowerManager.GetActiveTowerList().Count;
        var node = OnScreen(NodesByRoute()[0]);
        Host.MovePointer(node);
        Host.RunFrames(12);
        Host.Click(node);
        Host.RunFrames(12);
        Assert.Equal(before + 1, TowerManager.GetActiveTowerList().Count);
    }

    /// A window minimised to nothing in the middle of a wave, or shrunk to a pixel, comes back with
    /// its interface where it was and the battle playing on, with nothing failing meanwhile.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1280, 0)]
    public void A_battle_shrunk_to_nothing_mid_wave_is_restored_as_it_was(int width, int height)
    {
        EnterBattle(101);
        DragTower(BuildButtons(0)[0], NodesByRoute()[0]);
        Host.RunSeconds(8);
        var log = CaptureLog();
        Screen.SetSize(1280, 720);
        Host.RunFrames(3);
        var widgets = new List<RectTransform>();
        foreach (var root in SceneManager.activeScene.GetRootGameObjects())
            foreach (var rt in root.GetComponentsInChildren<RectTransform>())
                if (rt.gameObject.activeInHierarchy && rt.GetComponent<WorldPin>() == null && rt.GetComponentInParent<UIHPOverlayItem>() == null) widgets.Add(rt);
        List<Rect> Rects() => widgets.Select(w => w.GetScreenRect()).ToList();
        static bool Same(Rect a, Rect b) => Math.Abs(a.x - b.x) < 0.5f && Math.Abs(a.y - b.y) < 0.5f && Math.Abs(a.width - b.width) < 0.5f && Math.Abs(a.height - b.height) < 0.5f;
        // What moves by itself in two seconds (timers, fills) is left out of the comparison.
        var first = Rects();
        Host.RunSeconds(2);
        var before = Rects();
        var still = Enumerable.Range(0, widgets.Count).Where(i => Same(first[i], before[i])).ToList();
        Assert.True(still.Count > 50, still.Count + " widgets hold still");
        float clock = Time.time;

        Screen.SetSize(width, height);
        Host.RunSeconds(2);
        Screen.SetSize(1280, 720);
        Host.RunFrames(3);

        var after = Rects();
        foreach (int i in still) Assert.True(Same(after[i], before[i]), $"{widgets[i].gameObject.name} at {after[i]}, was {before[i]}");
        Assert.True(Time.time > clock + 1.5f);
        Assert.DoesNotContain(log, l => l.level >= LogLevel.Error);
        var button = BuildButtons(0).First(b => b.button.IsInteractable() && RscManager.HasSufficientRsc(TowerOf(b).GetCost(-1)));
        int towers = TowerManager.GetActiveTowerList().Count;
        DragTower(button, NodesByRoute()[0]);
        Assert.Equal(towers + 1, TowerManager.GetActiveTowerList().Count);
    }
}
