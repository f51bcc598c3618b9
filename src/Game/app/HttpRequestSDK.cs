using System.Globalization;

namespace Game.App;

/// Fetches the update package named by the setting "updatePackageUrl" into the "downloads" folder
/// of the persistent data folder, apart from the player's files, when it is created, and lives for
/// the rest of the run. Nothing installs the package.
/// With no address set it does nothing.
public sealed class HttpRequestSDK : MonoBehaviour
{
    public const string UrlSetting = "updatePackageUrl";
    public const string FolderName = "downloads";
    const int ProgressLogFrames = 20;

    /// The component the download routine runs on.
    public static HttpRequestSDK mInstance;

    public string BaseUrl;
    internal DownloadItem m_item;
    int count;

    static HttpRequestSDK() => Engine.RegisterReset(() => mInstance = null);

    protected override void Awake()
    {
        // One download per run: a second downloader would write the same temp file.
        if (mInstance.Alive())
        {
            Log.Warning("Removing superfluous HttpRequestSDK from scene.");
            Destroy(this);
            return;
        }
        mInstance = this;
        DontDestroyOnLoad(gameObject);
        BaseUrl = AppSettings.Get(UrlSetting, "");
        if (string.IsNullOrEmpty(BaseUrl)) return;
        // The copy that holds the data folder resumes the same temporary file; two would interleave their bytes.
        if (PlayerPrefs.FolderInUse)
        {
            Log.Warning("Update package not downloaded: another copy of the game is using the data folder");
            return;
        }

        var folder = Path.Combine(Application.persistentDataPath, FolderName);
        Log.Info(folder);
        m_item = new HttpDownloadItem(BaseUrl, folder);
        m_item.StartDownload(DownloadFinish);
    }

    static void DownloadFinish() => Log.Info("DownloadFinish！！！");

    protected override void Update()
    {
        count++;
        if (count % ProgressLogFrames != 0 || m_item == null || !m_item.isStartDownload) return;
        Log.Info("下载进度------" + m_item.GetProcess().ToString(CultureInfo.InvariantCulture)
                 + "------已下载大小---" + m_item.GetCurrentLength().ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(mInstance, this)) return;
        m_item?.Destroy();
        mInstance = null;
    }
}
