namespace Game.App;

/// The login screen: its enter button loads the player's state and starts the hall; the only way in.
public sealed class LoginView : BaseUIView<LoginPanelView>
{
    public const string HallScene = "GameHall";
    public int loginType = 1;

    /// Set once the player has entered: the state is loaded once and the screen never returns.
    public bool entered { get; private set; }

    public override void OnInit() => ToShow();

    public override void OnShow() => gamestart();

    void gamestart()
    {
        UIToolsHelper.SetGoActive(view.platformLoginButton, false);
        UIToolsHelper.SetListener(view.platformLoginButton, () => { });
        UIToolsHelper.SetListener(view.EnterBtn, OnEnter);
    }

    void OnEnter()
    {
        var main = Main.Instance;
        if (main != null && (main.isAggregatorSdkLogin || main.isPlatformSdkLogin)) return;
        if (entered) return;
        entered = true;
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        // The player's heroes are read against the tables, so entering waits for them to arrive.
        if (config.IsSettled || main == null) Enter();
        else main.StartCoroutine(EnterWhenTablesArrive(config));
    }

    System.Collections.IEnumerator EnterWhenTablesArrive(IAllConfigController config)
    {
        Log.Info("Waiting for the data tables before entering");
        yield return new WaitUntil(() => config.IsSettled);
        Enter();
    }

    void Enter()
    {
        var game = FGameMain.Instance;
        var player = game.GetController<IPlayerDataController>();
        player.InitPlayerInfo();
        game.GetSystem<ISceneSystem>().CurrentSceneName = HallScene;
        var bus = game.GetSystem<IUIModuleSystem>();
        bus.DispatchEvent(UINotifEnum.OPEN_LOADING_PANEL, null);
        bus.DispatchEvent(UINotifEnum.CLOSE_LOGIN_PANEL, null);
        bus.DispatchEvent(UINotifEnum.OPEN_MAIN_PANEL, null);
        player.LoadVideo();
    }

    public override void OnHide() { }
    public override void OnDestroy() { }
}
