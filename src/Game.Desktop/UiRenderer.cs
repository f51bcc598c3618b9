namespace Game.Desktop;

/// Draws the canvases in sort order over the 3D scene: the engine's widget draw list, with the
/// interface fonts ("Fonts/Main", then "Fonts/Latin" for what the first lacks) measured and rasterised here.
static class UiRenderer
{
    static GlyphAtlases _glyphs;
    static RaylibUiDrawer _drawer;
    const long FontReadLimit = 64L * 1024 * 1024;
    static readonly Action<string, int, int, float> NeedGlyphs = (text, start, length, size) => _glyphs.Need(text, start, length, size);

    static List<byte[]> _fonts;
    /// Characters every screen draws: a font set without them shows the player no text at all.
    const string NeededText = "妖师塔防进入游戏";

    /// Reads the interface fonts; the reason no text could be drawn, or null. Done before the
    /// window opens, so a game that could show no text says why instead of opening blank.
    public static string ReadFonts()
    {
        _fonts = new List<byte[]>();
        var metrics = new List<TrueTypeMetrics>();
        var problems = new List<string>();
        foreach (var address in new[] { "Fonts/Main", "Fonts/Latin" })
        {
            var path = Content.PathOf(address);
            if (path == null || !File.Exists(path))
            {
                Log.Error("Interface font missing: " + address);
                problems.Add(address + " is missing");
                continue;
            }
            try
            {
                // Checked here, before the native rasteriser sees it: a cut-off font would crash it.
                var data = RegularFile.ReadAll(path, FontReadLimit);
                metrics.Add(new TrueTypeMetrics(data));
                _fonts.Add(data);
            }
            catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
            {
                Log.Error("Interface font could not be read: " + address + " (" + e.Message + "); the other font draws its characters");
                problems.Add(Path.GetRelativePath(Content.Root, path) + " cannot be read (" + e.Message + ")");
            }
        }
        foreach (var c in NeededText)
            if (!metrics.Any(m => m.HasGlyph(c)))
                return "no interface font can draw its Chinese text: " + (problems.Count > 0 ? string.Join("; ", problems) : "U+" + ((int)c).ToString("X4") + " is in none");
        return null;
    }

    public static void Init()
    {
        if (_fonts == null) ReadFonts();
        if (_fonts.Count > 0)
        {
            _glyphs = new GlyphAtlases(_fonts);
            TextMeasurement.Current = _glyphs.Measurer;
        }
        _fonts = null;
        _drawer = new RaylibUiDrawer(_glyphs);
    }

    public static void Draw()
    {
        if (_drawer == null) return;
        if (_glyphs != null)
        {
            UiDrawList.ForEachText(NeedGlyphs);
            _glyphs.Build();
        }
        UiDrawList.Replay(_drawer);
        _drawer.EndFrame();
    }

    public static void Shutdown()
    {
        _glyphs?.Shutdown();
        TextureCache.Shutdown();
        _glyphs = null; _drawer = null;
    }
}
