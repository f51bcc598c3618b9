/*
 * Boots the game's first scene and checks what a start does: the panels it opens, the stored
 * version it checks, the settings it applies and the award it offers on return from the
 * background. Most tests prepare PlayerPrefs, the screen or the clock first, then call Boot, which
 * also records panel events in _sent. Host time is then run past the one-second delay before
 * results are read. Tests about a single Main flag or setting use MakeMain to create the object
 * without the scene.
 */
namespace Game.Tests.App;

/// The real first scene on the headless host.
[Collection("Engine")]
public class StartupTests : EngineTest
{
    /// <summary>
    /// Names of the panel events in the order they were sent, filled by the handlers that Boot or a
    /// test registers.
    /// </summary>
    readonly List<string> _sent = new();

    /// <summary>
    /// The handlers can be attached only after the host has booted, since the event system comes
    /// from the running game. Stored values a start should see must therefore be written before
    /// this call.
    /// </summary>
    void Boot()
    {
        Assert.True(Host.Boot("Boot"));
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        foreach (var name in new[] { UINotifEnum.OPEN_LOGIN_PANEL, UINotifEnum.OPEN_PLAYERGUIDE_PANEL, UINotifEnum.OPEN_LEAVEAWARD_PANEL })
            // The content updater's own open carries the body 1; its tests follow it.
            bus.RegisterEvent(name, n => { if (n.Get() == null) _sent.Add(n.Name); });
    }

    [Fact]
    public void The_start_opens_the_login_and_the_tutorial_after_one_second_of_game_time_and_logs_both()
    {
        var log = CaptureLog();
        Boot();
        Assert.NotNull(Main.Instance);
        Assert.Equal((true, true, false, true, false, false),
            (Main.Instance.isDesktopBuild, Main.Instance.noUseMoney, Main.Instance.isClear, Main.Instance.isResetEffectData,
             Main.Instance.isAggregatorSdkLogin, Main.Instance.isPlatformSdkLogin));
        Assert.NotNull(SaveSystem.Instance);
        var sound = GameObject.Find("SoundRoot").GetComponent<SoundRoot>();
        Assert.All(new[] { sound.BG, sound.UI, sound.Game }, h => Assert.Same(sound.transform, h.parent));
        // Only the assets colleagues deliver later may be missing; the content updater logs its steps as errors.
        string[] updaterSteps = { "资源下载", "初始化", "检查是否有更新" };
        Assert.All(log.Where(l => l.level != LogLevel.Info && !updaterSteps.Any(l.text.StartsWith)),
            l => Assert.StartsWith("Content not found: ", l.text));

        // With game time frozen, 120 frames must open nothing, which shows that the delay counts
        // game time and not frames. The next two runs, 0.95 and then 0.1 seconds, bracket the
        // one-second mark.
        Time.timeScale = 0;
        Host.RunFrames(120);
        Assert.Empty(_sent);
        Time.timeScale = 1;
        Host.RunSeconds(0.95);
        Assert.Empty(_sent);
        Host.RunSeconds(0.1);

        Assert.Equal(new[] { "OPEN_LOGIN_PANEL", "OPEN_PLAYERGUIDE_PANEL" }, _sent);
        var lines = log.Select(l => l.text).ToList();
        int login = lines.FindIndex(t => t.Contains("OPEN_LOGIN_PANEL"));
        int guide = lines.FindIndex(t => t.Contains("OPEN_PLAYERGUIDE_PANEL"));
        // FindIndex gives -1 for a missing line, so login is checked against zero, and guide being
        // greater then proves both presence and order.
        Assert.True(login >= 0 && guide > login);
        Assert.Contains("GameStart", lines);
        Assert.Equal("2.0", PlayerPrefs.GetString("versionStr"));
        Assert.Equal(60, Application.targetFrameRate);
        // Three more seconds show that neither panel is opened a second time.
        Host.RunSeconds(3);
        Assert.Equal(2, _sent.Count);
    }

