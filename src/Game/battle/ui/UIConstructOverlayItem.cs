/*
 * Keeps a slider under one tower and shows its construction status. SetTower binds the tower but
 * leaves activation to the caller; while active, LateUpdate refreshes the bar until the tower dies
 * or construction ends, then deactivates it.
 */
namespace Game.Battle.UI;

/// One progress bar under a tower that is being built, upgraded or sold.
public sealed class UIConstructOverlayItem : MonoBehaviour
{
    static readonly Vector3 Below = new(0, -10, 0);

    public UnitTower tower;
    public Slider slider;
    public GameObject thisObj;
    public RectTransform rectT;

    bool _initialised;

    public void Init()
    {
        _initialised = true;
        thisObj = gameObject;
        rectT = GetComponent<RectTransform>();
        slider = GetComponent<Slider>();
        thisObj.SetActive(false);
    }

    /// <summary>
    /// A bar hidden after construction still counts as taken while its tower lives.
    /// </summary>
    public bool IsFree() => !tower.Alive();

    public void SetTower(UnitTower t)
    {
        if (!_initialised) Init();
        tower = t;
        slider.value = t.GetConstructionStatus();
        Place();
    }

    protected override void LateUpdate()
    {
        if (!tower.Alive()) { thisObj.SetActive(false); return; }
        slider.value = tower.GetConstructionStatus();
        Place();
        if (!tower.InConstruction()) thisObj.SetActive(false);
    }

    void Place()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var p = cam.WorldToScreenPoint(tower.GetPos());
        // A tower at screen point (400, 300) puts the bar at (400, 290, 0).
        transform.position = new Vector3(p.X, p.Y, 0) + Below;
    }
}
