namespace Game.Platform.UI;

/// Measures with real fonts: each character takes the advance of the first font that has it;
/// a character no font has takes no room (it is not drawn). Lines are 1.2 em apart, as with the
/// fixed metrics, so a layout keeps its line count from one host to another.
public sealed class TrueTypeTextMeasurer : ITextMeasurer
{
    public const float LineHeightEm = 1.2f;
    readonly TrueTypeMetrics[] _fonts;

    public TrueTypeTextMeasurer(params TrueTypeMetrics[] fonts)
    {
        if (fonts == null || fonts.Length == 0) throw new ArgumentException("at least one font is needed");
        _fonts = fonts;
    }

    /// The first font that has the character, or -1.
    public int FontFor(int codepoint)
    {
        for (int i = 0; i < _fonts.Length; i++) if (_fonts[i].HasGlyph(codepoint)) return i;
        return -1;
    }

    public float GlyphAdvance(int codepoint, float fontSize)
    {
        int f = FontFor(codepoint);
        return f < 0 ? 0 : _fonts[f].Advance(codepoint) * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineHeightEm;
}
