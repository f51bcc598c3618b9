/*
 * Keeps the screen root across scene loads and gives its four canvases their sorting orders on
 * Awake. A higher order draws in front, so notices (45) cover Top (30), UI (15) and BG (1).
 */
namespace Game.Framework;

/// The screen root of the first scene: one canvas per layer, kept across scene loads.
public sealed class UIRoot : MonoBehaviour
{
    public GameObject BgPanel;
    public Transform TrBgPanel;
    public GameObject UIPanel;
    public Transform TrUIPanel;
    public GameObject TopPanel;
    public Transform TrTopPanel;
    public GameObject NoticeCanvas;
    public Transform TrNoticeCanvas;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        SortOrder();
    }

    void SortOrder()
    {
        SetOrder(BgPanel, 1, nameof(BgPanel));
        SetOrder(UIPanel, 15, nameof(UIPanel));
        SetOrder(TopPanel, 30, nameof(TopPanel));
        // This layer is reached through its Transform, so TrNoticeCanvas has to be assigned, not
        // just NoticeCanvas.
        SetOrder(TrNoticeCanvas?.gameObject, 45, nameof(TrNoticeCanvas));
    }

    static void SetOrder(GameObject layer, int order, string field)
    {
        var canvas = layer?.GetComponent<Canvas>();
        if (canvas == null)
        {
            // A missing layer is logged and skipped, so the others still get their order.
            Log.Error("UIRoot: " + field + " has no canvas.");
            return;
        }
        canvas.sortingOrder = order;
    }
}
