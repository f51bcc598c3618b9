/*
 * Plays the hero book and the skill book on their real screens, from opening a book to drawing,
 * listing and restarting. Draws are started by clicking buttons, and results are read from the
 * player data, the wallet, PlayerPrefs and the view's fields. The durability test goes lower: it
 * rebuilds stores from cuts of the save journal and checks what each one holds. The skill list is
 * a grid that reuses a small number of cells, so its tests look up the skill by the cell's current
 * index.
 */
namespace Game.Tests.Hall.Heroes;

/// The hero book and the skill book: their five-card draws, the daily counter and the lists, on
/// the real screens.
[Collection("Engine")]
public class BookDrawTests : HeroScreenTest
{
    static HeroBookView HeroBook => Module<HeroBookViewModule>().View;
    static SkillBookView SkillBook => Module<SkillBookViewModule>().View;
    static Dictionary<int, PlayerHeroData> Owned => Player.GetPlayerHeroDicData();

    /// <summary>
    /// The level is set on hero 101, which the player owns from the start, before the book opens.
    /// The list test passes 11 so that this hero sorts just below one at level 12.
    /// </summary>
    void OpenHeroBook(int topLevel = 20)
    {
        Player.GetPlayerHeroById(101).HeroLv = topLevel;
        Open(UINotifEnum.OPEN_HEROBOOK_PANEL);
    }

    /// <summary>
    /// Destroyed objects can stay in the child list until the frame ends, so cards of an earlier
    /// draw are left out by IsDestroyed and hidden ones by activeSelf.
    /// </summary>
    static int Cards(SerializableKeyObject result) => Enumerable.Range(0, result.Object("chouskilGrid").transform.childCount)
        .Select(i => result.Object("chouskilGrid").transform.GetChild(i).gameObject).Count(go => go.activeSelf && !go.IsDestroyed);

    /// Every hero card is stored: a new hero or one fragment of a known one.
    static int Gains() => Owned.Count + Owned.Values.Sum(h => h.MNum);

    [Fact]
    public void The_free_draw_then_rewarded_draws_until_the_daily_limit_each_with_a_quality_five_first_card()
    {
        OpenHeroBook();
        var view = HeroBook.view;
        Assert.Equal("每日首次免费", view.ad_Text.text);
        Assert.False(view.ad_adImage.activeSelf);
        // Heroes plus fragments rise by one per card whichever heroes come up, so the checks do
        // not depend on what was drawn.
        int before = Gains();
        Click(view.ad_Button);
        Assert.Equal(1, PlayerPrefs.GetInt("freeadhero"));
        Assert.Equal(("立即领取", true), (view.ad_Text.text, view.ad_adImage.activeSelf));
        Assert.Equal(5, HeroBook.heroChoukaList[0].Quality);
        Assert.Equal(before + 5, Gains());
        Host.RunFrames(1);
        Assert.Equal(5, Cards(view.showSkillchouka));

        // Draws 2 to 10 go through the draw-again button and bring the total to 10 x 5 = 50 cards.
        // The eleventh press below is refused, with neither the counter nor the cards moving.
        for (int draw = 2; draw <= 10; draw++)
        {
            Press(view.showSkillchouka, "ZaiLaiYiCiBtn_Button");
            Assert.Equal(draw, PlayerPrefs.GetInt("freeadhero"));
            Assert.Equal(5, HeroBook.heroChoukaList[0].Quality);
        }
        Assert.Equal(before + 50, Gains());
        Press(view.showSkillchouka, "ZaiLaiYiCiBtn_Button");
        Assert.Equal("今天次数已到上限", Tips.Last());
        Assert.Equal((10, before + 50), (PlayerPrefs.GetInt("freeadhero"), Gains()));
        // The refused draw leaves draw-again closed until the panel is closed.
        Press(view.showSkillchouka, "ZaiLaiYiCiBtn_Button");
        Assert.Single(Tips, "今天次数已到上限");
        Press(view.showSkillchouka, "bg_Button");
        Assert.True(HeroBook.isAniover);
    }

