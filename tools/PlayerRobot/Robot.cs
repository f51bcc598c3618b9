using System.Diagnostics;

namespace PlayerRobot;

/// A simple fixed player: heroes first, then affordable towers on the build nodes that see the
/// most route, upgrades once the field has eight towers, abilities aimed at the oldest creep as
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

    /// Builds one tower when one is due and affordable: heroes not yet on the field first, then the
    /// tower kinds in turn until the field is full.
    bool Build()
    {
        var buildable = TowerManager.GetBuildableList();
        var field = TowerManager.GetActiveTowerList();
        var heroes = buildable.Where(t => t.isHero && !field.Any(f => f.prefabID == t.prefabID)).ToList();
        var towers = buildable.Where(t => !t.isHero).ToList();
        int built = field.Count(f => !f.isHero);
        UnitTower choice = heroes.FirstOrDefault(h => RscManager.HasSufficientRsc(h.GetCost(-1)));
        if (choice == null && built < FieldSize && towers.Count > 0)
        {
            var next = towers[built % towers.Count];
            choice = RscManager.HasSufficientRsc(next.GetCost(-1)) ? next : null;
        }
        if (choice == null) return heroes.Count > 0 || built < FieldSize;
        _spots ??= Spots();
        foreach (var (platform, node) in _spots)
        {
            var info = new SelectInfo(platform, node);
            if (!info.AvailableForBuild() || info.PathBlocked() || !info.CanBuildTower(choice.prefabID)) continue;
            if (TowerManager.BuildTower(choice, false, platform, node, true, false, -1) != null) return true;
        }
        return false;
    }

    /// Raises the tower whose next level is cheapest, when it can be paid.
    void Upgrade()
    {
        UnitTower best = null;
        float bestCost = float.MaxValue;
        foreach (var t in TowerManager.GetActiveTowerList())
        {
            if (!t.Alive() || t.InConstruction() || t.GetUpgradeType() < 0 || !t.ReadyForUpgrade(0)) continue;
            var cost = t.GetUpgradeCost(0);
            float sum = cost.Sum();
            if (sum < bestCost && RscManager.HasSufficientRsc(cost)) { best = t; bestCost = sum; }
        }
        best?.Upgrade(0);
    }

    /// Every build node ranked by how much route lies within reach of it.
    static List<(BuildPlatform, int)> Spots()
    {
        var route = new List<Vector3>();
        foreach (var path in Game.Battle.Flow.Path.individualPathList)
        {
            var wp = path.GetAllWaypointList();
            for (int i = 1; i < wp.Count; i++)
            {
                int n = Math.Max(1, (int)(Vector3.Distance(wp[i - 1], wp[i]) / 0.5f));
                for (int k = 0; k < n; k++) route.Add(Vector3.Lerp(wp[i - 1], wp[i], k / (float)n));
            }
        }
        var spots = new List<(BuildPlatform, int, int)>();
        foreach (var p in SceneQuery.FindObjectsOfType<BuildPlatform>())
        {
            if (p.nodeGraph == null) continue;
            foreach (var node in p.nodeGraph)
            {
                var pos = node.GetPos();
                int seen = route.Count(r => Flat(r - pos) <= SeeRange);
                if (seen > 0) spots.Add((p, node.ID, seen));
            }
        }
        return spots.OrderByDescending(s => s.Item3).Select(s => (s.Item1, s.Item2)).ToList();
    }

    static float Flat(Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);
}
