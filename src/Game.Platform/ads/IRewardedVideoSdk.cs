namespace Game.Platform.Ads;

/// A rewarded-video advertising SDK. It may report to its listener on any thread.
public interface IRewardedVideoSdk
{
    void Start(string appId, string appKey);
    void SetListener(IRewardedVideoListener listener);
    /// Asks for a video of the placement to be loaded; the outcome is reported.
    void Load(string placementId);
    bool IsReady(string placementId);
    /// Plays the loaded video of the placement; a reward and the close are reported later.
    void Show(string placementId);
}
