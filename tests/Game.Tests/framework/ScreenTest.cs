namespace Game.Tests.Framework;

/// The screen root and the screen modules without the rest of the first scene, on the real
/// screen templates; the pointer is driven where the widgets are drawn.
public abstract class ScreenTest : EngineTest
{
    const string UiRootJson = """
        { "name": "UIRoot",
          "components": [ { "type": "UIRoot", "BgPanel": "@BgPanel", "TrBgPanel": "@BgPanel", "UIPanel": "@UIPanel", "TrUIPanel": "@UIPanel",
                            "TopPanel": "@TopPanel", "TrTopPanel": "@TopPanel", "NoticeCanvas": "@NoticeCanvas", "TrNoticeCanvas": "@NoticeCanvas" } ],
          "children": [
            { "name": "BgPanel", "components": [ { "type": "RectTransform" }, { "type": "Canvas" } ] },
            { "name": "UIPanel", "components": [ { "type": "RectTransform" }, { "type": "Canvas" } ] },
            { "name": "TopPanel", "components": [ { "type": "RectTransform" }, { "type": "Canvas" } ] },
            { "name": "NoticeCanvas", "components": [ { "type": "RectTransform" }, { "type": "Canvas" } ] } ] }
        """;

    protected UIRoot Root;

    protected ScreenTest() => Root = StartScreens();

    /// The screen root, the modules and the tables of a fresh run.
    protected UIRoot StartScreens()
    {
        var root = Engine.Instantiate(TemplateReader.ReadText(UiRootJson, "test UIRoot")).GetComponent<UIRoot>();
        FGameMain.Instance.GetController<IUIModuleController>().Init();
        var tables = FGameMain.Instance.GetController<IAllConfigController>();
        tables.Init();
        Assert.True(Host.RunUntil(() => tables.IsLoaded, 10), "the tables never loaded");
        return root;
    }

    protected static UIModuleController Controller => (UIModuleController)FGameMain.Instance.GetController<IUIModuleController>();
    protected static T Module<T>() where T : IUIModule => Controller.Modules.OfType<T>().Single();
    protected static void Send(string name, object body = null) => FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(name, body);

    /// Steps until the template has arrived and been laid out.
    protected void Settle(int frames = 3) => Host.RunFrames(frames);

    /// Presses and releases the pointer over the middle of a widget as it is drawn.
    protected void Tap(Component widget)
    {
        Host.Click(widget.gameObject.GetComponent<RectTransform>().GetScreenRect().center);
    }

    /// Whether the object and all its parents are on.
    protected static bool Shown(Component c) => c != null && c.gameObject.activeInHierarchy;
}
