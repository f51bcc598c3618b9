namespace Game.Battle.Flow;

/// A route of the hex map as plain points for the path-preview vehicles: its children, in order.
public sealed class WaypointGroup : MonoBehaviour
{
    public List<Vector3> GetPoints()
    {
        var list = new List<Vector3>(transform.childCount);
        for (int i = 0; i < transform.childCount; i++) list.Add(transform.GetChild(i).position);
        return list;
    }
}
