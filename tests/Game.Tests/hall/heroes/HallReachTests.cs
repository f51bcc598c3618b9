using Game.Tests.Hall.Home;

namespace Game.Tests.Hall.Heroes;

/// The hero, book and shop screens reached from the real hall by the pointer alone.
[Collection("Engine")]
public class HallReachTests : HallTest
{
    [Fact]
    public void Every_hero_book_and_shop_screen_opens_from_the_hall_and_closes_back_to_it()
    {
        // A first hero at level 12, past the level that opens the shop.
        EnterHall(() =>
        {
            SeedPlayer(PlayerStateFormat.DefaultBase);
            PlayerPrefs.SetString(PlayerStateFormat.HeroKeyPrefix + 101, "101|0|12|0|120||501+1#-1+0#-1+0#531+0#-1+0#537+0|0");
        });
        Tap(HomeView.herobtn);
        var book = Module<HeroBookViewModule>();
        Assert.True(book.IsActive);
        var first = book.View.view.SelectHeroGrid.transform.GetChild(0).gameObject.GetComponent<SerializableKeyObject>();
        Tap(first.Get<Button>("clickButton_Button"));
        var hero = Module<HeroViewModule>();
        Assert.True(hero.IsActive);
        Assert.Equal(101, hero.View.selectherData.HeroId);
        Tap(hero.View.view.zhungbei_Tog);
        Assert.True(Shown(hero.View.view.HeroEuqip));
        Assert.Equal(50, Inventory.instance.slotList.Count);
        Tap(hero.View.view.shuxing_Tog);
        Assert.True(Shown(hero.View.view.Heroinfo));
        Tap(hero.View.view.closeButton);
        Assert.False(hero.IsActive);
        Tap(book.View.view.close_Button);
        Assert.False(book.IsActive);

        Tap(HomeView.skillbtn);
        var skills = Module<SkillBookViewModule>();
        Assert.True(skills.IsActive);
        Assert.Contains(skills.View.view.skill_list.items, i => i.index >= 0);
        Tap(skills.View.view.close_Button);

        Tap(HomeView.shopbtn);
        var shop = Module<ShopViewModule>();
        Assert.True(shop.IsActive);
        Tap(shop.View.view.CloseBtn);
        Assert.False(shop.IsActive);
        Assert.True(Module<MainViewModule>().IsActive);
    }

    /// The round close in the top right corner of the hero, book and shop screens lies whole
    /// inside the window at the shapes players' monitors give: it stood out over the top edge,
    /// its rim cut off at every size.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2304, 972)]
    [InlineData(1440, 900)]
    [InlineData(1024, 768)]
    public void Each_screen_close_lies_whole_inside_the_window(int width, int height)
    {
        Screen.SetSize(width, height);
        EnterHall(() => SeedPlayer(PlayerStateFormat.DefaultBase));
        var closes = new (string open, object body, Func<Button> close)[]
        {
            (UINotifEnum.OPEN_HEROBOOK_PANEL, null, () => Module<HeroBookViewModule>().View.view.close_Button),
            (UINotifEnum.OPEN_HERO_PANEL, 101, () => Module<HeroViewModule>().View.view.closeButton),
            (UINotifEnum.OPEN_SKILLBOOK_PANEL, null, () => Module<SkillBookViewModule>().View.view.close_Button),
            (UINotifEnum.OPEN_SHOP_PANEL, null, () => Module<ShopViewModule>().View.view.topclose_Button),
        };
        foreach (var (open, body, close) in closes)
        {
            Send(open, body);
            Game.RunFrames(3);
            var button = close();
            Assert.True(Shown(button), open);
            var r = button.GetComponent<RectTransform>().GetScreenRect();
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= width && r.yMax <= height, $"{open}: the close at {r} leaves the {width}x{height} window");
            Tap(button);
        }
    }
}
