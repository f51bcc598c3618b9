/*
 * Keeps the selection in a static field while the scene object supplies the ring and the marker,
 * so callers use static methods and need no reference. Start sizes the marker to the grid and
 * hides both visuals. Before an instance exists, a unit can still be selected, but nothing is
 * drawn.
 */
namespace Game.Battle.Flow;

/// The battle's one selected unit, with the range ring around it and the marker on the selected node.
public sealed class SelectControl : MonoBehaviour
{
    public RangeIndicator rIndicator;
    public GameObject nIndicator;
    public Transform nIndicatorT;

    public static SelectControl instance;
    static Unit selectedUnit;

    static SelectControl() => Engine.RegisterReset(() => { instance = null; selectedUnit = null; });

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A duplicate that goes away must not wipe the statics, which belong to the instance that
        // woke last.
        if (instance != this) return;
        instance = null;
        selectedUnit = null;
    }

    protected override void Start()
    {
        if (nIndicator != null)
        {
            nIndicatorT = nIndicator.transform;
            float g = TowerManager.GetGridSize();
            nIndicatorT.localScale = new Vector3(g, g, g);
        }
        ClearUnit();
        ClearNode();
    }

    public static void SelectUnit(Unit unit)
    {
        selectedUnit = unit;
        if (unit != null && unit.IsTower() && (unit.IsTurret() || unit.IsAOE() || unit.IsSupport() || unit.IsMine()))
            instance?.rIndicator?.Show(unit);
    }

    /// <summary>
    /// Selecting the same unit again calls Show once more, so the ring follows the unit's present
    /// state.
    /// </summary>
    public static void RefreshUnit() => SelectUnit(selectedUnit);

    public static void ClearUnit()
    {
        selectedUnit = null;
        instance?.rIndicator?.Hide();
    }

    public static void SelectNode(BuildPlatform platform, int nodeID)
    {
        var t = instance?.nIndicatorT;
        if (t == null) return;
        t.position = platform.GetNode(nodeID).GetPos();
        t.rotation = platform.GetRot();
        t.gameObject.SetActive(true);
    }

    public static void ClearNode() => instance?.nIndicatorT?.gameObject.SetActive(false);

    public static void ClearAll()
    {
        ClearUnit();
        ClearNode();
    }

    /// <summary>
    /// Checked on each read, because the field can still refer to a unit that has died.
    /// </summary>
    public static Unit GetSelectedUnit() => selectedUnit.Alive() ? selectedUnit : null;
}
