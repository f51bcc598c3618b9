namespace Game.Framework;

/// The named notification bus between screens.
public interface IUIModuleSystem : IFSystem
{
    /// Adds a handler for a name; the same handler twice for one name is refused with an error log.
    void RegisterEvent(string name, Action<UINotification> action);

    /// Calls the handlers of the name at once, in registration order, with a pooled notification.
    void DispatchEvent(string name, object body);

    void RegisterUISwitchEvent(Action<Type, int, bool> action);
    void UnRegisterUISwitchEvent(Action<Type, int, bool> action);
}
