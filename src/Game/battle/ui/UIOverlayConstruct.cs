/*
 * Lends construction bars to towers. An onTowerConstructingE event puts its tower on the first bar
 * that reports itself free, and a bar is added when none does. Nothing here takes a bar back: the
 * pool relies on the item's own IsFree.
 */
namespace Game.Battle.UI;

/// The pool of construction bars: a tower that starts building, upgrading or selling gets one.
public sealed class UIOverlayConstruct : MonoBehaviour
{
    const int StartCount = 2;

    public GameObject rootOverlayItem;
    public List<UIConstructOverlayItem> overlayItemList = new();

    protected override void Awake()
    {
        // The component is put on the root before cloning, so the copies carry it and GetComponent
        // finds it on them.
        overlayItemList.Add(rootOverlayItem.GetComponent<UIConstructOverlayItem>() ?? rootOverlayItem.AddComponent<UIConstructOverlayItem>());
        for (int i = 1; i < StartCount; i++) overlayItemList.Add(UI.Clone(rootOverlayItem, "", Vector3.Zero).GetComponent<UIConstructOverlayItem>());
        foreach (var item in overlayItemList) item.Init();
    }

    protected override void OnEnable() => Velk.onTowerConstructingE += AddTower;
    protected override void OnDisable() => Velk.onTowerConstructingE -= AddTower;

    public void AddTower(UnitTower tower)
    {
        var item = overlayItemList[GetUnusedItemIndex()];
        item.SetTower(tower);
        item.thisObj.SetActive(true);
    }

    public int GetUnusedItemIndex()
    {
        for (int i = 0; i < overlayItemList.Count; i++) if (overlayItemList[i].IsFree()) return i;
        var item = UI.Clone(rootOverlayItem, "", Vector3.Zero).GetComponent<UIConstructOverlayItem>();
        item.Init();
        // The added bar stays in the pool for later towers.
        overlayItemList.Add(item);
        return overlayItemList.Count - 1;
    }
}
