/*
 * Collects what UiDrawList.Replay sends to a drawer as tuples in call order, so a test can look up
 * a sprite, its screen rectangle and its tint afterwards.
 */
namespace Game.Tests.BattleInterface;

/// Records the sprites and texts the interface draws, in draw order, with their tints.
sealed class DrawCallLog : IUiDrawer
{
    /// <summary>
    /// Fills and sprites put their colour in tint and leave color at its default; texts do the
    /// reverse and carry no rectangle either.
    /// </summary>
    public readonly List<(Sprite sprite, Rect source, Rect screen, Color tint, bool sliced, string text, Color color)> Calls = new();
    public void FillRect(Rect screen, Color color) => Calls.Add((null, default, screen, color, false, null, default));
    public void DrawSprite(Sprite sprite, Rect source, Rect screen, Color tint) => Calls.Add((sprite, source, screen, tint, false, null, default));
    public void DrawSlicedSprite(Sprite sprite, Rect screen, Vector4 border, Color tint) => Calls.Add((sprite, sprite.rect, screen, tint, true, null, default));
    /// <summary>
    /// Radial sprites and clips leave no entry, so recorded rectangles are as passed, not cut to a
    /// clip.
    /// </summary>
    public void DrawRadialSprite(Sprite sprite, Rect screen, ReadOnlySpan<Vector2> polygon, Color tint) { }
    public void DrawText(string text, int start, int length, Vector2 position, float pixelSize, Color color) =>
        Calls.Add((null, default, default, default, false, text.Substring(start, length), color));
    public void PushClip(Rect screen) { }
    public void PopClip() { }
}
