/*
 * Reads the showcase setting and, when it is set, creates an object that outlives scene changes
 * and carries the requested name. Its Start runs a coroutine that waits, then presses the login
 * button, sends one panel event with fixed sample data, or hands the name to HeroShowcase.
 */
using System.Collections;

namespace Game.App;

/// Opens one screen a moment after the login screen, for screenshots of screens that need a
/// game situation to appear: "--set showcase=loading|toast|confirm|award".
public sealed class ScreenShowcase : MonoBehaviour
{
    /// <summary>
    /// Counted from this component's Start, not from the login screen: Main opens that after 1
    /// second, which leaves about half a second if both start together.
    /// </summary>
    const float AfterLogin = 1.5f;
    string _what;

    public static void StartIfAsked()
    {
        var what = AppSettings.Get("showcase");
        if (string.IsNullOrEmpty(what)) return;
        var go = new GameObject("ScreenShowcase");
        DontDestroyOnLoad(go);
        // Show reads _what only after its wait, so setting it once the component exists is early
        // enough.
        go.AddComponent<ScreenShowcase>()._what = what;
    }

    protected override void Start() => StartCoroutine(Show());

    IEnumerator Show()
    {
        yield return new WaitForSeconds(AfterLogin);
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        switch (_what)
        {
            case "loading":
                // Single throws unless exactly one login module is registered. The click runs the
                // button's own listener, so LoginView's checks still apply.
                var login = ((UIModuleController)FGameMain.Instance.GetController<IUIModuleController>()).Modules.OfType<LoginViewModule>().Single();
                login.View.view.EnterBtn.onClick.Invoke();
                break;
            case "toast":
                bus.DispatchEvent(UINotifEnum.OPEN_TIPS_PANEL, "金币不足，无法升级");
                break;
            case "confirm":
                bus.DispatchEvent(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction { centent = "确定花费 100 翡翠刷新商店吗？" });
                break;
            case "award":
                bus.DispatchEvent(UINotifEnum.OPEN_AWARD_PANEL, "1:1001:12000|1:1002:3500|1:1004:200|2:101:1");
                break;
            default:
                if (HeroShowcase.Knows(_what)) StartCoroutine(HeroShowcase.Show(_what));
                else Log.Error("Unknown showcase: " + _what + " (loading, toast, confirm, award or a hero, book or shop screen)");
                break;
        }
    }
}
