namespace Game.Tests.Hall.Home;

/// The real game from the first scene into the hall, on the real content, driven by the pointer.
/// A test seeds the stored state and the build switches before the player enters.
public abstract class HallTest : EngineTest
{
    /// The local clock the game reads; tests move it.
    protected DateTime Now = new(2026, 3, 5, 10, 0, 0);
    protected readonly List<(string name, object body)> Sent = new();

    /// The running game; a restart replaces it with a fresh one on the same data folder.
    protected HeadlessHost Game;

    protected HallTest()
    {
        Game = Host;
        TimeHelper.LocalNow = () => Now;
    }

    /// A sweep started after before spends its ticket (tickets of them under ticketKey) at exactly
    /// one end of its writes, and a game ended there or later has the rewards stored too; at every
    /// end the ticket and every reward are stored together or not at all.
    protected void CheckNoEndSpendsTheTicketUnpaid(byte[] before, string ticketKey, int tickets)
    {
        var rewardsBefore = BaseRecordIn(before);
        int spent = 0;
        CheckEveryEndSince(before, (store, written) =>
        {
            if (store.GetInt(ticketKey) == tickets) return;
            spent++;
            Assert.True(store.GetString(PlayerStateFormat.BaseKey) != rewardsBefore, "the ticket was spent but not paid after " + written + " bytes");
        });
        Assert.Equal(1, spent);
        CheckAllOrNoneSince(before, store => StoredPlayer(store) + " " + store.GetInt(ticketKey));
    }

    /// The base record and every owned hero's record as a store holds them.
    protected static string StoredPlayer(PreferenceStore store) => store.GetString(PlayerStateFormat.BaseKey) + " "
        + string.Join(" ", store.GetString(PlayerStateFormat.HeroListKey, PlayerStateFormat.DefaultHeroList).Split('|')
            .Select(id => store.GetString(PlayerStateFormat.HeroKeyPrefix + id, "")));

    /// Quits and starts the game again on the same data folder, back into the hall.
    protected void Restart(bool desktop = true, bool keepOfflineAward = false)
    {
        Engine.Reset();
        Sent.Clear();
        Game = new HeadlessHost(DataDir);
        TimeHelper.LocalNow = () => Now;
        EnterHall(desktop: desktop, keepOfflineAward: keepOfflineAward);
    }

    protected static UIModuleController Controller => (UIModuleController)FGameMain.Instance.GetController<IUIModuleController>();
    protected static T Module<T>() where T : IUIModule => Controller.Modules.OfType<T>().Single();
    protected static MainView Home => Module<MainViewModule>().View;
    protected static MainPanelView HomeView => Home.view;
    protected static IPlayerDataController Player => FGameMain.Instance.GetController<IPlayerDataController>();
    protected static PlayerBaseData Base => Player.GetPlayerBaseData();
    protected static void Send(string name, object body = null) => FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(name, body);
    /// The text of the last toast asked for (the toast screen drops one asked for while another shows).
    protected string Toast => SentBodies(UINotifEnum.OPEN_TIPS_PANEL).LastOrDefault() as string;

    /// A state written before entering: the base record ("icon|gold|skill|campaign|guardian|economy|demon|strategy|jade") and
    /// the tutorial list, so a test starts where it needs to.
    protected static void SeedPlayer(string baseRecord, string guide = "101|3|4|5|1|2|6|7|8|9|10|111|121|131|141|151|161|221")
    {
        PlayerPrefs.SetString(PlayerStateFormat.BaseKey, baseRecord);
        if (guide != null) PlayerPrefs.SetString(PlayerGuideView.DoneKey, guide);
    }

    /// Boots, lets the test seed the store and switches, presses enter and waits for the home screen.
    /// The offline award that a long time away opens is put aside unless the test keeps it.
    protected void EnterHall(Action seed = null, bool desktop = true, bool keepOfflineAward = false)
    {
        Assert.True(Game.Boot("Boot"));
        Assert.True(Game.RunUntil(() => Module<LoginViewModule>().IsActive, 300));
        Main.Instance.isDesktopBuild = desktop;
        seed?.Invoke();
        foreach (var name in Watched) FGameMain.Instance.GetSystem<IUIModuleSystem>().RegisterEvent(name, n => Sent.Add((n.Name, n.Get())));
        Game.RunFrames(2);
        Tap(Module<LoginViewModule>().View.view.EnterBtn);
        Assert.True(Game.RunUntil(() => Module<MainViewModule>().IsActive && !Module<LoadingModule>().IsActive, 600));
        Game.RunFrames(3);
        if (!keepOfflineAward) Send(UINotifEnum.CLOSE_LEAVEAWARD_PANEL);
    }

    static readonly string[] Watched =
    {
        UINotifEnum.OPEN_AWARD_PANEL, UINotifEnum.OPEN_TIPS_PANEL, UINotifEnum.OPEN_HEROBOOK_PANEL, UINotifEnum.OPEN_HEROBOOK_PLAYERGUIDE,
        UINotifEnum.OPEN_HERO_PLAYERGUIDE, UINotifEnum.OPEN_HERO_PANEL, UINotifEnum.OPEN_LEAVEAWARD_PANEL, UINotifEnum.SHOW_JUQING_STEP,
        UINotifEnum.SHOW_PLAYERGUIDE_STEP, UINotifEnum.OPEN_COMMON_PANEL, UINotifEnum.CLOSE_MAIN_PANEL, UINotifEnum.OPEN_SHOP_PANEL,
    };

    protected List<object> SentBodies(string name) => Sent.Where(s => s.name == name).Select(s => s.body).ToList();

    /// Presses and releases the pointer over the middle of a widget as it is drawn.
    protected void Tap(Component widget)
    {
        Assert.True(Shown(widget), widget?.gameObject.name + " is not shown");
        Game.Tap(widget.gameObject.GetComponent<RectTransform>().GetScreenRect().center);
        Game.RunFrames(2);
    }

    /// Presses a slider's handle on its part beyond the track's left end (at the lowest value half
    /// the handle stands there), drags it right by a share of the track and lets go.
    protected void DragHandle(Slider slider, float share)
    {
        var track = slider.GetComponent<RectTransform>().GetScreenRect();
        var knob = slider.handleRect.GetScreenRect();
        var press = new Vector2(knob.x + knob.width * 0.2f, track.y + track.height / 2);
        Assert.True(press.X < track.x, "the press is meant to fall beyond the track");
        Game.MovePointer(press);
        Input.FeedMouse(press, true);
        Game.Step();
        for (int i = 1; i <= 5; i++)
        {
            Game.MovePointer(press + new Vector2(track.width * share * i / 5, 0));
            Game.Step();
        }
        Input.FeedMouse(press + new Vector2(track.width * share, 0), false);
        Game.Step();
    }

    protected static bool Shown(Component c) => c != null && c.gameObject.activeInHierarchy;
    protected static bool Shown(GameObject go) => go != null && go.activeInHierarchy;

    protected static T Key<T>(GameObject holder, string key) where T : class => holder.GetComponent<SerializableKeyObject>().Get<T>(key);

    /// The home screen shown again, as after a return from another screen.
    protected void ShowHome()
    {
        Send(UINotifEnum.OPEN_MAIN_PANEL);
        Game.RunFrames(2);
    }
}
