/*
 * Caches a world-space sphere built from the local centre, radius and transform; ray and sphere
 * queries read only that cache, so UpdateWorldShape must run after a change and before them.
 */
namespace Game.Platform.Physics;

/// A sphere around a local centre; its radius grows with the largest axis of the world scale.
public sealed class SphereCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;
    internal Vector3 worldCenter;
    internal float worldRadius;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    internal override void UpdateWorldShape()
    {
        var t = transform;
        worldCenter = t.TransformPoint(_center);
        var s = t.lossyScale;
        // Radius 0.5 under scale (1, -3, 2) gives 1.5; absolute values keep mirrored scales
        // positive.
        worldRadius = MathF.Abs(_radius) * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        worldBounds = new Bounds { center = worldCenter, extents = new Vector3(worldRadius) };
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        var m = origin - worldCenter;
        float b = Vector3.Dot(m, direction);
        float c = Vector3.Dot(m, m) - worldRadius * worldRadius;
        if (c >= 0 && b > 0) return false;
        float disc = b * b - c;
        if (disc < 0) return false;
        // Nearer root, for a unit direction: head-on from 5 away at radius 1, b is -5, c is 24, t
        // is 4.
        float t = -b - MathF.Sqrt(disc);
        // An origin inside the sphere makes t negative, so it reports no hit.
        if (t < 0 || t > maxDistance) return false;
        distance = t;
        var n = origin + direction * t - worldCenter;
        normal = worldRadius > 0 ? n / worldRadius : -direction;
        return true;
    }

    internal override bool IntersectSphere(Vector3 center, float radius)
    {
        float r = worldRadius + radius;
        return Vector3.DistanceSquared(center, worldCenter) <= r * r;
    }
}
