/*
 * Drives the shop screen through its buttons and checks what follows in the widgets, the stored
 * preferences, the wallet and the saved bag. Where the drawn cells depend on wallet, hero level or
 * stored offers, a test sets these before OpenShop. Offers 0 to 2 are the video row kept in
 * equipAdlist, offers 3 to 5 the jade row kept in equipFricuilist. Opening a box shows the piece
 * in Result, and pressing maskBtn there closes it and rolls that row anew, so cells are fetched
 * again through Offers for the next press. The weighted draw is also tested directly, without the
 * screen.
 */
namespace Game.Tests.Hall.Heroes;

/// The shop's equipment boxes and dismantle settings, and the weighted draws behind them, on the
/// real screen.
[Collection("Engine")]
public class ShopTests : HeroScreenTest
{
    /// <summary>
    /// Looked up anew on each access, as are Tab and Result below, so after a Restart they lead to
    /// the current view and not to one kept from before.
    /// </summary>
    static ShopView Shop => Module<ShopViewModule>().View;
    static SerializableKeyObject Tab => Shop.view.equippart;
    static SerializableKeyObject Result => Tab.Panel("getequip");
    /// <summary>
    /// A slash ends each piece in the bag string, so counting slashes counts pieces. A bag never
    /// saved may be null and counts as 0.
    /// </summary>
    static int BagCount => (Save.allEquipData.inventoryString ?? "").Count(c => c == '/');

    void OpenShop() => Open(UINotifEnum.OPEN_SHOP_PANEL);

    /// The offer cells in the order drawn: three video offers, then three jade offers.
    static List<SerializableKeyObject> Offers()
    {
        var content = Tab.Object("equippart_ContentOne").transform;
        // Cells of an earlier roll can still be children here after they were destroyed. Left in,
        // they would shift the indexes by which the tests pick a row.
        return Enumerable.Range(0, content.childCount).Select(i => content.GetChild(i).gameObject)
            .Where(go => !go.IsDestroyed).Select(go => go.GetComponent<SerializableKeyObject>()).ToList();
    }

    /// <summary>
    /// An offer is stored as box id, plus sign and item type, three to a row with a bar between
    /// them. The video row holds box 6 alone, while the jade row's boxes are drawn by weight, so
    /// only its length is checked.
    /// </summary>
    [Fact]
    public void A_fresh_game_rolls_and_keeps_three_video_offers_and_three_jade_offers()
    {
        OpenShop();
        var videos = PlayerPrefs.GetString("equipAdlist").Split('|');
        var jade = PlayerPrefs.GetString("equipFricuilist").Split('|');
        Assert.Equal(3, videos.Length);
        Assert.All(videos, o => Assert.StartsWith("6+", o));
        Assert.Equal(3, jade.Length);
        Assert.Equal(6, Offers().Count);
        Assert.All(Offers().Take(3), o => Assert.True(o.IsShown("ad_Button") && o.IsShown("adtext") && !o.IsShown("feicuiButton")));
        Assert.All(Offers().Skip(3), o => Assert.True(!o.IsShown("ad_Button") && o.IsShown("feicuiButton")));
        // The second opening has to find the stored rows and leave them as they are; a roll on
        // each opening would let a player restart until a wanted offer came up.
        Restart();
        OpenShop();
        Assert.Equal(string.Join("|", videos), PlayerPrefs.GetString("equipAdlist"));
        Assert.Equal(string.Join("|", jade), PlayerPrefs.GetString("equipFricuilist"));
    }