    /// <summary>
    /// A missing record or a text version below 1.99 clears the store; 1.99 and above, unreadable
    /// text and values stored as numbers keep it. The running version is then recorded unless the
    /// stored one is higher, as with 3.1 against 2.0. For 1.5 running as 1.5 the final read yields
    /// 1.01, which is also the default passed to it.
    /// </summary>
    [Theory]
    [InlineData(null, "2.0", true, "2.0")]
    [InlineData("1.98", "2.0", true, "2.0")]
    [InlineData("1.99", "2.0", false, "2.0")]
    [InlineData("2.0", "2.0", false, "2.0")]
    [InlineData("", "2.0", false, "2.0")]
    [InlineData("1.5", "1.5", true, "1.01")]
    [InlineData("3.1", "2.0", false, "3.1")]
    [InlineData("1.99", "1.99.0", false, "1.99.0")]
    [InlineData("garbage", "2.0", false, "2.0")]
    [InlineData(1, "2.0", false, "2.0")]
    [InlineData(1.5f, "2.0", false, "2.0")]
    public void The_version_check_clears_a_store_of_an_older_version_and_records_the_running_one(
        object stored, string running, bool cleared, string after)
    {
        // Null matches no case, so that row starts with no version record.
        switch (stored)
        {
            case string text: PlayerPrefs.SetString("versionStr", text); break;
            case int number: PlayerPrefs.SetInt("versionStr", number); break;
            case float number: PlayerPrefs.SetFloat("versionStr", number); break;
        }
        // This entry is the witness: it survives only if the store was not cleared.
        PlayerPrefs.SetString("playerBase", "1|3000|300|120|901|701|801|601|2000");
        Application.version = running;
        Boot();
        Host.RunSeconds(1.1);
        Assert.Equal(!cleared, PlayerPrefs.HasKey("playerBase"));
        Assert.Equal(after, PlayerPrefs.GetString("versionStr", "1.01"));
    }

    [Fact]
    public void A_first_start_of_version_two_clears_once_and_the_next_start_keeps_the_store()
    {
        Boot();
        Host.RunSeconds(1.1);
        PlayerPrefs.SetInt("music_on", 40);

        // A second host on the same folder stands for the next start. Had it cleared the store,
        // the read below would return its default of 100 instead of 40.
        var second = new HeadlessHost(DataDir);
        Assert.True(second.Boot("Boot"));
        second.RunSeconds(1.1);
        Assert.Equal(40, PlayerPrefs.GetInt("music_on", 100));
    }

