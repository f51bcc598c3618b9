using System.Collections;
using System.Globalization;

namespace Game.App;

/// The program's entry component in the first scene: sets up the screen, the frame rate, the
/// services and the clock, opens the login screen, and turns background and return into the
/// offline award. Its switches, set in the scene, select the build.
public sealed class Main : SingleInstanceComponent<Main>
{
    const string VersionKey = "versionStr";
    const string ClearBelowVersion = "1.99";
    const int LeaveAwardGapSeconds = 300;
    static readonly TimeSpan ServerTimeTimeout = TimeSpan.FromSeconds(10);
    /// A server date further than this from the device's clock is not a real date.
    const int ServerDateWindowYears = 10;

    public bool isDesktopBuild;
    public bool noUseMoney;
    public bool isClear;
    public bool isResetEffectData;
    public bool isAggregatorSdkLogin = true;
    public bool isPlatformSdkLogin = true;
    public long leavetime;

    /// The switches as the rest of the program reads them; off while no Main exists.
    public static bool IsDesktopBuild => Instance != null && Instance.isDesktopBuild;
    public static bool IsClear => Instance != null && Instance.isClear;
    public static bool NoUseMoney => Instance != null && Instance.noUseMoney;

    public override void OnAwake()
    {
        if (PlayerPrefs.UnsavedFolder is { } unsaved) ShowUnsaved(unsaved);
        PlayerPrefs.StoppedSaving += ShowUnsaved;
        SetScreen();
        Log.Info("当前设备刷新率:" + Screen.refreshRate);
        Application.targetFrameRate = PlayerPrefs.GetInt("Zhenlv", 0) != 0
            ? (isDesktopBuild ? 120 : 60)
            : (isDesktopBuild ? 60 : 30);
        FGameMain.Instance.GetController<IUIModuleController>().Init();
        FGameMain.Instance.GetController<IAllConfigController>().Init();
        StartCoroutine(GameStart());
        musicSet();
        if (!isDesktopBuild) RewardedVideoAds.Start();
        getServerTime();
        if (isClear) PlayerPrefs.DeleteAll();
    }

    static void ShowUnsaved(string folder)
    {
        if (PlayerPrefs.FolderInUse) ErrorNotice.ShowInUse(folder);
        else ErrorNotice.ShowUnsaved(folder);
    }

    static void SetScreen()
    {
        if (Screen.height <= 0) return;
        int q = Screen.width / Screen.height;
        if (q == 1) Screen.SetResolution(1920, 1080, true);
        else if (q >= 2) Screen.SetResolution(2340, 1080, true);
    }

    public IEnumerator GameStart()
    {
        Log.Info("GameStart");
        yield return new WaitForSeconds(1f);
        Send(UINotifEnum.OPEN_LOGIN_PANEL);
        CheckVersion();
        Send(UINotifEnum.OPEN_PLAYERGUIDE_PANEL);
    }

    /// Clears a store written by a version below 1.99, once, and records the running version.
    /// A store that lost records when it was read is never cleared: its version may be the lost one.
    static void CheckVersion()
    {
        // A value of another kind names no version: like an empty one it becomes the running
        // version, where reading it as absent ("1.01") would clear the player's store.
        string s = PlayerPrefs.HasKey(VersionKey) ? PlayerPrefs.GetString(VersionKey, "") : "1.01";
        if (string.IsNullOrEmpty(s))
        {
            PlayerPrefs.SetString(VersionKey, Application.version);
            s = PlayerPrefs.GetString(VersionKey, "1.01");
        }
        if (!Version.TryParse(Application.version, out var running))
        {
            Log.Error("The running version is not a dotted number: " + Application.version);
            return;
        }
        if (!Version.TryParse(s, out var stored))
        {
            // Unknown text: keep the player's store and record the running version.
            Log.Warning("The stored version is not a dotted number: " + s);
            PlayerPrefs.SetString(VersionKey, Application.version);
            return;
        }
        if (stored < Version.Parse(ClearBelowVersion))
        {
            if (PlayerPrefs.LoadedWithDamage) Log.Warning("The preference journal was damaged when read; it is kept although its version reads " + s);
            else PlayerPrefs.DeleteAll();
        }
        if (running > stored) PlayerPrefs.SetString(VersionKey, Application.version);
    }

