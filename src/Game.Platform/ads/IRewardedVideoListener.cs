namespace Game.Platform.Ads;

/// What a rewarded-video SDK reports, in the order the SDK declares its callbacks. Codes and
/// callback details are the SDK's own texts.
public interface IRewardedVideoListener
{
    void OnRewardedVideoAdLoaded(string placementId);
    void OnRewardedVideoAdLoadFail(string placementId, string code, string message);
    void OnRewardedVideoAdPlayStart(string placementId, string callbackInfo);
    void OnRewardedVideoAdPlayEnd(string placementId, string callbackInfo);
    void OnRewardedVideoAdPlayFail(string placementId, string code, string message);
    void OnRewardedVideoAdPlayClosed(string placementId, bool isReward, string callbackInfo);
    void OnRewardVideoAdPlayClicked(string placementId, string callbackInfo);
    /// The viewer earned the reward of the video shown for this placement.
    void OnReward(string placementId, string callbackInfo);
}