    /// <summary>
    /// A missing version record normally clears the store, so this test requires damage to be told
    /// apart from absence.
    /// </summary>
    [Fact]
    public void A_journal_whose_version_record_was_damaged_is_not_cleared_by_the_version_check()
    {
        PlayerPrefs.SetString("playerBase", "1|3000|300|120|901|701|801|601|2000");
        PlayerPrefs.SetString("versionStr", "2.0");
        PlayerPrefs.SetInt("music_on", 40);
        // The store is closed before its file is read and rewritten from outside.
        PlayerPrefs.Close();
        var journal = Path.Combine(DataDir, PreferenceStore.FileName);
        var bytes = File.ReadAllBytes(journal);
        // ASCII decoding yields one character per byte, so the index found in the text is also the
        // byte offset.
        int at = System.Text.Encoding.ASCII.GetString(bytes).IndexOf("versionStr", StringComparison.Ordinal);
        // Flipping this bit turns the first letter from v into V, which changes the record while
        // leaving the file's length and the other bytes alone.
        bytes[at] ^= 0x20;
        File.WriteAllBytes(journal, bytes);

        var host = new HeadlessHost(DataDir);
        Assert.True(host.Boot("Boot"));
        host.RunSeconds(1.1);
        Assert.Equal("1|3000|300|120|901|701|801|601|2000", PlayerPrefs.GetString("playerBase"));
        Assert.Equal(40, PlayerPrefs.GetInt("music_on", 100));
        Assert.Equal("2.0", PlayerPrefs.GetString("versionStr"));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_shows_one_message_naming_it_and_the_login_still_opens()
    {
        var notFolder = Path.Combine(DataDir, "data-is-a-file");
        File.WriteAllText(notFolder, "x");
        var host = new HeadlessHost(notFolder);
        Assert.True(host.Boot("Boot"));
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        bus.RegisterEvent(UINotifEnum.OPEN_LOGIN_PANEL, n => _sent.Add(n.Name));
        host.RunSeconds(1.5);
        // A setting must still be readable in the running game although it cannot be saved, and
        // the attempt must not raise a second message.
        PlayerPrefs.SetInt("music_on", 30);
        Assert.Equal(30, PlayerPrefs.GetInt("music_on"));

        var message = Assert.Single(ErrorNotice.Shown);
        Assert.Contains(notFolder, message);
        Assert.Contains("无法保存", message);
        var band = GameObject.Find("ErrorNotice");
        Assert.True(band.activeInHierarchy);
        Assert.Equal(message, band.GetComponentInChildren<Text>().text);
        Assert.Contains(UINotifEnum.OPEN_LOGIN_PANEL, _sent);
        // The file standing in the folder's place must be left untouched.
        Assert.Equal("x", File.ReadAllText(notFolder));
    }

    /// <summary>
    /// A 4:3 screen asks for 1920 by 1080 and a 20:9 one for 2340 by 1080. Zeros mark the upright
    /// screen, for which no resolution may be requested.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080, 1920, 1080)]
    [InlineData(2400, 1080, 2340, 1080)]
    [InlineData(1080, 2400, 0, 0)]
    public void The_screen_size_follows_the_shape_of_the_screen(int w, int h, int expectW, int expectH)
    {
        Screen.Reset();
        Screen.SetSize(w, h);
        Boot();
        if (expectW == 0) Assert.Null(Screen.RequestedResolution);
        else Assert.Equal((expectW, expectH, true), Screen.RequestedResolution);
    }

    /// <summary>
    /// The stored mode gives 30 or 60 frames, and the desktop build doubles it, so 60 becomes 120.
    /// </summary>
    [Theory]
    [InlineData(0, false, 30)]
    [InlineData(60, false, 60)]
    [InlineData(0, true, 60)]
    [InlineData(60, true, 120)]
    public void The_frame_rate_follows_the_stored_mode_and_the_build(int zhenlv, bool desktop, int fps)
    {
        PlayerPrefs.SetInt("Zhenlv", zhenlv);
        MakeMain(m => m.isDesktopBuild = desktop);
        Assert.Equal(fps, Application.targetFrameRate);
    }

    /// <summary>
    /// Music volume is stored as a percentage, so 40 becomes 0.4 on each source. The listener value
    /// serves as both the stored and the expected volume; without a stored one, 1 is expected.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.7f)]
    public void The_stored_music_volume_reaches_the_three_sources_and_the_listener_takes_the_stored_master_volume(bool masterStored, float listener)
    {
        PlayerPrefs.SetInt("music_on", 40);
        if (masterStored) PlayerPrefs.SetFloat("Velk_Volume_SFX", listener);
        Boot();
        var root = GameObject.Find("SoundRoot").GetComponent<SoundRoot>();
        foreach (var holder in new[] { root.BG, root.UI, root.Game })
        {
            var sources = holder.GetComponents<AudioSource>();
            Assert.Single(sources);
            Assert.Equal(0.4f, sources[0].volume, 3);
        }
        Assert.Equal(listener, AudioListener.volume, 3);
    }

    [Fact]
    public void A_clean_start_clears_the_store_when_main_is_created()
    {
        PlayerPrefs.SetString("playerBase", "x");
        // A record of 2.0 passes the version check, so only the isClear flag can account for the
        // entry disappearing.
        PlayerPrefs.SetString("versionStr", "2.0");
        MakeMain(m => m.isClear = true);
        Assert.False(PlayerPrefs.HasKey("playerBase"));
    }

    [Fact]
    public void Main_in_a_later_scene_is_removed_before_it_starts_anything()
    {
        var log = CaptureLog();
        Boot();
        var first = Main.Instance;
        MakeMain(_ => { });
        // Running past the one-second delay gives a second Main the time to log or open a panel,
        // had it survived.
        Host.RunSeconds(1.1);
        Assert.Same(first, Main.Instance);
        Assert.Single(log, l => l.text == "GameStart");
        Assert.Equal(1, _sent.Count(n => n == "OPEN_LOGIN_PANEL"));
    }

    /// <summary>
    /// Both limits are exclusive: 301 seconds with level 101 earns the offer, while exactly 300
    /// seconds or exactly level 100 does not.
    /// </summary>
    [Theory]
    [InlineData(301, 101, true)]
    [InlineData(300, 101, false)]
    [InlineData(301, 100, false)]
    [InlineData(301, 0, false)]
    [InlineData(5000, 250, true)]
    public void A_return_after_more_than_five_minutes_with_progress_above_100_offers_the_offline_award(int gap, int maxLevel, bool offered)
    {
        var now = new DateTime(2024, 6, 1, 12, 0, 0);
        // The lambda captures the variable, so changing now between background and foreground
        // simulates the absence without waiting.
        TimeHelper.LocalNow = () => now;
        var log = CaptureLog();
        Boot();
        Host.RunSeconds(1.1);
        // Drops the login and tutorial events of the start, leaving only what the return sends.
        _sent.Clear();
        FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerBaseData().maxLevel = maxLevel;
        TimeHelper.CanShowLeaveAward = false;

        Host.GoToBackground();
        now = now.AddSeconds(gap);
        Host.ReturnToForeground();

        Assert.Equal(offered ? new[] { "OPEN_LEAVEAWARD_PANEL" } : Array.Empty<string>(), _sent);
        Assert.Equal(offered, TimeHelper.CanShowLeaveAward);
        Assert.Contains(log, l => l.text == "切换到前台时间间隔: " + gap);
        Assert.Equal(offered, log.Any(l => l.text.Contains("OPEN_LEAVEAWARD_PANEL")));
    }

    /// <summary>
    /// The flags are set on the template before it is instantiated, so the live copy already
    /// carries them when its start-up code runs.
    /// </summary>
    static Main MakeMain(Action<Main> configure)
    {
        var template = GameObject.CreateTemplate("Main");
        configure(template.AddComponent<Main>());
        return Engine.Instantiate(template).GetComponent<Main>();
    }
}
