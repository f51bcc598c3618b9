/*
 * Holds a box as its centre and half-size, with min and max computed at each read; ColliderGrid
 * turns those corners into a collider's cell range.
 */
namespace Game.Platform.Physics;

/// An axis-aligned box in world space.
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    public bool Equals(Bounds o) => center == o.center && extents == o.extents;
    public override bool Equals(object obj) => obj is Bounds b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(center, extents);
    public override string ToString() => $"(center {center}, extents {extents})";
}
