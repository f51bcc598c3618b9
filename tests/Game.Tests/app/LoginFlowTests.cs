/*
 * Boots the headless engine into the login screen, clicks the enter button at its position on
 * screen, and checks what the game then shows, plays, logs and loads. Each test starts with a boot
 * and a wait for the login module, then advances frames by hand and reads state back through the
 * FGameMain singleton. That state is shared by the whole process, and the "Engine" collection
 * keeps these tests from running in parallel with others in it. The cases cover the normal way
 * into the hall, a late login event, the platform login switch, a scene that cannot load and
 * unreadable player files.
 */
namespace Game.Tests.App;

/// The real first scene from the login screen into the hall, driven by the pointer.
[Collection("Engine")]
public class LoginFlowTests : EngineTest
{
    /// <summary>
    /// Single throws unless exactly one registered module has type T, so this can only be called
    /// once the boot has registered the modules. The cast to the concrete controller is there to
    /// reach its Modules list.
    /// </summary>
    static T Module<T>() where T : IUIModule =>
        ((UIModuleController)FGameMain.Instance.GetController<IUIModuleController>()).Modules.OfType<T>().Single();

    /// <summary>
    /// These look their target up again on every access, so no reference is kept across a boot or
    /// scene change.
    /// </summary>
    static LoginView Login => Module<LoginViewModule>().View;
    static LoadingView Loading => Module<LoadingModule>().View;
    static AudioSource Music => GameObject.Find("SoundRoot").GetComponent<SoundRoot>().BG.GetComponent<AudioSource>();

    void BootToLogin()
    {
        Assert.True(Host.Boot("Boot"));
        // RunUntil returns false when the limit of 200 runs out, so a login screen that never
        // opens fails here and not at a later click.
        Assert.True(Host.RunUntil(() => Module<LoginViewModule>().IsActive, 200));
        Host.RunFrames(2);
    }

    void PressEnter()
    {
        Host.Click(Login.view.EnterBtn.GetComponent<RectTransform>().GetScreenRect().center);
    }

    [Fact]
    public void The_enter_button_leads_through_the_loading_screen_into_the_hall()
    {
        var log = CaptureLog();
        BootToLogin();
        // The null-conditional makes a missing clip show up as a readable tuple mismatch instead
        // of a null reference exception.
        Assert.Equal(("mainBgm", true, true), (Music.clip?.name, Music.isPlaying, Music.loop));
        Assert.False(Login.view.platformLoginButton.gameObject.activeSelf);

        PressEnter();
        // The test runs no frames between the press and these two checks, so the target scene name
        // must be set and the login closed by the click itself.
        Assert.Equal("GameHall", FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName);
        Assert.False(Module<LoginViewModule>().IsActive);
        var texts = new List<string>();
        var fills = new List<float>();
        // The predicate also records: each call while the loading screen is active stores one text
        // and one fill, so the two lists stay the same length and pair up by index.
        Assert.True(Host.RunUntil(() =>
        {
            if (Module<LoadingModule>().IsActive)
            {
                texts.Add(Loading.view.textProcess.text);
                fills.Add(Loading.view.expProcess.fillAmount);
            }
            // Without the count check the wait would end at once if the loading screen were not
            // yet active on the first call.
            return texts.Count > 0 && !Module<LoadingModule>().IsActive;
        }, 300));

        Assert.Equal("GameHall", SceneManager.activeScene.name);
        Assert.True(Module<MainViewModule>().IsActive);
        // The bar and the text follow the load below 98%, then count 99 and 100 on two frames.
        var shown = texts.Distinct().ToList();
        Assert.Equal(new[] { "99%", "100%" }, shown.TakeLast(2));
        // At least one step must differ from 0%, so a bar that jumps straight from 0% to 99%
        // fails.
        Assert.Contains(shown.SkipLast(2), t => t != "0%");
        Assert.All(shown.SkipLast(2), t => Assert.InRange(int.Parse(t.TrimEnd('%')), 0, 97));
        // The tolerance of 1 allows for different rounding: a fill of 0.456 rounds to 46 and still
        // matches a text of "45%".
        for (int i = 0; i < texts.Count; i++)
            Assert.Equal(int.Parse(texts[i].TrimEnd('%')), (int)MathF.Round(fills[i] * 100), 1.0);
        // Equality with its own sorted copy means the fill never goes backwards; repeated values
        // are allowed.
        Assert.Equal(fills.OrderBy(f => f), fills);
        // Half a second at 100% before the screen closes.
        Assert.InRange(texts.Count(t => t == "100%"), 28, 33);
        var tips = Enumerable.Range(1, 9).Select(n => FGameMain.Instance.GetController<IAllConfigController>().GetLanguageByKey("Tips" + n));
        Assert.Contains(Loading.view.Tips_Text.text, tips);
        Assert.Contains(log, l => l.text == "进入场景GameHall");
        Assert.True(FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerHeroDicData().ContainsKey(101));
    }

