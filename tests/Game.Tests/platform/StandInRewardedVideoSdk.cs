namespace Game.Tests.Platform;

/// A rewarded-video SDK that plays nothing: tests say whether a video is ready and what the SDK
/// reports, on the calling thread or on a worker thread of its own as a real SDK may.
public sealed class StandInRewardedVideoSdk : IRewardedVideoSdk
{
    public bool Ready { get; set; }
    public (string appId, string appKey)? Started { get; private set; }
    public List<string> Loads { get; } = new();
    public List<string> Shows { get; } = new();
    public IRewardedVideoListener Listener { get; private set; }

    public void Start(string appId, string appKey) => Started = (appId, appKey);
    public void SetListener(IRewardedVideoListener listener) => Listener = listener;
    public void Load(string placementId) => Loads.Add(placementId);
    public bool IsReady(string placementId) => Ready;
    public void Show(string placementId) => Shows.Add(placementId);

    public void GrantReward(string placementId, bool fromWorkerThread = false) =>
        Report(l => l.OnReward(placementId, ""), fromWorkerThread);

    public void Close(string placementId, bool rewardEarned, bool fromWorkerThread = false) =>
        Report(l => l.OnRewardedVideoAdPlayClosed(placementId, rewardEarned, ""), fromWorkerThread);

    /// Makes any report; from a worker thread it returns once the report has been handed over.
    public void Report(Action<IRewardedVideoListener> report, bool fromWorkerThread = false)
    {
        var listener = Listener;
        if (listener == null) return;
        if (!fromWorkerThread) { report(listener); return; }
        var worker = new Thread(() => report(listener)) { IsBackground = true, Name = "ad sdk stand-in" };
        worker.Start();
        worker.Join();
    }
}
