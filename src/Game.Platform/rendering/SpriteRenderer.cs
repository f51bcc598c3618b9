namespace Game.Platform.Rendering;

/// A sprite drawn as a quad that always faces the camera, centred on the object.
public sealed class SpriteRenderer : Renderer
{
    public Sprite sprite;
    public Color color = Color.white;
    /// Width and height in world units (the object's scale applies on top).
    public Vector2 size = Vector2.One;
    public bool flipX;
    /// Sprites with a higher order draw over those with a lower one; equal orders draw far to near.
    public int sortingOrder;
}
