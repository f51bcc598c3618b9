/*
 * Opens and hides the tutorial overlay and passes it steps and stories to show. The open and close
 * names are handled first, whatever the state; the two show names need an active overlay and a
 * payload of the right type.
 */
namespace Game.Hall.Home;

/// The tutorial overlay's module: on the top layer for the whole run once opened at start.
public sealed class PlayerGuideModule : BaseUIModule<PlayerGuideView, PlayerGuidePanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_PLAYERGUIDE_PANEL, UINotifEnum.CLOSE_PLAYERGUIDE_PANEL, UINotifEnum.SHOW_PLAYERGUIDE_STEP, UINotifEnum.SHOW_JUQING_STEP };

    public override UICanvasType CanvasType() => UICanvasType.Top;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "PlayerGuidePanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_PLAYERGUIDE_PANEL: InstanceOrReuse(null); return;
            case UINotifEnum.CLOSE_PLAYERGUIDE_PANEL: Hide(); return;
        }
        // A step or story sent before the overlay is open is lost, so the open name has to come
        // first.
        if (!IsActive) return;
        switch (notification.Name)
        {
            case UINotifEnum.SHOW_PLAYERGUIDE_STEP:
                if (notification.Get() is int step) selfView.ShowStep(step);
                break;
            case UINotifEnum.SHOW_JUQING_STEP:
                // The story name is what ShowJuqing loads by, so null, empty or non-string
                // payloads stop here.
                if (notification.Get() is string story && story.Length > 0) selfView.ShowJuqing(story);
                break;
        }
    }
}
