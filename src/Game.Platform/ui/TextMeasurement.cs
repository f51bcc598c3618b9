namespace Game.Platform.UI;

/// The metrics every text lays out with. The desktop host installs the real font's; headless runs
/// keep the fixed default so layout is the same on every machine.
public static class TextMeasurement
{
    static ITextMeasurer _current = new FixedTextMeasurer();

    public static ITextMeasurer Current
    {
        get => _current;
        set { _current = value ?? new FixedTextMeasurer(); Version++; }
    }

    /// Changes whenever the metrics do, so cached layouts know to redo themselves.
    internal static int Version { get; private set; }
}
