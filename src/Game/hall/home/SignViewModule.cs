/*
 * Opens and hides the sign-in screen on its two notification names, without reading a payload.
 * Which day can be claimed is worked out in SignViw when it is shown, not here.
 */
namespace Game.Hall.Home;

/// The sign-in screen's module.
public sealed class SignViewModule : BaseUIModule<SignViw, SignPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_SIGN_PANEL, UINotifEnum.CLOSE_SIGN_PANEL };

    public override UICanvasType CanvasType() => UICanvasType.UI;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "SignPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_SIGN_PANEL: InstanceOrReuse(null); break;
            case UINotifEnum.CLOSE_SIGN_PANEL: Hide(); break;
        }
    }
}
