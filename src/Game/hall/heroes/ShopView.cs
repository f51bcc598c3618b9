using System.Globalization;

namespace Game.Hall.Heroes;

/// The shop's equipment tab: a row of three video boxes (bought with jade on the desktop build) and
/// a row of three weighted boxes bought with jade, the result panel, and the dismantle settings
/// that turn jade-box pieces of chosen qualities straight into jade. The welfare tab is the other
/// part of this class.
public sealed partial class ShopView : BaseUIView<ShopPanelView>
{
    public const int VideoBox = 6;
    public const int VideoBoxQuality = 6;
    public const int DailyVideoBoxes = 10;
    public const string VideoRowKey = "equipAdlist";
    public const string JadeRowKey = "equipFricuilist";
    public const string DismantleKey = "fenjieset";
    public const string SaveFailedText = "装备存档无法写入，未能获得装备";
    public const string VideoCountKey = "freeEquip";
    const int FirstPart = (int)slotType.Weapon, LastPart = (int)slotType.book;

    public string clickboxinfo = "";
    public Image clickBoximage;
    /// Qualities whose jade-box pieces are paid out at once, in the order they were ticked.
    public readonly List<int> fenjieSet = new();
    /// The row whose result is shown.
    string _resultRowKey;
    /// The video offers' cells as drawn, and whether they show today's free box.
    readonly List<SerializableKeyObject> _videoCells = new();
    bool _shownFreeBox;
    ShownTicker _dayWatch;

    SerializableKeyObject Tab => view.equippart;
    SerializableKeyObject Result => Tab.Panel("getequip");

    public override void OnInit() => ToShow();

    public override void OnShow()
    {
        UIToolsHelper.SetListener(view.topclose_Button, Hide);
        UIToolsHelper.SetListener(view.CloseBtn, Hide);
        UIToolsHelper.SetListener(view.equip_Tog, on => { if (on) ShowEquipShop(); });
        UIToolsHelper.SetListener(view.fuli_Tog, on => { if (on) ShowWelfarePage(); });
        if (view.equip_Tog != null) view.equip_Tog.isOn = true;
        ShowEquipShop();
        UIToolsHelper.SetGoActive(view.fuli_Tog?.gameObject, !Main.IsDesktopBuild);
        (_dayWatch ??= new ShownTicker(() => IsActive, FollowTheDay)).Start();
    }

    /// A shop left open across midnight shows the new day's free box and welfare amounts once the
    /// hall's daily reset has zeroed their counters; an open result stays as it is.
    void FollowTheDay()
    {
        bool freeBox = FreeBoxShown();
        if (freeBox != _shownFreeBox)
        {
            _shownFreeBox = freeBox;
            foreach (var cell in _videoCells) cell.Show("adtext", freeBox);
        }
        if (view.shopitemGrid != null && view.shopitemGrid.activeSelf && PlayerPrefs.GetInt(WelfareCountKey, 0) != _shownGiftCount) ShowShop();
    }

    static bool FreeBoxShown() => !Main.IsDesktopBuild && PlayerPrefs.GetInt(VideoCountKey, 0) == 0;

    public void ShowEquipShop()
    {
        var tab = Tab;
        if (tab == null) return;
        UIToolsHelper.SetGoActive(tab.gameObject, true);
        UIToolsHelper.SetGoActive(view.shopitemGrid, false);
        int level = GameServices.Player.GetNowMaxHeroEquipLv();
        tab.SetText("zhuanbgei_Text", level.ToString(CultureInfo.InvariantCulture));
        tab.Show("fenjiepart", false);
        fenjieSet.Clear();
        foreach (var q in PlayerPrefs.GetString(DismantleKey, "").Split('|'))
            if (int.TryParse(q, out int quality) && !fenjieSet.Contains(quality)) fenjieSet.Add(quality);
        tab.OnClick("fenjieset_Button", () => showEuqipSet(tab.Panel("fenjiepart"), fenjieSet));
        var container = tab.Object("equippart_ContentOne")?.transform;
        UIToolsHelper.OnDestroy(container);
        bool desktop = Main.IsDesktopBuild;
        _shownFreeBox = FreeBoxShown();
        _videoCells.Clear();
        foreach (var offer in Row(VideoRowKey, true))
        {
            var cell = OfferCell(container, offer, level);
            if (cell == null) break;
            _videoCells.Add(cell);
            cell.Show("ad_Button", !desktop);
            cell.Show("feicuiButton", desktop);
            cell.Show("adtext", _shownFreeBox);
            var picture = cell.Get<Image>("icon_Image");
            cell.OnClick("ad_Button", () => PressVideo(offer, picture));
            cell.OnClick("feicuiButton", () => PressJade(offer, level, picture, VideoRowKey));
        }
        foreach (var offer in Row(JadeRowKey, false))
        {
            var cell = OfferCell(container, offer, level);
            if (cell == null) break;
            cell.Show("adtext", false);
            cell.Show("ad_Button", false);
            cell.Show("feicuiButton", true);
            var picture = cell.Get<Image>("icon_Image");
            cell.OnClick("feicuiButton", () => PressJade(offer, level, picture, JadeRowKey));
        }
        UIToolsHelper.SetGoActive(Result?.gameObject, false);
    }

