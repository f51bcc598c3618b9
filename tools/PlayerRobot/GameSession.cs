namespace PlayerRobot;

/// The real game on the headless host with its own data folder, entered through the login's
/// enter button the way a player does. Error lines of the log are kept for the checks.
public sealed class GameSession : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly List<string> Errors = new();
    readonly Action<LogLevel, string> _listener;

    public const string Hall = "GameHall", Battle = "GameBattle";

    public GameSession(string dataDir, int seed)
    {
        Log.EchoToConsole = false;
        Directory.CreateDirectory(dataDir);
        Host = new HeadlessHost(dataDir);
        TemplateReader.AddComponentAssembly(typeof(Main).Assembly);
        GameRandom.Seed(seed);
        _listener = (level, text) => { if (level == LogLevel.Error) Errors.Add(text); };
        Log.Written += _listener;
    }

    public void Dispose()
    {
        Log.Written -= _listener;
        PlayerPrefs.Save();
        Engine.Reset();
    }

    /// Error lines that carry an exception: what the engine logs when a component throws.
    public IEnumerable<string> Exceptions => Errors.Where(e => e.Contains("Exception"));

    public static UIModuleController Controller => (UIModuleController)FGameMain.Instance.GetController<IUIModuleController>();
    public static T Module<T>() where T : IUIModule => Controller.Modules.OfType<T>().Single();
    public static IPlayerDataController Player => FGameMain.Instance.GetController<IPlayerDataController>();
    public static void Send(string name, object body = null) => FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(name, body);
    public static string Scene => SceneManager.activeScene?.name;
    public static bool Loading => Module<LoadingModule>().IsActive;
    public static bool InHall => Scene == Hall && !Loading && Module<MainViewModule>().IsActive;
    public static bool InBattle => Scene == Battle && !Loading && GameControl.instance.Alive();

    /// The toasts shown so far, joined.
    public string Toasts => string.Join(" / ", _toasts);
    readonly List<string> _toasts = new();

    /// Boots the first scene and waits for the login screen.
    public bool BootToLogin()
    {
        if (!Host.Boot("Boot")) return false;
        FGameMain.Instance.GetSystem<IUIModuleSystem>().RegisterEvent(UINotifEnum.OPEN_TIPS_PANEL, n => _toasts.Add(n.Get() as string));
        ScreenShowcase.StartIfAsked();
        return Host.RunUntil(() => Module<LoginViewModule>().IsActive, 600);
    }

    /// Presses the login's enter button and waits for the hall's home screen.
    public bool Enter()
    {
        Host.RunFrames(2);
        if (!Tap(Module<LoginViewModule>().View.view.EnterBtn)) return false;
        return Host.RunUntil(() => InHall, 1200);
    }

    public static bool Shown(Component c) => c != null && c.gameObject.activeInHierarchy;

    /// The middle of a widget as it is drawn, in window pixels.
    public static Vector2 Centre(Component widget)
    {
        var r = widget.gameObject.GetComponent<RectTransform>().GetScreenRect();
        return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
    }

    /// The topmost widget under the middle of this one when it is not this one or inside it.
    public static GameObject CoveredBy(Component widget)
    {
        var hits = new List<RaycastResult>();
        EventSystem.current.RaycastAll(new PointerEventData { position = Centre(widget) }, hits);
        if (hits.Count == 0) return null;
        var top = hits[0].gameObject;
        return top == null || top.transform.IsChildOf(widget.transform) ? null : top;
    }

    /// Presses and releases the pointer over the middle of a shown widget; false when it is
    /// hidden or another widget lies over it (the press would go to that one).
    public bool Tap(Component widget)
    {
        if (!Shown(widget)) return false;
        // The hit targets are those of the last frame laid out: one frame lets a widget just shown take its place.
        Host.Step();
        if (!Shown(widget) || CoveredBy(widget) != null) return false;
        Host.Tap(Centre(widget));
        Host.RunFrames(2);
        return true;
    }

    static readonly string[] HallScreenClosers =
    {
        UINotifEnum.CLOSE_SET_PANEL, UINotifEnum.CLOSE_SIGN_PANEL, UINotifEnum.CLOSE_HEISHI_PANEL, UINotifEnum.CLOSE_HERO_PANEL,
        UINotifEnum.CLOSE_HEROBOOK_PANEL, UINotifEnum.CLOSE_SKILLBOOK_PANEL, UINotifEnum.CLOSE_SHOP_PANEL, UINotifEnum.CLOSE_LEAVEAWARD_PANEL,
        UINotifEnum.CLOSE_AWARD_PANEL, UINotifEnum.CLOSE_COMMON_PANEL, UINotifEnum.CLOSE_TIPS_PANEL, UINotifEnum.CLOSE_PLAYERGUIDE_PANEL,
    };

    /// Shuts every screen that may lie over the home screen.
    public static void CloseHallScreens()
    {
        foreach (var name in HallScreenClosers) Send(name);
    }

    /// Opens a battle of the level the way the hall's launch does once its checks have passed.
    public bool LaunchBattle(int level)
    {
        PlayerPrefs.SetInt("level", level);
        MainView.EnterBattle();
        return Host.RunUntil(() => InBattle, 1200);
    }
}
