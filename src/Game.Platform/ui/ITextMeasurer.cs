namespace Game.Platform.UI;

/// Font metrics that text layout measures with; sizes are in the same units as fontSize.
public interface ITextMeasurer
{
    /// How far the pen moves after the character.
    float GlyphAdvance(int codepoint, float fontSize);
    /// The distance between the tops of two lines at a line spacing of 1.
    float LineHeight(float fontSize);
}