    /// The jade price: the box's price and 200 per box id and ten equipment levels.
    public static int Price(BoxReward box, int level) => box.Price + box.BoxId * (level / 10) * 200;

    SerializableKeyObject OfferCell(Transform container, (int box, int part) offer, int level)
    {
        var cell = Keys.MakeCell(Tab.Object("equipitem"), container);
        if (cell == null) return null;
        cell.SetSprite("icon_Image", GameServices.Atlas.GetSprite(AtlasType.Common, "boxlv" + offer.box));
        cell.SetText("name_Text", EquipNames.GetPartChinese(offer.part));
        var box = GameServices.Config.GetBoxDataById(offer.box);
        if (box == null)
        {
            cell.SetText("feicuinumText", "");
            return cell;
        }
        int price = Price(box, level);
        cell.SetText("feicuinumText", price.ToString(CultureInfo.InvariantCulture));
        // Each draw makes the cells anew from the template, so the look follows the jade left.
        new PriceLook(cell.Get<Button>("feicuiButton"), cell.Get<Text>("feicuinumText")).Show(GameServices.Player.GetPlayerBaseData().feicui >= price);
        return cell;
    }

    /// The stored row, or three new offers (stored) when it is empty or unreadable.
    static List<(int box, int part)> Row(string key, bool video)
    {
        var offers = ReadRow(key);
        if (offers.Count == 3) return offers;
        RollRow(key, video);
        return ReadRow(key);
    }

    static List<(int box, int part)> ReadRow(string key)
    {
        var offers = new List<(int box, int part)>();
        foreach (var text in PlayerPrefs.GetString(key, "").Split('|'))
        {
            var f = text.Split('+');
            if (f.Length == 2 && int.TryParse(f[0], out int box) && int.TryParse(f[1], out int part)
                && GameServices.Config.GetBoxDataById(box) != null && part >= FirstPart && part <= LastPart)
                offers.Add((box, part));
        }
        return offers;
    }

