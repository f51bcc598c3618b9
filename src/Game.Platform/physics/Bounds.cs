namespace Game.Platform.Physics;

/// An axis-aligned box in world space.
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }

    public Vector3 size { get => extents * 2f; set => extents = value * 0.5f; }
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    public bool Contains(Vector3 p) =>
        MathF.Abs(p.X - center.X) <= extents.X && MathF.Abs(p.Y - center.Y) <= extents.Y && MathF.Abs(p.Z - center.Z) <= extents.Z;

    public bool Intersects(Bounds o) =>
        MathF.Abs(o.center.X - center.X) <= o.extents.X + extents.X &&
        MathF.Abs(o.center.Y - center.Y) <= o.extents.Y + extents.Y &&
        MathF.Abs(o.center.Z - center.Z) <= o.extents.Z + extents.Z;

    public bool Equals(Bounds o) => center == o.center && extents == o.extents;
    public override bool Equals(object obj) => obj is Bounds b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(center, extents);
    public override string ToString() => $"(center {center}, extents {extents})";
}
