/*
 * Draws one piece of the bag and handles presses on it. Inventory fills the cell through
 * UpdateSlot after clearing its choice, and a press goes either to UpdateChoose, in dismantle
 * mode, or to the equip dialog. The chosen flag is shared with Inventory, which reads it when
 * selling and keeps the jade total that UpdateChoose adjusts.
 */
namespace Game.Hall.Heroes;

/// One bag cell: a piece with its frame, stars, lock mark and up arrow; in dismantle mode a press
/// chooses it, otherwise it opens the equip dialog.
public sealed class InventorySlot : MonoBehaviour
{
    static readonly Color Normal = new(0.8f, 0.8f, 0.8f, 1f);
    static readonly Color Dimmed = new(0.3f, 0.3f, 0.3f, 1f);

    public Item item;
    public Image itemImage;
    public Image qaImage;
    public GameObject lockObj;
    public GameObject selObj;
    public GameObject upObj;
    public GameObject downObj;
    public GameObject selBg;
    public MoxStar moxStar;
    public EquipmentSlot duiYingEquipSlot;
    public bool isChoose;

    protected override void Awake() => UIToolsHelper.SetListener(gameObject.GetComponent<Button>(), UseItem);

    public void UpdateSlot(Item itemInSlot, int quantityInSlot)
    {
        // The choice is not reset here, so the caller must run ClearChoice first, or a new piece
        // would inherit the old one's mark.
        item = itemInSlot;
        if (item == null)
        {
            UIToolsHelper.SetGoActive(qaImage?.gameObject, false);
            UIToolsHelper.SetGoActive(lockObj, false);
            UIToolsHelper.SetGoActive(selObj, false);
            UIToolsHelper.SetGoActive(selBg, false);
            UIToolsHelper.SetGoActive(upObj, false);
            UIToolsHelper.SetGoActive(downObj, false);
            UIToolsHelper.SetGoActive(itemImage?.gameObject, false);
            UIToolsHelper.SetGoActive(moxStar?.gameObject, false);
            if (itemImage != null) itemImage.color = Normal;
            duiYingEquipSlot = null;
            return;
        }
        UpdateLockShow();
        duiYingEquipSlot = PlayerStatus.instance?.SlotOf(item);
        var worn = duiYingEquipSlot?.itemEquipped;
        // The arrow shows for an empty part or a weaker worn piece: against a worn strength of
        // 120, a piece of 121 gets it and one of 120 does not.
        UIToolsHelper.SetGoActive(upObj, worn == null || worn.qiangdu < item.qiangdu);
        UIToolsHelper.SetGoActive(downObj, false);
        if (qaImage != null) qaImage.sprite = item.qaIcon;
        if (itemImage != null) itemImage.sprite = item.itemIcon;
        UIToolsHelper.SetGoActive(qaImage?.gameObject, true);
        UIToolsHelper.SetGoActive(itemImage?.gameObject, true);
        UIToolsHelper.SetGoActive(moxStar?.gameObject, true);
        moxStar?.SetStarLvByNum(item.starLv, item.Lv);
        UpdateSelBg();
    }

    /// A locked piece shows its lock and is dimmed to 0.3 grey; others are 0.8 grey.
    public void UpdateLockShow()
    {
        bool locked = item != null && item.isLocked == 1;
        UIToolsHelper.SetGoActive(lockObj, locked);
        if (itemImage != null) itemImage.color = locked ? Dimmed : Normal;
    }

    public void UseItem()
    {
        var bag = Inventory.instance;
        if (item == null || bag == null) return;
        if (bag.inFenJieTime)
        {
            UpdateChoose(!isChoose);
            return;
        }
        var status = PlayerStatus.instance;
        var slot = status?.SlotOf(item);
        // Without an equipment slot for this piece the press does nothing.
        if (slot == null) return;
        status.moxZhuangbei?.ZhuangBei(slot, this, slot.itemEquipped);
    }

    /// Locked pieces are never chosen; the bag's jade total follows every change.
    public void UpdateChoose(bool choose)
    {
        // Ignoring an unchanged choice keeps the total right: choosing all passes over a piece
        // already chosen by hand instead of counting it twice.
        if (item == null || item.isLocked == 1 || choose == isChoose) return;
        isChoose = choose;
        UIToolsHelper.SetGoActive(selObj, choose);
        // A piece of quality 3 adds 150 jade when chosen and takes 150 off when released.
        Inventory.instance?.SetSellReward((choose ? 1 : -1) * Inventory.DismantleValue(item));
    }

    /// Clears the choice without touching the jade total (the bag resets it).
    public void ClearChoice()
    {
        isChoose = false;
        UIToolsHelper.SetGoActive(selObj, false);
    }

    /// <summary>
    /// Depends on both the piece and the bag's mode, so the bag calls it again on each cell when
    /// dismantle mode starts or ends.
    /// </summary>
    public void UpdateSelBg() => UIToolsHelper.SetGoActive(selBg, item != null && Inventory.instance != null && Inventory.instance.inFenJieTime);
}
