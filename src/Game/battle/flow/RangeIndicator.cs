/*
 * Traces the selected unit's range as a line of world-space points. Show places the object on the
 * unit, builds the points and activates it; Hide deactivates it, which also stops Update. While it
 * is active, Update hides it once the unit is gone, rebuilds it each frame for a preview tower,
 * and otherwise only when the range differs from the stored radius.
 */
namespace Game.Battle.Flow;

/// The ring (or arc, for a tower that aims in a direction) around the selected tower's range.
public sealed class RangeIndicator : MonoBehaviour
{
    public bool refreshEveryFrame;
    public int maxSegmentCount = 50;
    public float radius = 2;
    public int segments = 50;
    public float fov = 360;
    public float angle;
    public LineRenderer line;
    public Unit activeUnit;
    public Transform thisT;
    public GameObject thisObj;

    protected override void Awake()
    {
        thisT = transform;
        thisObj = gameObject;
        line ??= GetComponent<LineRenderer>();
        if (line != null) line.useWorldSpace = true;
        thisT.rotation = MathX.Euler(90, 0, 0);
        thisObj.SetActive(false);
    }

    public void Show(Unit unit)
    {
        activeUnit = unit;
        refreshEveryFrame = unit is UnitTower t && t.isPreview;
        // The position is set first because CreatePoints centres the line on it.
        thisT.position = unit.GetPos();
        CreatePoints(unit);
        thisObj.SetActive(true);
    }

    public void Hide() => thisObj.SetActive(false);

    protected override void Update()
    {
        if (!activeUnit.Alive()) { Hide(); return; }
        if (!refreshEveryFrame)
        {
            // A perk or bond bought while the ring shows changes the range it stands for.
            if (RangeOf(activeUnit) != radius) CreatePoints(activeUnit);
            return;
        }
        thisT.position = activeUnit.GetPos();
        CreatePoints(activeUnit);
    }

    static float RangeOf(Unit unit) =>
        unit.IsTurret() ? unit.GetAttackRange()
        : unit.IsAOE() ? unit.GetAttackRange_AOE()
        : unit.IsSupport() ? unit.GetAttackRange_Support()
        : unit.IsMine() ? unit.GetAOERange_Mine()
        : 0;

    public void CreatePoints(Unit unit)
    {
        radius = RangeOf(unit);
        fov = 360;
        angle = 0;
        segments = Math.Max(1, maxSegmentCount);
        if (unit.UseDirectionalTargeting())
        {
            fov = unit.targetingFov;
            // Keeps the spacing near that of a full ring: fov 90 with a maximum of 50 gives 12.5,
            // rounded up to 13 segments.
            segments = Math.Max(1, (int)MathF.Ceiling(unit.targetingFov * maxSegmentCount / 360f));
            var turned = unit.transform.rotation * MathX.Euler(0, unit.targetingDir, 0);
            // The arc starts half its width before the aim: a heading of 90 with fov 90 runs from
            // 45 to 135.
            angle = MathX.ToEuler(turned).Y - fov / 2;
        }
        if (line == null) return;
        float width = radius * 0.25f;
        line.startWidth = width;
        line.positionCount = segments + 1;
        // Pulled in by half the line width so the outer edge lands on the range: radius 2 gives
        // width 0.5 and r 1.75.
        float r = radius - width / 2;
        var c = thisT.position + new Vector3(0, 0.05f, 0);
        for (int i = 0; i <= segments; i++)
        {
            float a = angle * 0.017453292f;
            line.SetPosition(i, c + new Vector3(MathF.Sin(a) * r, 0, MathF.Cos(a) * r));
            angle += fov / segments;
        }
    }
}
