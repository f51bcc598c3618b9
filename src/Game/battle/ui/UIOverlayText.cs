namespace Game.Battle.UI;

/// The pool of floating texts over the battlefield; off unless the dispatcher shows them.
public sealed class UIOverlayText : MonoBehaviour
{
    const int StartCount = 30;

    public GameObject rootOverlayItem;
    public List<UITextOverlayItem> overlayItemList = new();

    public static float GetDuration() => 0.5f;

    protected override void Start()
    {
        // The field's popped numbers lie with this canvas, so the battle's screens above it
        // (pause, perk pick, result) cover them.
        if (GetComponentInParent<Canvas>() is { } field) FloatingText.sortingOrder = field.sortingOrder;
        if (!UIControl.ShowTextOverlay()) { enabled = false; return; }
        overlayItemList.Add(rootOverlayItem.GetComponent<UITextOverlayItem>() ?? rootOverlayItem.AddComponent<UITextOverlayItem>());
        for (int i = 1; i < StartCount; i++) overlayItemList.Add(UI.Clone(rootOverlayItem, "", Vector3.Zero).GetComponent<UITextOverlayItem>());
        foreach (var item in overlayItemList)
        {
            item.Init();
            item.gameObject.SetActive(false);
        }
        Velk.onTextOverlayE += Show;
    }

    protected override void OnEnable()
    {
        if (overlayItemList.Count > 0) Velk.onTextOverlayE += Show;
    }

    protected override void OnDisable() => Velk.onTextOverlayE -= Show;

    public void Show(string msg, Vector3 pos)
    {
        Log.Error("numText");
        overlayItemList[GetUnusedItemIndex()].Show(msg, pos);
    }

    public int GetUnusedItemIndex()
    {
        for (int i = 0; i < overlayItemList.Count; i++) if (!overlayItemList[i].IsActive()) return i;
        var item = UI.Clone(rootOverlayItem, "", Vector3.Zero).GetComponent<UITextOverlayItem>();
        item.Init();
        overlayItemList.Add(item);
        return overlayItemList.Count - 1;
    }
}
