namespace Game.Hall.Heroes;

/// The skill book. Its drawing comes with its own screen; until then it opens and closes its template.
public sealed class SkillBookViewModule : BaseUIModule<EmptyView, EmptyPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_SKILLBOOK_PANEL, UINotifEnum.CLOSE_SKILLBOOK_PANEL, UINotifEnum.SHOW_AD_SKILLBOOK };

    public override UICanvasType CanvasType() => UICanvasType.UI;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "SkillBookPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_SKILLBOOK_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_SKILLBOOK_PANEL: Hide(); break;
        }
    }
}
