/*
 * Tests the hall's formation editor from opening it to launching a battle, with stored entries,
 * the formation data and screen positions as evidence. OpenEditor sets the level and match type
 * and shows the editor; the tests then tap its slots, picker, locks and launch button. The launch
 * tests check which entry is taken, refused or given back. The picker tests follow a pick from
 * slot to stored formation string, which holds one hero id per slot joined by "+", with 0 for an
 * empty slot. The layout tests compare rectangles on screen, where y grows upwards.
 */
namespace Game.Tests.Hall.Home;

/// The formation editor and the launch: what each entry costs, every refusal, and the picker.
[Collection("Engine")]
public class FormationLaunchTests : HallTest
{
    /// <summary>
    /// Looked up again at each use, so it can be used after a restart.
    /// </summary>
    static GameObject Editor => HomeView.fromationPart;
    static string Scene => FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName;

    /// <summary>
    /// Opens the editor for a given battle without going through the level screens. The level goes
    /// through the store and the match type through the hall's own field, and the launch depends on
    /// both. The two frames let the editor draw its slots before a test taps them.
    /// </summary>
    void OpenEditor(int level, int matchtype)
    {
        PlayerPrefs.SetInt("level", level);
        Home.ShowFormation();
        Home.matchtype = matchtype;
        Game.RunFrames(2);
    }

