using System.Globalization;
using System.Text;
using Game.Tests.BattleInterface;
using static Game.Tests.BattleInterface.RouteNodes;
using Game.Tests.Hall.Home;

namespace Game.Tests.BattleFlow;

/// One battle of each kind launched from the hall's buttons and played by the pointer (towers by
/// the route, perk picks, an ability cast, the fast speed), replayed from the same seed in a fresh
/// game: the end state and the settlement come out the same to the last bit.
[Collection("Engine")]
public class BattleReplayTests : HallTest
{
    public enum Kind { Campaign, Endless, Strategy, Guardian }

    static bool InBattle => SceneManager.activeScene?.name == MainView.BattleScene && GameControl.instance.Alive() && !Module<LoadingModule>().IsActive;

    void Tap(UIButton b) => Tap(b.button);

    /// From the home screen through the kind's buttons and the formation's attack button.
    void LaunchFromHall(Kind kind)
    {
        PlayerPrefs.SetInt("huanjingruchangjuan", 2);
        PlayerPrefs.SetInt("wujinruchangjuan", 2);
        switch (kind)
        {
            case Kind.Campaign:
                var map = GameHallManager.Instance;
                Tap(map.Btnlist.GetChild(CampaignLevel - GameHallManager.FirstLevel(0)).GetComponent<Button>());
                Tap(Key<Button>(HomeView.selectLevel, "queding_Button"));
                break;
            case Kind.Endless:
                Tap(HomeView.wujinbtn);
                Tap(Key<Button>(HomeView.wujinselectLevel, "queding_Button"));
                break;
            default:
                Tap(HomeView.huanjinbtn);
                Tap(Key<Button>(HomeView.wanfapart, kind == Kind.Strategy ? "celuezhan_Button" : "shouweizhan_Button"));
                var list = new[] { HomeView.wujinpart, HomeView.celuezhanpart }.Single(Shown);
                Tap(Key<Button>(Key<Transform>(list, "level_Content").GetChild(0).gameObject, "chuzhanbtn"));
                break;
        }
        Tap(Key<Button>(HomeView.fromationPart, "jingong_Button"));
        Assert.True(Game.RunUntil(() => InBattle, 900));
        Game.RunFrames(5);
        Tap(Find<MissionTips>().closeButton);
    }

    const int CampaignLevel = 105;

    static List<UIButton> BuildButtons => UIManager.Instance.buildButtonList[0].buildButtons;
    static UnitTower TowerOf(UIButton b) => UIManager.Instance.buildButtonList[0].buidlRowTowerList[BuildButtons.IndexOf(b)];

    /// Presses a build button and drops the dragged tower on a node with a second press.
    void DragTower(UIButton button, Vector3 node)
    {
        Tap(button);
        if (!TowerManager.InDragNDropPhase()) return;
        var at = OnScreen(node);
        Game.MovePointer(at);
        Game.RunFrames(12);
        Game.Click(at);
        Game.RunFrames(12);
    }

    /// A player's turn: a tower on the next free node by the route when one is affordable.
    void Build(List<Vector3> nodes, int most)
    {
        if (TowerManager.GetActiveTowerList().Count(t => !t.isHero) >= most) return;
        var free = nodes.Where(n => TowerManager.GetSelectInfo(new Vector3(OnScreen(n), 0), -1, 1).AvailableForBuild()).ToList();
        var button = BuildButtons.FirstOrDefault(b => b.button.IsInteractable() && RscManager.HasSufficientRsc(TowerOf(b).GetCost(-1)));
        if (button != null && free.Count > 0) DragTower(button, free[0]);
    }

    /// Opens the perk pick from the wave bar until it offers an ability cast at a point of the map,
    /// buys it and casts it at the route.
    void BuyAndCastAbility(Vector3 at)
    {
        var bar = TargetedAbilityPick.Buy(Find<UIHUDButton>(), Tap, () => Game.RunFrames(15));
        Assert.NotEmpty(bar.abilityButtons);
        Tap(bar.abilityButtons[0]);
        Game.Click(OnScreen(at));
        Game.RunFrames(3);
        Assert.True(AbilityManager.GetAbilityList()[0].OnCooldown());
    }

