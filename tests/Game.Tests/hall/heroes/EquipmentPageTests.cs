/*
 * Drives the equipment page of hero 101 through its real widgets. ShowPage seeds the save with a
 * bag string and, when given, a worn string, then opens the hero panel on its equipment tab; the
 * tests tap cells, slots and buttons and read back what the page holds and shows. Pieces travel as
 * text entries ended by a slash, so a seed can be compared directly with what OnDisk reads from
 * the save file or with what is left after Restart. Order matters in the taps: a piece or slot is
 * picked first, then a button of the dialog or the dismantle bar acts on it.
 */
namespace Game.Tests.Hall.Heroes;

/// The hero equipment page and its bag: wearing, swapping, locking and dismantling, the page's
/// totals and arrows, and the save file after every change, on the real screen.
[Collection("Engine")]
public class EquipmentPageTests : HeroScreenTest
{
    /// <summary>
    /// Fields are joined by +: item id first, quality second, the lock flag fifth, strength sixth,
    /// then the bonuses as stat#value split by |. Sword is item 2301, quality 3, unlocked, strength
    /// 345, with attack 52 (stat 0), shield 17 (stat 3) and life 40 (stat 1). Tests derive the
    /// locked form by replacing +20+0+ with +20+1+, so the 20 in front of the flag has to stay, or
    /// the replacement changes nothing.
    /// </summary>
    const string Sword = "2301+3+1+20+0+345+0#52|3#17|1#40/";
    /// <summary>
    /// Weaker than the sword (200 against 345) but of the same quality and for the same slot, so it
    /// shows no upgrade mark against the sword yet pays the same jade.
    /// </summary>
    const string Blade = "2302+3+0+20+0+200+0#30|0#10|2#5/";
    /// <summary>
    /// The fifth field is 1: the relic is locked, which keeps it out of a dismantle and makes it
    /// the piece left over.
    /// </summary>
    const string Relic = "2801+6+2+30+1+900+4#60|0#1|1#1|2#1|3#1|4#1/";

    /// <summary>
    /// These are properties, not fields, so the lookup runs at each use; after a Restart a stored
    /// reference would still point at the screens of the ended run.
    /// </summary>
    static HeroView View => Module<HeroViewModule>().View;
    static Inventory Bag => Inventory.instance;
    static PlayerStatus Page => PlayerStatus.instance;
    static MoxZhuangBei Dialog => Page.moxZhuangbei;
    static EquipmentSlot WeaponSlot => Page.equipmentSlotDict[slotType.Weapon];
    string SaveFile => Path.Combine(DataDir, "save.dat");

    /// <summary>
    /// The bag goes through SaveInventory, while the worn string is put straight into the
    /// dictionary of hero 101, after InitHeroItemDict and before the panel opens, because the page
    /// reads both as it loads. A worn string needs six entries, one per slot with the weapon first,
    /// and -1 for an empty slot. With worn left null the hero has no string, and the page has to
    /// supply the empty one.
    /// </summary>
    void ShowPage(string bag, string worn = null)
    {
        Save.SaveInventory(bag, "");
        Save.InitHeroItemDict();
        if (worn != null) Save.heroEquipDict[101] = worn;
        Open(UINotifEnum.OPEN_HERO_PANEL, 101);
        Click(View.view.zhungbei_Tog);
        Assert.True(View.view.HeroEuqip.gameObject.activeInHierarchy);
    }

    /// The page with a sword, a blade and a relic, in dismantle mode with the rare pieces chosen.
    void ChooseTheRarePiecesToDismantle()
    {
        // Sword and blade have quality 3 and get chosen, worth 2 x 3 x 50 = 300 jade; the relic
        // has quality 6 and is not tapped. Empty cells have no item, so the comparison with null
        // filters them out.
        ShowPage(Sword + Blade + Relic);
        Click(Bag.FenJieBtnObj.GetComponent<Button>());
        foreach (var c in Bag.slotList.Where(c => c.item?.qality == 3)) Click(c);
    }

    /// <summary>
    /// Parses the file itself instead of asking the save system, so a change that stayed in memory
    /// fails the test. A file that cannot be parsed fails with the reader's own error.
    /// </summary>
    InventoryData OnDisk()
    {
        Assert.True(SaveFileFormat.TryRead(File.ReadAllBytes(SaveFile), out var data, out var error), error);
        return data;
    }

