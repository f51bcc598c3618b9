namespace Game.Battle.UI;

/// Writes "位置无效" over a tower being dragged while its place is not valid.
public sealed class UIDnDStatusOverlay : MonoBehaviour
{
    /// In layout units of the label's canvas, so the label keeps its place over the tower at any window size.
    /// Measured from the figure's head (where its bar sits), so the text clears a tall hero too.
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
            var p = cam.WorldToScreenPoint(tower.GetPos() + tower.hpPosOffset);
            float scale = _canvas != null && _canvas.scaleFactor > 0 ? _canvas.scaleFactor : 1;
            dndLabelObj.transform.position = InWindow(new Vector3(p.X, p.Y + Above * scale, 0), scale);
        }
        if (TowerManager.DnDHasValidPos()) dndLabel.text = "";
        else
        {
            dndLabelObj.SetActive(true);
            dndLabel.text = "位置无效";
        }
    }

    // Near an edge of the window the label slides inwards rather than being cut off.
    Vector3 InWindow(Vector3 at, float scale)
    {
        var r = dndLabelRectT.rect;
        var pv = dndLabelRectT.pivot;
        float w = r.width * scale, h = r.height * scale;
        float x = Math.Clamp(at.X, pv.X * w, Math.Max(pv.X * w, Screen.width - (1 - pv.X) * w));
        float y = Math.Clamp(at.Y, pv.Y * h, Math.Max(pv.Y * h, Screen.height - (1 - pv.Y) * h));
        return new Vector3(x, y, 0);
    }
}
