using System.Diagnostics;

namespace PlayerRobot;

/// A simple fixed player: heroes first, then affordable towers on the build nodes that see the
/// most route (resource towers on those that see least), upgrades once the field is full, abilities aimed at the oldest creep as
/// soon as they are ready, and the first perk offered. On an economy level it builds and picks
/// perks toward the countdown's targets instead. It acts twice a second of game time.
public sealed partial class Robot
{
    public sealed record Result(int Level, bool Won, int Wave, int Waves, int Life, string Resources, double BattleSeconds, double WallSeconds, string Boss = "")
    {
        public override string ToString() =>
            $"level {Level,4}  {(Won ? "won " : "lost")}  wave {Wave,3}/{Waves,-3}  life {Life,2}  resources {Resources,-12}  battle {BattleSeconds,6:0} s  wall {WallSeconds,5:0.0} s{Boss}";
    }

    /// Towers before the robot starts spending on upgrades.
    public const int FullField = 8;
    /// ROBOT_FIELD=N builds N towers instead on the game modes' levels (0: heroes and mines
    /// alone), to see whether a mode level asks for any play from a player come that far.
    static readonly int ModeField = CountSetting("ROBOT_FIELD") ?? FullField;
    int FieldSize = FullField;
    /// ROBOT_HEROES=N places each hero up to N times on the game modes' levels before anything
    /// else (a card takes three), as a player who sees the heroes outfight the towers does.
    static readonly int ModeHeroCopies = CountSetting("ROBOT_HEROES") ?? 1;
    /// The settings above, which the command line checks before a run.
    public static readonly string[] CountSettings = { "ROBOT_FIELD", "ROBOT_HEROES" };

