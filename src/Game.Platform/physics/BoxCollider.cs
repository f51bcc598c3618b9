/*
 * Caches a box's world centre, half extents and rotation, which the ray and sphere tests read
 * instead of the transform. ColliderGrid calls UpdateWorldShape when it re-bins a moved collider,
 * so the queries flush the grid before they test. Both tests turn their input into the box's own
 * frame, where its faces lie square to the axes.
 */
namespace Game.Platform.Physics;

/// A box around its object's origin, scaled by the world scale and turned with the transform.
public class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;
    internal Vector3 worldCenter, halfExtents;
    internal Quaternion worldRotation = Quaternion.Identity, inverseRotation = Quaternion.Identity;

    public Vector3 size { get => _size; set { _size = value; ShapeChanged(); } }

    internal override void UpdateWorldShape()
    {
        var t = transform;
        worldCenter = t.TransformPoint(Vector3.Zero);
        // Abs keeps the half extents from going negative under a mirrored scale, which the tests'
        // -h to h ranges need: size 2 at scale -3 gives 3.
        halfExtents = Vector3.Abs(_size * t.lossyScale) * 0.5f;
        worldRotation = t.rotation;
        inverseRotation = Quaternion.Conjugate(worldRotation);
        var m = Matrix4x4.CreateFromQuaternion(worldRotation);
        var h = halfExtents;
        // Sums how far each turned box axis reaches along a world axis: a unit half extent turned
        // 45 degrees about Y gives about 1.41 in X and Z.
        var ext = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        worldBounds = new Bounds { center = worldCenter, extents = ext };
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        var o = Vector3.Transform(origin - worldCenter, inverseRotation);
        var d = Vector3.Transform(direction, inverseRotation);
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = halfExtents[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv, t2 = (hi - oi) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) { tMin = t1; axis = i; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        // The ray enters the box where it has passed its last near face; a negative entry means it
        // starts inside or the box lies behind.
        if (axis < 0 || tMin < 0 || tMin > maxDistance) return false;
        distance = tMin;
        var ln = Vector3.Zero;
        ln[axis] = d[axis] > 0 ? -1f : 1f;
        normal = Vector3.Transform(ln, worldRotation);
        return true;
    }

    internal override bool IntersectSphere(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center - worldCenter, inverseRotation);
        var q = Vector3.Clamp(p, -halfExtents, halfExtents);
        return Vector3.DistanceSquared(p, q) <= radius * radius;
    }
}
