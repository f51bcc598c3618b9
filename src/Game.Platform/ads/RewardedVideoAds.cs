namespace Game.Platform.Ads;

/// The platform's rewarded-video SDK as the game reaches it, behind the main-loop wrapper.
/// Null where the platform has none: the desktop build starts no SDK.
public static class RewardedVideoAds
{
    public const string AppIdSetting = "adAppId";
    public const string AppKeySetting = "adAppKey";
    public const string PlacementIdSetting = "adPlacementId";

    public static MainLoopRewardedVideoSdk Sdk { get; private set; }

    internal static void Reset() => Sdk = null;

    /// The platform hands over its SDK; call on the main loop.
    public static void Install(IRewardedVideoSdk platformSdk) =>
        Sdk = platformSdk == null ? null : new MainLoopRewardedVideoSdk(platformSdk);

    /// Starts the installed SDK with the app id and key of the settings.
    public static void Start() => Sdk?.Start(AppSettings.Get(AppIdSetting, ""), AppSettings.Get(AppKeySetting, ""));

    /// The placement of the rewarded video, from the settings.
    public static string PlacementId => AppSettings.Get(PlacementIdSetting, "");
}