    /// Plays the battle to its end with the first card of every perk pick bought (the offers kept in
    /// the trail). With towers: two at the start, the campaign's ability bought and cast, the fast
    /// speed, then a turn every two seconds of game time while the towers are fewer than the kind
    /// allows; on the modes of type 4 (which only end by life) the pause screen's main menu is pressed
    /// after a while. Without towers the creeps walk through and nothing shoots.
    void PlayToEnd(Kind kind, bool towers, StringBuilder trail)
    {
        var nodes = NodesByRoute();
        Assert.True(nodes.Count >= 4, "free nodes by the route: " + nodes.Count);
        var hud = Find<UIHUDButton>();
        if (towers)
        {
            Build(nodes, 6);
            Build(nodes, 6);
            if (kind == Kind.Campaign) BuyAndCastAbility(nodes[0]);
        }
        Tap(hud.buttonFF);
        float next = Time.time + 2;
        float giveUp = Time.time + 240;
        for (int frame = 0; frame < 200000 && !GameControl.IsGameOver(); frame++)
        {
            Game.Step();
            if (UIPerkScreen.IsOpen())
            {
                // The pick stops time, so what is done on it falls on the same step at any frame rate.
                Game.RunSeconds(0.3);
                var pick = UIPerkScreen.instance;
                trail.Append("wave ").Append(SpawnManager.GetCurrentWaveIndex()).Append(" life ").Append(GameControl.GetLife())
                     .Append(" spawned ").Append(SpawnManager.instance.totalCreepCount)
                     .Append(" offer ").Append(string.Join(",", pick.itemList.Where(c => c.rootObj.activeSelf).Select(c => c.linkedPerkIdx))).Append('\n');
                Tap(pick.itemList[0].button);
                Tap(pick.buttonPurchase);
                Game.RunSeconds(0.3);
                Assert.False(UIPerkScreen.IsOpen());
                continue;
            }
            if (!towers || Time.timeScale == 0 || Time.time < next) continue;
            next = Time.time + 2;
            if (SpawnManager.wanfa == 4 && Time.time > giveUp)
            {
                Tap(hud.buttonPause);
                Game.RunFrames(10);
                Tap(UIPauseScreen.instance.buttonMainMenu);
                Game.RunFrames(10);
                continue;
            }
            Build(nodes, kind == Kind.Endless || kind == Kind.Guardian ? 4 : 8);
        }
        Assert.True(GameControl.IsGameOver(), kind + " never ended");
        trail.Append("perks ").Append(string.Join(",", PerkManager.instance.purchasedPrefabIDList)).Append('\n');
    }

    static string R(float f) => f.ToString("R", CultureInfo.InvariantCulture);
    static string R(Vector3 v) => R(v.X) + "," + R(v.Y) + "," + R(v.Z);

    /// Wave and life where the battle ended; with the units, also the creeps spawned, the next draw of
    /// the seeded source (which tells whether the battle drew as often), the resources and every
    /// unit; then the settlement.
    string Digest(bool units)
    {
        var sb = new StringBuilder();
        sb.Append("won ").Append(GameControl.HasPlayerWon()).Append(" life ").Append(GameControl.GetLife())
          .Append(" wave ").Append(SpawnManager.GetCurrentWaveIndex()).Append('\n');
        if (units)
        {
            sb.Append("spawned ").Append(SpawnManager.instance.totalCreepCount).Append(" next draw ").Append(R(GameRandom.Value))
              .Append(" rsc ").Append(string.Join(",", RscManager.GetResourceList())).Append('\n');
            foreach (var u in SpawnManager.GetActiveUnitList())
                sb.Append("creep ").Append(u.prefabID).Append(' ').Append(R(u.hp)).Append(" @").Append(R(u.GetPos())).Append('\n');
            foreach (var t in TowerManager.GetActiveTowerList())
                sb.Append("tower ").Append(t.prefabID).Append(" lv").Append(t.level).Append(' ').Append(R(t.hp)).Append(" @").Append(R(t.GetPos()))
                  .Append(' ').Append(Stats(t)).Append('\n');
            foreach (var a in AbilityManager.GetAbilityList())
                sb.Append("ability ").Append(a.prefabID).Append(' ').Append(R(a.currentCD)).Append('\n');
        }
        Game.RunSeconds(2);
        var r = UIGameOverScreen.instance;
        sb.Append("settled ").Append(r.settled).Append(' ').Append(string.Join("|",
            new[] { (r.expRewardObj, r.expText), (r.moneyRewardObj, r.moneyText), (r.skillRewardObj, r.skillPointText), (r.feicuiRewardObj, r.feicuiText) }
                .Where(row => row.Item1.activeSelf).Select(row => row.Item2.text))).Append('\n');
        sb.Append("base ").Append(PlayerPrefs.GetString(PlayerStateFormat.BaseKey, "")).Append('\n');
        sb.Append("hero ").Append(PlayerPrefs.GetString(PlayerStateFormat.HeroKeyPrefix + "101", "")).Append('\n');
        return sb.ToString();
    }

