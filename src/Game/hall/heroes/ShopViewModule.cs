namespace Game.Hall.Heroes;

/// The shop. Its drawing comes with its own screen; until then it opens and closes its template.
public sealed class ShopViewModule : BaseUIModule<EmptyView, EmptyPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_SHOP_PANEL, UINotifEnum.CLOSE_SHOP_PANEL, UINotifEnum.UPDATE_SHOP_REFRESH, UINotifEnum.SHOP_AD_GETEQUIPBOX };

    public override UICanvasType CanvasType() => UICanvasType.UI;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "ShopPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_SHOP_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_SHOP_PANEL: Hide(); break;
        }
    }
}
