using System.Collections;

namespace Game.App;

/// The loading screen: loads the scene named in the scene system, follows its progress with the
/// bar and the percentage, shows a random tip, and closes itself when the scene is in place.
public sealed class LoadingView : BaseUIView<LoadingPanelView>
{
    const float Threshold = 0.98f;
    const int TipCount = 9;
    public const string FailedText = "场景加载失败，请稍后再试";

    public override void OnInit() => ToShow();

    public override void OnShow()
    {
        int n = GameRandom.Range(1, TipCount + 1);
        if (view.Tips_Text != null)
            view.Tips_Text.text = FGameMain.Instance.GetController<IAllConfigController>().GetLanguageByKey(string.Format("Tips{0}", n));
        // Run on a component kept across scene loads, so the routine outlives the scene it replaces.
        MonoBehaviour runner = Main.Instance;
        if (runner == null)
        {
            Log.Warning("No Main to run the scene load on; the clock object runs it.");
            runner = TimeHelper.Instance;
        }
        runner.StartCoroutine(loadScene());
    }

    IEnumerator loadScene()
    {
        var game = FGameMain.Instance;
        string sceneName = game.GetSystem<ISceneSystem>().CurrentSceneName;
        var op = SceneManager.LoadSceneAsync(sceneName);
        while (true)
        {
            if (op.error != null)
            {
                Fail(sceneName, op.error);
                yield break;
            }
            float p = op.progress;
            if (p >= Threshold) break;
            ShowProgress(p, (int)(p * 100));
            yield return null;
        }
        // The scene left is gone now. Leaving set the clock going, but a panel of that scene can have
        // frozen it again in its last frames, and the wait below is on game time: set it going again.
        Time.timeScale = 1;
        int percent = 98;
        while (percent < 100)
        {
            percent++;
            ShowProgress(percent / 100f, percent);
            yield return null;
        }
        yield return new WaitForSeconds(0.5f);
        Log.Info("进入场景" + sceneName);
        game.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.CLOSE_LOADING_PANEL, null);
    }

    void ShowProgress(float fill, int percent)
    {
        if (view.expProcess != null) view.expProcess.fillAmount = fill;
        if (view.textProcess != null) view.textProcess.text = string.Format("{0}%", percent);
    }

    /// The current scene stays: the screen closes and the player is told, rather than a bar that never
    /// fills. A launch from the hall closed the home screen, so over the hall it comes back.
    static void Fail(string sceneName, string error)
    {
        Log.Error("场景加载失败 " + sceneName + ": " + error);
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        bus.DispatchEvent(UINotifEnum.CLOSE_LOADING_PANEL, null);
        if (SceneManager.activeScene.name == LoginView.HallScene) bus.DispatchEvent(UINotifEnum.OPEN_MAIN_PANEL, null);
        bus.DispatchEvent(UINotifEnum.OPEN_TIPS_PANEL, FailedText);
    }

    public override void OnHide() { }
    public override void OnDestroy() { }
}
