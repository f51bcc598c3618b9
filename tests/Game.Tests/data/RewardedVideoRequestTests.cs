/*
 * Checks who is paid for a rewarded video, and when. The constructor sets the ids, installs _sdk
 * and prepares the player; tests that need the sdk path then call OnVideoDevice. From there a test
 * asks for a video through Player.showVideo, raises reports through _sdk and reads the outcome
 * from Sent, PlayerPrefs or the money. Reports raised on a worker thread take effect at the next
 * Host.Step, so a test must step before it expects their grant. The settings, the installed sdk
 * and the platform are static, so the class relies on the Engine collection, whose classes do not
 * run in parallel with each other.
 */
using Game.Tests.Platform;

namespace Game.Tests.Data;

/// Rewarded-video requests: the SDK path of a device that shows videos, and the immediate grant of
/// every other platform under the no-payment switch.
[Collection("Engine")]
public class RewardedVideoRequestTests : RewardTest
{
    const string Placement = "place-1";
    readonly StandInRewardedVideoSdk _sdk = new();
    /// <summary>
    /// xUnit builds the class anew for each case and runs these synchronous tests on the same
    /// thread, so this is also the thread that calls Host.Step.
    /// </summary>
    readonly int _mainThread = Environment.CurrentManagedThreadId;

    public RewardedVideoRequestTests()
    {
        // The sdk is expected to be started with exactly these ids, and its loads and shows to
        // name this placement.
        AppSettings.Set(RewardedVideoAds.AppIdSetting, "app-1");
        AppSettings.Set(RewardedVideoAds.AppKeySetting, "key-1");
        AppSettings.Set(RewardedVideoAds.PlacementIdSetting, Placement);
        RewardedVideoAds.Install(_sdk);
        Player.InitPlayerInfo();
    }

    /// <summary>
    /// This already makes one load, so tests that call it must count that entry in _sdk.Loads.
    /// </summary>
    void OnVideoDevice()
    {
        Application.platform = RuntimePlatform.Android;
        Player.LoadVideo();
    }

    /// <summary>
    /// The outcome follows noUseMoney alone; the desktop flag is varied to show that it makes no
    /// difference here. With the switch on, the notification is sent and the counter reaches 1
    /// within the call, without a Host.Step.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void Off_the_video_device_a_request_is_granted_at_once_only_under_the_no_payment_switch(bool noUseMoney, bool desktop, bool granted)
    {
        TestMain.Create(m => { m.noUseMoney = noUseMoney; m.isDesktopBuild = desktop; });
        Assert.Equal(granted, Player.HasAdReady());
        Player.showVideo(AdEnum.AdUpheishi);

        Assert.Equal(granted ? new[] { "AD_UP_HEISHI" } : Array.Empty<string>(), Sent);
        Assert.Equal(granted ? 1 : 0, PlayerPrefs.GetInt("adheishinum"));
        Assert.Empty(_sdk.Shows);
        Assert.Empty(_sdk.Loads);
    }

