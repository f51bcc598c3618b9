/*
 * Fills one detail panel from a piece, or hides it when there is none. MoxZhuangBei drives two of
 * these, for the bag piece and the worn piece, and refreshes the lock separately after a toggle.
 * The arrows are not set by UpdateInfoPanel, so the dialog sets them itself after filling the
 * panel.
 */
using System.Globalization;
using System.Text;

namespace Game.Hall.Heroes;

/// A detail panel of the equip dialog: one piece's name, title, strength, stars, bonuses and lock.
public sealed class ItemInfoUpdate : MonoBehaviour
{
    public GameObject infoPanel;
    public Text nameText;
    public Text descriptionText;
    public Image icon;
    public Image qaIcon;
    public GameObject lockObj;
    public Text lockText;
    public Text wuqiTypeText;
    public Text qiangduText;
    public GameObject upObj;
    public GameObject downObj;
    public MoxStar moxStar;
    public Button closeButton;

    protected override void Awake() => UIToolsHelper.SetListener(closeButton, ClosePanel);

    public void UpdateInfoPanel(Item itemInfo)
    {
        UIToolsHelper.SetGoActive(infoPanel, itemInfo != null);
        if (itemInfo == null) return;
        if (nameText != null) nameText.text = itemInfo.itemData?.Name ?? "";
        if (icon != null) icon.sprite = itemInfo.itemIcon;
        if (qaIcon != null) qaIcon.sprite = itemInfo.qaIcon;
        moxStar?.SetStarLvByNum(itemInfo.starLv, itemInfo.Lv);
        // A piece without an item record is named as type 3.
        if (wuqiTypeText != null) wuqiTypeText.text = EquipNames.GetEquipTypeChinese(itemInfo.qality, (slotType)(itemInfo.itemData?.Type ?? 3));
        if (qiangduText != null) qiangduText.text = itemInfo.qiangdu.ToString(CultureInfo.InvariantCulture);
        // Bonuses are kept split only in MoxItem, so another kind of item gets an empty
        // description.
        if (descriptionText != null) descriptionText.text = itemInfo is MoxItem piece ? BonusLines(piece) : "";
        UpdateLockShow(itemInfo);
    }

    /// One line per bonus: "+攻速 5%" for a value above 0, "- 攻击 3" for 0 or less.
    public static string BonusLines(MoxItem piece)
    {
        var sb = new StringBuilder();
        // Index j must point at the same bonus in both lists, which MoxItem.InitData fills in
        // pairs.
        for (int j = 0; j < piece.statsToModify.Count; j++)
        {
            var stat = piece.statsToModify[j];
            var written = piece.modifyValue[j];
            // Text that is not a number leaves v at 0, so it falls to the minus branch and prints
            // as 0.
            float.TryParse(written, NumberStyles.Float, CultureInfo.InvariantCulture, out float v);
            string name = EquipNames.GetStatsChinese(stat), pct = EquipNames.GetPercentTu(stat);
            // A gain is printed as written, while the other branch prints the parsed number
            // without its sign: "-3" becomes "- ", the stat name and 3.
            if (v > 0) sb.Append('+').Append(name).Append(' ').Append(written).Append(pct).Append('\n');
            else sb.Append("- ").Append(name).Append(' ').Append(Math.Abs(v).ToString(CultureInfo.InvariantCulture)).Append(pct).Append('\n');
        }
        return sb.ToString();
    }

    /// The up arrow when the bag cell shows one, the down arrow otherwise.
    public void JiChengInvSlotUpDownObj(InventorySlot slot)
    {
        // Copies the arrow the cell already worked out instead of comparing strengths again, so a
        // piece equal to the worn one gets the down arrow here.
        bool up = slot?.upObj != null && slot.upObj.activeSelf;
        UIToolsHelper.SetGoActive(upObj, up);
        UIToolsHelper.SetGoActive(downObj, !up);
    }

    public void UpdateLockShow(Item lockItem)
    {
        bool locked = lockItem != null && lockItem.isLocked == 1;
        UIToolsHelper.SetGoActive(lockObj, locked);
        if (lockText != null) lockText.text = locked ? "已锁定" : "未锁定";
    }

    public void ClosePanel() => UIToolsHelper.SetGoActive(infoPanel, false);
}
