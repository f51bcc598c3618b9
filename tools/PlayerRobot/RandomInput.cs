namespace PlayerRobot;

/// Seeded random pointer, drag, key and wheel events over the hall's screens and battles of every
/// kind at speeds 1 and 3, with the watch's checks after every frame. Each hall screen and each
/// battle gets a share of the events; a quit from the settings restarts the game on the same folder.
public sealed class RandomInput
{
    public sealed record Figures(int Events, int Frames, int Screens, int Battles, int Restarts, float FastestSpeed, double GameSeconds, double WallSeconds, IReadOnlyList<string> Faults);

    static readonly (string name, object body)[] HallScreens =
    {
        (UINotifEnum.OPEN_MAIN_PANEL, null), (UINotifEnum.OPEN_SET_PANEL, null), (UINotifEnum.OPEN_SIGN_PANEL, null),
        (UINotifEnum.OPEN_HEISHI_PANEL, null), (UINotifEnum.OPEN_HERO_PANEL, 101), (UINotifEnum.OPEN_HEROBOOK_PANEL, null),
        (UINotifEnum.OPEN_SKILLBOOK_PANEL, null), (UINotifEnum.OPEN_SHOP_PANEL, null), (UINotifEnum.OPEN_LEAVEAWARD_PANEL, null),
    };

    /// A campaign level, one of each game mode and the endless level.
    public static readonly int[] BattleLevels = { 101, 601, 701, 801, 901, 1001, 102 };

    static readonly KeyCode[] Keys =
    {
        KeyCode.Escape, KeyCode.Space, KeyCode.Return, KeyCode.Backspace, KeyCode.Tab, KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D,
        KeyCode.Q, KeyCode.E, KeyCode.P, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.UpArrow,
        KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.F1, KeyCode.LeftShift,
    };

    readonly string _dataDir;
    readonly Random _rng;
    readonly int _seed;
    readonly Watch _watch = new();
    GameSession _s;
    int _frames, _restarts, _screens, _battles;
    double _gameSeconds;
    float _fastest;
    Vector2 _pointer;

    public RandomInput(string dataDir, int seed) { _dataDir = dataDir; _seed = seed; _rng = new Random(seed); }

