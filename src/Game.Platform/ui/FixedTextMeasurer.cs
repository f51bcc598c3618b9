namespace Game.Platform.UI;

/// Deterministic metrics for hosts without a font: wide (East Asian) characters take a full em,
/// every other character half an em; lines are 1.2 em apart.
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public float GlyphAdvance(int codepoint, float fontSize) => IsWide(codepoint) ? fontSize : fontSize * 0.5f;
    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// Characters drawn a full em wide in CJK fonts.
    public static bool IsWide(int cp) =>
        cp >= 0x1100 && cp <= 0x115F || cp >= 0x2E80 && cp <= 0xA4CF || cp >= 0xAC00 && cp <= 0xD7A3 ||
        cp >= 0xF900 && cp <= 0xFAFF || cp >= 0xFE30 && cp <= 0xFE4F || cp >= 0xFF00 && cp <= 0xFF60 ||
        cp >= 0xFFE0 && cp <= 0xFFE6 || cp >= 0x20000 && cp <= 0x3FFFD;
}
