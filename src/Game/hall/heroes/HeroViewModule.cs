namespace Game.Hall.Heroes;

/// The hero view. Its drawing comes with its own screen; until then it opens and closes its template.
public sealed class HeroViewModule : BaseUIModule<EmptyView, EmptyPanelView>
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
            case UINotifEnum.OPEN_HERO_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_HERO_PANEL: Hide(); break;
        }
    }
}
