using Game.Tests.Framework;

namespace Game.Tests.Hall.Heroes;

/// The hero, book and shop screens on their real templates and tables, with a logged-in player
/// (videos granted at once, as off a phone with the no-payment switch). Toasts and award panels
/// are recorded as the bus carries them; dialogs are answered on the real confirm screen.
public abstract class HeroScreenTest : ScreenTest
{
    protected readonly List<string> Tips = new();
    protected readonly List<string> Awards = new();
    protected Main Main;

    protected HeroScreenTest(bool desktop = false) => LogIn(desktop);

    void LogIn(bool desktop)
    {
        Main = TestMain.Create(m => { m.isDesktopBuild = desktop; m.noUseMoney = true; });
        // The player is past the login: its start sequence (login screen, tutorial) is not run.
        Main.StopAllCoroutines();
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        bus.RegisterEvent(UINotifEnum.OPEN_TIPS_PANEL, n => Tips.Add(n.Get() as string));
        bus.RegisterEvent(UINotifEnum.OPEN_AWARD_PANEL, n => Awards.Add(n.Get() as string));
        Player.InitPlayerInfo();
    }

    /// Ends the run and starts a new one on the same data folder: only what was saved survives.
    protected void Restart(bool desktop = false)
    {
        PlayerPrefs.Save();
        _ = new HeadlessHost(DataDir);
        Root = StartScreens();
        Tips.Clear();
        Awards.Clear();
        LogIn(desktop);
    }

    protected static IPlayerDataController Player => FGameMain.Instance.GetController<IPlayerDataController>();
    protected static IAllConfigController Config => FGameMain.Instance.GetController<IAllConfigController>();
    protected static PlayerBaseData Wallet => Player.GetPlayerBaseData();
    protected static SaveSystem Save => SaveSystem.GetOrCreate();

    protected void Open(string notification, object body = null)
    {
        Send(notification, body);
        Host.RunFrames(3);
    }

    /// Presses a keyed button of a panel, a cell or the screen, as the pointer would.
    protected void Press(SerializableKeyObject keys, string key)
    {
        var button = keys.Get<Button>(key);
        Assert.True(button != null, "no button " + key);
        Assert.True(Shown(button), key + " is not shown");
        Click(button);
    }

    protected void Click(Component widget)
    {
        Host.Tap(widget.gameObject.GetComponent<RectTransform>().GetScreenRect().center);
        Host.RunFrames(2);
    }

    /// Taps the award panel away, as a player does after a grant.
    protected void CloseAward()
    {
        Assert.True(Module<GetAwardMoudule>().IsActive, "no award is shown");
        Click(Module<GetAwardMoudule>().View.view.maskBtn);
    }

    /// Answers the confirm dialog that is showing.
    protected void Confirm(bool yes = true)
    {
        var dialog = Module<CommonViewModule>().View;
        Assert.True(Module<CommonViewModule>().IsActive, "no question is asked");
        Click(yes ? dialog.view.QUEDINGBtn : dialog.view.QUXIAOBtn);
    }

    protected static string TextOf(SerializableKeyObject keys, string key) => keys.Get<Text>(key).text;

    /// The order in which an action changes the journal ("journal") and replaces the save file
    /// ("save"), as the file system reports it: what a game ended in between leaves on disk
    /// follows from it.
    protected string[] FileChangesOf(Action act)
    {
        var changes = new List<string>();
        void Note(string what) { lock (changes) if (changes.LastOrDefault() != what) changes.Add(what); }
        using var watch = new FileSystemWatcher(DataDir) { NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.Size | NotifyFilters.FileName };
        watch.Changed += (_, e) => { if (e.Name == PreferenceStore.FileName) Note("journal"); };
        watch.Renamed += (_, e) => { if (e.Name == SaveSystem.FileName) Note("save"); };
        using var marked = new ManualResetEventSlim();
        watch.Created += (_, e) => { if (e.Name == "mark") marked.Set(); };
        watch.EnableRaisingEvents = true;
        act();
        // The watcher hears of changes a moment later, in the order they were made: once it hears
        // of a file made after the action, it has heard of every change the action made.
        File.WriteAllBytes(Path.Combine(DataDir, "mark"), Array.Empty<byte>());
        Assert.True(marked.Wait(TimeSpan.FromSeconds(30)), "the watcher never heard of the mark");
        File.Delete(Path.Combine(DataDir, "mark"));
        lock (changes) return changes.ToArray();
    }
}

/// Whether a keyed part of a panel or a cell is switched on.
public static class KeyedParts
{
    public static bool IsShown(this SerializableKeyObject keys, string key) => keys.Object(key)?.activeSelf ?? false;
}
