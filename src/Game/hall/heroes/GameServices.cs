namespace Game.Hall.Heroes;

/// What every hall screen reaches: the services, toasts, widget holders and the rewarded-video
/// request in its standard form.
public static class GameServices
{
    public static IAllConfigController Config => FGameMain.Instance.GetController<IAllConfigController>();
    public static IPlayerDataController Player => FGameMain.Instance.GetController<IPlayerDataController>();
    public static IAtlasController Atlas => FGameMain.Instance.GetController<IAtlasController>();

    public static void Send(string name, object body = null) => FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(name, body);

    public static void Tip(string text) => Send(UINotifEnum.OPEN_TIPS_PANEL, text);

    public static void TipKey(string key) => Tip(Config.GetLanguageByKey(key));

    /// A two-button question whose cancel does nothing.
    public static void Confirm(string content, Action yes) =>
        Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction { title = "", centent = content, yes = yes, no = () => { } });

    public static int Now => TimeHelper.ClientNowStoredSeconds();

    /// The widget holder of a sub-panel or cell; null (and logged) when the template lacks one.
    public static SerializableKeyObject Holder(GameObject go)
    {
        var keys = go?.GetComponent<SerializableKeyObject>();
        if (go != null && keys == null) Log.Error("No widget holder on " + go.name);
        return keys;
    }

    public static T Get<T>(GameObject go, string key) where T : class
    {
        var found = Holder(go)?.Get<T>(key);
        if (found == null && go != null) Log.Error("Widget " + key + " is missing under " + go.name);
        return found;
    }

    /// A video is asked for only when one can be had (on a device: ready; elsewhere: the no-payment
    /// switch), so callers count a request exactly when one was made.
    public static bool RequestVideo(AdEnum kind)
    {
        var player = Player;
        if (!player.HasAdReady()) return false;
        player.showVideo(kind);
        return true;
    }

    public static Transform Child(Transform parent, int i) => parent != null && i < parent.childCount ? parent.GetChild(i) : null;
}
