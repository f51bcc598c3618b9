namespace Game.Platform.UI;

/// The tints a selectable puts on its target graphic in each state.
[Serializable]
public sealed class ColorBlock
{
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.9608f, 0.9608f, 0.9608f);
    public Color pressedColor = new(0.7843f, 0.7843f, 0.7843f);
    public Color disabledColor = new(0.7843f, 0.7843f, 0.7843f, 0.502f);
    public float colorMultiplier = 1;

    public static ColorBlock defaultColorBlock => new();
}