    /// What the unit's stat queries answer, through its effects and the bought perks.
    static string Stats(Unit u) => string.Join(",", new[] { u.GetFullHP(), u.GetFullSH(), u.GetAp(), u.GetDamageMin(), u.GetDamageMax(),
        u.GetAttackRange(), u.GetAOERange(), u.GetCooldown(), u.GetHit(), u.GetCritChance(), u.GetCritMultiplier() }.Select(R));

    string Run(Kind kind, int seed, double frameSeconds, bool towers = true)
    {
        Game.FrameSeconds = frameSeconds;
        GameRandom.Seed(seed);
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"), desktop: false);
        LaunchFromHall(kind);
        var trail = new StringBuilder();
        PlayToEnd(kind, towers, trail);
        return trail + Digest(units: towers);
    }

    /// A fresh game on a data folder of its own, as another run of the program.
    void FreshGame()
    {
        Engine.Reset();
        Sent.Clear();
        var dir = System.IO.Path.Combine(DataDir, "run" + ++_runs);
        Directory.CreateDirectory(dir);
        Game = new HeadlessHost(dir);
        TimeHelper.LocalNow = () => Now;
    }

    int _runs;

    [Theory]
    [InlineData(Kind.Campaign, 5)]
    [InlineData(Kind.Endless, 6)]
    [InlineData(Kind.Strategy, 7)]
    [InlineData(Kind.Guardian, 8)]
    public void A_battle_replays_exactly_from_its_seed(Kind kind, int seed)
    {
        var first = Run(kind, seed, 0.02);
        FreshGame();
        Assert.Equal(first, Run(kind, seed, 0.02));
        Assert.Contains("settled True", first);
        Assert.Contains("tower ", first);
        Assert.Contains("offer ", first);
        if (kind == Kind.Campaign) Assert.Contains("ability ", first);
        // The digest does see the seed.
        FreshGame();
        Assert.NotEqual(first, Run(kind, seed + 1, 0.02));
    }

    /// Without towers nothing flies per frame, and the perk picks stop time: the waves, the creeps
    /// and the life at each pick, the cards offered, the end and the settlement come from the fixed
    /// step and the seeded source alone, so the game's frame rates (30, 60 and 120 a second) give the
    /// same battle. Left out by design: a wave's creeps come after waits of game time that a routine
    /// sees at the first frame past them, so they step in a frame sooner or later; where they stand,
    /// the gold gathered and how many came before the last life went follow that.
    [Theory]
    [InlineData(Kind.Campaign, 5)]
    [InlineData(Kind.Endless, 6)]
    [InlineData(Kind.Strategy, 7)]
    [InlineData(Kind.Guardian, 8)]
    public void A_battle_left_to_its_creeps_comes_out_the_same_at_any_frame_rate(Kind kind, int seed)
    {
        var at60 = Run(kind, seed, 1.0 / 60, towers: false);
        Assert.Contains("offer ", at60);
        foreach (double frame in new[] { 1.0 / 30, 1.0 / 120 })
        {
            FreshGame();
            Assert.Equal(at60, Run(kind, seed, frame, towers: false));
        }
    }

    /// A battle seeded in the hall, as Run seeds it before the game starts.
    string RunFromHall(Kind kind, int seed)
    {
        GameRandom.Seed(seed);
        LaunchFromHall(kind);
        var trail = new StringBuilder();
        PlayToEnd(kind, true, trail);
        return trail + Digest(units: true);
    }

    /// Everything but the stored base record, whose stamina the battle before spent.
    static string WithoutBase(string digest) =>
        string.Join("\n", digest.Split('\n').Where(l => !l.StartsWith("base ")));

    /// A battle played first in the same run, of the same kind or another (towers, perks, bonds, the
    /// ability, then the pause screen's main menu, which settles nothing) leaves nothing in the statics,
    /// pools, grids or templates that the next battle sees: it plays out as in a fresh game.
    [Theory]
    [InlineData(Kind.Campaign, Kind.Campaign, 5)]
    [InlineData(Kind.Campaign, Kind.Strategy, 7)]
    [InlineData(Kind.Strategy, Kind.Campaign, 5)]
    [InlineData(Kind.Campaign, Kind.Endless, 6)]
    [InlineData(Kind.Strategy, Kind.Guardian, 8)]
    public void A_battle_after_another_one_plays_as_in_a_fresh_game(Kind before, Kind kind, int seed)
    {
        Game.FrameSeconds = 0.02;
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"), desktop: false);
        GameRandom.Seed(seed + 100);
        LaunchFromHall(before);
        Assert.Contains("offer ", PlayFor(before, 3000));
        Tap(Find<UIHUDButton>().buttonPause);
        Game.RunSeconds(0.3);
        Tap(UIPauseScreen.instance.buttonMainMenu);
        Assert.True(Game.RunUntil(() => SceneManager.activeScene?.name == "GameHall" && !Module<LoadingModule>().IsActive && Module<MainViewModule>().IsActive, 1500));
        Game.RunFrames(10);
        var second = RunFromHall(kind, seed);
        FreshGame();
        Game.FrameSeconds = 0.02;
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"), desktop: false);
        Game.RunFrames(10);
        Assert.Equal(WithoutBase(RunFromHall(kind, seed)), WithoutBase(second));
    }