    static string Entries(int n, string entry) => string.Concat(Enumerable.Repeat(entry, n));
    static InventorySlot Cell(int i) => Bag.slotList[i];
    /// <summary>
    /// The stat's enum value is the index into the text array, the same number that stands before #
    /// in a bonus.
    /// </summary>
    static string StatText(gameStats s) => Page.UIStatusScript.statusText[(int)s].text;

    /// <summary>
    /// The expected attack and speed are computed from the hero's config row, so a change of the
    /// table does not break the test. The interval is stored in tenths of a second and has a floor
    /// of 0.25. The cell count stays 50 with no pieces at all.
    /// </summary>
    [Fact]
    public void A_hero_shown_first_wears_nothing_shows_its_base_values_and_gets_six_empty_entries()
    {
        ShowPage("");
        var hero = Config.GetHeroDataById(101);
        Assert.All(Page.equipmentSlotDict.Values, s => Assert.Null(s.itemEquipped));
        Assert.Equal(HeroGrowth.Value(hero.Atk, hero.UpAtk, 0, 1).ToString(), StatText(gameStats.Attack));
        Assert.Equal(Math.Max(0.25f, hero.AtkCd * 0.1f).ToString("0.0"), StatText(gameStats.AtkSpeed));
        Assert.Equal(Entries(6, "-1/"), Save.heroEquipDict[101]);
        Assert.Equal(50, Bag.slotList.Count);
    }

    /// Every quality, part and stat once: the title names quality and part, each bonus line its stat
    /// with the percent sign where the stat has one, and a value of 0 or less reads as a minus.
    [Theory]
    [InlineData("2301+1+0+1+0+10+5#3/", "次品武器", "+物抗 3%\n")]
    [InlineData("2401+2+0+1+0+10+0#4|6#-2/", "普通盔甲", "+攻击 4\n- 魔抗 2%\n")]
    [InlineData("2501+3+0+1+0+10+1#5|7#6|8#0/", "精良头盔", "+生命 5\n+攻速 6%\n- 射程 0\n")]
    [InlineData("2601+4+0+1+0+10+2#1|9#2|10#3|11#4/", "稀有鞋子", "+防御 1\n+攻击恢复 2%\n+生命恢复 3\n+护盾恢复 4\n")]
    [InlineData("2701+5+0+1+0+10+3#1|4#2|3#3|4#4|0#5/", "传说饰品", "+护盾 1\n+道力 2\n+护盾 3\n+道力 4\n+攻击 5\n")]
    [InlineData("2801+6+0+1+0+10+4#1|1#1|2#1|3#1|4#1|4#-7/", "神级书本", "+道力 1\n+生命 1\n+防御 1\n+护盾 1\n+道力 1\n- 道力 7\n")]
    public void A_piece_in_the_bag_is_titled_and_its_bonuses_named_as_the_player_reads_them(string piece, string title, string lines)
    {
        // A single piece lands in cell 0. Its title joins the quality word and the part word: 2401
        // with quality 2 gives 普通 and 盔甲. Bonus lines keep the order of the entry, and a stat that
        // occurs twice gets two lines instead of a sum, as stat 3 does in the 2701 row.
        ShowPage(piece);
        Click(Cell(0));
        Assert.True(Dialog.gameObject.activeSelf);
        Assert.Equal((title, lines), (Dialog.usePanel.wuqiTypeText.text, Dialog.usePanel.descriptionText.text));
    }