    /// <summary>
    /// 1999 is one short of the price and must leave gold and heroes as they were; 2000 pays
    /// exactly and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(1999, false)]
    [InlineData(2000, true)]
    public void The_gold_draw_costs_two_thousand_and_draws_again_for_gold(int gold, bool draws)
    {
        Wallet.money = gold;
        OpenHeroBook();
        int before = Gains();
        Click(HeroBook.view.nomal_Button);
        if (!draws)
        {
            Assert.Equal("金币不足", Tips.Last());
            Assert.Equal((gold, before), (Wallet.money, Gains()));
            return;
        }
        Assert.Equal((0, before + 5, 2), (Wallet.money, Gains(), HeroBook.choukatype));
        Assert.Equal(0, PlayerPrefs.GetInt("freeadhero"));
        // The draw-again button repeats the kind of the last draw, here gold, so with nothing left
        // it reports missing gold instead of using up a daily draw.
        Press(HeroBook.view.showSkillchouka, "ZaiLaiYiCiBtn_Button");
        Assert.Equal("金币不足", Tips.Last());
        Assert.Equal(before + 5, Gains());
    }

    /// What a store holds of a book's draws: heroes owned and their fragments, or skill books owned
    /// and skill points; and the gold.
    static (int gains, int gold) StoredDraws(PreferenceStore store, bool heroBook)
    {
        // The store is parsed into a fresh object, separate from the running game's wallet, so the
        // result reflects what was written and not what is in memory.
        var wallet = new PlayerBaseData();
        PlayerStateFormat.ParseBase(store.GetString(PlayerStateFormat.BaseKey), wallet);
        // A skill card adds either a new book or the points of a known one, and those are at least
        // 20, so books plus points rise by at least one per card. Keys not yet written fall back
        // to the defaults.
        if (!heroBook)
            return (store.GetString(PlayerStateFormat.SkillKey, PlayerStateFormat.DefaultSkillBooks).Split('|').Length + wallet.skillPoint, wallet.money);
        var ids = store.GetString(PlayerStateFormat.HeroListKey, PlayerStateFormat.DefaultHeroList).Split('|').Select(int.Parse).ToList();
        int fragments = ids.Sum(id => PlayerStateFormat.ParseHero(id, store.GetString(PlayerStateFormat.HeroKeyPrefix + id, PlayerStateFormat.DefaultHero(id))).MNum);
        return (ids.Count + fragments, wallet.money);
    }