    /// Plays a while by the pointer (towers, the campaign's ability, every perk pick bought) and
    /// notes the state at a step count, not at a frame.
    string PlayFor(Kind kind, int steps)
    {
        var trail = new StringBuilder();
        var nodes = NodesByRoute();
        Build(nodes, 6);
        Build(nodes, 6);
        if (kind == Kind.Campaign) BuyAndCastAbility(nodes[0]);
        float end = Time.fixedTime + steps * Time.fixedDeltaTime;
        float next = Time.time + 2;
        while (Time.fixedTime < end - 1e-3f && !GameControl.IsGameOver())
        {
            Game.Step();
            if (UIPerkScreen.IsOpen())
            {
                Game.RunSeconds(0.3);
                trail.Append("offer ").Append(string.Join(",", UIPerkScreen.instance.itemList.Where(c => c.rootObj.activeSelf).Select(c => c.linkedPerkIdx))).Append('\n');
                Tap(UIPerkScreen.instance.itemList[0].button);
                Tap(UIPerkScreen.instance.buttonPurchase);
                Game.RunSeconds(0.3);
            }
            else if (Time.timeScale > 0 && Time.time >= next) { next = Time.time + 2; Build(nodes, 8); }
        }
        trail.Append("life ").Append(GameControl.GetLife()).Append(" wave ").Append(SpawnManager.GetCurrentWaveIndex())
             .Append(" rsc ").Append(string.Join(",", RscManager.GetResourceList())).Append(" next draw ").Append(R(GameRandom.Value)).Append('\n');
        foreach (var u in SpawnManager.GetActiveUnitList()) trail.Append("creep ").Append(u.prefabID).Append(' ').Append(R(u.hp)).Append(" @").Append(R(u.GetPos())).Append('\n');
        foreach (var t in TowerManager.GetActiveTowerList()) trail.Append("tower ").Append(t.prefabID).Append(' ').Append(R(t.hp)).Append(" @").Append(R(t.GetPos())).Append('\n');
        return trail.ToString();
    }

    /// Restarts from the pause screen. The battle left runs on while the next one loads (the
    /// restart sets the speed back), so the source is seeded on the frame that builds the new scene.
    void RestartFromPause(int seed)
    {
        Tap(Find<UIHUDButton>().buttonPause);
        Game.RunSeconds(0.3);
        var at = UIPauseScreen.instance.buttonRestart.button.GetComponent<RectTransform>().GetScreenRect().center;
        Input.FeedMouse(at, true);
        Game.Step();
        Input.FeedMouse(at, false);
        Assert.True(Game.RunUntil(() => SceneManager.PendingLoad is { progress: >= 0.9f }, 300));
        GameRandom.Seed(seed);
        Game.Step();
        Assert.Null(SceneManager.PendingLoad);
        Assert.True(Game.RunUntil(() => InBattle, 900));
        Game.RunFrames(5);
        Tap(Find<MissionTips>().closeButton);
    }

    /// Two restarts in one run of the game: nothing the first battle left in the game's statics,
    /// pools or prototypes reaches the second, which plays out the same.
    [Theory]
    [InlineData(Kind.Campaign, 5)]
    [InlineData(Kind.Endless, 6)]
    [InlineData(Kind.Strategy, 7)]
    [InlineData(Kind.Guardian, 8)]
    public void A_battle_restarted_from_its_pause_screen_replays_exactly(Kind kind, int seed)
    {
        Game.FrameSeconds = 0.02;
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"), desktop: false);
        LaunchFromHall(kind);
        PlayFor(kind, 1500);
        RestartFromPause(seed);
        var first = PlayFor(kind, 3000);
        RestartFromPause(seed);
        Assert.Equal(first, PlayFor(kind, 3000));
        Assert.Contains("offer ", first);
    }
}