    /// <summary>
    /// Level 101 costs one stamina until two free videos are counted: with one, 5 becomes 4; with
    /// two, it stays 5. Level 1001 takes an endless ticket whatever the match type, while 701 and
    /// 801 take a mode ticket. The desktop rows spend nothing, yet zero stamina still refuses
    /// there. An empty formation is refused before anything is taken, and a lack of stamina is
    /// refused without a toast.
    /// </summary>
    [Theory]
    // formation, level, matchtype, desktop, stamina, free videos, mode tickets, endless tickets -> toast, launched, stamina, mode, endless after
    [InlineData("0+0+0+0+0+0", 101, 1, false, 10, 0, 6, 2, MainView.NoHeroText, false, 10, 6, 2)]
    [InlineData("101+0+0+0+0+0", 101, 1, false, 1, 0, 6, 2, null, true, 0, 6, 2)]
    [InlineData("101+0+0+0+0+0", 101, 1, false, 0, 0, 6, 2, null, false, 0, 6, 2)]
    [InlineData("101+0+0+0+0+0", 101, 1, false, 5, 1, 6, 2, null, true, 4, 6, 2)]
    [InlineData("101+0+0+0+0+0", 101, 1, false, 5, 2, 6, 2, null, true, 5, 6, 2)]
    [InlineData("101+0+0+0+0+0", 101, 1, true, 5, 0, 6, 2, null, true, 5, 6, 2)]
    [InlineData("101+0+0+0+0+0", 101, 1, true, 0, 0, 6, 2, null, false, 0, 6, 2)]
    [InlineData("0+0+101+0+0+0", 1001, 1, false, 10, 0, 6, 1, null, true, 10, 6, 0)]
    [InlineData("101+0+0+0+0+0", 1001, 3, false, 10, 0, 6, 0, "入场券不足", false, 10, 6, 0)]
    [InlineData("101+0+0+0+0+0", 1001, 1, true, 10, 0, 6, 1, null, true, 10, 6, 1)]
    [InlineData("101+0+0+0+0+0", 701, 3, false, 10, 0, 1, 2, null, true, 10, 0, 2)]
    [InlineData("101+0+0+0+0+0", 801, 4, false, 10, 0, 0, 2, "入场券不足", false, 10, 0, 2)]
    [InlineData("101+0+0+0+0+0", 901, 2, true, 10, 0, 1, 2, null, true, 10, 1, 2)]
    public void The_launch_takes_its_entry_exactly_and_refuses_without_one(string formation, int level, int matchtype, bool desktop, int stamina,
        int freeVideos, int modeTickets, int endlessTickets, string toast, bool launched, int staminaAfter, int modeAfter, int endlessAfter)
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|905|705|805|605|2000"), desktop);
        // Written straight into the player's live data, so the launch is tested apart from the
        // picker.
        Player.GetPlayerFormationData()[0] = formation;
        PlayerPrefs.SetInt("playertili", stamina);
        PlayerPrefs.SetInt("freeTili", freeVideos);
        PlayerPrefs.SetInt("huanjingruchangjuan", modeTickets);
        PlayerPrefs.SetInt("wujinruchangjuan", endlessTickets);
        OpenEditor(level, matchtype);
        Tap(Key<Button>(Editor, "jingong_Button"));
        // A null in the row means that no toast may appear, so a launch must be silent as well.
        Assert.Equal(toast, Toast);
        Assert.Equal(launched, Scene == MainView.BattleScene);
        // A refusal leaves the player on the main view; a launch closes it.
        Assert.Equal(!launched, Module<MainViewModule>().IsActive);
        Assert.Equal((staminaAfter, modeAfter, endlessAfter),
            (PlayerPrefs.GetInt("playertili", 10), PlayerPrefs.GetInt("huanjingruchangjuan", 0), PlayerPrefs.GetInt("wujinruchangjuan", 0)));
        // Neither outcome may change the chosen level.
        Assert.Equal(level, PlayerPrefs.GetInt("level", 0));
    }

    /// <summary>
    /// One row for each kind of entry: stamina, mode ticket and endless ticket. The launch takes
    /// the entry before the scene loads, so a failed load has to return it.
    /// </summary>
    [Theory]
    [InlineData(101, 1, "playertili")]
    [InlineData(703, 3, "huanjingruchangjuan")]
    [InlineData(1001, 2, "wujinruchangjuan")]
    public void A_battle_that_fails_to_load_gives_its_entry_back_and_brings_the_home_screen_back(int level, int matchtype, string entry)
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|905|705|805|605|2000"), desktop: false);
        // Four is enough to launch with. The launch leaves three, so ending at four means the
        // entry came back exactly once.
        PlayerPrefs.SetInt(entry, 4);
        // The game reads a content folder that lacks the battle scene.
        string shipped = Content.Root, copy = Path.Combine(DataDir, "content");
        // The folders are made before the files, as File.Copy does not create a missing target
        // folder. Working on a copy leaves the shipped content as it was for other tests.
        foreach (var dir in Directory.GetDirectories(shipped, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(shipped, copy));
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(shipped, copy));
        var manifest = Path.Combine(copy, "manifest.templates.json");
        // Drops the manifest lines that name the battle scene in quotes, so the loader finds no
        // such scene while the rest of the content still loads.
        File.WriteAllLines(manifest, File.ReadAllLines(manifest).Where(l => !l.Contains("\"" + MainView.BattleScene + "\"")));
        Content.Root = copy;
        OpenEditor(level, matchtype);
        Tap(Key<Button>(Editor, "jingong_Button"));
        // The wait is bounded, so a loading screen that never closes fails the test instead of
        // hanging it.
        Assert.True(Game.RunUntil(() => !Module<LoadingModule>().IsActive, 300));
        Game.RunFrames(3);
        Assert.Equal(LoadingView.FailedText, Toast);
        Assert.True(Shown(HomeView.huanjinbtn));
        Assert.Equal(4, PlayerPrefs.GetInt(entry, 0));
    }

    /// <summary>
    /// Follows one editor session through picks, unlocking, switching and clearing, then restarts
    /// and compares both stored formations.
    /// </summary>
    [Fact]
    public void The_picker_offers_heroes_outside_the_formation_and_every_change_is_kept_after_a_restart()
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|905|705|805|605|2000"), desktop: false);
        Player.AddHeroLocal(102);
        Player.AddHeroLocal(103);
        // Hero 103 gets level 7 so that the order of the picker can be told: it must come before
        // hero 102.
        Player.SavePlayerOneHeroLvExpInLocal(103, 7, 0);
        OpenEditor(101, 1);
        // With a single formation owned, both further ones show their locks.
        Assert.True(Shown(Key<Button>(Editor, "secLock_Button")) && Shown(Key<Button>(Editor, "ThirdLock_Button")));
        var grid = Key<Transform>(Editor, "grid");
        Assert.Equal(6, grid.childCount);
        // A filled slot is replaced by the pick; the picker lists the others by level.
        Tap(Key<Button>(grid.GetChild(0).gameObject, "clickButton_Button"));
        var picker = Key<GameObject>(Editor, "AddHeropart");
        var cells = Key<Transform>(picker, "SelectHeroGrid");
        Game.RunFrames(1);
        // Hero 101 stands in the formation and is left out, so two cells remain, the higher level
        // first.
        Assert.Equal(new[] { "7", "1" }, Enumerable.Range(0, cells.childCount).Select(i => Key<Text>(cells.GetChild(i).gameObject, "havehero_lv_Text_Text").text));
        // Confirming without a choice must leave the slot as it was.
        Tap(Key<Button>(picker, "queding_Button"));
        Assert.Equal("101+0+0+0+0+0", Player.GetPlayerFormationData()[0]);
        Tap(Key<Button>(grid.GetChild(0).gameObject, "clickButton_Button"));
        // The first cell is hero 103, the highest level on offer.
        Tap(Key<Button>(cells.GetChild(0).gameObject, "clickButton_Button"));
        Tap(Key<Button>(picker, "queding_Button"));
        Game.RunFrames(3);
        Assert.Equal("103+0+0+0+0+0", Player.GetPlayerFormationData()[0]);
        // The picked hero answers with its call.
        var ui = GameObject.Find("SoundRoot").GetComponent<SoundRoot>().UI.GetComponent<AudioSource>();
        Assert.Equal(("hero_103", true), (ui.clip?.name, ui.isPlaying));
        Tap(Key<Button>(grid.GetChild(4).gameObject, "clickButton_Button"));
        Game.RunFrames(1);
        // Hero 103 now fills a slot and hero 101 has been replaced, so the two on offer are 101
        // and 102.
        Assert.Equal(2, cells.childCount);
        Tap(Key<Button>(cells.GetChild(1).gameObject, "clickButton_Button"));
        Tap(Key<Button>(picker, "queding_Button"));
        Assert.Equal("103+0+0+0+101+0", Player.GetPlayerFormationData()[0]);

        // The third lock unlocks the second formation first; each toggle is stored at once.
        Tap(Key<Button>(Editor, "ThirdLock_Button"));
        // The new formation gets key 1 with six empty slots, though it was the third lock that was
        // tapped.
        Assert.Equal("0+0+0+0+0+0", Player.GetPlayerFormationData()[1]);
        Assert.False(Player.GetPlayerFormationData().ContainsKey(2));
        Assert.False(Shown(Key<Button>(Editor, "secLock_Button")));
        Tap(Key<Toggle>(Editor, "second_Tog"));
        // The selection is stored counting from zero, so 1 is the second formation.
        Assert.Equal(1, PlayerPrefs.GetInt("formationSelect", 0));
        // The launch reads the selected formation: the second is empty, so it is refused although
        // the first has two heroes.
        Tap(Key<Button>(Editor, "jingong_Button"));
        Assert.Equal(MainView.NoHeroText, Toast);
        Tap(Key<Toggle>(Editor, "first_Tog"));
        Tap(Key<Button>(Editor, "clear_Button"));
        // Clearing empties the slots but keeps the formation itself, with its six places.
        Assert.Equal("0+0+0+0+0+0", Player.GetPlayerFormationData()[0]);
        Tap(Key<Toggle>(Editor, "second_Tog"));
        Tap(Key<Button>(grid.GetChild(2).gameObject, "clickButton_Button"));
        Tap(Key<Button>(cells.GetChild(0).gameObject, "clickButton_Button"));
        Tap(Key<Button>(picker, "queding_Button"));

        Restart(desktop: false);
        // Sorted by key because a dictionary promises no order. The cleared first formation and
        // the pick in the third slot of the second both come back.
        Assert.Equal(new[] { "0+0+0+0+0+0", "0+0+103+0+0+0" }, Player.GetPlayerFormationData().OrderBy(kv => kv.Key).Select(kv => kv.Value));
        Assert.Equal(1, PlayerPrefs.GetInt("formationSelect", 0));
    }

    /// <summary>
    /// Three heroes of different quality are drawn, one in a slot and two in the picker, so a badge
    /// shared between cells or left from another hero would show.
    /// </summary>
    [Fact]
    public void Slots_and_picker_cells_show_each_hero_s_own_quality_badge()
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|905|705|805|605|2000"));
        Player.AddHeroLocal(104);
        Player.AddHeroLocal(105);
        Player.GetPlayerFormationData()[0] = "105+0+0+0+0+0";
        OpenEditor(101, 1);
        var grid = Key<Transform>(Editor, "grid");
        // Gives null when the cell has no sprite, so a missing badge fails the comparison and does
        // not throw.
        string Badge(GameObject cell) => Key<Image>(cell, "havehero_pinzhibg_pinzhi_Image").sprite?.name;
        Assert.Equal("SS", Badge(grid.GetChild(0).gameObject));
        Tap(Key<Button>(grid.GetChild(1).gameObject, "clickButton_Button"));
        var cells = Key<Transform>(Key<GameObject>(Editor, "AddHeropart"), "SelectHeroGrid");
        Game.RunFrames(1);
        // Keyed by the name shown in the cell, so the check does not depend on the picker's order.
        var badges = Enumerable.Range(0, cells.childCount).Select(i => cells.GetChild(i).gameObject)
            .ToDictionary(c => Key<Text>(c, "havehero_name_Text_Text").text, Badge);
        Assert.Equal(("A", "S"), (badges["青竹"], badges["破军"]));
    }

    /// Where a text's glyphs run on screen, from its box, its alignment and its width.
    static (float left, float right, Rect box) Glyphs(Text t)
    {
        var box = t.rectTransform.GetScreenRect();
        // The preferred width is in layout units; the ratio of the screen box to the layout box
        // turns it into screen units.
        float scale = box.width / t.rectTransform.rect.width, width = t.preferredWidth * scale;
        // The alignment values run left, centre, right within each row, so the remainder by 3
        // gives 0, 1 or 2 and half of it is the share of free space on the left. A text 20 wide,
        // right-aligned in a box 80 wide at x 100, starts at 100 + 60 * 1 = 160 and ends at 180.
        float left = box.x + (box.width - width) * ((int)t.alignment % 3 * 0.5f);
        return (left, left + width, box);
    }

    /// A picker cell reads its hero's level as "LV." and the number side by side, inside the cell
    /// and clear of the name, whatever the number's digits; the selection frame rings the portrait, not the name.
    [Fact]
    public void Every_picker_cell_labels_its_level_inside_the_cell_and_frames_its_portrait_clear_of_the_name()
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|905|705|805|605|2000"));
        // Levels of one, two and three digits, since the number's width is what could push it into
        // its label or out of the cell.
        var levels = new Dictionary<int, int> { [102] = 7, [103] = 30, [104] = 100 };
        foreach (var (hero, lv) in levels)
        {
            Player.AddHeroLocal(hero);
            Player.SavePlayerOneHeroLvExpInLocal(hero, lv, 0);
        }
        OpenEditor(101, 1);
        Tap(Key<Button>(Key<Transform>(Editor, "grid").GetChild(1).gameObject, "clickButton_Button"));
        var cells = Key<Transform>(Key<GameObject>(Editor, "AddHeropart"), "SelectHeroGrid");
        Game.RunFrames(2);
        var seen = new List<string>();
        for (int i = 0; i < cells.childCount; i++)
        {
            var cell = cells.GetChild(i).gameObject;
            var number = Key<Text>(cell, "havehero_lv_Text_Text");
            var name = Key<Text>(cell, "havehero_name_Text_Text");
            // Only a label that is active on screen counts. None gives null and the message below;
            // two in one cell would throw.
            var label = cell.GetComponentsInChildren<Text>().SingleOrDefault(t => t.text == "LV." && t.gameObject.activeInHierarchy);
            Assert.True(label != null, $"{name.text}: the level {number.text} stands without its \"LV.\" label");
            var (l, n, nm) = (Glyphs(label), Glyphs(number), name.rectTransform.GetScreenRect());
            var frame = cell.GetComponent<RectTransform>().GetScreenRect();
            float gap = n.left - l.right;
            // The label and number may touch but not overlap, and may stand apart by at most a
            // quarter of the label's height.
            Assert.True(gap >= 0 && gap <= 0.25f * l.box.height, $"{name.text}: \"LV.\" ends {gap} from its number");
            Assert.True(Math.Abs(l.box.center.Y - n.box.center.Y) < 1, $"{name.text}: the label and its number are on different lines");
            Assert.True(l.left >= frame.x && n.right <= frame.x + frame.width, $"{name.text}: LV.{number.text} runs {l.left}..{n.right} outside the cell {frame.x}..{frame.x + frame.width}");
            // Each box has to lie wholly below or wholly above the name, whatever its place from
            // left to right.
            foreach (var b in new[] { l.box, n.box })
                Assert.True(b.y + b.height <= nm.y || b.y >= nm.y + nm.height, $"{name.text}: LV.{number.text} overlaps the name");
            var select = Key<GameObject>(cell, "havehero_select").GetComponent<RectTransform>().GetScreenRect();
            Assert.True(select.y + select.height <= nm.y || select.y >= nm.y + nm.height, $"{name.text}: the selection frame crosses the name");
            seen.Add(number.text);
        }
        // The list shows that the loop saw all three cells, and that they are sorted by level as
        // numbers: sorted as text, "7" would come before "100".
        Assert.Equal(new[] { "100", "30", "7" }, seen);
    }

    /// <summary>
    /// Ranks 5 and 6 stand on both sides of the change. At rank 6 the stars go and the moons start
    /// from one, so rank 10 shows 10 - 5 = 5 moons.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0)]
    [InlineData(6, 0, 1)]
    [InlineData(10, 0, 5)]
    public void A_hero_shows_stars_up_to_rank_five_and_moons_after(int rank, int stars, int moons)
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|905|705|805|605|2000"));
        var hero = Player.GetPlayerHeroById(101);
        hero.HeroRank = rank;
        OpenEditor(101, 1);
        var cell = Key<Transform>(Editor, "grid").GetChild(0).gameObject;
        int Count(string key)
        {
            var row = Key<Transform>(cell, key);
            // A hidden row counts as zero even if its children are still switched on, because
            // activeSelf does not take the parent into account.
            return Shown(row) ? Enumerable.Range(0, row.childCount).Count(i => row.GetChild(i).gameObject.activeSelf) : 0;
        }
        Assert.Equal((stars, moons), (Count("herostra2"), Count("heromoon2")));
    }

    /// <summary>
    /// Rank 0 to 1 lights the first star; rank 5 to 6 crosses over to the first moon, where the
    /// other row has to take over.
    /// </summary>
    [Theory]
    [InlineData(0, "herostra2", 1)]
    [InlineData(5, "heromoon2", 1)]
    public void A_rank_up_from_a_slot_s_details_shows_in_the_slot_when_the_hero_view_closes(int rank, string row, int lit)
    {
        EnterHall(() => SeedPlayer("1|90000|300|130|905|705|805|605|2000"));
        var hero = Player.GetPlayerHeroById(101);
        (hero.HeroRank, hero.MNum) = (rank, 999);
        OpenEditor(101, 1);
        Tap(Key<Button>(Key<Transform>(Editor, "grid").GetChild(0).gameObject, "havehero_xiangxi_Button"));
        var heroView = Module<HeroViewModule>().View.view;
        Tap(heroView.Heroinfo.Get<Button>("RankupButton"));
        Tap(heroView.heroRankUp.Get<Button>("queding_Button"));
        // The rank-up changes the very hero object held here, so the new rank can be read without
        // fetching it again.
        Assert.Equal(rank + 1, hero.HeroRank);
        // The slot was drawn with the old rank, so closing the hero view must bring the editor up
        // to date.
        Tap(heroView.closeButton);
        Game.RunFrames(2);
        var cell = Key<Transform>(Editor, "grid").GetChild(0).gameObject;
        var marks = Key<Transform>(cell, row);
        Assert.True(Shown(marks));
        Assert.Equal(lit, Enumerable.Range(0, marks.childCount).Count(i => marks.GetChild(i).gameObject.activeSelf));
    }

    /// A player who owns every hero scrolls the picker, and the bond list, to its end: the last
    /// entry stands at the foot of the view, not above an empty panel, and the view is full down
    /// to it. Every opening starts at the top again, whatever the last one was scrolled to.
    [Fact]
    public void The_picker_and_the_bond_list_scroll_to_their_last_entry_and_no_further_and_open_at_the_top()
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|905|705|805|605|2000"));
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        // A returned HeroId of 0 means that the player does not own the hero yet, so nobody is
        // added twice.
        foreach (var id in config.GetHeroConfigDataDic().Keys.Where(id => id < 400 && Player.GetPlayerHeroById(id).HeroId == 0))
            Player.AddHeroLocal(id);
        OpenEditor(101, 1);
        var slots = Key<Transform>(Editor, "grid");
        var picker = Key<GameObject>(Editor, "AddHeropart");
        var heroes = Key<Transform>(picker, "SelectHeroGrid");
        var bonds = Key<GameObject>(Editor, "jibanxiangqing");
        var bondList = Key<Transform>(bonds, "jibangrid");
        Rect ScreenRect(Transform t) => t.GetComponent<RectTransform>().GetScreenRect();

        // Opens a list, checks that it starts at its top, scrolls past its end, then opens it
        // again and checks the top once more. Opening and reopening are separate actions because
        // the two lists come back in different ways.
        void ScrollToTheEndAndBack(Transform list, Action open, Action close, Action reopen, string what)
        {
            open();
            Game.RunFrames(1);
            var view = ScreenRect(list.parent);
            // The first entry's upper edge may not rise above the view by more than one unit, and
            // must lie less than one entry's height below the top.
            var first = ScreenRect(list.GetChild(0));
            Assert.True(first.y + first.height <= view.y + view.height + 1 && first.y + first.height > view.y + view.height - first.height,
                what + ": the first entry is not at the top of the view");
            // The wheel acts on what lies under the pointer, so the pointer goes to the middle of
            // the view first.
            Game.MovePointer(new Vector2(view.x + view.width / 2, view.y + view.height / 2));
            // Far more wheel steps than the list needs, so a list that can be scrolled too far
            // would show it.
            for (int i = 0; i < 80; i++)
            {
                Input.FeedScroll(new Vector2(0, -1));
                Game.Step();
            }
            Game.RunFrames(1);
            var last = ScreenRect(list.GetChild(list.childCount - 1));
            // The last entry's foot must meet the view's foot within a tenth of the entry's
            // height; a larger gap would be empty panel.
            Assert.True(Math.Abs(last.y - view.y) <= last.height * 0.1f,
                $"{what}: scrolled to the end, the last entry's foot is at {last.y}, the view's at {view.y}");
            close();
            reopen();
            Game.RunFrames(1);
            first = ScreenRect(list.GetChild(0));
            Assert.True(first.y + first.height <= view.y + view.height + 1 && first.y + first.height > view.y + view.height - first.height,
                what + ": opened again, the list does not start at the top");
            close();
        }

        // The picker is reopened from another slot, so the return to the top does not depend on
        // tapping the same one.
        ScrollToTheEndAndBack(heroes, () => Tap(Key<Button>(slots.GetChild(1).gameObject, "clickButton_Button")),
            () => Tap(Key<Button>(picker, "quxiao_Button")), () => Tap(Key<Button>(slots.GetChild(2).gameObject, "clickButton_Button")),
            "the hero picker");
        // Every owned hero but the one already in the formation has a cell.
        Assert.Equal(29, heroes.childCount);
        // The bond list is drawn at each opening of the editor.
        ScrollToTheEndAndBack(bondList, () => Tap(Key<Button>(Editor, "jibanbtn_Button")), () => Tap(Key<Button>(bonds, "CloseBtn")), () =>
        {
            Tap(Key<Button>(Editor, "topbg_Button_Button"));
            OpenEditor(101, 1);
            Tap(Key<Button>(Editor, "jibanbtn_Button"));
        }, "the bond list");
    }

    /// <summary>
    /// The stored string has seven entries, one more than a formation holds. The editor draws a
    /// slot for each entry, so the seventh can be tapped and must not break the pick.
    /// </summary>
    [Fact]
    public void A_stored_formation_longer_than_six_takes_a_pick_without_failing_and_is_kept_as_six()
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|905|705|805|605|2000"));
        Player.AddHeroLocal(102);
        Player.GetPlayerFormationData()[0] = "101+0+0+0+0+0+0";
        OpenEditor(101, 1);
        var grid = Key<Transform>(Editor, "grid");
        Assert.Equal(7, grid.childCount);
        var picker = Key<GameObject>(Editor, "AddHeropart");
        // Index 6 is the seventh slot, the one beyond the formation's size.
        Tap(Key<Button>(grid.GetChild(6).gameObject, "clickButton_Button"));
        Game.RunFrames(1);
        Tap(Key<Button>(Key<Transform>(picker, "SelectHeroGrid").GetChild(0).gameObject, "clickButton_Button"));
        Tap(Key<Button>(picker, "queding_Button"));
        // The pick falls away with the seventh entry, while the first six are stored unchanged.
        Assert.Equal("101+0+0+0+0+0", Player.GetPlayerFormationData()[0]);
        // The editor is redrawn from the shortened formation, so the extra slot is gone from the
        // screen too.
        Assert.Equal(6, grid.childCount);
    }
}
