/*
 * Keeps a pool of health bars cloned from one root bar and hands one to each unit that
 * Velk.onNewUnitE reports while the component is enabled. Awake fills the pool, Start gives
 * mainTower its bar, and AddUnit serves later units. A bar is free when its unit field is null, so
 * that field alone decides reuse.
 */
namespace Game.Battle.UI;

/// The pool of health bars: every unit that enters the battle gets one.
public sealed class UIOverlayHP : MonoBehaviour
{
    const int StartCount = 30;

    public GameObject rootOverlayItem;
    public Sprite playerHp, enemyHp;
    public UnitTower mainTower;
    public List<UIHPOverlayItem> overlayItemList = new();

    protected override void Awake()
    {
        // The root object is itself bar 0, so the loop starts at 1 and the pool opens with 30
        // bars.
        overlayItemList.Add(rootOverlayItem.GetComponent<UIHPOverlayItem>() ?? rootOverlayItem.AddComponent<UIHPOverlayItem>());
        for (int i = 1; i < StartCount; i++) overlayItemList.Add(UI.Clone(rootOverlayItem, "", Vector3.Zero).GetComponent<UIHPOverlayItem>());
        foreach (var item in overlayItemList)
        {
            item.Init();
            item.gameObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        if (mainTower != null) AddUnit(mainTower);
    }

    protected override void OnEnable() => Velk.onNewUnitE += AddUnit;
    protected override void OnDisable() => Velk.onNewUnitE -= AddUnit;

    public void AddUnit(Unit unit)
    {
        var item = overlayItemList[GetUnusedItemIndex()];
        item.SetUnit(unit, this);
        SetBigHp(unit.isBossHp, item.rectT);
    }

    public int GetUnusedItemIndex()
    {
        // The first free bar wins. With all 30 taken, a new clone is initialised and appended, and
        // its index, 30, is returned.
        for (int i = 0; i < overlayItemList.Count; i++) if (overlayItemList[i].unit == null) return i;
        var item = UI.Clone(rootOverlayItem, "", Vector3.Zero).GetComponent<UIHPOverlayItem>();
        item.Init();
        overlayItemList.Add(item);
        return overlayItemList.Count - 1;
    }

    /// A tower-upgrade perk was bought: bars that found no unlocked branch count again.
    public void ResetUnlockTower()
    {
        foreach (var item in overlayItemList) if (item.checkUnlockId == -1) item.resetUnlockCal = true;
    }

    public void SetBigHp(bool isBoss, RectTransform transRect) => transRect.sizeDelta = isBoss ? new Vector2(120, 15) : new Vector2(80, 10);
}
