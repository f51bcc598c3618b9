namespace Game.Battle.Units;

/// The answer of an aiming query: a point, a unit, or nothing valid.
public class TargetingInfo
{
    public bool valid;
    public Vector3 pos;
    public Unit tgtUnit;

    public TargetingInfo() { }
    public TargetingInfo(Vector3 p, bool flag) { pos = p; valid = flag; }
    public TargetingInfo(Unit u) { tgtUnit = u; pos = u.GetPos(); valid = true; }
}
