namespace Game.Battle.UI;

/// Writes "位置无效" beside a tower being dragged while its place is not valid.
public sealed class UIDnDStatusOverlay : MonoBehaviour
{
    /// In layout units of the label's canvas, so the label keeps its place over the tower at any window size.
    const float Above = 30;

    public Text dndLabel;
    public GameObject dndLabelObj;
    public RectTransform dndLabelRectT;
    Canvas _canvas;

    protected override void Start()
    {
        if (!UIControl.UseDragNDropMode() || dndLabel == null) { gameObject.SetActive(false); return; }
        dndLabelObj = dndLabel.gameObject;
        dndLabelRectT = dndLabel.GetComponent<RectTransform>();
        _canvas = dndLabel.GetComponentInParent<Canvas>();
    }

    protected override void Update()
    {
        if (!TowerManager.InDragNDropPhase())
        {
            if (dndLabelObj.activeSelf) dndLabelObj.SetActive(false);
            return;
        }
        var tower = TowerManager.GetDragNDropTower();
        if (tower == null) { dndLabel.text = ""; return; }
        var cam = Camera.main;
        if (cam != null)
        {
            var p = cam.WorldToScreenPoint(tower.GetPos());
            float scale = _canvas != null && _canvas.scaleFactor > 0 ? _canvas.scaleFactor : 1;
            dndLabelObj.transform.position = new Vector3(p.X, p.Y + Above * scale, 0);
        }
        if (TowerManager.DnDHasValidPos()) dndLabel.text = "";
        else
        {
            dndLabelObj.SetActive(true);
            dndLabel.text = "位置无效";
        }
    }
}
