/*
 * Opens and hides the settings panel on its two notification names. Neither case depends on the
 * panel's state or reads a payload, and SetView does the rest once shown.
 */
namespace Game.Hall.Home;

/// The settings panel's module.
public sealed class SetViewModule : BaseUIModule<SetView, SetPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_SET_PANEL, UINotifEnum.CLOSE_SET_PANEL };

    public override UICanvasType CanvasType() => UICanvasType.UI;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "SetPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_SET_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_SET_PANEL: Hide(); break;
        }
    }
}
