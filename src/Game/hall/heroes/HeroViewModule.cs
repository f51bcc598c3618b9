/*
 * Turns three UI notifications into actions on the hero panel: open, hide, or pass a tutorial step
 * to the view. Opening writes the hero id into the view before showing it, and a guide step is
 * dropped while the panel is not active.
 */
namespace Game.Hall.Heroes;

/// The hero view, opened with a hero id by the hero book, the formation editor and the tutorial.
public sealed class HeroViewModule : BaseUIModule<HeroView, HeroPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_HERO_PANEL, UINotifEnum.CLOSE_HERO_PANEL, UINotifEnum.OPEN_HERO_PLAYERGUIDE };

    public override UICanvasType CanvasType() => UICanvasType.UI;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "HeroPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_HERO_PANEL:
                Log.Info("打开英雄界面");
                // A payload that is not an int gives id 0, so a previous hero's id is not kept.
                selfView._PlayerHeroId = notification.Get() is int id ? id : 0;
                InstanceOrReuse(null);
                break;
            case UINotifEnum.CLOSE_HERO_PANEL:
                Hide();
                break;
            case UINotifEnum.OPEN_HERO_PLAYERGUIDE:
                if (IsActive) selfView.newPlayerGuideSelectEvent(notification.Get() is int step ? step : 0);
                break;
        }
    }
}
