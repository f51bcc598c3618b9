/*
 * Turns named notifications into actions on the home screen. NotificationHandler works in two
 * stages: the open and close names are handled whatever the state, and the others reach selfView
 * only while IsActive holds. A name needs both an entry in Names, which Notification returns, and
 * a case in one of the switches.
 */
namespace Game.Hall.Home;

/// The hall home screen's module: its layer and template, and the routing of its names.
public sealed class MainViewModule : BaseUIModule<MainView, MainPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_MAIN_PANEL, UINotifEnum.CLOSE_MAIN_PANEL, UINotifEnum.UPDATE_MAIN_RES, UINotifEnum.OPEN_MAIN_SELECT_LEVEL, UINotifEnum.UPDATE_SHOP_REFRESH, UINotifEnum.UPDATE_FORMATION_REFRESH, UINotifEnum.UPDATE_WUJIN_REFRESH, UINotifEnum.UPDATE_AD_GETPORTRIT, UINotifEnum.OPEN_MAIN_PLAYERGUIDE,
        // Sent by the hero view after a rank-up; the formation editor shows ranks too.
        UINotifEnum.UPDATE_HEROBOOK_LIST };

    public override UICanvasType CanvasType() => UICanvasType.BG;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "MainPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_MAIN_PANEL: InstanceOrReuse(null); return;
            case UINotifEnum.CLOSE_MAIN_PANEL: Hide(); return;
        }
        // Updates that arrive while the screen is inactive are dropped here, not queued. Opening
        // must stay above this check, or an inactive screen could not be opened by its own name.
        if (!IsActive) return;
        switch (notification.Name)
        {
            case UINotifEnum.UPDATE_MAIN_RES: selfView.ShowRes(); break;
            case UINotifEnum.OPEN_MAIN_SELECT_LEVEL: selfView.OpenSelectLevel(); break;
            case UINotifEnum.UPDATE_SHOP_REFRESH: selfView.AfterShopRefresh(); break;
            case UINotifEnum.UPDATE_FORMATION_REFRESH: selfView.ShowFormation(); break;
            case UINotifEnum.UPDATE_WUJIN_REFRESH: selfView.AddRuchangjuanShwo(); break;
            case UINotifEnum.UPDATE_AD_GETPORTRIT: selfView.AdgetPorit(); break;
            case UINotifEnum.UPDATE_HEROBOOK_LIST: selfView.RedrawShownFormation(); break;
            case UINotifEnum.OPEN_MAIN_PLAYERGUIDE:
                // PlayerGuideView.XinShouClick sends the tapped step as the payload; null or a
                // payload that is not an int is ignored.
                if (notification.Get() is int step) selfView.newPlayerGuideSelectEvent(step);
                break;
        }
    }
}
