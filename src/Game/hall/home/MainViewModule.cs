namespace Game.Hall.Home;

/// The hall home screen. Its drawing comes with its own screen; until then it opens and closes its template.
public sealed class MainViewModule : BaseUIModule<EmptyView, EmptyPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_MAIN_PANEL, UINotifEnum.CLOSE_MAIN_PANEL, UINotifEnum.UPDATE_MAIN_RES, UINotifEnum.OPEN_MAIN_SELECT_LEVEL, UINotifEnum.UPDATE_SHOP_REFRESH, UINotifEnum.UPDATE_FORMATION_REFRESH, UINotifEnum.UPDATE_WUJIN_REFRESH, UINotifEnum.UPDATE_AD_GETPORTRIT, UINotifEnum.OPEN_MAIN_PLAYERGUIDE };

    public override UICanvasType CanvasType() => UICanvasType.BG;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "MainPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_MAIN_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_MAIN_PANEL: Hide(); break;
        }
    }
}
