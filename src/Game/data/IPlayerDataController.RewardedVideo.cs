namespace Game.Data;

/// The rewarded-video side of the player data store: videos are shown for a reward kind, and the
/// reward handler applies a kind to the player's state and tells the screens.
public partial interface IPlayerDataController
{
    /// Registers the SDK listener on the first call and asks the SDK to load a video; nothing on
    /// the desktop build.
    void LoadVideo();
    /// Whether a rewarded-video request can be made now.
    bool HasAdReady();
    /// Makes a rewarded-video request for the kind; its reward arrives through the reward handler.
    void showVideo(AdEnum adtype);
    /// The reward handler: grants the kind at once, or with Nothing the kind of the shown video.
    void GetAdReward(AdEnum adtype);
    /// Whether the buff stored under the kind's name runs past nowSecond.
    bool GetAdRewardByType(AdEnum adType, int nowSecond);
}
