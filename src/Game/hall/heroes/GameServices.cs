namespace Game.Hall.Heroes;

/// The services the hero, book and shop screens use, and their two common messages.
public static class GameServices
{
    public static IAllConfigController Config => FGameMain.Instance.GetController<IAllConfigController>();
    public static IPlayerDataController Player => FGameMain.Instance.GetController<IPlayerDataController>();
    public static IAtlasController Atlas => FGameMain.Instance.GetController<IAtlasController>();

    public static void Send(string name, object body = null) => FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(name, body);

    /// A short toast.
    public static void Tip(string text) => Send(UINotifEnum.OPEN_TIPS_PANEL, text);

    /// A toast with the language text of a key.
    public static void TipKey(string key) => Tip(Config.GetLanguageByKey(key));

    /// A two-button question whose cancel does nothing.
    public static void Confirm(string content, Action yes) =>
        Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction { title = "", centent = content, yes = yes, no = () => { } });
}
