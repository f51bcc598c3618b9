namespace Game.Hall.Home;

/// The offline award. Its drawing comes with its own screen; until then it opens and closes its template.
public sealed class LeaveAwardModule : BaseUIModule<EmptyView, EmptyPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_LEAVEAWARD_PANEL, UINotifEnum.CLOSE_LEAVEAWARD_PANEL, UINotifEnum.AD_DOUBLE_LEAVEAWARD };

    public override UICanvasType CanvasType() => UICanvasType.Top;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "LeaveAwardPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_LEAVEAWARD_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_LEAVEAWARD_PANEL: Hide(); break;
        }
    }
}
