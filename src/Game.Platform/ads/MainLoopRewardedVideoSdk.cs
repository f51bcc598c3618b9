namespace Game.Platform.Ads;

/// Wraps a rewarded-video SDK so that its listener only ever runs on the main loop: a report made
/// on another thread is posted to the next frame, one made on the main loop runs at once.
/// It also grants at most one reward per shown video: a reward report for a placement with no
/// video waiting for its reward (never shown, another placement, or already rewarded) is dropped.
/// A reward that arrives after the close still counts, as some ad networks report it late.
public sealed class MainLoopRewardedVideoSdk : IRewardedVideoSdk
{
    readonly IRewardedVideoSdk _sdk;
    readonly int _mainThread;
    IRewardedVideoListener _listener;
    string _awaitingReward;

    /// Made on the main loop, whose thread it remembers.
    public MainLoopRewardedVideoSdk(IRewardedVideoSdk sdk)
    {
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _mainThread = Environment.CurrentManagedThreadId;
        _sdk.SetListener(new Relay(this));
    }

    /// True while a video shown for the placement has not yet been rewarded.
    public bool IsRewardPending(string placementId) => _awaitingReward != null && _awaitingReward == placementId;

    public void Start(string appId, string appKey) => _sdk.Start(appId, appKey);
    public void SetListener(IRewardedVideoListener listener) => _listener = listener;
    public void Load(string placementId) => _sdk.Load(placementId);
    public bool IsReady(string placementId) => _sdk.IsReady(placementId);

    public void Show(string placementId)
    {
        _awaitingReward = placementId;
        _sdk.Show(placementId);
    }

    void Reward(string placementId, string callbackInfo)
    {
        if (!IsRewardPending(placementId))
        {
            Log.Warning("Rewarded video reward dropped: no video of placement " + placementId + " is waiting for a reward.");
            return;
        }
        _awaitingReward = null;
        _listener?.OnReward(placementId, callbackInfo);
    }

    void OnMainLoop(Action report)
    {
        if (Environment.CurrentManagedThreadId != _mainThread) { Engine.Post(report); return; }
        try { report(); } catch (Exception e) { Log.Exception(e, "Rewarded video report"); }
    }

    /// The listener registered with the SDK: every report goes through the main loop first.
    sealed class Relay : IRewardedVideoListener
    {
        readonly MainLoopRewardedVideoSdk _o;
        public Relay(MainLoopRewardedVideoSdk owner) => _o = owner;

        public void OnRewardedVideoAdLoaded(string p) => _o.OnMainLoop(() => _o._listener?.OnRewardedVideoAdLoaded(p));
        public void OnRewardedVideoAdLoadFail(string p, string code, string message) => _o.OnMainLoop(() => _o._listener?.OnRewardedVideoAdLoadFail(p, code, message));
        public void OnRewardedVideoAdPlayStart(string p, string info) => _o.OnMainLoop(() => _o._listener?.OnRewardedVideoAdPlayStart(p, info));
        public void OnRewardedVideoAdPlayEnd(string p, string info) => _o.OnMainLoop(() => _o._listener?.OnRewardedVideoAdPlayEnd(p, info));
        public void OnRewardedVideoAdPlayFail(string p, string code, string message) => _o.OnMainLoop(() => _o._listener?.OnRewardedVideoAdPlayFail(p, code, message));
        public void OnRewardedVideoAdPlayClosed(string p, bool isReward, string info) => _o.OnMainLoop(() => _o._listener?.OnRewardedVideoAdPlayClosed(p, isReward, info));
        public void OnRewardVideoAdPlayClicked(string p, string info) => _o.OnMainLoop(() => _o._listener?.OnRewardVideoAdPlayClicked(p, info));
        public void OnReward(string p, string info) => _o.OnMainLoop(() => _o.Reward(p, info));
    }
}
