namespace Game.Hall.Heroes;

/// The shop: equipment boxes and the welfare gifts. Gift redraws and video boxes arrive by
/// notification and apply only while it is shown.
public sealed class ShopViewModule : BaseUIModule<ShopView, ShopPanelView>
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
            case UINotifEnum.UPDATE_SHOP_REFRESH:
                if (IsActive) selfView.ShowShop();
                break;
            case UINotifEnum.SHOP_AD_GETEQUIPBOX:
                if (IsActive) selfView.ADGetEquipBox();
                break;
        }
    }
}
