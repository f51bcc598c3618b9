namespace Game.Platform.Navigation;

/// Moves its object along a waypoint group at a steady speed on game time, facing the way it goes.
public sealed class WaypointTraveller : MonoBehaviour
{
    public enum EndAction { Stop, Loop, PingPong, Destroy }

    public WaypointGroup group;
    public float speed = 3f;
    /// Degrees per second the object turns toward its heading; 0 turns at once.
    public float turnSpeed;
    public bool faceHeading = true;
    public EndAction endAction = EndAction.Destroy;

    int _next = -1, _direction = 1;

    public bool isMoving => _next >= 0;
    /// Raised once when the last point is reached (before a Destroy end).
    public event Action<WaypointTraveller> arrived;

    /// Puts the object on the group's first point and starts the trip.
    public void SetGroup(WaypointGroup g)
    {
        group = g;
        Begin();
    }

    void Begin()
    {
        _next = -1;
        _direction = 1;
        if (group == null || group.Count == 0) return;
        transform.position = group.GetPoint(0);
        _next = group.Count > 1 ? 1 : -1;
        if (_next < 0) Finish();
        else if (faceHeading) Face(group.GetPoint(1) - transform.position, 0);
    }

    /// Enabled with a group already set, it starts from the group's first point.
    protected internal override void OnEnable() { if (group != null && _next < 0) Begin(); }

    protected internal override void Update()
    {
        if (_next < 0 || group == null) return;
        if (_next >= group.Count) { _next = -1; return; }
        float step = speed * Time.deltaTime;
        var pos = transform.position;
        // Points reached in a row without moving: a looping group whose points all stand in one
        // place would be gone round for ever within the frame.
        int still = 0;
        while (step > 0 && _next >= 0)
        {
            var target = group.GetPoint(_next);
            var to = target - pos;
            float dist = to.Length();
            if (dist > step)
            {
                pos += to / dist * step;
                if (faceHeading) Face(to, Time.deltaTime);
                break;
            }
            pos = target;
            step -= dist;
            if (dist > 0) still = 0;
            else if (++still > 2 * group.Count) break;
            Advance();
        }
        transform.position = pos;
    }

    void Advance()
    {
        int n = group.Count;
        int next = _next + _direction;
        if (next >= 0 && next < n) { _next = next; return; }
        switch (endAction)
        {
            case EndAction.Loop: _next = n > 1 ? 0 : -1; break;
            case EndAction.PingPong: _direction = -_direction; _next = n > 1 ? _next + _direction : -1; break;
            default: Finish(); break;
        }
    }

    void Finish()
    {
        _next = -1;
        arrived?.Invoke(this);
        if (endAction == EndAction.Destroy) Destroy(gameObject);
    }

    void Face(Vector3 heading, float dt)
    {
        heading.Y = 0;
        if (heading.LengthSquared() < 1e-8f) return;
        var want = MathX.LookRotation(heading);
        transform.rotation = turnSpeed > 0 && dt > 0 ? MathX.RotateTowards(transform.rotation, want, turnSpeed * dt) : want;
    }
}
