/*
 * Tests how screen modules create, show, hide and recreate their screens. A request arrives as a
 * named event through Send, or directly through InstanceOrReuse; the first one loads the template,
 * and the screen is placed under its layer some frames later, which is why most tests call Settle
 * before looking. Later requests reuse the screen that exists. Much of the code deals with opens
 * and closes that arrive while the template is still loading. Two small modules at the end, one
 * counting its drawings and one without a template, are driven by direct calls.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class ScreenModuleTests : ScreenTest
{
    [Fact]
    public void The_root_sorts_its_four_layers_and_stays_across_scene_loads()
    {
        // The values are in drawing order, background to notice, so a higher layer covers the ones
        // before it.
        Assert.Equal(new[] { 1, 15, 30, 45 },
            new[] { Root.BgPanel, Root.UIPanel, Root.TopPanel, Root.NoticeCanvas }.Select(g => g.GetComponent<Canvas>().sortingOrder));
        SceneManager.LoadSceneAsync("GameHall");
        Host.RunFrames(6);
        Assert.Equal("GameHall", SceneManager.activeScene.name);
        Assert.Same(Root, Controller.UIRoot());
    }

    [Fact]
    public void The_roster_makes_the_fifteen_modules_in_order_with_their_templates_layers_and_names()
    {
        // PrefabName is found by its name through reflection, so renaming it would fail here at
        // run time and not at compile time.
        var roster = Controller.Modules.Select(m => (m.GetType().Name, (string)m.GetType().GetMethod("PrefabName").Invoke(m, null), m.CanvasType())).ToArray();
        // The comparison goes row by row, so the order of the roster counts as well as its
        // content. The first column holds class names and must match their exact spelling.
        Assert.Equal(new (string, string, UICanvasType)[]
        {
            ("MainViewModule", "MainPanel", UICanvasType.BG), ("LoginViewModule", "LoginPanel", UICanvasType.UI),
            ("TipsViewModule", "TipsPanel", UICanvasType.Top), ("CommonViewModule", "CommonPanel", UICanvasType.Top),
            ("LoadingModule", "LoadingPanel", UICanvasType.Notice), ("SetViewModule", "SetPanel", UICanvasType.UI),
            ("HeroViewModule", "HeroPanel", UICanvasType.UI), ("HeroBookViewModule", "HeroBookPanel", UICanvasType.UI),
            ("SkillBookViewModule", "SkillBookPanel", UICanvasType.UI), ("GetAwardMoudule", "GetAwardPanel", UICanvasType.UI),
            ("ShopViewModule", "ShopPanel", UICanvasType.UI), ("PlayerGuideModule", "PlayerGuidePanel", UICanvasType.Top),
            ("SignViewModule", "SignPanel", UICanvasType.UI), ("LeaveAwardModule", "LeaveAwardPanel", UICanvasType.Top),
            ("HeishiViewModule", "HeishiPanel", UICanvasType.UI),
        }, roster);
        Assert.Equal(new[] { "OPEN_LOGIN_PANEL", "CLOSE_LOGIN_PANEL", "OPENTYPE_LOGIN_PANEL" }, Module<LoginViewModule>().Notification());

        // The offline award's close name closes only the offline award; the black market has its own.
        Assert.Contains(UINotifEnum.CLOSE_HEISHI_PANEL, Module<HeishiViewModule>().Notification());
        Assert.DoesNotContain(UINotifEnum.CLOSE_LEAVEAWARD_PANEL, Module<HeishiViewModule>().Notification());
        Send(UINotifEnum.OPEN_LEAVEAWARD_PANEL);
        Settle();
        Assert.True(Module<LeaveAwardModule>().IsActive);
        // Hiding needs no frames: the module is already inactive when Send returns.
        Send(UINotifEnum.CLOSE_LEAVEAWARD_PANEL);
        Assert.False(Module<LeaveAwardModule>().IsActive);
    }

    [Fact]
    public void A_screen_is_made_once_under_its_layer_and_shown_again_at_the_end_of_it()
    {
        var log = CaptureLog();
        var award = Module<GetAwardMoudule>();
        var login = Module<LoginViewModule>();
        // Login is opened first and the award second, so the award must end up later among the
        // children of the layer they share.
        Send(UINotifEnum.OPEN_LOGIN_PANEL);
        Send(UINotifEnum.OPEN_AWARD_PANEL, "1:1001:5");
        Settle();
        var awardView = award.GetUIView();
        var loginView = login.GetUIView();
        Assert.Same(Root.TrUIPanel, awardView.transform.parent);
        Assert.Same(Root.TrUIPanel, loginView.transform.parent);
        // instanceID is the ID of the screen's game object and stays 0 until the screen has been
        // made.
        Assert.Equal(awardView.gameObject.GetInstanceID(), award.instanceID);
        Assert.True(awardView.transform.GetSiblingIndex() > loginView.transform.GetSiblingIndex());
        var rt = awardView.GetComponent<RectTransform>();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rt.offsetMin, rt.offsetMax));

        // Opening the login screen again moves it to the end of its layer and draws it again; no second copy.
        Send(UINotifEnum.OPEN_LOGIN_PANEL);
        Settle();
        Assert.Same(loginView, login.GetUIView());
        Assert.True(loginView.transform.GetSiblingIndex() > awardView.transform.GetSiblingIndex());
        // Two screens were opened and one of them twice; a third child would mean a duplicate. The
        // single load message in the log confirms it.
        Assert.Equal(2, Root.TrUIPanel.childCount);
        Assert.Single(log, l => l.text == "go 加载完毕 LoginPanel");

        Send(UINotifEnum.CLOSE_LOGIN_PANEL);
        Assert.False(login.IsActive);
        Assert.False(loginView.gameObject.activeSelf);
    }

    [Fact]
    public void Two_opens_before_the_template_arrives_make_one_screen_with_the_second_request_and_callback()
    {
        var module = Module<TipsViewModule>();
        var ran = new List<string>();
        // The text is stored before any screen exists and is read when the screen is first drawn,
        // so the second value replaces the first.
        module.View.localstr = "第一条";
        module.InstanceOrReuse(() => ran.Add("first"));
        module.View.localstr = "第二条";
        module.InstanceOrReuse(() => ran.Add("second"));
        Assert.Equal(0, module.instanceID);
        Settle();
        // Only the latest callback is kept while loading; the first is dropped, not queued.
        Assert.Equal(new[] { "second" }, ran);
        Assert.Equal(1, Root.TrTopPanel.childCount);
        Assert.Equal("第二条", module.View.view.Text.text);
    }

    [Fact]
    public void A_close_while_the_template_loads_leaves_the_screen_hidden_when_it_arrives_and_a_later_open_shows_it()
    {
        var module = Module<GetAwardMoudule>();
        Send(UINotifEnum.OPEN_AWARD_PANEL, "1:1001:500");
        Send(UINotifEnum.CLOSE_AWARD_PANEL);
        Settle();
        // The close does not cancel the load: the screen is made, as its ID shows, but stays
        // hidden.
        Assert.NotEqual(0, module.instanceID);
        Assert.False(module.IsActive);

        Send(UINotifEnum.OPEN_AWARD_PANEL, "1:1001:500");
        Settle();
        Assert.True(module.IsActive);
        // One entry, although the award was requested twice: the request that was closed left
        // nothing behind in the list.
        Assert.Equal(1, module.View.view.AwardList.transform.childCount);
    }

    [Fact]
    public void A_screen_closed_while_it_loads_gets_its_first_drawing_once_at_the_next_open()
    {
        var module = new CountingModule();
        module.InstanceOrReuse(null);
        module.Hide();
        Settle();
        // The template has arrived, but set-up and drawing are both held back because the screen
        // was closed in the meantime.
        Assert.Equal((0, 0), (module.View.inits, module.View.shows));
        Assert.False(module.IsActive);

        var ran = 0;
        module.InstanceOrReuse(() => ran++);
        // No Settle is needed, since the screen already exists and the open finishes within the
        // call: one set-up, one drawing, one callback.
        Assert.Equal((1, 1, 1), (module.View.inits, module.View.shows, ran));
        Assert.True(module.IsActive);
        module.InstanceOrReuse(null);
        // Opening a screen that is already set up only draws it again, so shows goes to 2 and
        // inits stays at 1.
        Assert.Equal((1, 2), (module.View.inits, module.View.shows));
    }

    [Fact]
    public void A_close_then_an_open_while_loading_shows_the_screen()
    {
        var module = Module<GetAwardMoudule>();
        Send(UINotifEnum.OPEN_AWARD_PANEL, "1:1001:500");
        Send(UINotifEnum.CLOSE_AWARD_PANEL);
        // The last request before the template arrives decides, so this open cancels the close
        // before it.
        Send(UINotifEnum.OPEN_AWARD_PANEL, "1:1001:500");
        Settle();
        Assert.True(module.IsActive);
    }

    [Fact]
    public void A_close_for_a_screen_never_opened_does_nothing()
    {
        // The close must neither load the template nor leave a mark that would hide the screen at
        // its first open.
        Send(UINotifEnum.CLOSE_COMMON_PANEL);
        Settle();
        Assert.Equal(0, Root.TrTopPanel.childCount);
        Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction { centent = "?" });
        Settle();
        Assert.True(Module<CommonViewModule>().IsActive);
    }

    [Fact]
    public void A_template_that_cannot_be_made_is_logged_and_tried_again_at_the_next_open()
    {
        var log = CaptureLog();
        var module = new MissingTemplateModule();
        module.InstanceOrReuse(null);
        Settle();
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text == "Screen template could not be made: NoSuchPanel");
        // Emptied so that the message found next can only come from the second attempt.
        log.Clear();
        module.InstanceOrReuse(null);
        Settle();
        Assert.Contains(log, l => l.text == "Screen template could not be made: NoSuchPanel");
        // The ID stays 0 after a failure, so the module does not take the screen for one that
        // exists.
        Assert.Equal(0, module.instanceID);
    }

    [Fact]
    public void A_screen_lost_with_its_scene_is_made_again_at_the_next_open()
    {
        var module = Module<CommonViewModule>();
        // Removed at once, without waiting for a frame, so the open below already finds no layer.
        Engine.DestroyImmediate(Root.gameObject);
        var log = CaptureLog();
        Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction { centent = "一" });
        Settle();
        // A missing layer does not stop the screen from being made; it lands at the scene root,
        // where the next scene load takes it away.
        Assert.Contains(log, l => l.text == "No screen layer for CommonPanel; the screen stays at the scene root.");
        SceneManager.LoadSceneAsync("GameHall");
        Host.RunFrames(6);
        // The module outlives its screen and must report a destroyed one as inactive.
        Assert.False(module.IsActive);
        Send(UINotifEnum.OPEN_COMMON_PANEL, new NoticeAction { centent = "二" });
        Settle();
        Assert.True(module.IsActive);
        // The second text shows that the new screen was drawn from the new request.
        Assert.Equal("二", module.View.view.ContentText.text);
    }

    /// A screen on the toast's template whose view counts its one-time set-up and its drawings.
    sealed class CountingModule : BaseUIModule<CountingView, EmptyPanelView>
    {
        public override UICanvasType CanvasType() => UICanvasType.Top;
        public override UISortType SortType() => UISortType.Last;
        /// <summary>
        /// A template that exists, so loading succeeds; what is drawn on it does not matter to the
        /// counts.
        /// </summary>
        public override string PrefabName() => "TipsPanel";
        public override string[] Notification() => Array.Empty<string>();
        public override void NotificationHandler(UINotification notification) { }
    }

    /// <summary>
    /// Counts calls only, so a test can tell the one-time set-up from repeated drawing.
    /// </summary>
    sealed class CountingView : BaseUIView<EmptyPanelView>
    {
        public int inits, shows;
        /// <summary>
        /// The first drawing comes from ToShow, called here, which leads to OnShow; that is why the
        /// first open gives one of each.
        /// </summary>
        public override void OnInit() { inits++; ToShow(); }
        public override void OnShow() => shows++;
        public override void OnHide() { }
        public override void OnDestroy() { }
    }

    /// A screen whose template is not in the content.
    sealed class MissingTemplateModule : BaseUIModule<EmptyView, EmptyPanelView>
    {
        public override UICanvasType CanvasType() => UICanvasType.UI;
        public override UISortType SortType() => UISortType.Last;
        public override string PrefabName() => "NoSuchPanel";
        public override string[] Notification() => Array.Empty<string>();
        public override void NotificationHandler(UINotification notification) { }
    }
}
