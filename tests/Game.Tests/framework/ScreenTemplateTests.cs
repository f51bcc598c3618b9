/*
 * Checks the screen templates against the view classes that bind to them. For each pair in
 * Screens, the template is loaded and instantiated, the view class is created by reflection, and
 * its Init fills the fields from the UIView on the screen. A field left null marks a missing
 * widget. A second test looks at the reward entry, which has keys of its own.
 */
namespace Game.Tests.Framework;

/// Every screen template loads cleanly and holds, under each key its binding asks for, a widget
/// of the asked kind.
[Collection("Engine")]
public class ScreenTemplateTests : EngineTest
{
    /// <summary>
    /// Each row pairs a template's address with its view class. A new screen is covered only once
    /// it has a row here.
    /// </summary>
    public static TheoryData<string, Type> Screens => new()
    {
        { "LoginPanel", typeof(LoginPanelView) },
        { "LoadingPanel", typeof(LoadingPanelView) },
        { "TipsPanel", typeof(TipsPanelView) },
        { "CommonPanel", typeof(CommonPanelView) },
        { "GetAwardPanel", typeof(GetAwardPanelView) },
        { "MainPanel", typeof(MainPanelView) },
        { "PlayerGuidePanel", typeof(PlayerGuidePanelView) },
        { "LeaveAwardPanel", typeof(LeaveAwardPanelView) },
        { "SetPanel", typeof(SetPanelView) },
        { "HeroPanel", typeof(HeroPanelView) },
        { "HeroBookPanel", typeof(HeroBookPanelView) },
        { "SkillBookPanel", typeof(SkillBookPanelView) },
        { "ShopPanel", typeof(ShopPanelView) },
        { "SignPanel", typeof(SignPanelView) },
        { "HeishiPanel", typeof(HeishiPanelView) },
    };

    [Theory, MemberData(nameof(Screens))]
    public void A_template_loads_without_complaint_and_binds_every_widget(string address, Type binder)
    {
        // Capture has to start before the load, because complaints may come from loading as well
        // as from instantiating; anything above plain information fails the case.
        var log = CaptureLog();
        var template = Content.Load<GameObject>(address);
        Assert.NotNull(template);
        var screen = Engine.Instantiate(template);
        Assert.DoesNotContain(log, l => l.level != LogLevel.Info);
        var view = screen.GetComponent<UIView>();
        var rt = screen.GetComponent<RectTransform>();
        // Anchors from zero to one stretch the screen over its whole parent.
        Assert.Equal((Vector2.Zero, Vector2.One), (rt.anchorMin, rt.anchorMax));
        var binding = (IGView)Activator.CreateInstance(binder);
        binding.Init(view);
        // GetFields returns public fields only, so a widget kept in a private field would not be
        // checked.
        foreach (var field in binder.GetFields())
            Assert.True(field.GetValue(binding) != null, address + " lacks " + field.Name);
    }

    [Fact]
    public void The_reward_entry_template_holds_its_four_keys_and_stays_outside_the_list()
    {
        var screen = Engine.Instantiate(Content.Load<GameObject>("GetAwardPanel"));
        var binding = new GetAwardPanelView();
        binding.Init(screen.GetComponent<UIView>());
        // If the entry were a child of the list, it would be counted and laid out among the
        // rewards.
        Assert.False(binding.rewardItem.transform.IsChildOf(binding.AwardList.transform));
        var keys = binding.rewardItem.GetComponent<SerializableKeyObject>();
        Assert.NotNull(keys.Get<Image>("iconimg"));
        Assert.NotNull(keys.Get<Text>("numberText"));
        Assert.NotNull(keys.Get<Image>("heroicon_Image"));
        Assert.NotNull(keys.Get<GameObject>("maskHeroObj"));
    }
}
