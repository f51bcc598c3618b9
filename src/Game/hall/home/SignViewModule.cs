namespace Game.Hall.Home;

/// The seven-day sign-in. Its drawing comes with its own screen; until then it opens and closes its template.
public sealed class SignViewModule : BaseUIModule<EmptyView, EmptyPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_SIGN_PANEL, UINotifEnum.CLOSE_SIGN_PANEL };

    public override UICanvasType CanvasType() => UICanvasType.UI;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "SignPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_SIGN_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_SIGN_PANEL: Hide(); break;
        }
    }
}
