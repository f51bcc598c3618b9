namespace Game.Platform.Rendering;

/// One live particle. Position and velocity are in its system's local space.
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    /// Radians about the view axis; positive turns the quad clockwise on screen.
    public float rotation;
    /// Width and height of the quad in world units.
    public float size;
    public Color color;
    public float startLifetime;
    /// Seconds left; the particle is gone when this reaches 0.
    public float remainingLifetime;
}
