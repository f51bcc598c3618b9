namespace Game.Platform.Physics;

/// Where a ray met a collider.
public struct RaycastHit
{
    public Vector3 point;
    /// The surface normal at the point, facing the ray's origin side.
    public Vector3 normal;
    public float distance;
    public Collider collider;
    public Transform transform => collider?.transform;
}
