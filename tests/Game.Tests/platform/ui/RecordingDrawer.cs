/*
 * Stands in for a real drawer when UiDrawList.Replay is called, so tests can compare drawing
 * calls, and their order, as strings. Changing a format here breaks the expected strings in the
 * tests that use it.
 */
namespace Game.Tests.Platform.Ui;

/// Writes each drawing call as a line of text.
sealed class RecordingDrawer : IUiDrawer
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Keeps the text calls as values too, so a position can be compared with a tolerance.
    /// </summary>
    public readonly List<(string text, Vector2 pos, float size, Color color)> Texts = new();
    public void FillRect(Rect screen, Color color) => Calls.Add("Fill " + screen + " " + color);
    public void DrawSprite(Sprite sprite, Rect source, Rect screen, Color tint) => Calls.Add($"Sprite {sprite.name} {source} {screen}");
    public void DrawSlicedSprite(Sprite sprite, Rect screen, Vector4 border, Color tint) => Calls.Add($"Sliced {sprite.name} {screen} {border}");
    /// <summary>
    /// The sprite may be null, which leaves two spaces after "Radial". Points are rounded to three
    /// decimals.
    /// </summary>
    public void DrawRadialSprite(Sprite sprite, Rect screen, ReadOnlySpan<Vector2> polygon, Color tint) =>
        Calls.Add($"Radial {sprite?.name} {screen} " + string.Join(" ", polygon.ToArray().Select(p => $"({p.X:0.###},{p.Y:0.###})")));
    public void DrawText(string text, int start, int length, Vector2 position, float pixelSize, Color color)
    {
        Texts.Add((text.Substring(start, length), position, pixelSize, color));
        Calls.Add($"Text {text.Substring(start, length)} {position} {pixelSize}");
    }
    public void PushClip(Rect screen) => Calls.Add("PushClip " + screen);
    public void PopClip() => Calls.Add("PopClip");
}
