/*
 * Routes named notifications to their handlers, held as one combined delegate per name.
 * DispatchEvent runs them synchronously in registration order, with a notification object borrowed
 * from UINotifPoolHelp.
 */
namespace Game.Framework;

public sealed class UIModuleSystem : IUIModuleSystem
{
    readonly Dictionary<string, Action<UINotification>> moduleNotifyMap = new(StringComparer.Ordinal);
    Action<Type, int, bool> uiSwitchEvent;

    public void RegisterEvent(string name, Action<UINotification> action)
    {
        if (name == null || action == null) return;
        if (!moduleNotifyMap.TryGetValue(name, out var handlers))
        {
            moduleNotifyMap[name] = action;
            return;
        }
        // Delegates are equal when target and method match, so one instance's repeat is refused
        // while the same method of another instance is accepted.
        if (Array.IndexOf(handlers.GetInvocationList(), action) >= 0)
        {
            Log.Error(string.Format("!!!Error 多个相同的UIModuleNotification注册同一个方法 请检查:{0}", name));
            return;
        }
        moduleNotifyMap[name] = handlers + action;
    }

    /// A failing handler ends the dispatch and passes its failure on; that notification object is
    /// then not pooled again.
    public void DispatchEvent(string name, object body)
    {
        // The object stays out of the pool until the handlers return, so a handler that dispatches
        // again gets a different one.
        var n = UINotifPoolHelp.New(name, body);
        if (name != null && moduleNotifyMap.TryGetValue(name, out var handlers)) handlers(n);
        UINotifPoolHelp.ReUse(n);
    }

    public void RegisterUISwitchEvent(Action<Type, int, bool> action) => uiSwitchEvent += action;

    public void UnRegisterUISwitchEvent(Action<Type, int, bool> action)
    {
        if (uiSwitchEvent != null) uiSwitchEvent -= action;
    }
}
