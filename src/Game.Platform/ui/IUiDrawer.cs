namespace Game.Platform.UI;

/// What a host implements to draw the widgets' draw list. Rectangles are in window pixels with a
/// top-left origin; sprite source regions are in texture pixels from the texture's top-left.
public interface IUiDrawer
{
    void FillRect(Rect screen, Color color);
    /// A sprite region stretched over a rectangle; a negative source width or height mirrors it.
    void DrawSprite(Sprite sprite, Rect source, Rect screen, Color tint);
    /// A nine-slice sprite; border (left, bottom, right, top) is the size of the border on screen.
    void DrawSlicedSprite(Sprite sprite, Rect screen, Vector4 screenBorder, Color tint);
    /// A fan of triangles from polygon[0] through the following points, each point in 0..1 of the
    /// rectangle (x right, y down); the sprite (or a plain colour when null) is mapped over the rectangle.
    void DrawRadialSprite(Sprite sprite, Rect screen, ReadOnlySpan<Vector2> polygon, Color tint);
    /// A run of text on one line: position is the top-left of the line box.
    void DrawText(string text, int start, int length, Vector2 position, float pixelSize, Color color);
    /// Clips what follows to a rectangle (already intersected with any enclosing clip) until PopClip.
    void PushClip(Rect screen);
    void PopClip();
}
