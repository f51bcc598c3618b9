namespace Game.Data;

/// The player data store's listener on the rewarded-video SDK. The SDK wrapper hands every report
/// over on the main loop and passes on at most one reward per shown video.
public sealed class RewardedVideoListener : IRewardedVideoListener
{
    readonly PlayerDataController _store;

    public RewardedVideoListener(PlayerDataController store) => _store = store;

    public void OnRewardedVideoAdLoaded(string placementId) =>
        Log.Info("广告加载成功 onRewardedVideoAdLoaded------");

    public void OnRewardedVideoAdLoadFail(string placementId, string code, string message) =>
        Log.Warning("广告加载失败 onRewardedVideoAdLoadFail------:code" + code + "--message:" + message);

    public void OnRewardedVideoAdPlayStart(string placementId, string callbackInfo) =>
        Log.Info("广告开始播放 onRewardedVideoAdPlayStart------");

    public void OnRewardedVideoAdPlayEnd(string placementId, string callbackInfo) =>
        Log.Info("广告播放结束 onRewardedVideoAdPlayEnd------");

    public void OnRewardedVideoAdPlayFail(string placementId, string code, string message)
    {
        Log.Warning("广告播放失败 onRewardedVideoAdPlayFail------code:" + code + "---message:" + message);
        _store.VideoEnded();
    }

    /// Whether or not the reward was earned, the next video starts loading.
    public void OnRewardedVideoAdPlayClosed(string placementId, bool isReward, string callbackInfo)
    {
        Log.Info("广告被关闭 onRewardedVideoAdPlayClosed------isReward:" + (isReward ? "True" : "False"));
        _store.VideoEnded();
        _store.LoadVideo();
    }

    public void OnRewardVideoAdPlayClicked(string placementId, string callbackInfo) =>
        Log.Info("广告被点击 onRewardVideoAdPlayClicked------");

    /// Pays the kind of the video that was shown.
    public void OnReward(string placementId, string callbackInfo)
    {
        Log.Info("激励成功 onReward------");
        _store.GetAdReward(AdEnum.Nothing);
    }
}