    /// A count setting's whole number of at least 0; null when it is unset or set to anything else.
    public static int? CountSetting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int n) && n >= 0 ? n : null;
    int HeroCopies = 1;
    const float ActEvery = 0.5f;
    /// How far from a node the robot counts route as seen.
    const float SeeRange = 4.5f;

    readonly GameSession _s;
    readonly Watch _watch;
    List<(BuildPlatform platform, int node)> _spots;
    float _nextAct;

    /// With byPointer every action is a pointer press on the battle's own screen: the build bar
    /// and a node, a tower and its panel, the ability bar and a creep, the perk cards, the tip and
    /// the result screen. Otherwise the robot calls the placement, ability and perk operations.
    readonly bool _byPointer;

    /// Taps the tutorial's step buttons that show over the battle.
    public bool GuideSteps;
    /// Leaves by the pause screen's main menu once this wave is reached (0: plays to the end).
    public int LeaveAtWave;
    /// Stops on the result screen once it has faded in, answering nothing on it.
    public bool StayOnResult;
    /// Builds as a new player does: towers on the free nodes nearest the middle of the window,
    /// whatever they see of the route, and no mines.
    public bool Naive;

    public Robot(GameSession session, Watch watch = null, bool byPointer = false) { _s = session; _watch = watch; _byPointer = byPointer; }

    /// Plays the battle that is open until its result screen, then leaves it by the continue button.
    public Result Play(double maxGameSeconds = 3600)
    {
        var wall = Stopwatch.StartNew();
        int level = PlayerPrefs.GetInt("level", 0);
        float start = Time.time;
        _spots = null;
        _nextAct = 0;
        _economy = EconomyPlan.For(GameControl.instance?.gameSpawn);
        FieldSize = level >= Campaign.ModeStarts.Min() ? ModeField : FullField;
        HeroCopies = level >= Campaign.ModeStarts.Min() ? ModeHeroCopies : 1;
        float lastTime = Time.time;
        int still = 0;
        while (!GameControl.IsGameOver() && Time.time - start < maxGameSeconds && (LeaveAtWave == 0 || SpawnManager.GetCurrentWaveIndex() + 1 < LeaveAtWave))
        {
            Step();
            if (Time.time >= _nextAct || Time.timeScale == 0) { Act(); _nextAct = Time.time + ActEvery; }
            // Game time that stands still this long is a pause the robot cannot leave: say what holds it.
            still = Time.time == lastTime ? still + 1 : 0;
            lastTime = Time.time;
            if (still > 20_000)
            {
                Console.Error.WriteLine($"level {level}: game time stands still at {Time.time - start:0} s: " + Frozen());
                break;
            }
        }
        bool over = GameControl.IsGameOver();
        if (_boss != null) _bossNote += $"  {_boss.unitName} {_bossFull:0} still at {_boss.GetHPRatio():0%}";
        if (!over && Time.time - start >= maxGameSeconds)
            Console.Error.WriteLine($"level {level}: not over after {maxGameSeconds:0} s, wave {SpawnManager.GetCurrentWaveIndex() + 1}/{SpawnManager.GetTotalWaveCount()}, creeps " +
                string.Join(" ", SpawnManager.GetActiveUnitList().Select(c => c.unitName + ":" + (int)c.hp + "@" + c.GetPos().ToString("0.0") + (c.Alive() ? "" : " dead"))));
        var result = new Result(level, over && GameControl.HasPlayerWon(), SpawnManager.GetCurrentWaveIndex() + 1, SpawnManager.GetTotalWaveCount(),
            GameControl.GetLife(), string.Join(",", RscManager.GetResourceList()), Time.time - start, 0, _bossNote);
        if (over && StayOnResult)
        {
            for (int i = 0; i < 300 && !UIGameOverScreen.IsOpen(); i++) Step();
            for (int i = 0; i < 60; i++) Step();
            return result with { WallSeconds = wall.Elapsed.TotalSeconds };
        }
        if (!over) LeaveByPause();
        else Leave();
        _s.Host.RunUntil(() => GameSession.InHall, 1500);
        return result with { WallSeconds = wall.Elapsed.TotalSeconds };
    }

    /// What is open over the battle while game time stands still.
    static string Frozen()
    {
        var tip = BattleManager.instance?.missionTips;
        return $"time scale {Time.timeScale}, perk screen {UIPerkScreen.IsOpen()}, tip {tip != null && tip.activeInHierarchy}, " +
            $"target selection {UIControl.InTargetSelectionMode()}, drag {TowerManager.InDragNDropPhase()}, tower panel {UITowerSelect.IsShowing()}, " +
            $"pause {UIPauseScreen.instance != null && UIPauseScreen.instance.thisObj.activeSelf}, full screen {UIControl.FullScreenOpen()}, " +
            $"dragged {TowerManager.GetDragNDropTower()?.unitName ?? "none"}";
    }

    void Step()
    {
        _s.Host.Step();
        _watch?.AfterFrame(_s.Host.FrameSeconds);
        WatchBoss();
    }

    Unit _boss;
    float _bossFull;
    string _bossNote = "";

    /// Notes each boss's health as it leaves the field: killed, or walked out with what it had
    /// left (and the lives after), so a lost boss level says how near the defence came.
    void WatchBoss()
    {
        if (!SpawnManager.instance.Alive()) return;
        var creeps = SpawnManager.GetActiveUnitList();
        if (_boss != null && !creeps.Contains(_boss))
        {
            // a killed boss leaves with no health; one that walks out keeps what it had
            _bossNote += _boss.hp > 0 ? $"  {_boss.unitName} {_bossFull:0} walked out at {_boss.hp / _bossFull:0%} life {GameControl.GetLife()}" : $"  {_boss.unitName} {_bossFull:0} killed";
            _boss = null;
        }
        for (int i = 0; _boss == null && i < creeps.Count; i++)
            if (creeps[i].isBossHp && creeps[i].Alive() && !creeps[i].IsDestroyed()) _boss = creeps[i];
        if (_boss == null) return;
        _bossFull = _boss.GetFullHP();
    }

    /// The pause button, then the pause screen's main menu. On a guardian or endless level each
    /// press costs a life instead, until the battle ends on the result screen.
    void LeaveByPause()
    {
        var hud = SceneQuery.FindObjectOfType<UIHUDButton>();
        for (int tries = 0; _byPointer && hud != null && tries < 30 && GameSession.InBattle && !GameControl.IsGameOver(); tries++)
        {
            if (!_s.Tap(hud.buttonPause.button)) break;
            for (int i = 0; i < 30; i++) Step();
            var pause = UIPauseScreen.instance;
            if (pause == null || !_s.Tap(pause.buttonMainMenu.button)) break;
            for (int i = 0; i < 30; i++) Step();
        }
        // The main menu may already have closed the battle.
        if (GameControl.instance.Alive() && GameControl.IsGameOver()) Leave();
        else if (GameSession.InBattle && !_s.Host.RunUntil(() => !GameSession.InBattle, 120)) GameControl.MainMenu();
    }

    /// The result screen: takes a reward hero when offered, then continues to the hall.
    void Leave()
    {
        for (int i = 0; i < 300 && !UIGameOverScreen.IsOpen(); i++) Step();
        var screen = UIGameOverScreen.instance;
        if (screen == null) { GameControl.MainMenu(); return; }
        for (int i = 0; i < 60; i++) Step();
        if (GameSession.Shown(screen.rewardItem)) _s.Tap(screen.rewardItem.okBtn);
        for (int i = 0; i < 30; i++) Step();
        var go = screen.buttonContinue.rootObj;
        if ((go == null || !go.activeInHierarchy || !_s.Tap(go.GetComponent<RectTransform>())) && !_byPointer) GameControl.NextLevel();
    }

    void Act()
    {
        if (GuideSteps && GuideStepShown() is { } step) { _s.Tap(step); return; }
        var tip = BattleManager.instance?.missionTips;
        if (tip != null && tip.activeInHierarchy)
        {
            var close = tip.GetComponent<MissionTips>()?.closeButton;
            if ((close == null || !_s.Tap(close)) && !_byPointer) tip.GetComponent<MissionTips>()?.btnClose();
            return;
        }
        if (UIPerkScreen.IsOpen())
        {
            var pick = UIPerkScreen.instance;
            int card = _economy?.PerkCard(pick) ?? 0;
            if (_byPointer)
            {
                for (int i = 0; i < 20; i++) Step();
                _s.Tap(pick.itemList[card].button);
                _s.Tap(pick.buttonPurchase.button);
                if (UIPerkScreen.IsOpen()) _s.Tap(pick.buttonClose.button);
                for (int i = 0; i < 20; i++) Step();
                return;
            }
            pick.OnItem(card);
            pick.OnPurchaseButton();
            if (UIPerkScreen.IsOpen()) UIPerkScreen.Hide();
            return;
        }
        if (_byPointer && TowerManager.GetDragNDropTower() != null)
        {
            Trace("a drag the robot did not mean: put away");
            PutDragAway(new Vector2(Screen.width / 2f, Screen.height / 2f));
            return;
        }
        if (!GameControl.IsGamePlaying() && GameControl.HasGameStarted()) return;
        if (Tracing && (int)(Time.time / 10) != (int)((Time.time - ActEvery) / 10))
            Trace("field " + string.Join(" ", TowerManager.GetActiveTowerList().Select(t => t.unitName + ":" + (int)t.hp + "@" + t.GetPos().ToString("0") + " r" + t.GetAttackRange().ToString("0.0") + " near " + SpawnManager.GetActiveUnitList().Select(c => Flat(c.GetPos() - t.GetPos())).DefaultIfEmpty(-1).Min().ToString("0.0") + (t.InConstruction() ? " building" : ""))) + "  creeps " + SpawnManager.GetActiveUnitList().Count);
        CastAbilities();
        if (_economy != null) { ActEconomy(); return; }
        if (!Build()) Upgrade();
    }

    static Button GuideStepShown()
    {
        var guide = GameSession.Module<PlayerGuideModule>();
        if (!guide.IsActive) return null;
        var b = guide.View.view.stepGrid_SerializableKeyObject?.Get<Button>("step" + guide.View.NowGuideStep + "_Button_Button");
        return GameSession.Shown(b) ? b : null;
    }

    void CastAbilities()
    {
        var abilities = AbilityManager.GetAbilityList();
        for (int i = 0; i < abilities.Count; i++)
        {
            if (AbilityManager.IsReady(i) != Ability._Status.Ready) continue;
            var lead = LeadingCreep();
            if (AbilityManager.RequireTargetSelection(i) && lead == null) continue;
            if (!_byPointer) { AbilityManager.ActivateAbility(i, lead?.GetPos() ?? Vector3.Zero); continue; }
            var bar = UIAbilityButton.instance;
            if (bar == null || i >= bar.abilityButtons.Count || !_s.Tap(bar.abilityButtons[i].button)) continue;
            if (UIControl.InTargetSelectionMode())
            {
                // A creep under a widget is not pressed: the press would go to the widget.
                if (lead != null && OnScreen(lead.GetPos()) is { } at && !OverWidget(at)) { _s.Host.Click(at); _s.Host.RunFrames(2); }
                if (UIControl.InTargetSelectionMode() && bar.buttonClearSelect.button != null) _s.Tap(bar.buttonClearSelect.button);
            }
        }
    }

    /// The oldest creep still alive: the one furthest along.
    static Unit LeadingCreep() => SpawnManager.GetActiveUnitList().FirstOrDefault(u => u.Alive() && !u.IsDestroyed());

    /// Builds one tower when one is due and affordable: heroes on the field fewer times than
    /// HeroCopies first, two fighting towers, one of each resource tower on the nodes that see
    /// least route, then the fighting kinds in turn until the field is full. False when nothing
    /// more is due.
    bool Build()
    {
        var buildable = TowerManager.GetBuildableList();
        var field = TowerManager.GetActiveTowerList();
        var heroes = buildable.Where(t => t.isHero && field.Count(f => f.prefabID == t.prefabID) < HeroCopies && TowerManager.CheckTowerCounterLimit(t.GetTypeID(), t.limitInScene)).ToList();
        var fighters = buildable.Where(t => !t.isHero && !t.isResource).ToList();
        var mines = buildable.Where(t => t.isResource && !Naive && !field.Any(f => f.prefabID == t.prefabID)).ToList();
        int fighting = field.Count(f => !f.isHero && !f.isResource);
        UnitTower due = heroes.FirstOrDefault();
        if (due == null && mines.Count > 0 && (fighting >= 2 || fighters.Count == 0)) due = mines[0];
        if (due == null && fighting < FieldSize && fighters.Count > 0) due = fighters[fighting % fighters.Count];
        if (due == null) return false;
        if (!RscManager.HasSufficientRsc(due.GetCost(-1))) return true;
        return Place(due);
    }

    /// Builds the tower on the best free node for its kind: fighters where they see most of the
    /// creeps' way, resource towers where they see least.
    bool Place(UnitTower due)
    {
        _spots ??= Naive ? NearestTheMiddle() : Spots();
        var order = due.isResource ? Enumerable.Reverse(_spots) : _spots;
        foreach (var (platform, node) in order)
        {
            var info = new SelectInfo(platform, node);
            if (!info.AvailableForBuild() || info.PathBlocked() || !info.CanBuildTower(due.prefabID)) continue;
            if (_byPointer ? DragFromBar(due, platform, node) : TowerManager.BuildTower(due, false, platform, node, true, false, -1) != null)
            {
                // A tower on a platform creeps walk over moves their route: rank the nodes again.
                _spots = null;
                Trace("build " + due.unitName + " " + due.prefabID + " at " + platform.name + "#" + node);
                return true;
            }
        }
        return false;
    }

    static readonly bool Tracing = Environment.GetEnvironmentVariable("ROBOT_TRACE") == "1";
    static void Trace(string line) { if (Tracing) Console.WriteLine($"   {Time.time,6:0.0} {line}  [{string.Join(",", RscManager.GetResourceList())}] life {GameControl.GetLife()} wave {SpawnManager.GetCurrentWaveIndex() + 1}"); }

    /// Raises the tower whose next level is cheapest, when it can be paid.
    void Upgrade()
    {
        var best = CheapestUpgrade();
        if (best != null) RaiseTower(best);
    }

    bool RaiseTower(UnitTower best)
    {
        bool done = _byPointer ? UpgradeByPanel(best) : best.Upgrade(0);
        if (done) Trace("upgrade " + best.unitName + " to level " + (best.level + 2));
        return done;
    }

    /// The fighting tower whose next level is cheapest and affordable, or none.
    static UnitTower CheapestUpgrade()
    {
        UnitTower best = null;
        float bestCost = float.MaxValue;
        foreach (var t in TowerManager.GetActiveTowerList())
        {
            if (!t.Alive() || t.isResource || t.InConstruction() || t.GetUpgradeType() < 0 || !t.ReadyForUpgrade(0)) continue;
            var cost = t.GetUpgradeCost(0);
            float sum = cost.Sum();
            if (sum < bestCost && RscManager.HasSufficientRsc(cost)) { best = t; bestCost = sum; }
        }
        return best;
    }

    /// The window point over a world point, or none when it is off the window.
    static Vector2? OnScreen(Vector3 world)
    {
        var cam = CameraControl.GetMainCam();
        if (cam == null) return null;
        var p = cam.WorldToScreenPoint(world);
        return p.Z > 0 && p.X >= 0 && p.Y >= 0 && p.X < Screen.width && p.Y < Screen.height ? new Vector2(p.X, p.Y) : null;
    }

    /// Presses the tower's build button (its tab first) and drops the dragged tower on the node.
    bool DragFromBar(UnitTower tower, BuildPlatform platform, int node)
    {
        var at = OnScreen(platform.GetNode(node).GetPos());
        var ui = UIManager.Instance;
        if (at == null || ui == null) return false;
        var hit = TowerManager.GetSelectInfo(new Vector3(at.Value, 0), -1, 1);
        if (hit.platform != platform || hit.nodeID != node || OverWidget(at.Value)) return false;
        for (int tab = 0; tab < ui.buildButtonList.Count; tab++)
        {
            var bar = ui.buildButtonList[tab];
            int j = bar.buidlRowTowerList.FindIndex(t => t.prefabID == tower.prefabID);
            if (j < 0 || j >= bar.buildButtons.Count) continue;
            if (!bar.buttonLayoutGroup.gameObject.activeInHierarchy && tab < ui.taplist.Count) _s.Tap(ui.taplist[tab]);
            if (!_s.Tap(bar.buildButtons[j].button)) return false;
            if (!TowerManager.InDragNDropPhase()) return false;
            int before = TowerManager.GetActiveTowerList().Count;
            _s.Host.MovePointer(at.Value);
            _s.Host.RunFrames(12);
            _s.Host.Click(at.Value);
            _s.Host.RunFrames(12);
            PutDragAway(at.Value);
            return TowerManager.GetActiveTowerList().Count > before;
        }
        return false;
    }

    /// A drag still held after a drop that missed the field holds time too: a right press puts it
    /// away, as a player would.
    void PutDragAway(Vector2 at)
    {
        if (TowerManager.GetDragNDropTower() == null) return;
        Input.FeedMouse(at, false, true);
        _s.Host.Step();
        Input.FeedMouse(at, false);
        _s.Host.RunFrames(2);
    }

    /// Whether a widget lies over the window point: a drop there lands on it, not on the field.
    static bool OverWidget(Vector2 at)
    {
        var hits = new List<RaycastResult>();
        EventSystem.current.RaycastAll(new PointerEventData { position = at }, hits);
        return hits.Count > 0;
    }

    /// Presses the tower, then its panel's upgrade button; a press off the field closes what stays open.
    bool UpgradeByPanel(UnitTower tower)
    {
        var at = OnScreen(tower.GetPos());
        if (at == null) return false;
        int level = tower.level;
        _s.Host.Click(at.Value);
        _s.Host.RunFrames(2);
        var panel = UITowerSelect.instance;
        if (UITowerSelect.IsShowing() && panel.upgradeButtons.Count > 0) _s.Tap(panel.upgradeButtons[0].button);
        if (UITowerSelect.IsShowing()) { _s.Host.Click(new Vector2(Screen.width / 2f, 8)); _s.Host.RunFrames(2); }
        return tower.isUpgrading || tower.level > level || !tower.Alive();
    }

    /// Every build node ranked by how much of the creeps' way lies within reach of it.
    static List<(BuildPlatform, int)> Spots()
    {
        var route = new List<Vector3>();
        foreach (var start in Game.Battle.Flow.Path.GetAllStartingPath())
        {
            // The way creeps go: each section's shortest next section, to the end.
            var seen = new HashSet<Game.Battle.Flow.Path>();
            for (var path = start; path != null && seen.Add(path); path = path.GetNextShortestPath())
            {
                var wp = path.GetAllWaypointList();
                for (int i = 1; i < wp.Count; i++)
                {
                    int n = Math.Max(1, (int)(Vector3.Distance(wp[i - 1], wp[i]) / 0.5f));
                    for (int k = 0; k < n; k++) route.Add(Vector3.Lerp(wp[i - 1], wp[i], k / (float)n));
                }
            }
        }
        return Ranked(pos => -route.Count(r => Flat(r - pos) <= SeeRange));
    }

    /// Every build node on the window, nearest its middle first.
    static List<(BuildPlatform, int)> NearestTheMiddle()
    {
        var middle = new Vector2(Screen.width / 2f, Screen.height / 2f);
        return Ranked(pos => OnScreen(pos) is { } at ? Vector2.Distance(at, middle) : null);
    }

    /// Every build node with a cost (none: left out), cheapest first, ties in scene order.
    static List<(BuildPlatform, int)> Ranked(Func<Vector3, float?> cost)
    {
        var spots = new List<(BuildPlatform platform, int node, float cost)>();
        foreach (var p in SceneQuery.FindObjectsOfType<BuildPlatform>())
        {
            if (p.nodeGraph == null) continue;
            foreach (var node in p.nodeGraph)
                if (cost(node.GetPos()) is { } c) spots.Add((p, node.ID, c));
        }
        return spots.OrderBy(s => s.cost).Select(s => (s.platform, s.node)).ToList();
    }

    static float Flat(Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);
}