    [Fact]
    public void Without_a_start_up_component_the_no_payment_switch_is_off()
    {
        // No TestMain is created here, so the switch has to read as off without its component. The
        // 3000 below is the untouched starting money; a paid AddGold would make it 8000.
        Assert.False(Player.HasAdReady());
        Player.showVideo(AdEnum.AddGold);
        Assert.Empty(Sent);
        Assert.Equal(3000, Base.money);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sdk_starts_and_loads_only_outside_the_desktop_build(bool desktop)
    {
        var log = CaptureLog();
        TestMain.Create(m => m.isDesktopBuild = desktop);
        // Called twice to tell starting from loading: outside the desktop build the init line is
        // logged once, while the placement is loaded on both calls.
        Player.LoadVideo();
        Player.LoadVideo();

        Assert.Equal(desktop ? null : ("app-1", "key-1"), _sdk.Started);
        Assert.Equal(desktop ? Array.Empty<string>() : new[] { Placement, Placement }, _sdk.Loads);
        Assert.Equal(desktop ? 0 : 1, log.Count(l => l.text == "加载广告回调 init video....placementId:" + Placement));
    }

    [Fact]
    public void A_device_answers_ready_from_the_sdk_and_asks_for_a_load_when_not()
    {
        OnVideoDevice();
        Assert.False(Player.HasAdReady());
        // OnVideoDevice made the first load and the "not ready" answer the second; the "ready"
        // answer below must leave the count at 2.
        Assert.Equal(2, _sdk.Loads.Count);
        _sdk.Ready = true;
        Assert.True(Player.HasAdReady());
        Assert.Equal(2, _sdk.Loads.Count);
    }

    [Fact]
    public void A_report_from_a_worker_thread_is_granted_on_the_main_loop()
    {
        OnVideoDevice();
        Player.showVideo(AdEnum.AdUpheishi);
        Assert.Equal(new[] { Placement }, _sdk.Shows);
        Assert.Empty(Sent);

        _sdk.GrantReward(Placement, fromWorkerThread: true);
        _sdk.Close(Placement, true, fromWorkerThread: true);
        // Both reports wait for the main loop. Until Host.Step nothing is sent or counted, and the
        // load count stays at the one from OnVideoDevice, so the load that follows a close is held
        // back as well.
        Assert.Empty(Sent);
        Assert.False(PlayerPrefs.HasKey("adheishinum"));
        Assert.Single(_sdk.Loads);

        Host.Step();
        Assert.Equal(new[] { "AD_UP_HEISHI" }, Sent);
        // The grant has to be sent from the main thread, not from the worker that reported it.
        Assert.Equal(new[] { _mainThread }, SentOnThread);
        Assert.Equal(1, PlayerPrefs.GetInt("adheishinum"));
        // The closed video loads the next one.
        Assert.Equal(2, _sdk.Loads.Count);
    }

    /// <summary>
    /// A show leaves one video waiting, and a reward report pays it and uses it up. A close without
    /// reward leaves it waiting, so a late reward still pays. A second show replaces the first:
    /// after AdUpheishi then AdGetPortrait, the first report pays the portrait and the second finds
    /// nothing. A direct grant pays the kind it names and leaves the waiting video for the next
    /// report, which is why SHOP_AD_GETEQUIPBOX comes before AD_UP_HEISHI.
    /// </summary>
    [Theory]
    [InlineData("reward", "")]
    [InlineData("show:AdUpheishi reward", "AD_UP_HEISHI")]
    [InlineData("show:AdUpheishi reward reward", "AD_UP_HEISHI")]
    [InlineData("show:AdUpheishi close reward", "AD_UP_HEISHI")]
    [InlineData("show:AdUpheishi close", "")]
    [InlineData("show:AdUpheishi reward show:AdGetPortrait reward", "AD_UP_HEISHI UPDATE_AD_GETPORTRIT")]
    [InlineData("show:AdUpheishi show:AdGetPortrait reward reward", "UPDATE_AD_GETPORTRIT")]
    [InlineData("show:AdUpheishi grant:AdGetEquipBox reward reward", "SHOP_AD_GETEQUIPBOX AD_UP_HEISHI")]
    [InlineData("show:Nothing reward", "")]
    [InlineData("grant:Nothing", "")]
    public void A_reward_report_pays_the_shown_video_once_and_a_stray_one_pays_nothing(string script, string granted)
    {
        OnVideoDevice();
        foreach (var step in script.Split(' '))
        {
            var parts = step.Split(':');
            switch (parts[0])
            {
                case "show": Player.showVideo(Enum.Parse<AdEnum>(parts[1])); break;
                case "grant": Player.GetAdReward(Enum.Parse<AdEnum>(parts[1])); break;
                case "reward": _sdk.GrantReward(Placement, fromWorkerThread: true); break;
                case "close": _sdk.Close(Placement, false, fromWorkerThread: true); break;
            }
            // Delivers a worker's report before the next step runs. Without it a reward could be
            // handled after a later show and pay the wrong video.
            Host.Step();
        }
        Assert.Equal(granted, string.Join(" ", Sent));
        // Splitting an empty expectation gives one empty name, which matches nothing, so the
        // expected count is then 0.
        Assert.Equal(granted.Split(' ').Count(n => n == "AD_UP_HEISHI"), PlayerPrefs.GetInt("adheishinum"));
    }

    [Fact]
    public void The_store_pays_a_shown_video_once_even_when_told_twice()
    {
        OnVideoDevice();
        Player.showVideo(AdEnum.AddGold);
        var log = CaptureLog();
        // Nothing names no kind of its own, so the call pays the waiting video: 3000 plus 5000 for
        // AddGold is 8000. That uses the video up, and the second call only logs the warning.
        Player.GetAdReward(AdEnum.Nothing);
        Player.GetAdReward(AdEnum.Nothing);
        Assert.Equal(8000, Base.money);
        Assert.Single(log, l => l.level == LogLevel.Warning && l.text.Contains("no video waiting"));
    }

    [Theory]
    [InlineData("loaded", "广告加载成功 onRewardedVideoAdLoaded------")]
    [InlineData("loadFail", "广告加载失败 onRewardedVideoAdLoadFail------:code7--message:no fill")]
    [InlineData("start", "广告开始播放 onRewardedVideoAdPlayStart------")]
    [InlineData("end", "广告播放结束 onRewardedVideoAdPlayEnd------")]
    [InlineData("playFail", "广告播放失败 onRewardedVideoAdPlayFail------code:7---message:no fill")]
    [InlineData("closed", "广告被关闭 onRewardedVideoAdPlayClosed------isReward:False")]
    [InlineData("clicked", "广告被点击 onRewardVideoAdPlayClicked------")]
    [InlineData("reward", "激励成功 onReward------")]
    public void Every_sdk_report_is_logged(string report, string line)
    {
        OnVideoDevice();
        // A video has to be waiting, or the reward case would have nothing to pay.
        Player.showVideo(AdEnum.AdGetPortrait);
        var log = CaptureLog();
        // No Host.Step comes before the checks, so the log line and the grant must both be in
        // place when Report returns.
        _sdk.Report(l =>
        {
            switch (report)
            {
                case "loaded": l.OnRewardedVideoAdLoaded(Placement); break;
                case "loadFail": l.OnRewardedVideoAdLoadFail(Placement, "7", "no fill"); break;
                case "start": l.OnRewardedVideoAdPlayStart(Placement, ""); break;
                case "end": l.OnRewardedVideoAdPlayEnd(Placement, ""); break;
                case "playFail": l.OnRewardedVideoAdPlayFail(Placement, "7", "no fill"); break;
                case "closed": l.OnRewardedVideoAdPlayClosed(Placement, false, ""); break;
                case "clicked": l.OnRewardVideoAdPlayClicked(Placement, ""); break;
                case "reward": l.OnReward(Placement, ""); break;
            }
        });
        Assert.Contains(log, l => l.text == line);
        // Only the reward report pays, and a failure is only logged.
        Assert.Equal(report == "reward" ? new[] { "UPDATE_AD_GETPORTRIT" } : Array.Empty<string>(), Sent);
    }
}