    public Figures Run(int events, Action<string> progress = null)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        Start();
        int segment = Math.Max(200, events / 40), done = 0, round = 0;
        while (done < events)
        {
            int n = Math.Min(segment, events - done);
            if (round % 2 == 0) OpenHallScreen(round / 2);
            else OpenBattle(round / 2);
            for (int i = 0; i < n; i++)
            {
                OneEvent();
                if (Application.QuitRequested) Restart();
                if (i % 50 == 0) _watch.Scan();
            }
            done += n;
            round++;
            progress?.Invoke($"{done} events, scene {GameSession.Scene}, {_watch.Faults.Count} faults");
        }
        _watch.Scan();
        Collect();
        _s.Dispose();
        _watch.Files(_dataDir);
        return new Figures(done, _frames, _screens, _battles, _restarts, _fastest, _gameSeconds, wall.Elapsed.TotalSeconds, _watch.Faults);
    }

    void Start()
    {
        _s = new GameSession(_dataDir, _seed + _restarts);
        if (!_s.BootToLogin() || !_s.Enter()) _watch.Faults.Add("the game did not reach the hall");
    }

    /// What a player who quit does next: starts the game again on the same folder.
    void Restart()
    {
        Collect();
        _s.Dispose();
        _watch.Files(_dataDir);
        _restarts++;
        Start();
    }

    /// Error lines by their first words, for the figures.
    public readonly Dictionary<string, int> ErrorLines = new();

    void Collect()
    {
        _watch.Exceptions(_s);
        foreach (var e in _s.Errors)
        {
            var key = e.Split('\n')[0];
            if (key.Length > 90) key = key[..90];
            ErrorLines[key] = ErrorLines.GetValueOrDefault(key) + 1;
        }
    }

    void Step()
    {
        _s.Host.Step();
        _frames++;
        _gameSeconds += _s.Host.FrameSeconds * Time.timeScale;
        if (GameSession.InBattle) _fastest = Math.Max(_fastest, Time.timeScale);
        _watch.AfterFrame(_s.Host.FrameSeconds);
    }

    void Steps(int n) { for (int i = 0; i < n; i++) Step(); }

    /// Back to the hall when a battle is running, then one hall screen opened as its button would.
    void OpenHallScreen(int k)
    {
        if (GameSession.InBattle) GameControl.MainMenu();
        WaitForScene(GameSession.Hall);
        var (name, body) = HallScreens[k % HallScreens.Length];
        GameSession.Send(name, body);
        _screens++;
        Steps(3);
    }

    /// A battle of the next level kind at speed 1 or 3: the level tip closed and the speed
    /// button pressed through the pointer, as a player starts.
    void OpenBattle(int k)
    {
        if (GameSession.InBattle) GameControl.MainMenu();
        WaitForScene(GameSession.Hall);
        int level = BattleLevels[k % BattleLevels.Length];
        // A launch is pressed on the home screen: whatever the random presses opened over it is shut first.
        GameSession.CloseHallScreens();
        Steps(3);
        if (!_s.LaunchBattle(level)) { _watch.Faults.Add("battle " + level + " did not open"); return; }
        _battles++;
        Steps(3);
        var tip = BattleManager.instance?.missionTips?.GetComponent<MissionTips>();
        if (tip != null && tip.gameObject.activeInHierarchy && tip.closeButton != null) Click(GameSession.Centre(tip.closeButton));
        // The top bar shows once the tip is closed; it takes the pointer from the next frame laid out.
        Steps(2);
        var speed = SceneQuery.FindObjectOfType<UIHUDButton>()?.buttonFF.rootObj;
        if (k % 2 == 1 && speed != null && speed.activeInHierarchy) Click(GameSession.Centre(speed.transform));
        Steps(3);
    }

    void WaitForScene(string scene)
    {
        for (int i = 0; i < 1200 && !(GameSession.Scene == scene && !GameSession.Loading); i++) Step();
    }

    Vector2 RandomPoint() => new(_rng.Next(0, Screen.width), _rng.Next(0, Screen.height));

    /// The middle of a random shown button, toggle or slider: random taps alone seldom find the small ones.
    Vector2 RandomWidget()
    {
        var widgets = new List<Component>();
        widgets.AddRange(SceneQuery.FindObjectsOfType<Button>().Where(b => b.gameObject.activeInHierarchy));
        widgets.AddRange(SceneQuery.FindObjectsOfType<Toggle>().Where(b => b.gameObject.activeInHierarchy));
        widgets.AddRange(SceneQuery.FindObjectsOfType<Slider>().Where(b => b.gameObject.activeInHierarchy));
        if (widgets.Count == 0) return RandomPoint();
        return GameSession.Centre(widgets[_rng.Next(widgets.Count)]);
    }

    void Press(Vector2 p, bool left, bool right = false)
    {
        _pointer = p;
        Input.FeedMouse(p, left, right);
    }

    void OneEvent()
    {
        int k = _rng.Next(100);
        if (k < 25) Click(RandomPoint());
        else if (k < 50) Click(RandomWidget());
        else if (k < 60) { Press(RandomPoint(), false); Steps(1); }
        else if (k < 72) Drag(_rng.Next(3) == 0 ? RandomPoint() : RandomWidget(), RandomPoint());
        else if (k < 80) { Input.FeedScroll(new Vector2(0, _rng.Next(2) == 0 ? -1 : 1)); Steps(1); }
        else if (k < 94)
        {
            var key = Keys[_rng.Next(Keys.Length)];
            Input.FeedKey(key, true); Steps(1 + _rng.Next(3));
            Input.FeedKey(key, false); Steps(1);
        }
        else { Press(RandomPoint(), false, true); Steps(1); Press(_pointer, false); Steps(1); }
        Steps(_rng.Next(4));
    }

    void Click(Vector2 p)
    {
        Press(p, true); Steps(1);
        Press(p, false); Steps(1);
    }

    void Drag(Vector2 from, Vector2 to)
    {
        Press(from, true); Steps(1);
        int n = 3 + _rng.Next(12);
        for (int i = 1; i <= n; i++) { Press(Vector2.Lerp(from, to, i / (float)n), true); Steps(1); }
        Press(to, false); Steps(1);
    }
}
