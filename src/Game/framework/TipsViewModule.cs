/*
 * Turns the open and close tips notifications into showing and hiding the toast.
 * UIModuleController registers NotificationHandler under each name that Notification returns.
 */
namespace Game.Framework;

/// The toast, opened with its text; a toast asked for while one shows is dropped.
public sealed class TipsViewModule : BaseUIModule<TipsView, TipsPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_TIPS_PANEL, UINotifEnum.CLOSE_TIPS_PANEL };

    public override UICanvasType CanvasType() => UICanvasType.Top;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "TipsPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_TIPS_PANEL:
                if (selfView.IsActive) return;
                // The text has to be stored before the view is shown, because TipsView.OnShow
                // copies it into the widget. A null body gives an empty toast.
                selfView.GetText(notification.Get()?.ToString() ?? "");
                InstanceOrReuse(null);
                break;
            case UINotifEnum.CLOSE_TIPS_PANEL:
                Hide();
                break;
        }
    }
}
