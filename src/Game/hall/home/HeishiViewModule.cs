namespace Game.Hall.Home;

/// The black market; the offline award's close name hides it too. Its drawing comes with its own screen; until then it opens and closes its template.
public sealed class HeishiViewModule : BaseUIModule<EmptyView, EmptyPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_HEISHI_PANEL, UINotifEnum.CLOSE_LEAVEAWARD_PANEL, UINotifEnum.AD_UP_HEISHI };

    public override UICanvasType CanvasType() => UICanvasType.UI;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "HeishiPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_HEISHI_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_LEAVEAWARD_PANEL: Hide(); break;
        }
    }
}