    /// <summary>
    /// Follows one piece through the page, the file and a new run, since each could disagree with
    /// the others.
    /// </summary>
    [Fact]
    public void Wearing_a_piece_moves_it_from_the_bag_to_the_slot_and_the_save_says_so_after_a_restart()
    {
        ShowPage(Blade + Sword);
        Assert.Equal(2, Bag.itemList.Count);
        // Nothing is worn yet, so even the weaker blade is marked as an upgrade.
        Assert.True(Cell(0).upObj.activeSelf);
        // Read before the sword is worn: the later check is the difference of 52, whatever the
        // hero's base attack is.
        int attack = int.Parse(StatText(gameStats.Attack));
        // Found by strength, since the bag sorts what it loads and the seed order does not fix the
        // cell.
        var sword = Cell(0).item.qiangdu == 345 ? Cell(0) : Cell(1);
        Click(sword);
        Assert.True(Dialog.gameObject.activeSelf);
        Assert.False(Dialog.downPanel.infoPanel.activeSelf);
        Assert.Equal(("青锋剑", "精良武器", "345"), (Dialog.usePanel.nameText.text, Dialog.usePanel.wuqiTypeText.text, Dialog.usePanel.qiangduText.text));
        Assert.Equal("+攻击 52\n+护盾 17\n+生命 40\n", Dialog.usePanel.descriptionText.text);
        Click(Dialog.anZhuangButton);

        Assert.False(Dialog.gameObject.activeSelf);
        Assert.Equal(345, WeaponSlot.itemEquipped.qiangdu);
        Assert.Single(Bag.itemList);
        // The same blade loses its mark, because it is now compared with the worn sword: 200
        // against 345.
        Assert.False(Cell(0).upObj.activeSelf);
        Assert.Equal((attack + 52).ToString(), StatText(gameStats.Attack));
        var disk = OnDisk();
        Assert.Equal(Blade, disk.inventoryString);
        // The equipment string holds the hero id, &, then the six entries; the weapon is the
        // first, so five empty ones follow.
        Assert.Contains("101&" + Sword + Entries(5, "-1/"), disk.equipmentString);

        Restart();
        Assert.Equal(Sword + Entries(5, "-1/"), Save.heroEquipDict[101]);
        Assert.Equal(52, Save.CalEuqipAdd(Save.heroEquipDict[101])[(int)gameStats.Attack]);
    }

    /// An entry of the save that names no item shows nowhere, is logged, and is written back as it
    /// was read: in the bag, and in its slot until a piece is worn there, when it joins the bag.
    [Fact]
    public void An_entry_that_names_no_item_is_logged_and_outlives_every_save()
    {
        // The id is not a number, so no item can be found for it. It has no closing slash here
        // because the log is searched for the bare entry.
        const string Damaged = "sword?+3+1+20+0+345+0#52";
        var log = CaptureLog();
        ShowPage(Damaged + "/" + Blade, Damaged + "/" + Entries(5, "-1/"));
        Assert.Single(Bag.itemList);
        Assert.Null(WeaponSlot.itemEquipped);
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains(Damaged));

        // Toggling the lock is used as a small change that makes the page write the save.
        Click(Cell(0));
        Click(Dialog.anZhuangLockButton);
        var disk = OnDisk();
        // The unreadable entry was seeded ahead of the blade but is written after it: the pieces
        // shown come first, then the entries kept as text.
        Assert.Equal(Blade.Replace("+20+0+", "+20+1+") + Damaged + "/", disk.inventoryString);
        Assert.Contains("101&" + Damaged + "/" + Entries(5, "-1/"), disk.equipmentString);

