namespace Game.Bench;

/// The real metrics of the interface fonts, for text layout figures close to the desktop's.
public static class InterfaceFonts
{
    /// Null when content has neither font.
    public static ITextMeasurer Measurer()
    {
        var fonts = new[] { "Fonts/Main", "Fonts/Latin" }.Select(a => Content.PathOf(a)).Where(p => p != null).Select(TrueTypeMetrics.Load).ToArray();
        return fonts.Length > 0 ? new TrueTypeTextMeasurer(fonts) : null;
    }
}
