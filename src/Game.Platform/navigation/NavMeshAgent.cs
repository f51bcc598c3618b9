namespace Game.Platform.Navigation;

/// Walks its object toward a destination each frame in scaled time. There is no walkable mesh:
/// the way is a straight line, speed is measured on the XZ plane and the height follows the
/// destination's in proportion, so an agent arrives at the point it was sent to.
public sealed class NavMeshAgent : MonoBehaviour
{
    const float ArriveEpsilon = 1e-4f;

    public float speed = 3.5f;
    /// Degrees per second the agent turns toward its motion.
    public float angularSpeed = 120f;
    public float stoppingDistance;
    public bool isStopped;
    public bool updateRotation = true;

    Vector3 _destination;
    bool _hasPath;

    public bool hasPath => _hasPath;
    public Vector3 velocity { get; private set; }

    /// The point walked to; the agent's own position when it has no path.
    public Vector3 destination { get => _hasPath ? _destination : transform.position; set => SetDestination(value); }

    /// Distance left on the XZ plane; 0 without a path.
    public float remainingDistance => _hasPath ? FlatDistance(transform.position, _destination) : 0f;

    /// False (and the path unchanged) for a point that is not finite.
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        _destination = target;
        _hasPath = true;
        return true;
    }

    public void ResetPath()
    {
        _hasPath = false;
        velocity = Vector3.Zero;
    }

    /// Moves the agent to a point at once and drops its path.
    public bool Warp(Vector3 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z)) return false;
        transform.position = position;
        ResetPath();
        return true;
    }

    protected internal override void Update()
    {
        velocity = Vector3.Zero;
        float dt = Time.deltaTime;
        if (!_hasPath || isStopped || speed <= 0 || dt <= 0) return;
        var t = transform;
        var pos = t.position;
        var flat = new Vector3(_destination.X - pos.X, 0, _destination.Z - pos.Z);
        float dist = flat.Length();
        float left = dist - Math.Max(0f, stoppingDistance);
        if (left <= ArriveEpsilon)
        {
            if (dist <= ArriveEpsilon && pos.Y != _destination.Y) t.position = _destination;
            return;
        }
        float travel = MathF.Min(speed * dt, left);
        float f = travel / dist;
        var next = new Vector3(pos.X + flat.X * f, pos.Y + (_destination.Y - pos.Y) * f, pos.Z + flat.Z * f);
        if (travel >= left && stoppingDistance <= 0) next = _destination;
        t.position = next;
        velocity = (next - pos) / dt;
        if (updateRotation) Turn(t, flat / dist, dt);
    }

    void Turn(Transform t, Vector3 heading, float dt)
    {
        t.rotation = MathX.RotateTowards(t.rotation, MathX.LookRotation(heading), angularSpeed * dt);
    }

    static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
