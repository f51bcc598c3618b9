namespace Game.Hall.Heroes;

/// One of the hero's six equipment slots on the equipment page; pressing it opens the dialog of
/// the worn piece.
public sealed class EquipmentSlot : MonoBehaviour
{
    public Item itemEquipped;
    public Image icon;
    public Image qaIcon;
    public slotType slotSpaceType;
    public MoxStar moxStar;
    public GameObject lockObj;

    protected override void Awake() => UIToolsHelper.SetListener(gameObject.GetComponent<Button>(), ShowMoxZhuangBei);

    /// Shows the piece (icon, frame, stars, level, lock) or, with none, an empty slot.
    public void Wear(Item piece)
    {
        itemEquipped = piece;
        bool worn = piece != null;
        if (icon != null)
        {
            icon.sprite = piece?.itemIcon;
            UIToolsHelper.SetGoActive(icon.gameObject, worn);
        }
        if (qaIcon != null)
        {
            qaIcon.sprite = piece?.qaIcon;
            UIToolsHelper.SetGoActive(qaIcon.gameObject, worn);
        }
        if (worn) UpdateStarLvShow();
        else CloseStarShow();
    }

    public void UpdateStarLvShow()
    {
        if (itemEquipped == null) return;
        UIToolsHelper.SetGoActive(moxStar?.gameObject, true);
        moxStar?.SetStarLvByNum(itemEquipped.starLv, itemEquipped.Lv);
        UpdateLockShow();
    }

    public void UpdateLockShow() => UIToolsHelper.SetGoActive(lockObj, itemEquipped != null && itemEquipped.isLocked == 1);

    public void CloseStarShow()
    {
        UIToolsHelper.SetGoActive(moxStar?.gameObject, false);
        UIToolsHelper.SetGoActive(lockObj, false);
    }

    public void ShowMoxZhuangBei()
    {
        if (itemEquipped == null || Inventory.instance == null || Inventory.instance.inFenJieTime) return;
        PlayerStatus.instance?.moxZhuangbei?.XieXiaZhuangBei(this);
    }
}
