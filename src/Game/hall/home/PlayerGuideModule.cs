namespace Game.Hall.Home;

/// The tutorial overlay. Its drawing comes with its own screen; until then it opens and closes its template.
public sealed class PlayerGuideModule : BaseUIModule<EmptyView, EmptyPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_PLAYERGUIDE_PANEL, UINotifEnum.CLOSE_PLAYERGUIDE_PANEL, UINotifEnum.SHOW_PLAYERGUIDE_STEP, UINotifEnum.SHOW_JUQING_STEP };

    public override UICanvasType CanvasType() => UICanvasType.Top;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "PlayerGuidePanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_PLAYERGUIDE_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_PLAYERGUIDE_PANEL: Hide(); break;
        }
    }
}