    [Fact]
    public void The_content_updaters_late_open_after_entering_neither_shows_the_login_nor_loads_again()
    {
        BootToLogin();
        PressEnter();
        Host.RunSeconds(3);
        var player = FGameMain.Instance.GetController<IPlayerDataController>();
        var heroes = player.GetPlayerHeroDicData();
        // Taken after the hall has been reached, so any restart of the music caused by the event
        // below would raise the count.
        int plays = Music.PlayCount;
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.OPEN_LOGIN_PANEL, 1);
        Host.RunFrames(5);
        Assert.False(Module<LoginViewModule>().IsActive);
        Assert.Equal(plays, Music.PlayCount);
        // Compares references, not contents: a reload that built an equal but new dictionary would
        // still fail.
        Assert.Same(heroes, player.GetPlayerHeroDicData());
    }

    [Fact]
    public void A_platform_login_switch_makes_the_enter_button_do_nothing()
    {
        BootToLogin();
        Main.Instance.isPlatformSdkLogin = true;
        PressEnter();
        Host.RunFrames(10);
        Assert.True(Module<LoginViewModule>().IsActive);
        // A working press sets this name during the click, so null after ten more frames shows the
        // press was ignored.
        Assert.Null(FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName);
        Assert.Equal(0, Module<LoadingModule>().instanceID);
        Assert.Empty(FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerHeroDicData());
    }

    [Fact]
    public void A_scene_that_fails_to_load_closes_the_loading_screen_with_a_message_and_leaves_the_game_usable()
    {
        var log = CaptureLog();
        BootToLogin();
        // The name must be set before the event, because the loading panel takes the scene to load
        // from here and not from the event argument, which is null.
        FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName = "NoSuchScene";
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.OPEN_LOADING_PANEL, null);
        Host.RunFrames(10);
        Assert.False(Module<LoadingModule>().IsActive);
        Assert.Equal("Boot", SceneManager.activeScene.name);
        Assert.True(Module<TipsViewModule>().IsActive);
        Assert.Equal(LoadingView.FailedText, Module<TipsViewModule>().View.view.Text.text);
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.StartsWith("场景加载失败 NoSuchScene"));
        Assert.True(Module<LoginViewModule>().IsActive);
    }

    // The press of the enter button reads the player files; neither may hang it or end it.
    [Theory]
    [InlineData("save.dat", "pipe")]
    [InlineData("save.dat", "/dev/zero")]
    [InlineData("prefs.journal", "pipe")]
    [InlineData("prefs.journal", "/dev/zero")]
    public void A_player_file_that_is_a_pipe_or_a_device_neither_hangs_nor_breaks_the_login(string file, string kind)
    {
        PlayerPrefs.Close();
        var path = Path.Combine(DataDir, file);
        // The path has to be free before a pipe or link can be created there; Delete does nothing
        // if the file does not exist.
        File.Delete(path);
        if (kind == "pipe") MakeFifo(path);
        else File.CreateSymbolicLink(path, kind);
        var log = CaptureLog();
        // Runs on another thread so that a blocking read of the pipe or device stalls only the
        // task, while the test thread can give up waiting.
        var entered = Task.Run(() =>
        {
            var host = new HeadlessHost(DataDir);
            Assert.True(host.Boot("Boot"));
            Assert.True(host.RunUntil(() => Module<LoginViewModule>().IsActive, 200));
            host.RunFrames(2);
            PressEnter();
            return host.RunUntil(() => SceneManager.activeScene.name == "GameHall" && !Module<LoadingModule>().IsActive, 300);
        });
        // Wait returns false after 30 seconds, which gives the message; an assertion that fails
        // inside the task is rethrown here, wrapped in an AggregateException.
        Assert.True(entered.Wait(TimeSpan.FromSeconds(30)), "the login hung");
        Assert.True(entered.Result);
        Assert.True(Module<MainViewModule>().IsActive);
        // Exactly one entry such as "save.dat.damaged-…" must exist, so the bad file is set aside
        // once and not again on later reads.
        Assert.Single(Directory.GetFileSystemEntries(DataDir, file + ".damaged-*"));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("moved to"));
    }
}
