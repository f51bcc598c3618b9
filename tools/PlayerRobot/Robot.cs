using System.Diagnostics;

namespace PlayerRobot;

/// A simple fixed player: heroes first, then affordable towers on the build nodes that see the
/// most route (resource towers on those that see least), upgrades once the field is full, abilities aimed at the oldest creep as
/// soon as they are ready, and the first perk offered. It acts twice a second of game time.
public sealed class Robot
{
    public sealed record Result(int Level, bool Won, int Wave, int Waves, int Life, string Resources, double BattleSeconds, double WallSeconds)
    {
        public override string ToString() =>
            $"level {Level,4}  {(Won ? "won " : "lost")}  wave {Wave,3}/{Waves,-3}  life {Life,2}  resources {Resources,-12}  battle {BattleSeconds,6:0} s  wall {WallSeconds,5:0.0} s";
    }

    /// Towers before the robot starts spending on upgrades.
    public const int FieldSize = 8;
    const float ActEvery = 0.5f;
    /// How far from a node the robot counts route as seen.
    const float SeeRange = 4.5f;

    readonly GameSession _s;
    readonly Watch _watch;
    List<(BuildPlatform platform, int node)> _spots;
    float _nextAct;

    public Robot(GameSession session, Watch watch = null) { _s = session; _watch = watch; }

    /// Plays the battle that is open until its result screen, then leaves it by the continue button.
    public Result Play(double maxGameSeconds = 3600)
    {
        var wall = Stopwatch.StartNew();
        int level = PlayerPrefs.GetInt("level", 0);
        float start = Time.time;
        _spots = null;
        _nextAct = 0;
        while (!GameControl.IsGameOver() && Time.time - start < maxGameSeconds)
        {
            Step();
            if (Time.time >= _nextAct || Time.timeScale == 0) { Act(); _nextAct = Time.time + ActEvery; }
        }
        bool over = GameControl.IsGameOver();
        var result = new Result(level, over && GameControl.HasPlayerWon(), SpawnManager.GetCurrentWaveIndex() + 1, SpawnManager.GetTotalWaveCount(),
            GameControl.GetLife(), string.Join(",", RscManager.GetResourceList()), Time.time - start, 0);
        if (!over) GameControl.MainMenu();
        else Leave();
        _s.Host.RunUntil(() => GameSession.InHall, 1500);
        return result with { WallSeconds = wall.Elapsed.TotalSeconds };
    }

    void Step()
    {
        _s.Host.Step();
        _watch?.AfterFrame(_s.Host.FrameSeconds);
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
        if (go == null || !go.activeInHierarchy || !_s.Tap(go.GetComponent<RectTransform>())) GameControl.NextLevel();
    }

    void Act()
    {
        var tip = BattleManager.instance?.missionTips;
        if (tip != null && tip.activeInHierarchy)
        {
            var close = tip.GetComponent<MissionTips>()?.closeButton;
            if (close == null || !_s.Tap(close)) tip.GetComponent<MissionTips>()?.btnClose();
            return;
        }
        if (UIPerkScreen.IsOpen())
        {
            UIPerkScreen.instance.OnItem(0);
            UIPerkScreen.instance.OnPurchaseButton();
            if (UIPerkScreen.IsOpen()) UIPerkScreen.Hide();
            return;
        }
        if (!GameControl.IsGamePlaying() && GameControl.HasGameStarted()) return;
        if (Tracing && (int)(Time.time / 10) != (int)((Time.time - ActEvery) / 10))
            Trace("field " + string.Join(" ", TowerManager.GetActiveTowerList().Select(t => t.unitName + ":" + (int)t.hp + "@" + t.GetPos().ToString("0") + " r" + t.GetAttackRange().ToString("0.0") + " near " + SpawnManager.GetActiveUnitList().Select(c => Flat(c.GetPos() - t.GetPos())).DefaultIfEmpty(-1).Min().ToString("0.0") + (t.InConstruction() ? " building" : ""))) + "  creeps " + SpawnManager.GetActiveUnitList().Count);
        CastAbilities();
        if (!Build()) Upgrade();
    }

    void CastAbilities()
    {
        var abilities = AbilityManager.GetAbilityList();
        for (int i = 0; i < abilities.Count; i++)
        {
            if (AbilityManager.IsReady(i) != Ability._Status.Ready) continue;
            var lead = LeadingCreep();
            if (AbilityManager.RequireTargetSelection(i) && lead == null) continue;
            AbilityManager.ActivateAbility(i, lead?.GetPos() ?? Vector3.Zero);
        }
    }

    /// The oldest creep still alive: the one furthest along.
    static Unit LeadingCreep() => SpawnManager.GetActiveUnitList().FirstOrDefault(u => u.Alive() && !u.IsDestroyed());

    /// Builds one tower when one is due and affordable: heroes not yet on the field first, two
    /// fighting towers, one of each resource tower on the nodes that see least route, then the
    /// fighting kinds in turn until the field is full. False when nothing more is due.
    bool Build()
    {
        var buildable = TowerManager.GetBuildableList();
        var field = TowerManager.GetActiveTowerList();
        var heroes = buildable.Where(t => t.isHero && !field.Any(f => f.prefabID == t.prefabID)).ToList();
        var fighters = buildable.Where(t => !t.isHero && !t.isResource).ToList();
        var mines = buildable.Where(t => t.isResource && !field.Any(f => f.prefabID == t.prefabID)).ToList();
        int fighting = field.Count(f => !f.isHero && !f.isResource);
        UnitTower due = heroes.FirstOrDefault();
        if (due == null && mines.Count > 0 && (fighting >= 2 || fighters.Count == 0)) due = mines[0];
        if (due == null && fighting < FieldSize && fighters.Count > 0) due = fighters[fighting % fighters.Count];
        if (due == null) return false;
        if (!RscManager.HasSufficientRsc(due.GetCost(-1))) return true;
        _spots ??= Spots();
        var order = due.isResource ? Enumerable.Reverse(_spots) : _spots;
        foreach (var (platform, node) in order)
        {
            var info = new SelectInfo(platform, node);
            if (!info.AvailableForBuild() || info.PathBlocked() || !info.CanBuildTower(due.prefabID)) continue;
            if (TowerManager.BuildTower(due, false, platform, node, true, false, -1) != null)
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
        UnitTower best = null;
        float bestCost = float.MaxValue;
        foreach (var t in TowerManager.GetActiveTowerList())
        {
            if (!t.Alive() || t.isResource || t.InConstruction() || t.GetUpgradeType() < 0 || !t.ReadyForUpgrade(0)) continue;
            var cost = t.GetUpgradeCost(0);
            float sum = cost.Sum();
            if (sum < bestCost && RscManager.HasSufficientRsc(cost)) { best = t; bestCost = sum; }
        }
        if (best != null && best.Upgrade(0)) Trace("upgrade " + best.unitName + " to level " + (best.level + 2));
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
        var spots = new List<(BuildPlatform, int, int)>();
        foreach (var p in SceneQuery.FindObjectsOfType<BuildPlatform>())
        {
            if (p.nodeGraph == null) continue;
            foreach (var node in p.nodeGraph)
            {
                var pos = node.GetPos();
                spots.Add((p, node.ID, route.Count(r => Flat(r - pos) <= SeeRange)));
            }
        }
        return spots.OrderByDescending(s => s.Item3).Select(s => (s.Item1, s.Item2)).ToList();
    }

    static float Flat(Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);
}
