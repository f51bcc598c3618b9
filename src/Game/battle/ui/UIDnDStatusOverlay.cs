namespace Game.Battle.UI;

/// Writes "位置无效" beside a tower being dragged while its place is not valid.
public sealed class UIDnDStatusOverlay : MonoBehaviour
{
    static readonly Vector3 Above = new(0, 30, 0);

    public Text dndLabel;
    public GameObject dndLabelObj;
    public RectTransform dndLabelRectT;

    protected override void Start()
    {
        if (!UIControl.UseDragNDropMode() || dndLabel == null) { gameObject.SetActive(false); return; }
        dndLabelObj = dndLabel.gameObject;
        dndLabelRectT = dndLabel.GetComponent<RectTransform>();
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
            dndLabelObj.transform.position = new Vector3(p.X, p.Y, 0) + Above;
        }
        if (TowerManager.DnDHasValidPos()) dndLabel.text = "";
        else
        {
            dndLabelObj.SetActive(true);
            dndLabel.text = "位置无效";
        }
    }
}