    /// A game ended at any write of a draw never keeps its payment without the cards: the journal
    /// cut after each record the draw wrote is what a kill there leaves behind. A gold draw pays
    /// 2000 gold; a free or rewarded draw pays one of the day's draws.
    [Theory]
    [InlineData(true, "gold")]
    [InlineData(false, "gold")]
    [InlineData(true, "desktop gold")]
    [InlineData(false, "desktop gold")]
    [InlineData(true, "free")]
    [InlineData(false, "free")]
    [InlineData(true, "video")]
    [InlineData(false, "video")]
    public void A_draw_ended_at_any_write_keeps_its_payment_and_the_cards_or_neither(bool heroBook, string draw)
    {
        // The restart has to come first: the hero level below is set just in memory, and a later
        // restart could lose it.
        if (draw == "desktop gold") Restart(desktop: true);
        bool gold = draw.EndsWith("gold");
        string counter = heroBook ? "freeadhero" : "freeadSkill";
        // A counter of 1 marks the free draw as used, which makes the next click on the same
        // button a rewarded one.
        if (draw == "video") PlayerPrefs.SetInt(counter, 1);
        Wallet.money = 5000;
        // The 5000 is saved before the journal is captured, so the cuts start from a stored
        // balance the check knows.
        Player.SavePlayerBaseInLocal();
        Player.GetPlayerHeroById(101).HeroLv = 20;
        Open(heroBook ? UINotifEnum.OPEN_HEROBOOK_PANEL : UINotifEnum.OPEN_SKILLBOOK_PANEL);
        CardBookPanelView view = heroBook ? HeroBook.view : SkillBook.view;
        // Captured after the book is open, so writes made by opening it are not taken for writes
        // of the draw.
        var before = Journal();
        int gainsBefore, countBefore = PlayerPrefs.GetInt(counter);
        // The baseline is read by the same function from a store of the journal, not from the live
        // player, so both sides of the comparison count alike.
        using (var store = StoreOf(before, "before")) gainsBefore = StoredDraws(store, heroBook).gains;
        Click(gold ? view.nomal_Button : view.ad_Button);
        int paidCuts = 0;
        CheckEveryEndSince(before, (store, written) =>
        {
            var (gains, money) = StoredDraws(store, heroBook);
            Assert.True(money == 5000 || gold && money == 3000, "gold " + money);
            // A cut where the payment is not yet stored passes here even with cards in it; once
            // paid, at least five gains must be there.
            if (gold ? money == 5000 : store.GetInt(counter) == countBefore) return;
            paidCuts++;
            Assert.True(gains - gainsBefore >= 5, $"paid with {gains - gainsBefore} of the cards stored after {written} bytes");
        });
        // Without a paid cut the check above would have returned early each time and proved
        // nothing.
        Assert.True(paidCuts >= 1, "the draw was never paid");
        Assert.Equal((gold ? 3000 : 5000, gold ? countBefore : countBefore + 1), (Wallet.money, PlayerPrefs.GetInt(counter)));
        // Gains, gold and counter are joined into one text, so a change in one of them without the
        // others gives a third value.
        CheckAllOrNoneSince(before, store => StoredDraws(store, heroBook) + " " + store.GetInt(counter));
    }

    [Fact]
    public void Every_drawn_hero_is_stored_at_once_and_survives_a_restart()
    {
        Wallet.money = 20000;
        OpenHeroBook();
        // Five draws of five cards cost 10000 of the 20000 gold. Closing the cards after each draw
        // uncovers the button for the next click.
        for (int i = 0; i < 5; i++)
        {
            Click(HeroBook.view.nomal_Button);
            Press(HeroBook.view.showSkillchouka, "bg_Button");
        }
        // A hero drawn twice in one draw joins with the first card and gains a fragment with the second.
        var drawn = HeroBook.heroChoukaList.GroupBy(h => h.ID).ToDictionary(g => g.Key, g => g.Count());
        Assert.All(drawn.Where(d => d.Value > 1), d => Assert.True(Owned[d.Key].MNum >= d.Value - 1));
        // Copied into a new dictionary before the restart for comparison with the reloaded data.
        // The total is the starting hero plus 25 cards.
        var kept = Owned.ToDictionary(h => h.Key, h => h.Value.MNum);
        Assert.Equal(1 + 25, kept.Count + kept.Values.Sum());
        Restart();
        Assert.Equal(kept, Player.GetPlayerHeroDicData().ToDictionary(h => h.Key, h => h.Value.MNum));
    }

    [Fact]
    public void On_the_desktop_build_the_gold_draw_is_a_type_one_draw_and_the_video_button_hides()
    {
        Restart(desktop: true);
        Wallet.money = 2000;
        OpenHeroBook(30);
        Assert.False(HeroBook.view.ad_Button.gameObject.activeSelf);
        Click(HeroBook.view.nomal_Button);
        // The gold draw is paid in full, yet its first card has quality 5 as in the free draw, and
        // the daily counter stays at 0.
        Assert.Equal((0, 5, 0), (Wallet.money, HeroBook.heroChoukaList[0].Quality, PlayerPrefs.GetInt("freeadhero")));
    }

