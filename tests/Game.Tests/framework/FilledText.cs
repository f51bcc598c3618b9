namespace Game.Tests.Framework;

/// A text filled with its longest value, laid out and measured with the headless host's fixed
/// metrics or with the shipped fonts the desktop measures by (DejaVu's digits are 0.64 em, the
/// fixed ones half an em): it stays within its box on one line.
static class FilledText
{
    /// find builds the screen and gives the text, under the metrics chosen.
    public static void AssertFits(HeadlessHost host, Func<Text> find, string longest, bool shippedFonts, string what)
    {
        void Check()
        {
            Screen.SetSize(1280, 720);
            var label = find();
            label.text = longest;
            host.RunFrames(1);
            float width = label.rectTransform.rect.width;
            Assert.True(label.preferredWidth <= width, $"{what} \"{longest}\" needs {label.preferredWidth:0.#} of {width:0.#}");
            Assert.Single(label.Layout(width).lines);
        }
        if (shippedFonts) WithShippedFonts(Check);
        else Check();
    }

    /// Runs check with texts measured by the shipped fonts, as the window measures them.
    public static void WithShippedFonts(Action check)
    {
        TextMeasurement.Current = new TrueTypeTextMeasurer(
            TrueTypeMetrics.Load(Content.PathOf("Fonts/Main")), TrueTypeMetrics.Load(Content.PathOf("Fonts/Latin")));
        try { check(); }
        finally { TextMeasurement.Current = null; }
    }

    /// A canvas to lay a template's parts out on as its screens lay them out: the battle's at
    /// 1366x768, the hall's at the default.
    public static Transform CanvasFor(string template)
    {
        var canvas = new GameObject("TestCanvas");
        canvas.AddComponent<RectTransform>();
        var c = canvas.AddComponent<Canvas>();
        if (template == "BattleUI") c.referenceResolution = new Vector2(1366, 768);
        return canvas.transform;
    }
}
