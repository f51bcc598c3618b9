/*
 * Connects the offline award popup to UI notifications: one opens it, one hides it, and one passes
 * a watched video on to LeaveAwardView as the larger claim.
 */
namespace Game.Hall.Home;

/// The offline award's module, on the top layer.
public sealed class LeaveAwardModule : BaseUIModule<LeaveAwardView, LeaveAwardPanelView>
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
            case UINotifEnum.AD_DOUBLE_LEAVEAWARD:
                // The claim multiplies amounts worked out when the popup was shown, so it needs
                // that popup still active.
                if (IsActive) selfView.AdDdoubleAward();
                break;
        }
    }
}
