namespace Game.Platform.Navigation;

/// An ordered route: the listed points, or when none are listed, the object's children in order.
public sealed class WaypointGroup : Component
{
    public List<Transform> waypoints = new();

    public int Count => waypoints.Count > 0 ? waypoints.Count : transform.childCount;

    public Vector3 GetPoint(int index) => (waypoints.Count > 0 ? waypoints[index] : transform.GetChild(index)).position;
}