    /// The music volume goes to the three sources only. The listener is the master volume that the
    /// pause screen stores: with the music on it too, 50 was heard at a quarter after a start and 0
    /// silenced every sound, however far the music slider was then moved.
    public void musicSet()
    {
        var root = GameObject.Find("SoundRoot")?.GetComponent<SoundRoot>();
        float v = PlayerPrefs.GetInt("music_on", 100) / 100f;
        if (root != null)
            foreach (var holder in new[] { root.BG, root.Game, root.UI })
                if (holder != null) SoundRoot.SourceOn(holder).volume = v;
        AudioListener.volume = AudioManager.GetVolumeSFX();
    }

    public void getServerTime()
    {
        string url = AppSettings.Get("serverTimeUrl", "");
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Info("No server-time address set; the game clock follows the local time.");
            return;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Error("The server-time address is not an http or https address: " + url);
            return;
        }
        StartCoroutine(IServerTime(uri.AbsoluteUri));
    }

    /// Asks a web server for its Date header; the clock keeps the local time when none usable comes.
    public IEnumerator IServerTime(string url)
    {
        Log.Info("Server time request: " + url);
        using var client = new HttpClient { Timeout = ServerTimeTimeout };
        var request = client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead);
        while (!request.IsCompleted) yield return null;
        if (request.IsFaulted || request.IsCanceled)
        {
            Log.Warning("Server time request failed: " + (request.Exception?.GetBaseException().Message ?? "timed out"));
            yield break;
        }
        using var response = request.Result;
        if (!response.IsSuccessStatusCode)
        {
            Log.Warning("Server time request failed: HTTP " + (int)response.StatusCode);
            yield break;
        }
        string date = response.Headers.TryGetValues("DATE", out var values) ? values.FirstOrDefault() : null;
        if (string.IsNullOrEmpty(date))
        {
            Log.Info("DATE is null");
            yield break;
        }
        var t = GMT2Local(date);
        if (t == DateTime.MinValue)
        {
            Log.Warning("The server date could not be read: " + date);
            yield break;
        }
        if (Math.Abs((t - TimeHelper.LocalNow()).TotalDays) > ServerDateWindowYears * 365.25)
        {
            Log.Warning("The server date is more than " + ServerDateWindowYears + " years from the local clock and is ignored: " + date);
            yield break;
        }
        TimeHelper.SetServerDate(t);
        Log.Info("获取的服务器时间:" + t);
    }

    /// A Date header value in local time; the smallest date-time when it cannot be read.
    public static DateTime GMT2Local(string gmt)
    {
        var r = DateTime.MinValue;
        if (gmt == null) return r;
        string pattern = "";
        if (gmt.Contains("+0"))
        {
            gmt = gmt.Replace("GMT", "");
            pattern = "ddd, dd MMM yyyy HH':'mm':'ss zzz";
        }
        if (gmt.ToUpperInvariant().Contains("GMT")) pattern = "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'";
        if (pattern.Length > 0)
        {
            if (DateTime.TryParseExact(gmt, pattern, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var utc))
                r = utc.ToLocalTime();
        }
        else if (DateTime.TryParse(gmt, CultureInfo.CurrentCulture, DateTimeStyles.None, out var plain)) r = plain;
        return r;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Log.Info("切换到后台时执行");
            PlayerPrefs.Save();
            leavetime = TimeHelper.ClientNowSeconds();
            return;
        }
        Log.Info("切换到前台时执行");
        long gap = TimeHelper.ClientNowSeconds() - leavetime;
        Log.Info("切换到前台时间间隔: " + gap);
        var player = FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerBaseData();
        if (gap > LeaveAwardGapSeconds && player != null && player.maxLevel > 100)
        {
            TimeHelper.CanShowLeaveAward = true;
            Send(UINotifEnum.OPEN_LEAVEAWARD_PANEL);
        }
    }

    /// Start-up and return names are logged so the start can be followed in the log.
    static void Send(string name)
    {
        Log.Info("Send " + name);
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(name, null);
    }
}