    /// Three offers: box 6 of a random part for videos, otherwise a random part and a box drawn by weight.
    static void RollRow(string key, bool video)
    {
        var offers = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            int part = GameRandom.Range(FirstPart, LastPart + 1);
            int box = video ? VideoBox : DrawBox();
            offers.Add(box.ToString(CultureInfo.InvariantCulture) + "+" + part.ToString(CultureInfo.InvariantCulture));
        }
        PlayerPrefs.SetString(key, string.Join("|", offers));
    }

    static int DrawBox()
    {
        var boxes = GameServices.Config.GetBoxDataDic().Values.ToList();
        int at = WeightedDraw.Pick(boxes.Select(b => b.BoxPercent).ToList());
        return at < 0 ? 1 : boxes[at].BoxId;
    }

    /// Quality from 1 by the box's weights; 1 when none is reached.
    public static int getRandomqality(BoxReward boxdate) => WeightedDraw.Pick(WeightedDraw.Parse(boxdate.EquipPercent)) is int at and >= 0 ? at + 1 : 1;

    /// Star level from 0 by the box's weights; 0 when none is reached.
    public static int getRandomstarlv(BoxReward boxdate) => Math.Max(0, WeightedDraw.Pick(WeightedDraw.Parse(boxdate.StarPercent)));

    void PressVideo((int box, int part) offer, Image picture)
    {
        if (!SaveSystem.GetOrCreate().CheckBagFull())
        {
            GameServices.Tip("背包格已满");
            return;
        }
        int count = PlayerPrefs.GetInt(VideoCountKey, 0);
        if (count >= DailyVideoBoxes)
        {
            GameServices.Tip("今天次数已到上限");
            return;
        }
        clickboxinfo = offer.box.ToString(CultureInfo.InvariantCulture) + "+" + offer.part.ToString(CultureInfo.InvariantCulture);
        clickBoximage = picture;
        // Counted before the grant, so a grant that fails can give the press back; the count
        // reaches the journal only as the press ends, after a box granted at once is in the save
        // file, so a game ended between the two never uses up one of the day's boxes unpaid.
        using (PlayerPrefs.WriteTogether())
        {
            PlayerPrefs.SetInt(VideoCountKey, count + 1);
            if (count == 0) GameServices.Player.GetAdReward(AdEnum.AdGetEquipBox);
            else GameServices.RequestVideo(AdEnum.AdGetEquipBox);
        }
    }

    /// A video box that gave no piece does not use up one of the day's boxes (the free one included).
    static void GiveBackVideoPress() => PlayerPrefs.SetInt(VideoCountKey, Math.Max(0, PlayerPrefs.GetInt(VideoCountKey, 0) - 1));

    /// The video box: a random item of the offer's part at quality 6, never dismantled.
    public void ADGetEquipBox()
    {
        var f = clickboxinfo.Split('+');
        if (f.Length != 2 || !int.TryParse(f[0], out int boxId) || !int.TryParse(f[1], out int part)) return;
        var config = GameServices.Config;
        var item = config.GetItemTypeDataList(part);
        var box = config.GetBoxDataById(boxId);
        if (item == null || box == null)
        {
            Log.Error("Video box " + clickboxinfo + " has no item of its part or no box record");
            GiveBackVideoPress();
            return;
        }
        int level = GameServices.Player.GetNowMaxHeroEquipLv();
        int star = getRandomstarlv(box);
        var save = SaveSystem.GetOrCreate();
        if (!save.CheckBagFull())
        {
            GameServices.Tip("背包格已满");
            GiveBackVideoPress();
            return;
        }
        if (!save.CheckAddEquip(item.Type, item.ID, VideoBoxQuality, star, level))
        {
            GameServices.Tip(SaveFailedText);
            GiveBackVideoPress();
            return;
        }
        ShowBoxResult(boxId, clickBoximage, item, VideoBoxQuality, star, level, 0, VideoRowKey);
    }

    void PressJade((int box, int part) offer, int level, Image picture, string rowKey)
    {
        var config = GameServices.Config;
        var box = config.GetBoxDataById(offer.box);
        if (box == null) return;
        int price = Price(box, level);
        var player = GameServices.Player;
        var wallet = player.GetPlayerBaseData();
        if (!SaveSystem.GetOrCreate().CheckBagFull())
        {
            GameServices.Tip("背包格已满");
            return;
        }
        if (wallet.feicui < price)
        {
            GameServices.Tip("翡翠不足");
            return;
        }
        var item = config.GetItemTypeDataList(offer.part);
        if (item == null)
        {
            Log.Error("No item of part " + offer.part + " to put in a box");
            return;
        }
        int quality = getRandomqality(box);
        int star = getRandomstarlv(box);
        int converted = fenjieSet.Contains(quality) ? quality * Inventory.JadePerQuality : 0;
        // The piece is saved before the jade is taken: a game ended between the two writes never
        // keeps the price without the piece, and a piece that could not be saved costs nothing.
        if (converted == 0 && !SaveSystem.GetOrCreate().CheckAddEquip(item.Type, item.ID, quality, star, level))
        {
            GameServices.Tip(SaveFailedText);
            return;
        }
        wallet.feicui = Amount.Add(wallet.feicui, (long)converted - price);
        player.SavePlayerBaseInLocal();
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
        ShowBoxResult(offer.box, picture, item, quality, star, level, converted, rowKey);
    }

    void ShowBoxResult(int boxId, Image picture, ItemData item, int quality, int star, int level, int converted, string rowKey)
    {
        if (picture != null) picture.sprite = GameServices.Atlas.GetSprite(AtlasType.Common, "boxlv" + boxId + "_open");
        _resultRowKey = rowKey;
        var result = Result;
        if (result == null) return;
        UIToolsHelper.SetGoActive(result.gameObject, true);
        result.SetSprite("Qabg_Image", EquipNames.QualityFrame(quality));
        result.SetSprite("equipIcon_Image", EquipNames.Icon(item));
        result.SetText("LvText", level.ToString(CultureInfo.InvariantCulture));
        result.SetText("name_Text", item.Name);
        UIToolsHelper.SetChildActiveByNum(result.Object("stra_2")?.transform, star, true);
        result.Show("ZhuanHuan", converted > 0);
        if (converted > 0) result.SetText("ZhuanHuan_Num", converted.ToString(CultureInfo.InvariantCulture));
        result.OnClick("maskBtn", CloseResult);
    }

    /// Closing a result replaces the three offers of its row with new ones of the same kind: the
    /// first row stays box 6 also when the desktop build sells it for jade, or its godly boxes
    /// would be gone after the first purchase.
    void CloseResult()
    {
        if (_resultRowKey != null) RollRow(_resultRowKey, _resultRowKey == VideoRowKey);
        _resultRowKey = null;
        UIToolsHelper.SetGoActive(Result?.gameObject, false);
        ShowEquipShop();
    }

    /// The dismantle settings: a tick per quality 1 to 4; closing stores the set in the order ticked.
    public void showEuqipSet(SerializableKeyObject fenjiepart, List<int> fenjiesetlist)
    {
        if (fenjiepart == null) return;
        UIToolsHelper.SetGoActive(fenjiepart.gameObject, true);
        for (int q = 1; q <= 4; q++)
        {
            int quality = q;
            string tick = "Image" + q + "_gouxuan";
            fenjiepart.Show(tick, fenjiesetlist.Contains(q));
            fenjiepart.OnClick("Image" + q + "_Button", () =>
            {
                bool on = !fenjiesetlist.Contains(quality);
                if (on) fenjiesetlist.Add(quality);
                else fenjiesetlist.Remove(quality);
                fenjiepart.Show(tick, on);
            });
        }
        fenjiepart.OnClick("CloseBtn", () =>
        {
            PlayerPrefs.SetString(DismantleKey, string.Join("|", fenjiesetlist.Select(q => q.ToString(CultureInfo.InvariantCulture))));
            UIToolsHelper.SetGoActive(fenjiepart.gameObject, false);
        });
    }

    public override void OnHide() { }
    public override void OnDestroy() { }
}
