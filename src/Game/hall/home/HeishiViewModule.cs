/*
 * Connects the black market screen to UI notifications: one opens the panel, one hides it, and one
 * passes a watched video's level-up on to HeishiView.
 */
namespace Game.Hall.Home;

/// The black market's module.
public sealed class HeishiViewModule : BaseUIModule<HeishiView, HeishiPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_HEISHI_PANEL, UINotifEnum.CLOSE_HEISHI_PANEL, UINotifEnum.AD_UP_HEISHI };

    public override UICanvasType CanvasType() => UICanvasType.UI;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "HeishiPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_HEISHI_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_HEISHI_PANEL: Hide(); break;
            case UINotifEnum.AD_UP_HEISHI:
                // AdUpheishi stores the raised level and then redraws the panel's widgets, so it
                // runs only while they are shown.
                if (IsActive) selfView.AdUpheishi();
                break;
        }
    }
}
