namespace Game.App;

/// The login screen, with the menu music. Once the player has entered, a late open (the content
/// updater's) is ignored: the hall keeps its screen and its music.
public sealed class LoginViewModule : BaseUIModule<LoginView, LoginPanelView>
{
    static readonly string[] Names = { UINotifEnum.OPEN_LOGIN_PANEL, UINotifEnum.CLOSE_LOGIN_PANEL, UINotifEnum.OPENTYPE_LOGIN_PANEL };

    public override UICanvasType CanvasType() => UICanvasType.UI;
    public override UISortType SortType() => UISortType.Last;
    public override string PrefabName() => "LoginPanel";
    public override string[] Notification() => Names;

    public override void NotificationHandler(UINotification notification)
    {
        switch (notification.Name)
        {
            case UINotifEnum.OPEN_LOGIN_PANEL:
                if (selfView.entered)
                {
                    Log.Info("The player has entered; the login screen stays closed.");
                    return;
                }
                FGameMain.Instance.GetSystem<ISoundSystem>().Play("mainBgm", SoundLayer.BG);
                InstanceOrReuse(null);
                break;
            case UINotifEnum.OPENTYPE_LOGIN_PANEL:
                selfView.loginType = notification.Get() is int type ? type : 0;
                break;
            case UINotifEnum.CLOSE_LOGIN_PANEL:
                Hide();
                break;
        }
    }
}
