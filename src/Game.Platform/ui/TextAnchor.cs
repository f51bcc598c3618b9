namespace Game.Platform.UI;

/// Where text or a block of laid-out children sits inside its rectangle.
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

internal static class TextAnchorExtensions
{
    /// Horizontal fraction: 0 left, 0.5 centre, 1 right.
    public static float Horizontal(this TextAnchor a) => (int)a % 3 * 0.5f;
    /// Vertical fraction measured from the top: 0 upper, 0.5 middle, 1 lower.
    public static float FromTop(this TextAnchor a) => (int)a / 3 * 0.5f;
}