    /// <summary>
    /// One press before the loop and nine in it make ten. The eleventh goes to a different cell and
    /// is refused too, so the limit belongs to the day and not to a single offer. The adtext mark
    /// stands for the free box, which is why it is gone after the first one.
    /// </summary>
    [Fact]
    public void Video_boxes_give_quality_six_the_first_of_a_day_free_and_stop_after_ten()
    {
        OpenShop();
        var offer = PlayerPrefs.GetString("equipAdlist").Split('|')[0];
        Press(Offers()[0], "ad_Button");
        Assert.Equal(1, PlayerPrefs.GetInt("freeEquip"));
        Assert.Equal(1, BagCount);
        // The bag holds a single piece here, so splitting the whole string at plus signs gives
        // that piece's own fields. Field 1 is its quality.
        Assert.Equal("6", Save.allEquipData.inventoryString.Split('+')[1]);
        Assert.True(Result.gameObject.activeSelf);
        Assert.False(Result.IsShown("ZhuanHuan"));
        Assert.Equal("equipBgLv6", Result.Get<Image>("Qabg_Image").sprite.name);
        Press(Result, "maskBtn");
        Assert.NotEqual(offer, PlayerPrefs.GetString("equipAdlist"));
        Assert.False(Offers()[0].IsShown("adtext"));

        for (int n = 2; n <= 10; n++)
        {
            Press(Offers()[0], "ad_Button");
            Press(Result, "maskBtn");
        }
        Assert.Equal((10, 10), (PlayerPrefs.GetInt("freeEquip"), BagCount));
        Press(Offers()[1], "ad_Button");
        Assert.Equal("今天次数已到上限", Tips.Last());
        Assert.Equal((10, 10), (PlayerPrefs.GetInt("freeEquip"), BagCount));
    }

    // What a game ended during a video box leaves on disk follows from the order in which its two
    // files change: the piece must be in the save file before the journal counts the day's box.
    [Fact]
    public void A_video_box_is_in_the_save_file_before_the_journal_counts_it()
    {
        OpenShop();
        var changes = FileChangesOf(() =>
        {
            Press(Offers()[0], "ad_Button");
            Assert.Equal((1, 1), (PlayerPrefs.GetInt("freeEquip"), BagCount));
        });
        // The whole sequence is compared, so an additional change reported for either file fails
        // just as a swapped order does.
        Assert.Equal(new[] { "save", "journal" }, changes);
    }

    /// <summary>
    /// At hero level 1 the price is the bare 800. At level 100 one surcharge of 2000 is added,
    /// giving 2800.
    /// </summary>
    [Theory]
    [InlineData(1, 800)]
    [InlineData(100, 800 + 1 * 2000)]
    public void A_jade_box_costs_its_price_and_more_by_equipment_level(int heroLevel, int price)
    {
        Player.GetPlayerHeroById(101).HeroLv = heroLevel;
        // Stored before the shop opens, since the shop keeps rows it finds. The first jade cell is
        // then box 1 with an item of type 3, which the price and the type check below rely on.
        PlayerPrefs.SetString("equipFricuilist", "1+3|1+4|1+5");
        // The wallet holds exactly the expected price, so ending at 0 proves that neither more nor
        // less was taken.
        Wallet.feicui = price;
        OpenShop();
        Assert.Equal(price.ToString(), TextOf(Offers()[3], "feicuinumText"));
        Press(Offers()[3], "feicuiButton");
        Assert.Equal((0, 1), (Wallet.feicui, BagCount));
        var piece = Save.allEquipData.inventoryString.Split('+');
        // The piece's level is the hero level rounded down to a full ten, but at least 1: level
        // 100 gives 100 - 0 = 100, and level 1 gives 1 - 1 = 0, which is raised to 1.
        Assert.Equal(Math.Max(1, heroLevel - heroLevel % 10).ToString(), piece[3]);
        Assert.Equal("3", Config.GetItemDataDictByID(int.Parse(piece[0])).Type.ToString());
        Press(Result, "maskBtn");
        Assert.NotEqual("1+3|1+4|1+5", PlayerPrefs.GetString("equipFricuilist"));
        // The wallet is read again after a restart to show that the payment reached the disk and
        // not just memory.
        Restart();
        Assert.Equal(0, Wallet.feicui);
    }

