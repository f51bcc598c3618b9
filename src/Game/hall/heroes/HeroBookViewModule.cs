namespace Game.Hall.Heroes;

/// The hero book. Its drawing comes with its own screen; until then it opens and closes its template.
public sealed class HeroBookViewModule : BaseUIModule<EmptyView, EmptyPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_HEROBOOK_PANEL, UINotifEnum.CLOSE_HEROBOOK_PANEL, UINotifEnum.SHOW_AD_HEROBOOK, UINotifEnum.UPDATE_HEROBOOK_LIST, UINotifEnum.OPEN_HEROBOOK_PLAYERGUIDE };

    public override UICanvasType CanvasType() => UICanvasType.UI;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "HeroBookPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_HEROBOOK_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_HEROBOOK_PANEL: Hide(); break;
        }
    }
}
