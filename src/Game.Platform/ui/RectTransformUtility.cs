namespace Game.Platform.UI;

/// Conversions between screen points (pixels, bottom-left origin, y up) and widget rectangles.
public static class RectTransformUtility
{
    /// The screen point in the rectangle's local space (y-up, pivot at the origin).
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        if (rect == null) return false;
        rect.Refresh();
        if (!Matrix4x4.Invert(rect.transform.localToWorldMatrix, out var inv)) return false;
        var p = Vector3.Transform(new Vector3(screenPoint, 0), inv);
        localPoint = new Vector2(p.X, p.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.rect.Contains(local);
}