    /// The price and video buttons of the boxes, and the claim buttons of the welfare gifts, stand
    /// inside their cells: they ran 8 to 10 units past the cell's lower border.
    [Fact]
    public void Every_offer_and_gift_keeps_its_button_inside_its_cell()
    {
        OpenShop();
        // Faults are gathered and asserted once at the end, so one failing run lists all the
        // buttons that leave their cells, in both tabs.
        var faults = new List<string>();
        void Check(IEnumerable<SerializableKeyObject> cells, string what)
        {
            // A frame has to pass first, so that freshly made cells are laid out before their
            // rectangles are measured.
            Host.RunFrames(1);
            foreach (var cell in cells)
            {
                var box = cell.GetComponent<RectTransform>().GetScreenRect();
                // A cell carries both a video and a jade button and shows one of them, so hidden
                // buttons are left out of the check.
                foreach (var button in cell.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy))
                {
                    var r = button.GetComponent<RectTransform>().GetScreenRect();
                    if (r.xMin < box.xMin || r.xMax > box.xMax || r.yMin < box.yMin || r.yMax > box.yMax)
                        faults.Add($"{what} {button.name} {r} outside {box}");
                }
            }
        }
        Check(Offers(), "box");
        Click(Shop.view.fuli_Tog);
        var grid = Shop.view.shopitemGrid.transform;
        Check(Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).gameObject).Where(go => !go.IsDestroyed)
            .Select(go => go.GetComponent<SerializableKeyObject>()), "gift");
        Assert.Empty(faults);
    }

    /// The level and the stars drawn (none to five) read as one line under the piece's picture.
    [Fact]
    public void The_opened_piece_level_and_stars_sit_centred_under_its_picture()
    {
        Wallet.feicui = 1000000;
        OpenShop();
        static float Left(Text t) => t.GetComponent<RectTransform>().GetScreenRect().x;
        static float Right(Text t) => Left(t) + t.preferredWidth;
        // Each box draws its quality and stars by chance, so eight boxes are opened to measure
        // rows of different lengths. The wallet is filled far beyond their prices.
        for (int box = 0; box < 8; box++)
        {
            Press(Offers()[3], "feicuiButton");
            var frame = Result.Get<Image>("Qabg_Image").GetComponent<RectTransform>().GetScreenRect();
            var level = Result.Get<Text>("LvText");
            var label = Result.GetComponentsInChildren<Text>().Single(t => t.text == "等级");
            var stars = Result.Object("stra_2").transform;
            float right = Right(level);
            // Only lit stars lengthen the row. With none lit, its right end stays at the end of
            // the level number.
            for (int i = 0; i < stars.childCount; i++)
                if (stars.GetChild(i).gameObject.activeSelf) right = Math.Max(right, stars.GetChild(i).GetComponent<RectTransform>().GetScreenRect().xMax);
            // The label's text is drawn against the right of its box.
            float left = label.GetComponent<RectTransform>().GetScreenRect().xMax - label.preferredWidth;
            float centre = frame.x + frame.width / 2;
            // A row from 100 to 160 has its middle at 130, so a picture centred at 133 passes and
            // one centred at 134 fails.
            Assert.True(Math.Abs((left + right) / 2 - centre) < 4, $"row {left}..{right}, picture centre {centre}");
            Press(Result, "maskBtn");
        }
    }

    /// With 800 jade, buys the fourth offer for jade while every quality it can draw is set to be
    /// dismantled.
    void BuyAJadeBoxWhoseQualitiesAreDismantled()
    {
        // Both settings are stored before the shop opens. Box 1 draws qualities 1 to 4 and all
        // four are in the set, so the outcome is a dismantling whatever the draw gives.
        PlayerPrefs.SetString("equipFricuilist", "1+3|1+4|1+5");
        PlayerPrefs.SetString("fenjieset", "1|2|3|4");
        // This is just the box's price, so whatever the wallet holds after the press is what the
        // dismantling paid.
        Wallet.feicui = 800;
        OpenShop();
        Press(Offers()[3], "feicuiButton");
    }

    /// <summary>
    /// The quality is left to chance, so the amount may be any of the four payments. What must
    /// agree is the number shown and the jade received.
    /// </summary>
    [Fact]
    public void Qualities_in_the_dismantle_set_pay_jade_instead_of_a_piece()
    {
        BuyAJadeBoxWhoseQualitiesAreDismantled();
        Assert.Equal(0, BagCount);
        Assert.True(Result.IsShown("ZhuanHuan"));
        int paid = int.Parse(TextOf(Result, "ZhuanHuan_Num"));
        Assert.Contains(paid, new[] { 50, 100, 150, 200 });
        Assert.Equal(paid, Wallet.feicui);
    }

    /// The converted mark reads as its label, the jade icon and the amount side by side, none
    /// touching the next.
    [Fact]
    public void The_converted_mark_shows_its_jade_icon_clear_of_the_label_and_the_amount()
    {
        BuyAJadeBoxWhoseQualitiesAreDismantled();
        var mark = Result.Object("ZhuanHuan");
        Assert.True(mark.activeInHierarchy);
        // Single fails when the icon is missing or shown twice, so the measurement below cannot
        // silently use the wrong image.
        var icon = mark.GetComponentsInChildren<Image>().Single(i => i.sprite?.name == "icon_jade" && i.gameObject.activeInHierarchy)
            .GetComponent<RectTransform>().GetScreenRect();
        var amount = Result.Get<Text>("ZhuanHuan_Num");
        var label = mark.GetComponentsInChildren<Text>().Single(t => t.text == "已自动分解 获得");
        var box = label.GetComponent<RectTransform>().GetScreenRect();
        // The preferred width is in the label's own units and the rectangles are in screen units,
        // so it is scaled before they are combined. The text is centred in its box: a box from 0
        // to 200 with a local width of 100 gives scale 2, a text of 60 covers 120, and it ends at
        // (200 + 120) / 2 = 160.
        float scale = box.width / label.rectTransform.rect.width;
        float labelEnd = box.x + (box.width + label.preferredWidth * scale) / 2;
        // The amount is drawn from the left of its box.
        float amountStart = amount.GetComponent<RectTransform>().GetScreenRect().x;
        Assert.True(icon.x - labelEnd >= 2, $"the icon starts at {icon.x}, the label ends at {labelEnd}");
        Assert.True(amountStart - icon.xMax >= 2, $"the amount starts at {amountStart}, the icon ends at {icon.xMax}");
    }

    /// <summary>
    /// A jade box and a video box are both tried while saving fails, then again once it works. The
    /// second round matters as much as the first: a piece, a charge or a day's count left over from
    /// the failure would show up in its totals.
    /// </summary>
    [Fact]
    public void A_box_whose_piece_cannot_be_saved_costs_nothing_and_leaves_no_piece_behind()
    {
        Wallet.feicui = 100000;
        var file = Path.Combine(DataDir, SaveSystem.FileName);
        if (File.Exists(file)) File.Delete(file);
        // A folder where the save file goes: the write fails.
        Directory.CreateDirectory(file);
        OpenShop();
        Press(Offers()[4], "feicuiButton");
        Press(Offers()[0], "ad_Button");
        Assert.Equal(new[] { ShopView.SaveFailedText, ShopView.SaveFailedText }, Tips);
        Assert.Equal((100000, 0, 0), (Wallet.feicui, BagCount, PlayerPrefs.GetInt("freeEquip")));
        // This form of Delete accepts only an empty folder, so it would also fail if the refused
        // saves had left something inside.
        Directory.Delete(file);
        Press(Offers()[4], "feicuiButton");
        // The offer was rolled freely, so its price is not known here. It is enough that something
        // was paid, now that a piece is kept.
        Assert.True(Wallet.feicui < 100000);
        Assert.Equal(1, BagCount);
        // The day's free box was not used up by the piece that could not be kept.
        Press(Result, "maskBtn");
        Assert.True(Offers()[0].IsShown("adtext"));
        Press(Offers()[0], "ad_Button");
        Assert.Equal((2, 1), (BagCount, PlayerPrefs.GetInt("freeEquip")));
        // The video piece was added after the jade piece, so it is the second entry of the bag.
        // Box 6 gives it quality 6.
        Assert.Equal("6", Save.allEquipData.inventoryString.Split('/')[1].Split('+')[1]);
    }

    /// <summary>
    /// The test plays both copies: it closes its own preferences, lets another store take the
    /// folder, and restarts the game while that store holds it. The game must start, show the
    /// earlier progress and write nothing.
    /// </summary>
    [Fact]
    public void A_second_copy_of_the_game_on_the_folder_says_why_it_saves_nothing_and_leaves_the_files_of_the_first()
    {
        Wallet.feicui = 100000;
        OpenShop();
        Press(Offers()[4], "feicuiButton");
        Press(Result, "maskBtn");
        var save = Path.Combine(DataDir, SaveSystem.FileName);
        var bag = File.ReadAllBytes(save);
        long jade = Wallet.feicui;
        // The folder has to be released first, or the store opened next could not take it over and
        // the game would not be the second copy.
        PlayerPrefs.Close();
        // The copy started first holds the folder and goes on saving.
        using (var first = new PreferenceStore(DataDir))
        {
            Restart();
            var notice = Assert.Single(ErrorNotice.Shown);
            Assert.Contains("另一个正在运行的游戏", notice);
            Assert.Contains(Path.GetFullPath(DataDir), notice);
            // The locked-out copy can still read, so jade and bag are those of the first session.
            Assert.Equal((jade, 1), (Wallet.feicui, BagCount));
            OpenShop();
            Press(Offers()[4], "feicuiButton");
            Assert.Equal(new[] { ShopView.SaveFailedText }, Tips);
            Assert.Equal((jade, 1), (Wallet.feicui, BagCount));
            // This changed jade is saved on purpose while the folder is held. After the last
            // restart the old amount must be back, which shows that the save went nowhere.
            Wallet.feicui = 5;
            Player.SavePlayerBaseInLocal();
            // A value written by the holder has to be found by the next start, so the locked-out
            // copy must not have overwritten or broken the journal.
            first.SetInt("music_on", 40);
        }
        Assert.Equal(bag, File.ReadAllBytes(save));
        Restart();
        Assert.Empty(ErrorNotice.Shown);
        Assert.Equal((jade, 1, 40), (Wallet.feicui, BagCount, PlayerPrefs.GetInt("music_on")));
        Assert.False(PlayerPrefs.LoadedWithDamage);
    }

    /// The bag is checked before the box's quality is drawn, so a full bag refuses even a box whose
    /// every quality (box 1 rolls 1 to 4) is set to be dismantled.
    [Fact]
    public void A_full_bag_opens_no_box_and_spends_nothing_and_too_little_jade_is_refused()
    {
        // Fifty entries fill the bag, each closed by its slash, so BagCount reads 50.
        Save.SaveInventory(string.Concat(Enumerable.Repeat("2301+1+0+1+0+10+0#5/", 50)), "");
        Wallet.feicui = 100000;
        PlayerPrefs.SetString("fenjieset", "1|2|3|4");
        PlayerPrefs.SetString("equipFricuilist", "1+3|1+4|1+5");
        OpenShop();
        Press(Offers()[0], "ad_Button");
        Press(Offers()[4], "feicuiButton");
        Assert.Equal(new[] { "背包格已满", "背包格已满" }, Tips);
        Assert.Equal((100000, 0, 50), (Wallet.feicui, PlayerPrefs.GetInt("freeEquip"), BagCount));

        // With the bag emptied, only the 10 jade can be the reason for the next refusal.
        Save.SaveInventory("", "");
        Wallet.feicui = 10;
        Press(Offers()[4], "feicuiButton");
        Assert.Equal("翡翠不足", Tips.Last());
        Assert.Equal((10, 0), (Wallet.feicui, BagCount));
    }

    /// A jade price the wallet does not cover shows red on a grey button, as the template's cell
    /// does not; the press still answers 翡翠不足. One jade short marks it, the whole price does not.
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_jade_price_the_wallet_does_not_cover_is_marked_on_its_button(int spare, bool covered)
    {
        PlayerPrefs.SetString("equipFricuilist", "1+3|1+4|1+5");
        // The price comes from the same function the shop offers, fed with box 1 and the highest
        // equipment level. The test therefore follows the configuration and not a fixed number.
        int price = ShopView.Price(FGameMain.Instance.GetController<IAllConfigController>().GetBoxDataById(1), Player.GetNowMaxHeroEquipLv());
        Wallet.feicui = price + spare;
        OpenShop();
        var template = Tab.Object("equipitem").GetComponent<SerializableKeyObject>();
        var cell = Offers()[4];
        Assert.Equal(price.ToString(), cell.Get<Text>("feicuinumText").text);
        var look = (cell.Get<Text>("feicuinumText").color, cell.Get<Button>("feicuiButton").GetComponent<Image>().sprite);
        var offered = (template.Get<Text>("feicuinumText").color, template.Get<Button>("feicuiButton").GetComponent<Image>().sprite);
        // The two pairs are equal only when colour and sprite both match the template, so a
        // covered price must leave both untouched.
        Assert.Equal(covered, look == offered);
        Press(cell, "feicuiButton");
        if (!covered) Assert.Equal("翡翠不足", Tips.Last());
    }

    /// <summary>
    /// The result and the settings lie over the shop's close buttons and must take the click
    /// themselves. The result closes on such a click and the settings stay open, but in both cases
    /// the shop remains.
    /// </summary>
    [Fact]
    public void The_opened_box_and_the_settings_cover_the_shops_own_close_buttons()
    {
        Wallet.feicui = 100000;
        OpenShop();
        foreach (var close in new Component[] { Shop.view.CloseBtn, Shop.view.topclose_Button })
        {
            Press(Offers()[4], "feicuiButton");
            Click(close);
            Assert.True(Module<ShopViewModule>().IsActive, close.name + " was pressed through the opened box");
            Assert.False(Result.gameObject.activeSelf);
        }
        Press(Tab, "fenjieset_Button");
        Click(Shop.view.CloseBtn);
        Assert.True(Module<ShopViewModule>().IsActive);
        Assert.True(Tab.Panel("fenjiepart").gameObject.activeSelf);
    }

    /// <summary>
    /// A press toggles its quality and a newly ticked one goes to the end. Pressing 3 twice leaves
    /// nothing, 4 then 1 is stored unsorted as 4|1, and 2, 4, 2 takes the 2 out again and leaves 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3 }, "")]
    [InlineData(new[] { 4, 1 }, "4|1")]
    [InlineData(new[] { 2, 4, 2 }, "4")]
    public void The_settings_store_the_ticked_qualities_in_the_order_ticked(int[] presses, string stored)
    {
        OpenShop();
        Press(Tab, "fenjieset_Button");
        var settings = Tab.Panel("fenjiepart");
        Assert.True(settings.gameObject.activeSelf);
        foreach (var q in presses) Press(settings, "Image" + q + "_Button");
        for (int q = 1; q <= 4; q++) Assert.Equal(stored.Split('|').Contains(q.ToString()), settings.IsShown("Image" + q + "_gouxuan"));
        Press(settings, "CloseBtn");
        Assert.Equal(stored, PlayerPrefs.GetString("fenjieset"));
        Assert.False(settings.gameObject.activeSelf);
    }

    [Fact]
    public void On_the_desktop_build_the_video_row_is_bought_with_jade_and_the_welfare_tab_hides()
    {
        Restart(desktop: true);
        // Equal to the price of a box 6 on this build, so the purchase must empty the wallet.
        Wallet.feicui = 12000;
        OpenShop();
        Assert.False(Shop.view.fuli_Tog.gameObject.activeSelf);
        Assert.All(Offers().Take(3), o => Assert.True(!o.IsShown("ad_Button") && o.IsShown("feicuiButton")));
        Assert.Equal("12000", TextOf(Offers()[0], "feicuinumText"));
        Press(Offers()[0], "feicuiButton");
        Assert.Equal((0, 1), (Wallet.feicui, BagCount));
        Assert.Equal("6", Save.allEquipData.inventoryString.Split('+')[1]);
    }

    /// Closing a result rolls only the row it came from, and the first row always again as box-6
    /// offers, also where the desktop build sells them for jade.
    [Theory]
    [InlineData(true, 0, "feicuiButton")]
    [InlineData(true, 3, "feicuiButton")]
    [InlineData(false, 0, "ad_Button")]
    [InlineData(false, 3, "feicuiButton")]
    public void Closing_a_result_rolls_its_own_row_anew_with_offers_of_that_row(bool desktop, int cell, string button)
    {
        Restart(desktop);
        // Only box 1 can be drawn, so a first row rolled by the jade row's rule would show it.
        var weights = Config.GetBoxDataDic().Values.ToDictionary(b => b, b => b.BoxPercent);
        foreach (var box in weights.Keys) box.BoxPercent = box.BoxId == 1 ? 1000 : 0;
        // The weights are changed on the configuration's own box objects, so they are put back
        // even when an assertion throws; otherwise later draws would go on yielding box 1 alone.
        try { CloseResultsOf(cell, button); }
        finally { foreach (var (box, w) in weights) box.BoxPercent = w; }
    }

    void CloseResultsOf(int cell, string button)
    {
        // Enough for three boxes of the dearest kind used here: 3 * 12000 = 36000.
        Wallet.feicui = 40000;
        OpenShop();
        string videoRow = PlayerPrefs.GetString("equipAdlist"), jadeRow = PlayerPrefs.GetString("equipFricuilist");
        // Repeating the purchase makes the later rounds buy from rows that were themselves rolled
        // by a close, not just from the row rolled at opening.
        for (int round = 0; round < 3; round++)
        {
            Press(Offers()[cell], button);
            Assert.True(Result.gameObject.activeSelf);
            Press(Result, "maskBtn");
        }
        var first = PlayerPrefs.GetString("equipAdlist").Split('|');
        Assert.Equal(3, first.Length);
        Assert.All(first, o => Assert.StartsWith("6+", o));
        Assert.All(Offers().Take(3), o => Assert.Equal("boxlv6", o.Get<Image>("icon_Image").sprite.name));
        // The row not bought from must keep its stored string unchanged, in whichever direction
        // the test runs.
        if (cell < 3) Assert.Equal(jadeRow, PlayerPrefs.GetString("equipFricuilist"));
        else
        {
            Assert.Equal(videoRow, PlayerPrefs.GetString("equipAdlist"));
            Assert.All(PlayerPrefs.GetString("equipFricuilist").Split('|'), o => Assert.StartsWith("1+", o));
        }
    }

    /// <summary>
    /// An entry of weight 0 must not come up, and an empty list gives -1. The rarest case has 1
    /// chance in 100, so missing it in 3000 draws has a likelihood of 0.99 to the power 3000, about
    /// 1 in 10 trillion.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5 }, new[] { 0, 1 })]
    [InlineData(new[] { 99, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 3 }, new[] { 1 })]
    [InlineData(new int[0], new[] { -1 })]
    public void A_weighted_draw_can_reach_every_entry_with_a_weight(int[] weights, int[] reached)
    {
        var seen = Enumerable.Range(0, 3000).Select(_ => WeightedDraw.Pick(weights)).Distinct().OrderBy(x => x);
        // Comparing the full sorted set checks both sides: each expected index came up and no
        // other did.
        Assert.Equal(reached, seen);
    }

    /// The plate naming an offer's part sits inside its cell: it hung over the cell's right edge
    /// into the gap towards the next cell.
    [Fact]
    public void Each_offer_names_its_part_inside_its_cell()
    {
        OpenShop();
        Assert.All(Offers(), o =>
        {
            var cell = o.GetComponent<RectTransform>().GetScreenRect();
            var plate = o.transform.Find("PartPlate").GetComponent<RectTransform>().GetScreenRect();
            // The comparison is inclusive, so a plate that just touches the cell's border still
            // counts as inside.
            Assert.True(plate.xMin >= cell.xMin && plate.xMax <= cell.xMax && plate.yMin >= cell.yMin && plate.yMax <= cell.yMax,
                $"the part plate at {plate} leaves its cell at {cell}");
        });
    }
}
