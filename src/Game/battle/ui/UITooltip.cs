/*
 * Shows a tower's name and description in a box that Update resizes to the text. Open fills and
 * places the box and makes it opaque at once. It bypasses the base _Show, which would make the box
 * block the pointer that Start told it to ignore. Hide sets the opacity to zero and leaves the
 * object active.
 */
namespace Game.Battle.UI;

/// The name and description of the tower under the pointer; it never takes the pointer.
public sealed class UITooltip : UIScreen
{
    const float MinHeight = 120;
    const float NameGap = 43;

    public Text labelName, labelDesp;
    public RectTransform rectName, rectDesp;
    public float minHeight = MinHeight;
    public List<UIObject> rscItemList = new();

    static readonly ScreenInstance<UITooltip> _instance = new();
    public static UITooltip instance => _instance.Value;

    protected override void OnDestroy() => _instance.Release(this);

    protected override void Awake()
    {
        base.Awake();
        _instance.Set(this);
    }

    protected override void Start()
    {
        rectName = labelName.GetComponent<RectTransform>();
        rectDesp = labelDesp.GetComponent<RectTransform>();
        // A description wrapping onto a line of one character reads as a slip.
        labelDesp.avoidOrphans = true;
        canvasGroup.alpha = 0;
        canvasGroup.interactable = false;
        canvasGroup.blocksRaycasts = false;
    }

    public static void Show(UnitTower tower, Vector3 pos, int pivotCorner, Vector3 offset) => instance?.Open(tower, pos, pivotCorner, offset);

    public static void Show(UnitTower tower)
    {
        var s = instance;
        if (s == null) return;
        // The local offset is applied first so that the resulting world position can be read back
        // and given to Open, which places in world space.
        s.transform.localPosition = new Vector3(10, 10, 0);
        s.Open(tower, s.transform.position, 0, Vector3.Zero);
    }

    public static void Hide()
    {
        var s = instance;
        if (s != null) s.canvasGroup.alpha = 0;
    }

    void Open(UnitTower tower, Vector3 pos, int pivotCorner, Vector3 offset)
    {
        UI.SetPivot(pivotCorner, rectT);
        labelName.text = tower.unitName;
        labelDesp.text = tower.desp;
        labelDesp.enabled = true;
        minHeight = MinHeight;
        transform.position = pos + offset;
        canvasGroup.alpha = 1;
        thisObj.SetActive(true);
    }

    protected override void Update()
    {
        float h = rectName.rect.height + NameGap + labelDesp.preferredHeight;
        // The width is kept. Under a minimum of 120, a computed height of 100 becomes 120 and one
        // of 150 stays 150; a minimum of zero or less turns the floor off.
        rectT.sizeDelta = new Vector2(rectT.sizeDelta.X, minHeight > 0 ? Math.Max(minHeight, h) : h);
    }
}
