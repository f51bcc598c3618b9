namespace Game.Hall.Heroes;

/// The equip dialog: a bag piece beside the piece worn in its part, with equip, unequip and the
/// two lock toggles. Every change is saved at once.
public sealed class MoxZhuangBei : MonoBehaviour
{
    public ItemInfoUpdate usePanel;
    public ItemInfoUpdate downPanel;
    public Button xiezaiBtn;
    public Button anZhuangButton;
    public Button anZhuangLockButton;
    public Button xieZaiLockButton;
    public Button closeButton;
    public EquipmentSlot curESlot;
    public InventorySlot curISlot;
    public bool isHasUsed;

    protected override void Awake()
    {
        UIToolsHelper.SetListener(xiezaiBtn, XieZaiBtn);
        UIToolsHelper.SetListener(anZhuangButton, AnZhuangBtn);
        UIToolsHelper.SetListener(anZhuangLockButton, AnZhuangLock);
        UIToolsHelper.SetListener(xieZaiLockButton, XieZaiLock);
        UIToolsHelper.SetListener(closeButton, CloseBtn);
    }

    /// A bag piece, and beside it the piece worn in the slot of its part when there is one.
    public void ZhuangBei(EquipmentSlot eslot, InventorySlot islot, Item usedItem)
    {
        curESlot = eslot;
        curISlot = islot;
        gameObject.SetActive(true);
        isHasUsed = usedItem != null;
        UIToolsHelper.SetGoActive(xiezaiBtn, false);
        if (isHasUsed) downPanel?.UpdateInfoPanel(usedItem);
        else UIToolsHelper.SetGoActive(downPanel?.infoPanel, false);
        // The arrows compare the bag piece with the worn one, so only the bag piece shows one.
        UIToolsHelper.SetGoActive(downPanel?.upObj, false);
        UIToolsHelper.SetGoActive(downPanel?.downObj, false);
        usePanel?.UpdateInfoPanel(islot.item);
        usePanel?.JiChengInvSlotUpDownObj(islot);
        PutCloseOn(usePanel);
    }

    /// The close sits on the corner of the panel on the right, whichever is shown there.
    void PutCloseOn(ItemInfoUpdate panel)
    {
        if (closeButton != null && panel?.infoPanel != null) closeButton.transform.SetParent(panel.infoPanel.transform, false);
    }

    /// The worn piece alone, with the unequip button.
    public void XieXiaZhuangBei(EquipmentSlot eslot)
    {
        curESlot = eslot;
        curISlot = null;
        gameObject.SetActive(true);
        UIToolsHelper.SetGoActive(usePanel?.infoPanel, false);
        UIToolsHelper.SetGoActive(xiezaiBtn, true);
        downPanel?.UpdateInfoPanel(eslot.itemEquipped);
        UIToolsHelper.SetGoActive(downPanel?.upObj, false);
        UIToolsHelper.SetGoActive(downPanel?.downObj, false);
        PutCloseOn(downPanel);
    }

    /// Wears the bag piece; a piece worn there goes to the end of the bag in its place, so a swap
    /// works even with a full bag.
    public void AnZhuangBtn()
    {
        var bag = Inventory.instance;
        var status = PlayerStatus.instance;
        var piece = curISlot?.item;
        if (bag == null || status == null || curESlot == null || piece == null) return;
        if (!bag.itemList.Contains(piece)) return;
        if (curESlot.itemEquipped != null) bag.SwapItem(piece, curESlot.itemEquipped);
        else bag.RemoveItem(piece, 1);
        curESlot.Wear(piece);
        status.UpdateEquippedValues();
        // Again after the wear: the better-than-worn marks compare with the new piece.
        bag.UpdateInventoryUI();
        status.EndSaveItemData(true);
        CloseBtn();
    }

    /// Takes the worn piece off into the bag; with the bag full nothing happens and the dialog stays.
    public void XieZaiBtn()
    {
        var bag = Inventory.instance;
        var status = PlayerStatus.instance;
        if (bag == null || status == null || curESlot?.itemEquipped == null || bag.IsFull) return;
        bag.AddItem(curESlot.itemEquipped, 1);
        curESlot.Wear(null);
        status.UpdateEquippedValues();
        bag.UpdateInventoryUI();
        status.EndSaveItemData(true);
        CloseBtn();
    }

    public void AnZhuangLock()
    {
        var piece = curISlot?.item;
        if (piece == null) return;
        piece.isLocked = piece.isLocked == 1 ? 0 : 1;
        curISlot.UpdateLockShow();
        usePanel?.UpdateLockShow(piece);
        PlayerStatus.instance?.EndSaveItemData(true);
    }

    public void XieZaiLock()
    {
        var piece = curESlot?.itemEquipped;
        if (piece == null) return;
        piece.isLocked = piece.isLocked == 1 ? 0 : 1;
        downPanel?.UpdateLockShow(piece);
        curESlot.UpdateLockShow();
        PlayerStatus.instance?.UpdateCurHeroDict();
        PlayerStatus.instance?.EndSaveItemData(true);
    }

    public void CloseBtn() => gameObject.SetActive(false);
}
