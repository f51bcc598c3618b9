/*
 * Binds the hero book's view to its notifications: opening shows or reuses the panel, closing
 * hides it, and the rest are passed on to the view. A draw reward, list redraw or tutorial step
 * that comes while the book is hidden is dropped, not kept for later, so a sender must open the
 * book first.
 */
namespace Game.Hall.Heroes;

/// The hero book. Rewarded draws and list redraws arrive by notification and apply only while it is shown.
public sealed class HeroBookViewModule : BaseUIModule<HeroBookView, HeroBookPanelView>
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
            case UINotifEnum.SHOW_AD_HEROBOOK:
                if (IsActive) selfView.showChouka(1);
                break;
            case UINotifEnum.UPDATE_HEROBOOK_LIST:
                if (IsActive) selfView.showHeroList();
                break;
            case UINotifEnum.OPEN_HEROBOOK_PLAYERGUIDE:
                // The step travels as the notification's body; a body that is missing or not an
                // int reads as step 0.
                if (IsActive) selfView.newPlayerGuideSelectEvent(notification.Get() is int step ? step : 0);
                break;
        }
    }
}
