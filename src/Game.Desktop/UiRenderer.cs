namespace Game.Desktop;

/// Draws the canvases in sort order over the 3D scene: the engine's widget draw list, with the
/// interface fonts ("Fonts/Main", then "Fonts/Latin" for what the first lacks) measured and rasterised here.
static class UiRenderer
{
    static GlyphAtlases _glyphs;
    static RaylibUiDrawer _drawer;
    const long FontReadLimit = 64L * 1024 * 1024;
    static readonly Action<string, int, int, float> NeedGlyphs = (text, start, length, size) => _glyphs.Need(text, start, length, size);

    public static void Init()
    {
        var fonts = new List<byte[]>();
        foreach (var address in new[] { "Fonts/Main", "Fonts/Latin" })
        {
            var path = Content.PathOf(address);
            if (path == null || !File.Exists(path)) { Log.Error("Interface font missing: " + address); continue; }
            try
            {
                // Checked here, before the native rasteriser sees it: a cut-off font would crash it.
                var data = RegularFile.ReadAll(path, FontReadLimit);
                _ = new TrueTypeMetrics(data);
                fonts.Add(data);
            }
            catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
            {
                Log.Error("Interface font could not be read: " + address + " (" + e.Message + "); the other font draws its characters");
            }
        }
        if (fonts.Count > 0)
        {
            _glyphs = new GlyphAtlases(fonts);
            TextMeasurement.Current = _glyphs.Measurer;
        }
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
