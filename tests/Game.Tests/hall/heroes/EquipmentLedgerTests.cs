using Game.Tests.Hall.Home;

namespace Game.Tests.Hall.Heroes;

/// Seeded random play of the shop and the equipment pages of three heroes, pressed on the real
/// screens and broken by restarts, with a ledger kept after every press: a piece is made only by
/// a box and ends only by a dismantle, jade moves only by their prices, and the save file, the
/// bag on the page and the cells drawn all say the same.
[Collection("Engine")]
public class EquipmentLedgerTests : HallTest
{
    static SaveSystem Save => SaveSystem.GetOrCreate();
    static ShopViewModule Shop => Module<ShopViewModule>();
    static HeroViewModule HeroScreen => Module<HeroViewModule>();
    static Inventory Bag => Inventory.instance;
    static PlayerStatus Page => PlayerStatus.instance;

    string SaveFile => Path.Combine(DataDir, SaveSystem.FileName);

    /// A piece as a ledger entry: its entry text with the lock flag left out, since locking changes no piece.
    static string Piece(string entry)
    {
        var f = entry.Split('+');
        if (f.Length == 7) f[4] = "";
        return string.Join("+", f);
    }

    /// The pieces of a bag or hero equipment text, as ledger entries or, with their locks, as written.
    static List<string> Pieces(string text, bool withLocks = false) =>
        (text ?? "").Split('/').Where(e => e.Length > 2).Select(e => withLocks ? e : Piece(e)).ToList();

    /// Every piece the player owns, in the bag or worn by a hero, as the record holds them.
    static List<string> Owned(InventoryData data)
    {
        var all = Pieces(data.inventoryString);
        foreach (var hero in (data.equipmentString ?? "").Split(':'))
            if (hero.IndexOf('&') is > 0 and var amp) all.AddRange(Pieces(hero[(amp + 1)..]));
        return all.Order(StringComparer.Ordinal).ToList();
    }

    static string HeroText(InventoryData data, int heroId) =>
        (data.equipmentString ?? "").Split(':').FirstOrDefault(h => h.StartsWith(heroId.ToString() + "&"))?[(heroId.ToString().Length + 1)..];

