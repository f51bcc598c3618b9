using System.Globalization;

namespace Game.Hall.Heroes;

/// The shop's welfare tab: five daily gifts sharing one counter; the first of a day is free, the
/// others need a video, five in all.
public sealed partial class ShopView
{
    public const string WelfareCountKey = "freeaddgold";
    public const int DailyGifts = 5;

    /// Per gift: the item whose picture it shows, its name (null: the item's), its reward kind.
    static readonly (int item, string name, AdEnum kind)[] Gifts =
    {
        (1001, null, AdEnum.AddGold),
        (1003, null, AdEnum.AddSkiiPoint),
        (1004, null, AdEnum.AddFeicui),
        (1002, "编队经验", AdEnum.AdGetExp),
        (1002, "全体经验", AdEnum.AdGetAllExp),
    };

    void ShowWelfarePage()
    {
        UIToolsHelper.SetGoActive(Tab?.gameObject, false);
        UIToolsHelper.SetGoActive(view.shopitemGrid, true);
        ShowShop();
    }

    /// The count the shown amounts were drawn with.
    int _shownGiftCount;

    public void ShowShop()
    {
        int n = PlayerPrefs.GetInt(WelfareCountKey, 0);
        _shownGiftCount = n;
        var config = GameServices.Config;
        var training = config.GetXunLianChangDictByID(GameServices.Player.GetNowMaxHeroLv());
        if (training == null) Log.Error("No XunLianChang record for the highest hero level; the experience gifts show 0");
        int e = training?.ExpReward ?? 0;
        UIToolsHelper.OnDestroyAllChild(view.shopitemGrid);
        for (int i = 0; i < Gifts.Length; i++)
        {
            var gift = Gifts[i];
            var cell = Keys.MakeCell(view.shopitem, view.shopitemGrid?.transform);
            if (cell == null) return;
            var item = config.GetItemDataDictByID(gift.item);
            cell.Show("timego", false);
            cell.Show("shuangbei", false);
            cell.SetSprite("icon_Image", item == null ? null : GameServices.Atlas.GetResSprite(item.Icon));
            cell.SetText("name_Text", gift.name ?? item?.Name);
            cell.SetText("num_Text", WelfareGift.Of(gift.kind, n, e).ToString(CultureInfo.InvariantCulture));
            int index = i;
            cell.OnClick("ad_Button", () => Claim(index));
        }
    }

    /// The first gift of a day is granted at once; later ones through a video.
    void Claim(int index)
    {
        int n = PlayerPrefs.GetInt(WelfareCountKey, 0);
        if (n >= DailyGifts)
        {
            GameServices.Tip("今天次数已到上限");
            return;
        }
        var kind = Gifts[index].kind;
        if (n == 0) GameServices.Player.GetAdReward(kind);
        else GameServices.RequestVideo(kind);
    }
}
