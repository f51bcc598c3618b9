/*
 * Builds the fixed roster of screen modules and connects each one's handler to the notification
 * bus under the names it lists. It also finds the UIRoot and remembers it. Init needs FGameMain to
 * supply IUIModuleSystem already.
 */
namespace Game.Framework;

public sealed class UIModuleController : IUIModuleController
{
    public const string UIROOT_NAME = "UIRoot";
    readonly List<IUIModule> modules = new();
    UIRoot _root;

    public IReadOnlyList<IUIModule> Modules => modules;

    /// The roster order is also the order in which two modules of one name hear it.
    public void Init()
    {
        // A second roster would be new objects, whose handlers the bus does not see as duplicates,
        // so each notification would be handled twice.
        if (modules.Count > 0)
        {
            Log.Error("The screen modules are already made.");
            return;
        }
        modules.Add(new MainViewModule());
        modules.Add(new LoginViewModule());
        modules.Add(new TipsViewModule());
        modules.Add(new CommonViewModule());
        modules.Add(new LoadingModule());
        modules.Add(new SetViewModule());
        modules.Add(new HeroViewModule());
        modules.Add(new HeroBookViewModule());
        modules.Add(new SkillBookViewModule());
        modules.Add(new GetAwardMoudule());
        modules.Add(new ShopViewModule());
        modules.Add(new PlayerGuideModule());
        modules.Add(new SignViewModule());
        modules.Add(new LeaveAwardModule());
        modules.Add(new HeishiViewModule());
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        foreach (var module in modules)
            foreach (var name in module.Notification())
                bus.RegisterEvent(name, module.NotificationHandler);
    }

    public UIRoot UIRoot()
    {
        // Searched again when the remembered root was destroyed or never found; the result stays
        // null while no object has that name.
        if (!_root.Alive()) _root = GameObject.Find(UIROOT_NAME)?.GetComponent<UIRoot>();
        return _root;
    }
}