    [Fact]
    public void The_hero_list_puts_higher_levels_first_then_owned_then_higher_quality()
    {
        Player.AddHeroLocal(102);
        Player.GetPlayerHeroById(102).HeroLv = 12;
        OpenHeroBook(11);
        var grid = HeroBook.view.SelectHeroGrid.transform;
        var names = Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).gameObject)
            .Where(go => !go.IsDestroyed).Select(go => go.GetComponent<SerializableKeyObject>().Get<Text>("havehero_name_Text_Text").text).ToList();
        var heroes = Config.GetHeroConfigDataDic().Values.Where(h => h.ID < 400).ToList();
        Assert.Equal(heroes.Count, names.Count);
        Assert.Equal(new[] { Config.GetHeroDataById(102).Name, Config.GetHeroDataById(101).Name }, names.Take(2));
        // The first two names are the owned heroes, 102 at level 12 ahead of 101 at 11. The rest
        // are mapped back to their config by name and must already be in falling order of quality.
        var qualities = names.Skip(2).Select(n => heroes.First(h => h.Name == n).Quality).ToList();
        Assert.Equal(qualities.OrderByDescending(q => q), qualities);
        var cell = grid.GetChild(0).gameObject.GetComponent<SerializableKeyObject>();
        Assert.Equal(("12", false), (cell.Get<Text>("havehero_lv_Text_Text").text, cell.IsShown("lockgo")));
        Press(cell, "clickButton_Button");
        Assert.True(Module<HeroViewModule>().IsActive);
        Assert.Equal(102, Module<HeroViewModule>().View._PlayerHeroId);
    }

    /// In a window taller than 16:9 the frame grows; the list grows with it, keeping its margins
    /// to the title and the draw buttons, rather than leaving a band of empty frame.
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1080, 1920)]
    public void The_hero_list_fills_the_frame_of_a_taller_window(int width, int height)
    {
        OpenHeroBook();
        // In layout units: screen pixels over the interface's scale.
        (float top, float bottom) Margins()
        {
            Host.RunFrames(1);
            // The smaller of the two ratios is the interface scale: 1440 x 1080 gives min(0.75, 1)
            // = 0.75, and 1080 x 1920 gives min(0.5625, 1.78) = 0.5625. Dividing by it makes
            // margins at different window sizes comparable.
            float scale = Math.Min(Screen.width / 1920f, Screen.height / 1080f);
            var list = HeroBook.view.SelectHeroGrid.transform.parent.GetComponent<RectTransform>().GetScreenRect();
            var button = HeroBook.view.nomal_Button.GetComponent<RectTransform>().GetScreenRect();
            return ((Screen.height - list.yMax) / scale, (list.y - button.yMax) / scale);
        }
        var wide = Margins();
        Screen.SetSize(width, height);
        var tall = Margins();
        Assert.Equal(wide.top, tall.top, 0.5f);
        Assert.Equal(wide.bottom, tall.bottom, 0.5f);
    }

    /// The skill list stretches the same way, and its recycling grid makes and draws the cells the
    /// taller list shows, down to its bottom edge.
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1080, 1920)]
    public void The_skill_list_fills_the_frame_of_a_taller_window_with_drawn_cells(int width, int height)
    {
        Open(UINotifEnum.OPEN_SKILLBOOK_PANEL);
        var grid = SkillBook.view.skill_list;
        var viewport = grid.scrollViewRectTransform;
        float Scale() => Math.Min(Screen.width / 1920f, Screen.height / 1080f);
        (float top, float bottom) Margins()
        {
            Host.RunFrames(1);
            var list = viewport.GetScreenRect();
            var button = SkillBook.view.nomal_Button.GetComponent<RectTransform>().GetScreenRect();
            return ((Screen.height - list.yMax) / Scale(), (list.y - button.yMax) / Scale());
        }
        var wide = Margins();
        Screen.SetSize(width, height);
        var tall = Margins();
        Assert.Equal(wide.top, tall.top, 0.5f);
        Assert.Equal(wide.bottom, tall.bottom, 0.5f);

        var view = viewport.GetScreenRect();
        int columns = grid.lineMaxCount;
        // Rounded up so that a row cut by the lower edge counts too: a view of 500 units with rows
        // of 120 needs 5. The next line caps the cells at the number of skills, for a short list.
        int rowsInView = (int)MathF.Ceiling(view.height / Scale() / grid.GetItemSizeY());
        int expected = Math.Min(SkillBook._SkillBookDataList.Count, rowsInView * columns);
        var bound = grid.items.Where(i => i.index >= 0).ToList();
        Assert.True(bound.Count >= expected, $"{bound.Count} cells bound for {expected} in view");
        Assert.All(bound, i => Assert.Equal(SkillBook._SkillBookDataList[i.index].Name, TextOf(i.itemData, "name_Text")));
        float lowest = bound.Min(i => i.rectTransform.GetScreenRect().y);
        // The lowest cell must reach the view's bottom edge, unless every skill already has a
        // cell.
        Assert.True(lowest <= view.y || bound.Count == SkillBook._SkillBookDataList.Count, "the cells stop above the list's bottom");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_drawn_cards_cover_the_books_close_button(bool heroBook)
    {
        Player.GetPlayerHeroById(101).HeroLv = 15;
        Open(heroBook ? UINotifEnum.OPEN_HEROBOOK_PANEL : UINotifEnum.OPEN_SKILLBOOK_PANEL);
        Func<bool> shown = heroBook ? () => Module<HeroBookViewModule>().IsActive : () => Module<SkillBookViewModule>().IsActive;
        CardBookPanelView view = heroBook ? HeroBook.view : SkillBook.view;
        Click(view.ad_Button);
        Host.RunFrames(1);
        // The click goes to the place of the close button, where the drawn cards now lie on top,
        // so the book has to stay open.
        Click(view.close_Button);
        Assert.True(shown(), "the close was pressed through the drawn cards");
    }

    [Fact]
    public void Known_skill_books_turn_into_points_by_quality_once_per_draw()
    {
        // With every first-level book already owned, each drawn card has to convert to points, and
        // the number of books must not change.
        foreach (var levels in Config.GetSkillIDList().Values)
            if (levels[0].Level == 1 && !Player.GetPlayerSkillBookList().Contains(levels[0].ID)) Player.AddSkillBookLocal(levels[0].ID);
        Wallet.skillPoint = 0;
        Player.GetPlayerHeroById(101).HeroLv = 15;
        Open(UINotifEnum.OPEN_SKILLBOOK_PANEL);
        int books = Player.GetPlayerSkillBookList().Count;
        Click(SkillBook.view.ad_Button);
        int expected = SkillBook.skillsChoukaList.Sum(s => SkillBookView.ConvertedPoints(s.Quality));
        Assert.Equal(5, SkillBook.skillsChoukaList[0].Quality);
        // The first card has quality 5 and is worth 40. The other four give at least 20 each, so
        // the least is 120, and five cards of 40 give the most, 200.
        Assert.InRange(expected, 40 + 4 * 20, 200);
        Assert.Equal((expected, books), (Wallet.skillPoint, Player.GetPlayerSkillBookList().Count));
        Host.RunFrames(1);
        var grid = SkillBook.view.showSkillchouka.Object("chouskilGrid").transform;
        var masks = Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).gameObject).Where(go => !go.IsDestroyed)
            .Select(go => go.GetComponent<SerializableKeyObject>()).ToList();
        Assert.Equal(5, masks.Count);
        Assert.All(masks, m => Assert.True(m.IsShown("ZhuanHuanMask")));
        CoversTheCardOnly(masks[0]);
        ReadsOnItsOwnBand(masks[0]);
        Assert.Equal("40", masks[0].Get<Text>("ZhuanHuan_Num").text);
        Restart();
        Assert.Equal(expected, Wallet.skillPoint);
    }

    /// The converted cover dims the card within its rim's outline and leaves what lies round it, the
    /// rim's cut corners, clear: both pictures are stretched over the card, so they are compared at
    /// the same places.
    static void CoversTheCardOnly(SerializableKeyObject card)
    {
        var cover = card.Object("ZhuanHuanMask");
        // Equal rectangles on screen are what allows a pixel of one picture to be compared with
        // the proportional place in the other.
        Assert.Equal(card.GetComponent<RectTransform>().GetScreenRect(), cover.GetComponent<RectTransform>().GetScreenRect());
        var (rim, dim) = (card.GetComponent<Image>().sprite, cover.GetComponent<Image>().sprite);
        using var rimAtlas = SkiaSharp.SKBitmap.Decode(rim.texturePath);
        using var dimAtlas = rim.texturePath == dim.texturePath ? null : SkiaSharp.SKBitmap.Decode(dim.texturePath);
        int w = (int)rim.rect.width, h = (int)rim.rect.height;
        bool Clear(int x, int y) => rimAtlas.GetPixel((int)rim.rect.x + x, (int)rim.rect.y + y).Alpha == 0;
        // Sampled at the pixel's centre and scaled to the cover's size: with a rim 100 wide and a
        // cover 50 wide, x = 99 maps to 99.5 x 0.5 = 49.75, pixel 49.
        byte Dimmed(int x, int y) => (dimAtlas ?? rimAtlas).GetPixel((int)(dim.rect.x + (x + 0.5f) * dim.rect.width / w), (int)(dim.rect.y + (y + 0.5f) * dim.rect.height / h)).Alpha;
        // What lies round the rim: its clear pixels that reach the picture's edge.
        var outside = new bool[w, h];
        var open = new Stack<(int x, int y)>();
        for (int i = 0; i < w; i++) { open.Push((i, 0)); open.Push((i, h - 1)); }
        for (int j = 0; j < h; j++) { open.Push((0, j)); open.Push((w - 1, j)); }
        // A flood fill from the border over clear pixels, with its own stack instead of recursion.
        // Clear pixels enclosed by the rim are not reached and so count as card. The bounds are
        // tested first, since the array lookup behind them would fail outside.
        while (open.Count > 0)
        {
            var (x, y) = open.Pop();
            if (x < 0 || y < 0 || x >= w || y >= h || outside[x, y] || !Clear(x, y)) continue;
            outside[x, y] = true;
            open.Push((x + 1, y)); open.Push((x - 1, y)); open.Push((x, y + 1)); open.Push((x, y - 1));
        }
        // If no corner were clear, the loop below could pass without comparing anything.
        Assert.True(outside[0, 0], "the rim has no clear corner");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (outside[x, y]) Assert.True(Dimmed(x, y) == 0, $"the cover dims ({x}, {y}) outside the card");
        Assert.True(Dimmed(w / 2, h / 2) > 0 && Dimmed(w / 8, h / 2) > 0, "the cover leaves the card undimmed");
    }

    /// The converted words and amount lie on a dark band of their own, not straight on the skill's
    /// character, and the band leaves the picture's upper part showing.
    static void ReadsOnItsOwnBand(SerializableKeyObject card)
    {
        var cover = card.Object("ZhuanHuanMask");
        var icon = card.Get<Image>("icon_Image").rectTransform.GetScreenRect();
        var words = cover.GetComponentsInChildren<Text>().Select(t => t.rectTransform.GetScreenRect()).ToList();
        // A band must be at least 75 per cent opaque and hold all the words. The cover itself is
        // excluded because the search includes the object it starts from. With no match
        // FirstOrDefault gives an empty Rect, which the width check catches.
        var band = cover.GetComponentsInChildren<Image>().Where(i => i.gameObject != cover && i.color.a >= 0.75f)
            .Select(i => i.rectTransform.GetScreenRect()).FirstOrDefault(r => words.All(w => Within(w, r)));
        Assert.True(band.width > 0, "the converted words lie on no dark band of their own");
        // Height shared by band and picture, negative when they do not meet. A picture from 0 to
        // 100 and a band from 10 to 45 share 35, within the allowed 50.
        float covered = MathF.Min(band.yMax, icon.yMax) - MathF.Max(band.yMin, icon.yMin);
        Assert.True(covered <= icon.height / 2, $"the band ({band}) hides the picture ({icon})");
    }

    static bool Within(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;

    [Fact]
    public void The_skill_grid_binds_only_visible_cells_and_keeps_the_choice_by_skill()
    {
        Open(UINotifEnum.OPEN_SKILLBOOK_PANEL);
        var grid = SkillBook.view.skill_list;
        int shown = SkillBook._SkillBookDataList.Count;
        // More skills than cells is the precondition for the rest: otherwise no cell would have to
        // be reused.
        Assert.True(shown > grid.items.Count, $"{shown} skills, {grid.items.Count} cells");
        var first = grid.items.First(i => i.index == 0);
        var skill = SkillBook._SkillBookDataList[0];
        Press(first.itemData, "clickButton_Button");
        Assert.Equal(skill.ID, SkillBook.selectedSkillId);
        var info = SkillBook.view.Skillinfo;
        Assert.Equal((skill.Name, skill.Detail), (TextOf(info, "skillname_Text"), TextOf(info, "Skillinfo_des_Text")));

        // The button's label names the view it would switch to, so while the full-level text shows
        // it offers level 1, and the second click turns both back.
        Click(SkillBook.view.chakan_Button);
        Assert.Equal(("查看1级效果", skill.MaxDetail), (TextOf(info, "SkillUpName_Text"), TextOf(info, "Skillinfo_des_Text")));
        Click(SkillBook.view.chakan_Button);
        Assert.Equal(("查看满级效果", skill.Detail), (TextOf(info, "SkillUpName_Text"), TextOf(info, "Skillinfo_des_Text")));

        // Scrolled far down the cells are reused for other skills: none of them shows the mark.
        var content = grid.gameObject.GetComponent<RectTransform>();
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, 2000);
        Host.RunFrames(2);
        Assert.All(grid.items.Where(i => i.index >= 0), i => Assert.Equal(SkillBook._SkillBookDataList[i.index].ID == skill.ID, i.itemData.IsShown("select")));
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, 0);
        Host.RunFrames(2);
        Assert.True(grid.items.First(i => i.index == 0).itemData.IsShown("select"));
    }

    [Fact]
    public void Scrolling_the_skill_grid_binds_its_cells_again_without_allocating_and_a_reused_cell_picks_the_skill_it_shows()
    {
        Open(UINotifEnum.OPEN_SKILLBOOK_PANEL);
        var grid = SkillBook.view.skill_list;
        var content = grid.gameObject.GetComponent<RectTransform>();
        int binds = 0;
        // The grid's own callback is wrapped, not replaced, so cells are still bound while being
        // counted.
        var bind = grid.OnItemShow;
        grid.OnItemShow = item => { binds++; bind(item); };
        void Pass()
        {
            for (int y = 0; y <= 2000; y += 40) { content.anchoredPosition = new Vector2(content.anchoredPosition.X, y); Host.Step(); }
            for (int y = 2000; y >= 0; y -= 40) { content.anchoredPosition = new Vector2(content.anchoredPosition.X, y); Host.Step(); }
        }
        // Every cell and every text the pass reaches is made and laid out once.
        Pass();
        // Counted afresh in each window measured, so a window measured again counts one pass.
        Assert.Equal(0, AllocationWindow.Bytes(() => { binds = 0; Pass(); }));
        // At least a row's worth of binds must happen, or zero allocated bytes would say nothing
        // about binding.
        Assert.True(binds >= grid.lineMaxCount, $"{binds} binds in the pass");

        content.anchoredPosition = new Vector2(content.anchoredPosition.X, 2000);
        Host.RunFrames(2);
        // Cells are first bound from the top of the list, so an index at or past their number
        // means this one has been reused. A press must pick the skill it shows now.
        var reused = grid.items.First(i => i.index >= grid.items.Count);
        var skill = SkillBook._SkillBookDataList[reused.index];
        Press(reused.itemData, "clickButton_Button");
        Assert.Equal(skill.ID, SkillBook.selectedSkillId);
        Assert.Equal(skill.Name, TextOf(SkillBook.view.Skillinfo, "skillname_Text"));
    }

    /// The book is only hidden and shown again: it opens where the player left its list, each cell
    /// bound to the skill at its place.
    [Fact]
    public void The_skill_list_opens_again_where_it_was_left_with_its_cells_bound_there()
    {
        Open(UINotifEnum.OPEN_SKILLBOOK_PANEL);
        var grid = SkillBook.view.skill_list;
        var content = grid.gameObject.GetComponent<RectTransform>();
        var view = grid.transform.parent.GetComponent<RectTransform>().GetScreenRect();
        // The pointer is placed over the middle of the list, since wheel input goes to what lies
        // under it.
        Host.MovePointer(new Vector2(view.x + view.width / 2, view.y + view.height / 2));
        for (int i = 0; i < 12; i++)
        {
            Input.FeedScroll(new Vector2(0, -1));
            Host.Step();
        }
        Host.RunFrames(2);
        var scrolled = content.anchoredPosition;
        Assert.True(scrolled.Y > 0, "the wheel did not scroll the list");
        Click(SkillBook.view.close_Button);
        Assert.False(Module<SkillBookViewModule>().IsActive);

        Open(UINotifEnum.OPEN_SKILLBOOK_PANEL);
        Assert.Equal(scrolled, content.anchoredPosition);
        var bound = grid.items.Where(i => i.index >= 0).ToList();
        // Shows that the grid really is bound away from the top; at the top the indexes stay below
        // the number of cells.
        Assert.Contains(bound, i => i.index >= grid.items.Count);
        Assert.All(bound, i => Assert.Equal(SkillBook._SkillBookDataList[i.index].Name, TextOf(i.itemData, "name_Text")));
    }

    /// A window minimised to nothing (a side of zero) and restored shows the skill list where the
    /// player had scrolled it, its cells bound to the skills they show; the list was laid out for
    /// the empty window meanwhile and came back scrolled to its top.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1280, 0)]
    [InlineData(0, 720)]
    public void The_skill_list_keeps_its_scroll_and_cells_through_a_minimised_window(int width, int height)
    {
        // The size is fixed before the book opens, so the restored window matches the one the
        // positions were recorded in.
        Screen.SetSize(1280, 720);
        Open(UINotifEnum.OPEN_SKILLBOOK_PANEL);
        var grid = SkillBook.view.skill_list;
        var content = grid.gameObject.GetComponent<RectTransform>();
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, 1200);
        Host.RunFrames(3);
        var scrolled = content.anchoredPosition;
        // Index and screen rectangle are compared as pairs, sorted by index because a cell may
        // serve another skill after the restore.
        var bound = grid.items.Where(i => i.index >= 0).Select(i => (i.index, i.rectTransform.GetScreenRect())).OrderBy(b => b.index).ToList();

        Screen.SetSize(width, height);
        Host.RunFrames(30);
        Screen.SetSize(1280, 720);
        Host.RunFrames(3);

        Assert.Equal(scrolled, content.anchoredPosition);
        var again = grid.items.Where(i => i.index >= 0).Select(i => (i.index, i.rectTransform.GetScreenRect())).OrderBy(b => b.index).ToList();
        Assert.Equal(bound, again);
        Assert.All(grid.items.Where(i => i.index >= 0), i => Assert.Equal(SkillBook._SkillBookDataList[i.index].Name, TextOf(i.itemData, "name_Text")));
    }
}
