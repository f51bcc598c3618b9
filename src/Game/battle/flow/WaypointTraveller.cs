namespace Game.Battle.Flow;

/// Moves its object along a waypoint group in game time, facing its way, and destroys the object
/// at the group's end.
public sealed class WaypointTraveller : MonoBehaviour
{
    public float speed = 3f;
    public WaypointGroup group;

    List<Vector3> _points;
    int _next;

    public void SetGroup(WaypointGroup g)
    {
        group = g;
        _points = g.Alive() ? g.GetPoints() : null;
        _next = 1;
        if (_points is { Count: > 0 }) transform.position = _points[0];
    }

    protected override void Update()
    {
        if (_points == null || _next >= _points.Count)
        {
            if (_points != null) Destroy(gameObject);
            return;
        }
        var target = _points[_next];
        var pos = transform.position;
        var step = MathX.MoveTowards(pos, target, speed * Time.deltaTime);
        var dir = target - pos;
        dir.Y = 0;
        if (dir.LengthSquared() > 1e-8f) transform.rotation = MathX.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
        transform.position = step;
        if (Vector3.DistanceSquared(step, target) < 1e-8f) _next++;
    }
}
