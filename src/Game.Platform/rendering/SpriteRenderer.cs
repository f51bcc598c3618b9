namespace Game.Platform.Rendering;

/// A sprite drawn as a quad centred on the object, facing the camera: fully, or upright (turning
/// only about the vertical axis, so a figure stands on the ground however the camera pitches).
public sealed class SpriteRenderer : Renderer
{
    public enum Facing { Camera, Upright }

    public Sprite sprite;
    public Color color = Color.white;
    /// Width and height in world units (the object's scale applies on top).
    public Vector2 size = Vector2.One;
    public bool flipX;
    public Facing facing = Facing.Camera;
    /// Sprites with a higher order draw over those with a lower one; equal orders draw far to near.
    public int sortingOrder;
}
