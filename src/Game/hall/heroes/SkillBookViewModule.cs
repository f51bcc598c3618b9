/*
 * Turns notifications into calls on the skill book's view: two open and hide the panel, and the
 * third starts a draw on the view already open.
 */
namespace Game.Hall.Heroes;

/// The skill book. A rewarded draw arrives by notification and applies only while it is shown.
public sealed class SkillBookViewModule : BaseUIModule<SkillBookView, SkillBookPanelView>
{
    /// <summary>
    /// Keep in step with the switch in NotificationHandler, which has no default: a name without a
    /// case there does nothing.
    /// </summary>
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
            case UINotifEnum.SHOW_AD_SKILLBOOK:
                // Nothing is kept for later here, so a draw announced while inactive is dropped.
                if (IsActive) selfView.showChouka(1);
                break;
        }
    }
}