    static List<string> Minus(List<string> a, List<string> b)
    {
        var rest = a.ToList();
        foreach (var x in b) rest.Remove(x);
        return rest;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Boxes_make_pieces_dismantles_end_them_and_nothing_else_does_across_restarts(int seed, bool desktop)
    {
        var rng = new Random(seed);
        GameRandom.Seed(seed);
        EnterHall(() =>
        {
            SeedPlayer("1|100000|300|110|901|701|801|601|300000");
            PlayerPrefs.SetString(PlayerStateFormat.HeroListKey, "101|102|103");
            PlayerPrefs.SetString(PlayerStateFormat.HeroKeyPrefix + 101, "101|0|30|0|120|||0");
        }, desktop);
        Main.Instance.noUseMoney = true;
        int boxes = 0, equips = 0, dismantled = 0, restarts = 0;
        for (int step = 0; step < 700; step++)
        {
            var before = Owned(Save.allEquipData);
            int jade = Base.feicui;
            var act = Act(rng, desktop);
            var after = Owned(Save.allEquipData);
            var made = Minus(after, before);
            var ended = Minus(before, after);
            string at = $"step {step} ({act}): ";

            switch (act)
            {
                case "box":
                    Assert.True(ended.Count == 0 && made.Count <= 1, at + "a box changed other pieces");
                    Assert.True(Base.feicui - jade == _boxJade, at + $"jade moved by {Base.feicui - jade}, the box asked {_boxJade}");
                    boxes += made.Count;
                    break;
                case "dismantle":
                    Assert.True(made.Count == 0, at + "a dismantle made a piece");
                    Assert.Equal(ended.Sum(p => int.Parse(p.Split('+')[1]) * Inventory.JadePerQuality), Base.feicui - jade);
                    dismantled += ended.Count;
                    break;
                default:
                    Assert.True(made.Count == 0 && ended.Count == 0, at + "pieces changed: +" + string.Join(",", made) + " -" + string.Join(",", ended));
                    Assert.True(jade == Base.feicui, at + "jade changed");
                    break;
            }
            if (act == "restart") restarts++;
            if (act == "equip") equips++;
            Assert.True(Base.feicui >= 0, at + "jade below 0");
            if (File.Exists(SaveFile))
            {
                Assert.True(SaveFileFormat.TryRead(File.ReadAllBytes(SaveFile), out var disk, out var error), at + error);
                Assert.True(Owned(disk).SequenceEqual(after), at + "the save file differs from the game");
                // Locks too: each hero's worn pieces as the game holds them are the saved ones.
                foreach (var (id, text) in Save.heroEquipDict)
                    Assert.True(Pieces(text, true).SequenceEqual(Pieces(HeroText(disk, id), true)), at + "hero " + id + " wears other pieces than saved");
            }
            if (HeroScreen.IsActive && Shown(HeroScreen.View.view.HeroEuqip)) PageAgrees(at);
        }
        Assert.True(boxes > 5 && equips > 5 && dismantled > 0 && restarts > 5, $"boxes {boxes}, equips {equips}, dismantled {dismantled}, restarts {restarts}");
    }

    /// The page's bag is the saved bag, each cell draws its piece with its lock and arrow, the
    /// slots hold pieces of their own part, and the dismantle total is that of the chosen pieces.
    void PageAgrees(string at)
    {
        var onPage = Bag.itemList.OfType<MoxItem>().Select(p => Piece(p.ToEntry().TrimEnd('/'))).Order(StringComparer.Ordinal);
        Assert.True(onPage.SequenceEqual(Pieces(Save.allEquipData.inventoryString).Order(StringComparer.Ordinal)), at + "the page's bag is not the saved one");
        Assert.Equal(string.Concat(Page.equipmentSlotDict.Values.Select(s => s.itemEquipped is MoxItem m ? m.ToEntry() : "-1/")), Save.heroEquipDict[Page.curHeroId]);
        for (int i = 0; i < Bag.slotList.Count; i++)
        {
            var cell = Bag.slotList[i];
            var piece = i < Bag.itemList.Count ? Bag.itemList[i] : null;
            Assert.Same(piece, cell.item);
            if (piece == null) continue;
            var wornThere = Page.SlotOf(piece).itemEquipped;
            Assert.True(cell.upObj.activeSelf == (wornThere == null || wornThere.qiangdu < piece.qiangdu), at + "arrow of cell " + i);
            Assert.True(cell.lockObj.activeSelf == (piece.isLocked == 1) && !(cell.isChoose && piece.isLocked == 1), at + "lock of cell " + i);
        }
        if (Bag.inFenJieTime)
            Assert.Equal(Bag.slotList.Where(c => c.isChoose && c.item != null).Sum(c => Inventory.DismantleValue(c.item)), Bag.sellReward);
        foreach (var slot in Page.equipmentSlotDict.Values)
        {
            Assert.True(slot.icon.gameObject.activeSelf == (slot.itemEquipped != null), at + "icon of " + slot.slotSpaceType);
            if (slot.itemEquipped != null) Assert.Equal(slot.slotSpaceType, (slotType)slot.itemEquipped.itemData.Type);
        }
    }

    /// One press a player could make on the screen in front, or a restart; answers what it was.
    string Act(Random rng, bool desktop)
    {
        int k = rng.Next(100);
        var hero = HeroScreen.View;
        if (k < 4)
        {
            Restart(desktop);
            Main.Instance.noUseMoney = true;
            return "restart";
        }
        if (k < 10 && !HeroScreen.IsActive)
        {
            if (!Shop.IsActive) Tap(HomeView.shopbtn);
            return "shop";
        }
        if (k < 18)
        {
            if (Shop.IsActive) Press(Shop.View.view.CloseBtn);
            if (HeroScreen.IsActive) Press(hero.view.closeButton);
            Open(UINotifEnum.OPEN_HERO_PANEL, 101 + rng.Next(3));
            Press(hero.view.zhungbei_Tog);
            return "hero";
        }
        if (Shop.IsActive) return ShopPress(rng);
        if (HeroScreen.IsActive && Shown(hero.view.HeroEuqip)) return PagePress(rng);
        return "nothing";
    }

    void Open(string name, object body)
    {
        Send(name, body);
        Game.RunFrames(3);
    }

    string ShopPress(Random rng)
    {
        var tab = Shop.View.view.equippart;
        var result = tab.Panel("getequip");
        if (Shown(result)) return Press(result.Get<Button>("maskBtn"), "result closed");
        var settings = tab.Panel("fenjiepart");
        if (Shown(settings))
            return rng.Next(3) == 0 ? Press(settings.Get<Button>("CloseBtn"), "settings closed") : Press(settings.Get<Button>("Image" + (1 + rng.Next(4)) + "_Button"), "quality ticked");
        if (rng.Next(8) == 0) return Press(tab.Get<Button>("fenjieset_Button"), "settings");
        var content = tab.Object("equippart_ContentOne").transform;
        var offers = Enumerable.Range(0, content.childCount).Select(i => content.GetChild(i).gameObject)
            .Where(go => !go.IsDestroyed && go.activeSelf).Select(go => go.GetComponent<SerializableKeyObject>()).ToList();
        var offer = offers[rng.Next(offers.Count)];
        var buy = offer.Get<Button>("feicuiButton");
        bool jade = Shown(buy);
        int price = jade ? int.Parse(offer.Get<Text>("feicuinumText").text) : 0;
        Press(jade ? buy : offer.Get<Button>("ad_Button"));
        // An opened box shows its result; a jade box converted by the settings pays its quality back.
        _boxJade = !Shown(result) ? 0 : -price + (result.IsShown("ZhuanHuan") ? int.Parse(result.Get<Text>("ZhuanHuan_Num").text) : 0);
        return "box";
    }

    /// The jade the last box should have moved, by its shown price and its shown result.
    int _boxJade;

    string PagePress(Random rng)
    {
        var dialog = Page.moxZhuangbei;
        if (Shown(dialog))
            return rng.Next(5) switch
            {
                0 => Press(dialog.anZhuangButton, "equip"),
                1 => Press(dialog.xiezaiBtn, "unequip"),
                2 => Press(dialog.anZhuangLockButton, "bag lock"),
                3 => Press(dialog.xieZaiLockButton, "worn lock"),
                _ => Press(dialog.closeButton, "dialog closed"),
            };
        var slots = Page.equipmentSlotDict.Values.ToList();
        int pieces = Math.Min(Bag.itemList.Count, Bag.slotList.Count);
        if (Bag.inFenJieTime)
            return rng.Next(7) switch
            {
                < 3 when pieces > 0 => Press(Bag.slotList[rng.Next(pieces)], "chosen"),
                3 => Press(Bag.chooseAllButton, "all chosen"),
                4 => Press(Bag.sellButton, "dismantle"),
                5 => Press(Bag.cancelButton, "cancelled"),
                _ => Press(slots[rng.Next(slots.Count)], "slot while dismantling"),
            };
        return rng.Next(10) switch
        {
            < 5 when pieces > 0 => Press(Bag.slotList[rng.Next(pieces)], "bag piece"),
            < 7 => Press(slots[rng.Next(slots.Count)], "worn piece"),
            < 9 => Press(Bag.FenJieBtnObj.GetComponent<Button>(), "dismantling"),
            _ => Press(HeroScreen.View.view.shuxing_Tog, "attributes") + Press(HeroScreen.View.view.zhungbei_Tog, ""),
        };
    }

    /// Presses a shown widget where it is drawn; whatever lies over it takes the press, as for a player.
    string Press(Component widget, string what = "")
    {
        if (!Shown(widget)) return "nothing";
        Game.Step();
        Game.Click(widget.gameObject.GetComponent<RectTransform>().GetScreenRect().center);
        Game.RunFrames(2);
        return what;
    }
}
