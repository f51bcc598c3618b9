/*
 * Turns the open and close notifications into showing and hiding the loading screen; LoadingView
 * sends the close itself, after a finished or a failed load.
 */
namespace Game.App;

/// The loading screen over every scene change.
public sealed class LoadingModule : BaseUIModule<LoadingView, LoadingPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_LOADING_PANEL, UINotifEnum.CLOSE_LOADING_PANEL };

    public override UICanvasType CanvasType() => UICanvasType.Notice;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "LoadingPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            // No scene name is passed on: LoadingView reads it from ISceneSystem, so it must be
            // set before this notification.
            case UINotifEnum.OPEN_LOADING_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_LOADING_PANEL: Hide(); break;
        }
    }
}
