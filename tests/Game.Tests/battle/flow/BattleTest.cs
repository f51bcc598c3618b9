namespace Game.Tests.BattleFlow;

/// Real battles on the headless host: the first scene, the login, then a battle launched the way
/// the hall launches one (the stored level and formation, the next scene named, the loading screen
/// opened), played at 50 frames a second of game time.
[Collection("Engine")]
public abstract class BattleTest : EngineTest
{
    protected readonly List<(LogLevel level, string text)> Logged;

    /// The host the battle runs on; Restart replaces it with a fresh engine and data folder.
    protected HeadlessHost H;

    protected BattleTest()
    {
        Logged = CaptureLog();
        H = Host;
        H.FrameSeconds = 0.02;
    }

    /// A new run: a fresh engine and a data folder of its own, nothing carried over.
    protected void Restart(string folder)
    {
        var dir = System.IO.Path.Combine(DataDir, folder);
        Directory.CreateDirectory(dir);
        H = new HeadlessHost(dir) { FrameSeconds = 0.02 };
    }

    protected static T Module<T>() where T : IUIModule =>
        ((UIModuleController)FGameMain.Instance.GetController<IUIModuleController>()).Modules.OfType<T>().Single();

    /// Boots the first scene and enters through the login screen's button, as a player does.
    protected void Login(int seed = 7)
    {
        GameRandom.Seed(seed);
        Assert.True(H.Boot("Boot"));
        Assert.True(H.RunUntil(() => Module<LoginViewModule>().IsActive, 400));
        H.RunFrames(2);
        H.Click(Module<LoginViewModule>().View.view.EnterBtn.GetComponent<RectTransform>().GetScreenRect().center);
        Assert.True(H.RunUntil(() => SceneManager.activeScene.name == "GameHall" && !Module<LoadingModule>().IsActive, 600));
        // The new player's opening story covers the hall; the player puts it away.
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.CLOSE_PLAYERGUIDE_PANEL, null);
    }

    /// Launches a level as the hall does and waits until its scene runs; the level tip stays open.
    protected void Launch(int level, int seed = 7)
    {
        GameRandom.Seed(seed);
        PlayerPrefs.SetInt("level", level);
        PlayerPrefs.SetInt("formationSelect", 0);
        FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName = "GameBattle";
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        bus.DispatchEvent(UINotifEnum.OPEN_LOADING_PANEL, null);
        bus.DispatchEvent(UINotifEnum.CLOSE_LOGIN_PANEL, null);
        bus.DispatchEvent(UINotifEnum.CLOSE_MAIN_PANEL, null);
        Assert.True(H.RunUntil(() => SceneManager.activeScene.name == "GameBattle" && GameControl.instance != null, 600));
        // The loading screen covers the field until half a second after the scene arrives.
        Assert.True(H.RunUntil(() => !Module<LoadingModule>().IsActive, 600));
    }

    /// Presses a widget where it is drawn, as a player does.
    protected void Tap(Component widget)
    {
        Assert.True(widget.gameObject.activeInHierarchy, widget.gameObject.name + " is not shown");
        H.Click(widget.gameObject.GetComponent<RectTransform>().GetScreenRect().center);
        H.RunFrames(2);
    }

    /// Presses the level tip's start button.
    protected void CloseTip()
    {
        var tip = UnityObject<MissionTips>();
        Assert.NotNull(tip);
        Tap(tip.closeButton);
        Assert.False(tip.gameObject.activeSelf);
    }

    protected static T UnityObject<T>() where T : class
    {
        foreach (var root in SceneManager.activeScene.GetRootGameObjects())
        {
            var c = root.GetComponentInChildren<T>(true);
            if (c != null) return c;
        }
        return null;
    }

    protected static T[] FindObjects<T>() where T : class => SceneQuery.FindObjectsOfType<T>();

    protected static BuildPlatform PlatformNamed(string name) => FindObjects<BuildPlatform>().Single(p => p.name == name);

    protected static Game.Battle.Flow.Path PathNamed(string name) => Paths.Single(p => p.name == name);

    /// The screen point over a world point, as the pointer would be.
    protected static Vector2 ScreenOf(Vector3 world)
    {
        var s = CameraControl.GetMainCam().WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// Drags a tower of the build menu onto the platform node nearest a ground point and lets go,
    /// as a player does: the build grid opens, the pointer moves over the node, the button is released.
    /// Returns the tower built there, or null when the placement refused.
    protected UnitTower DragTower(int prefabID, string platform, float x, float z) =>
        DragTower(prefabID, PlatformNamed(platform).GetNearestNode(new Vector3(x, 0, z), 0));

    /// Drags a tower of the build menu onto a node and lets go; the tower built there, or null.
    protected UnitTower DragTower(int prefabID, NodeTD node)
    {
        var template = TowerManager.GetBuildableList().Single(t => t.prefabID == prefabID);
        var at = ScreenOf(node.GetPos());
        Input.FeedMouse(at, true);
        BattleManager.OpenGridShow(true);
        TowerManager.CreateDragNDropTower(template);
        H.MovePointer(at);
        Input.FeedMouse(at, true);
        for (int i = 0; i < 12; i++) H.Step();
        Input.FeedMouse(at, false);
        H.Step();
        H.Step();
        var built = node.GetTower();
        return built != null && built.prefabID == prefabID ? built : null;
    }

    /// Arrow towers (type 1) around the maze crossing that every route ends with, then at the start.
    static readonly (string platform, float x, float z)[] Spots =
    {
        ("Maze", 10, 1), ("Maze", 12, -1), ("Maze", 12, 1), ("Maze", 11, -1), ("Maze", 9, 1), ("Maze", 13, -1),
        ("Maze", 13, 1), ("Maze", 9, -1), ("GateN", -17.5f, 2.5f), ("GateS", -14.5f, -2.5f), ("GateS", -17.5f, -2.5f),
    };

    /// Plays level 101 building an arrow tower on the next spot whenever the gold allows.
    protected int PlayWithTowers(float seconds)
    {
        var spots = new Queue<(string, float, float)>(Spots);
        int built = 0;
        float end = Time.time + seconds;
        while (!GameControl.IsGameOver() && Time.time < end)
        {
            if (spots.Count > 0 && RscManager.GetResourceList()[0] >= 70)
            {
                var (p, x, z) = spots.Dequeue();
                if (DragTower(1, p, x, z) != null) built++;
            }
            for (int i = 0; i < 25 && !GameControl.IsGameOver(); i++)
            {
                H.Step();
                if (Time.timeScale == 0) Time.timeScale = 1;
                AssertFinite();
            }
        }
        return built;
    }

    /// Runs the battle until it ends or the game time limit passes.
    protected bool RunUntilOver(float seconds)
    {
        float end = Time.time + seconds;
        while (!GameControl.IsGameOver() && Time.time < end)
        {
            H.Step();
            if (Time.timeScale == 0) Time.timeScale = 1;
            AssertFinite();
        }
        return GameControl.IsGameOver();
    }

    /// No unit on the field ever stands, faces or turns at a NaN.
    protected static void AssertFinite()
    {
        foreach (var u in SpawnManager.GetActiveUnitList()) Finite(u);
        foreach (var u in TowerManager.GetActiveTowerList()) Finite(u);
    }

    static void Finite(Unit u)
    {
        if (!u.Alive()) return;
        var p = u.transform.position;
        var r = u.transform.rotation;
        Assert.True(float.IsFinite(p.X + p.Y + p.Z) && float.IsFinite(r.X + r.Y + r.Z + r.W), u.name + " at " + p + " turned " + r);
    }

    protected static IEnumerable<Game.Battle.Flow.Path> Paths => Game.Battle.Flow.Path.individualPathList;
}