        // The dialog stayed open after the lock, so this wears the same blade, now locked; a lock
        // does not prevent wearing.
        Click(Dialog.anZhuangButton);
        disk = OnDisk();
        // Two copies are expected: the one that was in the bag from the start and the one the
        // blade pushed out of the weapon slot.
        Assert.Equal(Damaged + "/" + Damaged + "/", disk.inventoryString);
        Assert.Contains("101&" + Blade.Replace("+20+0+", "+20+1+") + Entries(5, "-1/"), disk.equipmentString);
    }

    /// <summary>
    /// A swap takes one piece out of the bag and puts one in, so it must work with 50 pieces in 50
    /// cells, while unequipping would need a 51st place and must be refused.
    /// </summary>
    [Fact]
    public void A_swap_with_a_full_bag_loses_nothing_and_unequipping_into_a_full_bag_does_nothing()
    {
        ShowPage(Entries(50, Blade), Sword + Entries(5, "-1/"));
        Assert.Equal(50, Bag.itemList.Count);
        Assert.All(Enumerable.Range(0, 50), i => Assert.False(Cell(i).upObj.activeSelf));
        Click(Cell(0));
        Assert.True(Dialog.downPanel.infoPanel.activeSelf);
        Assert.False(Dialog.usePanel.upObj.activeSelf);
        Click(Dialog.anZhuangButton);
        Assert.Equal((50, 200), (Bag.itemList.Count, WeaponSlot.itemEquipped.qiangdu));
        // The piece taken off joins the end of the bag, which the saved string repeats: 49 blades,
        // then the sword.
        Assert.Equal(345, Bag.itemList[^1].qiangdu);
        Assert.Equal(Entries(49, Blade) + Sword, OnDisk().inventoryString);

        Click(WeaponSlot);
        Assert.True(Dialog.xiezaiBtn.gameObject.activeSelf);
        Click(Dialog.xiezaiBtn);
        // A refused unequip leaves the dialog open, so it has to be closed before a cell is tapped
        // again.
        Assert.True(Dialog.gameObject.activeSelf);
        Assert.Equal((50, 200), (Bag.itemList.Count, WeaponSlot.itemEquipped.qiangdu));
        Click(Dialog.closeButton);

        // Cell 49 holds the sword from the first swap. Wearing it again sends the blade back and
        // keeps the count at 50.
        Click(Cell(49));
        Click(Dialog.anZhuangButton);
        Click(WeaponSlot);
        Assert.Equal(50, Bag.itemList.Count);
    }

    /// <summary>
    /// With 52 saved pieces the list is longer than the 50 cells. A swap makes it 52 - 1 + 1 = 52,
    /// so a plain test for a free cell must not drop the piece coming off.
    /// </summary>
    [Fact]
    public void A_swap_keeps_the_worn_piece_when_the_saved_bag_holds_more_pieces_than_cells()
    {
        ShowPage(Entries(52, Blade), Sword + Entries(5, "-1/"));
        Assert.Equal(52, Bag.itemList.Count);
        Click(Cell(0));
        Click(Dialog.anZhuangButton);
        Assert.Equal((52, 200), (Bag.itemList.Count, WeaponSlot.itemEquipped.qiangdu));
        Assert.Equal(345, Bag.itemList[^1].qiangdu);
        Assert.Equal(Entries(51, Blade) + Sword, OnDisk().inventoryString);
    }

    /// <summary>
    /// The page was loaded once with the blade alone. If it kept that list after the grant, the
    /// swap would save the old bag and wipe out the new piece.
    /// </summary>
    [Fact]
    public void A_piece_gained_while_the_view_was_closed_is_in_the_bag_when_the_page_comes_back()
    {
        ShowPage(Blade, Sword + Entries(5, "-1/"));
        Click(View.view.closeButton);
        Assert.True(Save.CheckAddEquip(8, 2801, 6, 0, 1));
        Open(UINotifEnum.OPEN_HERO_PANEL, 101);
        // The panel does not come back on the equipment tab, so the tab has to be tapped before
        // the bag can be read.
        Assert.False(View.view.HeroEuqip.gameObject.activeInHierarchy);
        Click(View.view.zhungbei_Tog);
        Assert.Equal(2, Bag.itemList.Count);
        Click(Bag.slotList.First(c => c.item?.qiangdu == 200));
        Click(Dialog.anZhuangButton);
        var bag = OnDisk().inventoryString;
        // Each entry ends with a slash, so two slashes mean two pieces. The granted piece is
        // matched by id and quality alone, as the test does not set the rest of its fields.
        Assert.Equal(2, bag.Count(c => c == '/'));
        Assert.StartsWith("2801+6+", bag);
        Assert.EndsWith(Sword, bag);
    }

    [Fact]
    public void The_dialogs_close_sits_on_the_panel_shown_on_the_right_and_closes_it()
    {
        ShowPage(Blade, Sword + Entries(5, "-1/"));
        // Takes the centre of the close button and asks that it lie strictly inside the panel,
        // with the button itself visible.
        static bool On(Component close, GameObject panel)
        {
            var c = close.GetComponent<RectTransform>().GetScreenRect();
            var p = panel.GetComponent<RectTransform>().GetScreenRect();
            return close.gameObject.activeInHierarchy && c.x + c.width / 2 > p.x && c.x + c.width / 2 < p.x + p.width
                && c.y + c.height / 2 > p.y && c.y + c.height / 2 < p.y + p.height;
        }
        // The worn piece alone uses the down panel and a bag piece the use panel, so the close has
        // to move there and back; the third round catches a button that stays where the second
        // left it.
        foreach (var wornAlone in new[] { true, false, true })
        {
            if (wornAlone) Click(WeaponSlot);
            else Click(Cell(0));
            Host.RunFrames(1);
            var right = wornAlone ? Dialog.downPanel.infoPanel : Dialog.usePanel.infoPanel;
            Assert.True(On(Dialog.closeButton, right), wornAlone ? "worn alone" : "bag piece");
            var panel = wornAlone ? Dialog.downPanel : Dialog.usePanel;
            // The lock mark can be checked only while it shows. The sword is locked in round one
            // and the blade in round two; round three unlocks the sword again, and the overlap
            // check is skipped.
            Click(wornAlone ? Dialog.xieZaiLockButton : Dialog.anZhuangLockButton);
            if (panel.lockObj.activeInHierarchy)
                Assert.False(panel.lockObj.GetComponent<RectTransform>().GetScreenRect().Overlaps(Dialog.closeButton.GetComponent<RectTransform>().GetScreenRect()),
                    "the lock mark lies under the close");
            Click(Dialog.closeButton);
            Assert.False(Dialog.gameObject.activeSelf);
        }
    }

    [Fact]
    public void Unequipping_puts_the_piece_back_and_empties_the_slot()
    {
        ShowPage(Blade, Sword + Entries(5, "-1/"));
        Click(WeaponSlot);
        Click(Dialog.xiezaiBtn);
        Assert.Null(WeaponSlot.itemEquipped);
        Assert.False(WeaponSlot.icon.gameObject.activeSelf);
        Assert.Equal(2, Bag.itemList.Count);
        // The piece taken off is added after the blade, and its slot goes back to -1, giving six
        // empty entries.
        Assert.Equal(Blade + Sword, OnDisk().inventoryString);
        Assert.Contains("101&" + Entries(6, "-1/"), OnDisk().equipmentString);
    }

    /// <summary>
    /// The book has the lowest quality and a low level but still comes first, so the part outranks
    /// both. Among the weapons, 2301 and 2302 (20, quality 3) precede 2303 (10, quality 2),
    /// although 2303 was seeded first.
    /// </summary>
    [Fact]
    public void The_bag_reads_sorted_by_part_then_level_then_quality()
    {
        const string LowWeapon = "2303+2+0+10+0+50+0#8|1#3/";
        const string Book = "2801+1+0+10+0+40+4#9/";
        ShowPage(LowWeapon + Sword + Book + Blade);
        Assert.Equal(new[] { 2801, 2301, 2302, 2303 }, Bag.itemList.Select(i => i.itemData.ID));
    }

    /// <summary>
    /// The icon's red channel stands for its brightness: 0.3 when locked, 0.8 when not.
    /// </summary>
    [Fact]
    public void A_lock_dims_the_cell_shows_in_the_panel_and_survives_a_restart()
    {
        ShowPage(Sword);
        Click(Cell(0));
        Assert.Equal("未锁定", Dialog.usePanel.lockText.text);
        Click(Dialog.anZhuangLockButton);
        Assert.Equal(("已锁定", 0.3f), (Dialog.usePanel.lockText.text, Cell(0).itemImage.color.r));
        Assert.True(Cell(0).lockObj.activeSelf);
        Assert.Equal(Sword.Replace("+20+0+", "+20+1+"), OnDisk().inventoryString);
        Click(Dialog.anZhuangLockButton);
        Assert.Equal(("未锁定", 0.8f), (Dialog.usePanel.lockText.text, Cell(0).itemImage.color.r));
        // Locked once more, so that the state after the restart differs from the unlocked seed.
        Click(Dialog.anZhuangLockButton);
        Restart();
        Assert.Equal(Sword.Replace("+20+0+", "+20+1+"), Save.allEquipData.inventoryString);
    }

    [Fact]
    public void Dismantling_pays_fifty_jade_per_quality_for_the_chosen_unlocked_pieces()
    {
        Wallet.feicui = 0;
        ShowPage(Sword + Blade + Relic);
        Click(Bag.FenJieBtnObj.GetComponent<Button>());
        Assert.True(Bag.FenJieDetailObj.activeSelf);
        var relic = Bag.slotList.First(c => c.item?.qality == 6);
        // The relic is locked: in dismantle mode a tap neither chooses it nor opens the dialog.
        Click(relic);
        Assert.False(relic.isChoose);
        Assert.False(Dialog.gameObject.activeSelf);
        foreach (var c in Bag.slotList.Where(c => c.item?.qality == 3)) Click(c);
        // Two pieces of quality 3 at 50 jade per quality: 2 x 150 = 300. The relic would add
        // another 300, so the same total after choosing all shows that it was left out.
        Assert.Equal("300", Bag.sellRewardText.text);
        // With both pieces already chosen by hand, the first press keeps them chosen; the next one
        // clears the choice.
        Click(Bag.chooseAllButton);
        Assert.Equal("300", Bag.sellRewardText.text);
        Click(Bag.chooseAllButton);
        Assert.Equal("0", Bag.sellRewardText.text);
        Assert.DoesNotContain(Bag.slotList, c => c.isChoose);
        Click(Bag.chooseAllButton);
        Click(Bag.sellButton);
        Assert.Equal(300, Wallet.feicui);
        Assert.Single(Bag.itemList);
        Assert.False(Bag.inFenJieTime);
        Assert.Equal(Relic, OnDisk().inventoryString);
        Restart();
        Assert.Equal(300, Wallet.feicui);
    }

    /// The bar as the player reads it: the tick is shown only while everything is chosen, from the
    /// first opening on, and the jade total is never drawn over its gem.
    [Fact]
    public void The_dismantle_bar_ticks_choose_all_only_while_all_is_chosen_and_shows_its_total_beside_the_gem()
    {
        ShowPage(Sword + Blade + Relic);
        var tick = Bag.chooseAllGouObj;
        // The first round ends with everything chosen and then cancelled, so the second opening
        // shows whether cancelling cleared the tick.
        for (int opening = 0; opening < 2; opening++)
        {
            Click(Bag.FenJieBtnObj.GetComponent<Button>());
            Assert.False(tick.activeInHierarchy, "the tick is shown with nothing chosen");
            Click(Bag.chooseAllButton);
            Assert.True(tick.activeInHierarchy);
            Assert.Equal("300", Bag.sellRewardText.text);
            Click(Bag.chooseAllButton);
            Assert.False(tick.activeInHierarchy);
            Click(Bag.chooseAllButton);
            Click(Bag.cancelButton);
        }
        Click(Bag.FenJieBtnObj.GetComponent<Button>());
        var gem = Bag.FenJieDetailObj.transform.Find("Jade").GetComponent<RectTransform>().GetScreenRect();
        var total = Bag.sellRewardText.GetComponent<RectTransform>().GetScreenRect();
        Assert.False(total.Overlaps(gem), "the jade total lies over its gem");
        Assert.True(total.xMin >= gem.xMax);
    }

    /// Choosing what to dismantle is when the quality matters most: the mark of a dismantlable piece
    /// is an outline inside its cell, and the piece's quality frame shows through its open middle
    /// (a wash over the whole cell made green pieces look like orange ones).
    [Fact]
    public void In_dismantle_mode_each_piece_is_outlined_and_its_quality_frame_stays_readable()
    {
        ShowPage(Sword + Blade + Relic);
        Click(Bag.FenJieBtnObj.GetComponent<Button>());
        // The loop takes in the locked relic too, so the mark follows from the cell holding a
        // piece, not from whether that piece can be chosen.
        foreach (var cell in Bag.slotList.Where(c => c.item != null))
        {
            Assert.True(cell.selBg.activeInHierarchy, "a dismantlable piece shows no mark");
            Assert.True(cell.qaImage.gameObject.activeInHierarchy);
            var mark = cell.selBg.GetComponent<Image>();
            Assert.Equal(Image.Type.Sliced, mark.type);
            // A sliced image keeps its border strips and stretches the middle; without a border
            // the whole sprite would be stretched over the cell.
            Assert.True(mark.sprite.border.X > 0 && mark.sprite.border.Y > 0, mark.sprite.name + " fills the cell instead of outlining it");
            var inner = mark.GetComponent<RectTransform>().GetScreenRect();
            var own = cell.GetComponent<RectTransform>().GetScreenRect();
            Assert.True(inner.xMin >= own.xMin && inner.xMax <= own.xMax && inner.yMin >= own.yMin && inner.yMax <= own.yMax, "the mark reaches into the neighbouring cells");
        }
        Assert.DoesNotContain(Bag.slotList, c => c.item == null && c.selBg.activeSelf);
    }

    // What a game ended at any moment of a dismantle leaves on disk follows from the order in
    // which its two files change: the jade must reach the journal before the save file loses the
    // pieces, and the journal must not change after it.
    [Fact]
    public void A_dismantle_stores_its_jade_before_the_save_file_loses_the_pieces()
    {
        Wallet.feicui = 0;
        ChooseTheRarePiecesToDismantle();
        var changes = FileChangesOf(() =>
        {
            Click(Bag.sellButton);
            // Checked inside the watched action, so the order below belongs to a dismantle that
            // really paid and removed two pieces.
            Assert.Equal((300, 1), (Wallet.feicui, Bag.itemList.Count));
        });
        // Repeated changes of the same file are recorded once, so several journal writes in a row
        // are allowed, but one after the save would add a third entry and fail.
        Assert.Equal(new[] { "journal", "save" }, changes);
    }

    /// The bar's buttons stand inside its frame with the same margin at both ends: 取消 ran to
    /// the bar's right edge, over its border, while 全选 kept well clear of the left one.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_dismantle_bar_keeps_its_buttons_inside_with_even_ends(int width, int height)
    {
        Screen.SetSize(width, height);
        ShowPage(Sword);
        Click(Bag.FenJieBtnObj.GetComponent<Button>());
        Host.RunFrames(1);
        var bar = Bag.FenJieDetailObj.GetComponent<RectTransform>().GetScreenRect();
        var first = Bag.chooseAllButton.GetComponent<RectTransform>().GetScreenRect();
        var last = Bag.cancelButton.GetComponent<RectTransform>().GetScreenRect();
        // Each margin runs from a frame edge to the nearest button's outer edge; a negative value
        // means that the button sticks out. One pixel of difference is tolerated.
        float left = first.xMin - bar.xMin, right = bar.xMax - last.xMax;
        Assert.True(right > 0, $"取消 ends {right:0.#} px inside the bar's right edge");
        Assert.True(Math.Abs(left - right) <= 1, $"margins {left:0.#} and {right:0.#}");
    }

    [Fact]
    public void A_dismantle_whose_save_cannot_be_written_pays_nothing_and_keeps_the_pieces_chosen()
    {
        Wallet.feicui = 0;
        ChooseTheRarePiecesToDismantle();
        // A folder where the save file goes: the write fails.
        File.Move(SaveFile, SaveFile + ".kept");
        Directory.CreateDirectory(SaveFile);
        Click(Bag.sellButton);
        // Neither half of the trade may happen alone: no jade, and three pieces both on the page
        // and in the save held in memory.
        Assert.Equal((0, 3), (Wallet.feicui, Bag.itemList.Count));
        Assert.Equal(Inventory.SaveFailedText, Tips.Last());
        Assert.Equal(3, Save.allEquipData.inventoryString.Count(c => c == '/'));
        // The mode and the choice survive the failure, so once the file can be written again a
        // second press completes the sale without choosing anew.
        Assert.True(Bag.inFenJieTime);

        Directory.Delete(SaveFile);
        File.Move(SaveFile + ".kept", SaveFile);
        Click(Bag.sellButton);
        Assert.Equal((300, 1), (Wallet.feicui, Bag.itemList.Count));
        Assert.Equal(Relic, OnDisk().inventoryString);
        Restart();
        Assert.Equal((300, Relic), (Wallet.feicui, Save.allEquipData.inventoryString));
    }

    [Fact]
    public void A_dismantle_confirmed_with_nothing_chosen_pays_nothing_and_keeps_every_piece()
    {
        // Starts from 7, not 0, so that a wallet reset by an empty sale would be noticed as well
        // as a payment.
        Wallet.feicui = 7;
        ShowPage(Blade + Relic, Sword + Entries(5, "-1/"));
        Click(Bag.FenJieBtnObj.GetComponent<Button>());
        Assert.Equal("0", Bag.sellRewardText.text);
        // In dismantle mode a worn piece does not open its dialog either.
        Click(WeaponSlot);
        Assert.False(Dialog.gameObject.activeSelf);
        // Confirming with nothing chosen still ends the mode: the dismantle button returns and a
        // tapped cell opens the dialog again.
        Click(Bag.sellButton);
        Assert.Equal((7, 2), (Wallet.feicui, Bag.itemList.Count));
        Assert.False(Bag.inFenJieTime);
        Assert.True(Bag.FenJieBtnObj.activeSelf);
        Assert.Equal(2, OnDisk().inventoryString.Count(c => c == '/'));
        Click(Cell(0));
        Assert.True(Dialog.gameObject.activeSelf);
    }

    [Fact]
    public void A_page_reload_leaves_dismantle_mode_so_no_jade_is_paid_without_pieces()
    {
        Wallet.feicui = 0;
        ShowPage(Sword + Blade);
        Click(Bag.FenJieBtnObj.GetComponent<Button>());
        Click(Cell(0));
        Assert.Equal("150", Bag.sellRewardText.text);
        // Reloads the page while a piece worth 3 x 50 = 150 is chosen. The reload has to drop the
        // mode and the choice together.
        Page.ShowHeroEquip(101);
        Assert.False(Bag.inFenJieTime);
        // Called directly instead of through the bar's button, to show that the sale itself does
        // nothing outside the mode.
        Bag.SellChoose();
        Assert.Equal((0, 2), (Wallet.feicui, Bag.itemList.Count));
        Click(Cell(0));
        Assert.True(Dialog.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(20, "7#10/", "7#10/", "1.6")]
    [InlineData(3, "7#50/", null, "0.3")]
    public void Attack_speed_bonuses_compound_and_stop_at_a_quarter_second(int atkCd, string first, string second, string shown)
    {
        // AtkCd is in tenths of a second. With 20, two bonuses of 10% give 2.0 x 0.9 x 0.9 = 1.62,
        // shown as 1.6. With 3, a bonus of 50% would give 0.15, so the floor of 0.25 applies,
        // shown as 0.3.
        Config.GetHeroDataById(101).AtkCd = atkCd;
        string Piece(string bonus) => "2601+1+0+1+0+10+" + bonus;
        // Three empty entries put the first piece in the fourth slot and the second in the fifth;
        // the string always comes to six entries.
        var worn = Entries(3, "-1/") + Piece(first) + (second == null ? "-1/" : Piece(second)) + "-1/";
        ShowPage("", worn);
        Assert.Equal(shown, StatText(gameStats.AtkSpeed));
    }

    /// <summary>
    /// The sign is printed apart from the size: -3 reads as a minus, a space and 3, and 0 takes the
    /// minus too while keeping its percent sign.
    /// </summary>
    [Fact]
    public void A_bonus_of_zero_or_less_reads_with_a_minus_and_its_size()
    {
        ShowPage("2701+2+0+1+0+10+7#0|0#-3/");
        Click(Cell(0));
        Assert.Equal("- 攻速 0%\n- 攻击 3\n", Dialog.usePanel.descriptionText.text);
    }

    [Fact]
    public void A_worn_piece_dragged_anywhere_springs_back_and_changes_nothing()
    {
        ShowPage(Blade, Sword + Entries(5, "-1/"));
        var icon = WeaponSlot.icon.GetComponent<RectTransform>();
        var start = icon.anchoredPosition;
        var from = icon.GetScreenRect().center;
        // The press gets a step of its own over the icon before the pointer moves, so the drag
        // starts on the worn piece.
        Input.FeedMouse(from, true); Host.Step();
        for (int i = 1; i <= 10; i++) { Input.FeedMouse(from + new Vector2(40 * i, 10 * i), true); Host.Step(); }
        // Proves that the drag took hold; otherwise an icon that never moved would pass the check
        // for springing back.
        Assert.NotEqual(start, icon.anchoredPosition);
        Input.FeedMouse(from + new Vector2(400, 100), false); Host.Step();
        Host.RunFrames(2);
        Assert.Equal(start, icon.anchoredPosition);
        Assert.Equal(345, WeaponSlot.itemEquipped.qiangdu);
        Assert.Single(Bag.itemList);
        // Letting go after a drag must not count as a tap on the slot.
        Assert.False(Dialog.gameObject.activeSelf);
    }

    /// The hero's totals and the bag stand apart: the totals' top right corner lay over the bag's
    /// bottom left one, two panels running into each other.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_totals_and_the_bag_do_not_overlap(int width, int height)
    {
        // The size is set before the page opens, so the rectangles compared are those laid out for
        // this window.
        Screen.SetSize(width, height);
        ShowPage("");
        var totals = Page.UIStatusScript.GetComponent<RectTransform>().GetScreenRect();
        var bag = View.view.HeroEuqip.transform.Find("BagBack").GetComponent<RectTransform>().GetScreenRect();
        Assert.False(totals.Overlaps(bag), $"the totals at {totals} lie over the bag at {bag}");
    }
}
