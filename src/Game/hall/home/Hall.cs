namespace Game.Hall.Home;

/// What every hall screen reaches: the services, toasts, widget holders and the rewarded-video
/// request in its standard form.
static class Hall
{
    public static IPlayerDataController Player => FGameMain.Instance.GetController<IPlayerDataController>();
    public static IAllConfigController Config => FGameMain.Instance.GetController<IAllConfigController>();
    public static IAtlasController Atlas => FGameMain.Instance.GetController<IAtlasController>();

    public static void Send(string name, object body = null) => FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(name, body);

    public static void Toast(string text) => Send(UINotifEnum.OPEN_TIPS_PANEL, text);

    public static int Now => (int)Math.Clamp(TimeHelper.ClientNowSeconds(), 0, int.MaxValue);

    /// The widget holder of a sub-panel or cell; null (and logged) when the template lacks one.
    public static SerializableKeyObject Keys(GameObject go)
    {
        var keys = go?.GetComponent<SerializableKeyObject>();
        if (go != null && keys == null) Log.Error("No widget holder on " + go.name);
        return keys;
    }

    public static T Get<T>(GameObject go, string key) where T : class
    {
        var found = Keys(go)?.Get<T>(key);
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

    /// A fresh cell from a template, shown, under a parent.
    public static GameObject Cell(GameObject template, Transform parent)
    {
        var go = Engine.Instantiate(template, parent);
        go.SetActive(true);
        return go;
    }
}
