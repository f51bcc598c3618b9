/*
 * Connects the notification bus to the reward panel: the open name stores the reward string in the
 * view and brings up the panel, the close name hides it.
 */
namespace Game.Framework;

/// The reward panel, opened with a reward string.
public sealed class GetAwardMoudule : BaseUIModule<GetAwardView, GetAwardPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_AWARD_PANEL, UINotifEnum.CLOSE_AWARD_PANEL };

    public override UICanvasType CanvasType() => UICanvasType.UI;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "GetAwardPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_AWARD_PANEL:
                // Stored first because the view's OnShow reads it; a null body becomes an empty
                // string, which draws no entries.
                selfView.GetAward(notification.Get()?.ToString() ?? "");
                InstanceOrReuse(null);
                break;
            case UINotifEnum.CLOSE_AWARD_PANEL:
                Hide();
                break;
        }
    }
}
