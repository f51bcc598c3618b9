/*
 * Pairs an origin with a direction that constructor and setter both normalise, so GetPoint
 * measures distance in the origin's units.
 */
namespace Game.Platform.Physics;

/// A half-line from an origin along a unit direction.
public struct Ray
{
    public Vector3 origin;
    Vector3 _direction;

    public Ray(Vector3 origin, Vector3 direction) { this.origin = origin; _direction = Normalized(direction); }

    public Vector3 direction { get => _direction; set => _direction = Normalized(value); }

    public Vector3 GetPoint(float distance) => origin + _direction * distance;

    /// <summary>
    /// Lengths up to 1e-12 give zero instead of dividing, so GetPoint returns the origin.
    /// </summary>
    static Vector3 Normalized(Vector3 d) { var l = d.Length(); return l > 1e-12f ? d / l : Vector3.Zero; }

    public override string ToString() => $"(origin {origin}, direction {_direction})";
}
