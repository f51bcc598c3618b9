namespace Game.Tests.Platform;

[Collection("Engine")]
public class RewardedVideoAdsTests : EngineTest
{
    sealed class Recorder : IRewardedVideoListener
    {
        public readonly List<(string report, string placement, int thread)> Calls = new();
        /// <summary>
        /// Takes the thread id inside the callback, so it names the thread that delivered the
        /// report, not the one that raised it.
        /// </summary>
        void Add(string report, string p) => Calls.Add((report, p, Environment.CurrentManagedThreadId));

        public void OnRewardedVideoAdLoaded(string p) => Add("loaded", p);
        public void OnRewardedVideoAdLoadFail(string p, string code, string message) => Add("loadFail", p);
        public void OnRewardedVideoAdPlayStart(string p, string info) => Add("start", p);
        public void OnRewardedVideoAdPlayEnd(string p, string info) => Add("end", p);
        public void OnRewardedVideoAdPlayFail(string p, string code, string message) => Add("playFail", p);
        public void OnRewardedVideoAdPlayClosed(string p, bool isReward, string info) => Add("closed", p);
        public void OnRewardVideoAdPlayClicked(string p, string info) => Add("clicked", p);
        public void OnReward(string p, string info) => Add("reward", p);
    }

    readonly StandInRewardedVideoSdk _sdk = new();
    readonly Recorder _listener = new();
    readonly int _mainThread = Environment.CurrentManagedThreadId;

    public RewardedVideoAdsTests()
    {
        RewardedVideoAds.Install(_sdk);
        RewardedVideoAds.Sdk.SetListener(_listener);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reports_reach_the_listener_on_the_main_loop_only(bool fromWorkerThread)
    {
        // Without this show the reward would be dropped and only two reports would arrive.
        RewardedVideoAds.Sdk.Show("p");
        _sdk.GrantReward("p", fromWorkerThread);
        _sdk.Close("p", true, fromWorkerThread);
        _sdk.Report(l => l.OnRewardedVideoAdLoaded("p"), fromWorkerThread);

        // Off the main loop nothing runs until the next frame; on it, the report runs at once.
        Assert.Equal(fromWorkerThread ? 0 : 3, _listener.Calls.Count);
        Host.Step();
        Assert.Equal(new[] { "reward", "closed", "loaded" }, _listener.Calls.Select(c => c.report));
        Assert.All(_listener.Calls, c => Assert.Equal(_mainThread, c.thread));
    }

    /// <summary>
    /// Only the latest show can be rewarded, and only once. In the last script `show:p` replaces q,
    /// so `reward:q` is dropped and `reward:p` granted: two reports, one grant, one warning.
    /// Closing does not end the wait, and a reward for another placement leaves p pending.
    /// </summary>
    [Theory]
    [InlineData("reward:p", 0, false)]
    [InlineData("show:p reward:q", 0, true)]
    [InlineData("show:p reward:p reward:p", 1, false)]
    [InlineData("show:p show:p reward:p reward:p", 1, false)]
    [InlineData("show:p reward:p show:p reward:p", 2, false)]
    [InlineData("show:p close:p reward:p", 1, false)]
    [InlineData("show:q show:p reward:q reward:p", 1, false)]
    public void Only_a_reward_for_a_shown_unrewarded_video_is_granted(string script, int granted, bool stillPending)
    {
        var log = CaptureLog();
        int reports = 0;
        foreach (var step in script.Split(' '))
        {
            var (what, placement) = (step.Split(':')[0], step.Split(':')[1]);
            switch (what)
            {
                case "show": RewardedVideoAds.Sdk.Show(placement); break;
                case "reward": _sdk.GrantReward(placement, fromWorkerThread: true); reports++; break;
                case "close": _sdk.Close(placement, false, fromWorkerThread: true); break;
            }
            // Delivers the report queued by the worker thread before the next step, so reports and
            // shows keep the script's order.
            Host.Step();
        }

        Assert.Equal(granted, _listener.Calls.Count(c => c.report == "reward"));
        Assert.Equal(stillPending, RewardedVideoAds.Sdk.IsRewardPending("p"));
        // A reward that isn't granted must leave exactly one warning.
        Assert.Equal(reports - granted, log.Count(l => l.level == LogLevel.Warning && l.text.StartsWith("Rewarded video reward dropped")));
    }

    [Fact]
    public void Sdk_starts_with_the_settings_and_answers_through_the_wrapper()
    {
        // The settings must be in place before `Start`, which hands the id and key to the SDK.
        AppSettings.Set(RewardedVideoAds.AppIdSetting, "app-1");
        AppSettings.Set(RewardedVideoAds.AppKeySetting, "key-1");
        AppSettings.Set(RewardedVideoAds.PlacementIdSetting, "place-1");
        RewardedVideoAds.Start();
        Assert.Equal(("app-1", "key-1"), _sdk.Started);

        var ads = RewardedVideoAds.Sdk;
        Assert.False(ads.IsReady(RewardedVideoAds.PlacementId));
        _sdk.Ready = true;
        Assert.True(ads.IsReady(RewardedVideoAds.PlacementId));
        ads.Load(RewardedVideoAds.PlacementId);
        ads.Show(RewardedVideoAds.PlacementId);
        Assert.Equal(new[] { "place-1" }, _sdk.Loads);
        Assert.Equal(new[] { "place-1" }, _sdk.Shows);
        // Showing alone makes the reward pending; no report has come yet.
        Assert.True(ads.IsRewardPending("place-1"));
    }
}
