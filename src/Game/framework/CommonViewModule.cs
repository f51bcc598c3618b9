/*
 * Connects the notification bus to the confirm dialog: the open name hands the question to the
 * view and brings up the panel, the close name hides it.
 */
namespace Game.Framework;

/// The confirm dialog, opened with a NoticeAction.
public sealed class CommonViewModule : BaseUIModule<CommonView, CommonPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_COMMON_PANEL, UINotifEnum.CLOSE_COMMON_PANEL };

    public override UICanvasType CanvasType() => UICanvasType.Top;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "CommonPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_COMMON_PANEL:
                // A null body fails this pattern too, so it is logged and the dialog stays as it
                // was.
                if (notification.Get() is not NoticeAction request)
                {
                    Log.Error("OPEN_COMMON_PANEL needs a NoticeAction; nothing is asked.");
                    return;
                }
                // Must precede the next call, so the view holds the new question before the panel
                // is made or reused.
                selfView.SetNoticeAction(request);
                InstanceOrReuse(null);
                break;
            case UINotifEnum.CLOSE_COMMON_PANEL:
                Hide();
                break;
        }
    }
}
