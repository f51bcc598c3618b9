using Raylib_cs;

namespace Game.Desktop;

/// Glyph atlases of the interface fonts, one per font and size bucket. The window library needs
/// a font's characters when it rasterises it, so each atlas holds exactly the characters drawn
/// at its size so far and is rebuilt when new ones appear.
sealed class GlyphAtlases
{
    // Up to the largest heading in a 2560-wide window: text drawn above the top size is stretched
    // from it and turns soft.
    static readonly int[] Buckets = { 12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160, 192, 256, 320 };

    sealed class Atlas
    {
        public Font font;
        public bool loaded, dirty;
        public readonly HashSet<int> codepoints = new();
    }

    sealed class Face
    {
        public byte[] data;
        public Atlas[] atlases;
        /// Window-library size per em: it sizes a font by ascent to descent.
        public float sizePerEm;
        public float ascentEm;
    }

    readonly Face[] _faces;
    readonly TrueTypeTextMeasurer _measurer;
    readonly HashSet<int> _reportedMissing = new();

    public TrueTypeTextMeasurer Measurer => _measurer;

    public GlyphAtlases(IReadOnlyList<byte[]> fonts)
    {
        _faces = new Face[fonts.Count];
        var metrics = new TrueTypeMetrics[fonts.Count];
        for (int i = 0; i < fonts.Count; i++)
        {
            var m = new TrueTypeMetrics(fonts[i]);
            metrics[i] = m;
            _faces[i] = new Face
            {
                data = fonts[i],
                atlases = Buckets.Select(_ => new Atlas()).ToArray(),
                sizePerEm = (m.ascender - m.descender) / (float)m.unitsPerEm,
                ascentEm = m.ascender / (float)m.unitsPerEm,
            };
        }
        _measurer = new TrueTypeTextMeasurer(metrics);
    }

    static int BucketFor(float size)
    {
        for (int i = 0; i < Buckets.Length; i++) if (Buckets[i] >= size) return i;
        return Buckets.Length - 1;
    }

    /// The pixel size a run drawn at this window-library size is rasterised at.
    internal static int AtlasSizeFor(float size) => Buckets[BucketFor(size)];

    /// Notes the characters of a text run drawn at an em size.
    public void Need(string text, int start, int length, float emSize)
    {
        for (int i = start; i < start + length; i++)
        {
            int cp = CodepointAt(text, i, out int width);
            i += width - 1;
            if (cp <= ' ') continue;
            int f = _measurer.FontFor(cp);
            if (f < 0)
            {
                if (_reportedMissing.Add(cp)) Log.Warning($"No interface font has U+{cp:X4}; it is left out");
                continue;
            }
            var face = _faces[f];
            var atlas = face.atlases[BucketFor(emSize * face.sizePerEm)];
            if (atlas.codepoints.Add(cp)) atlas.dirty = true;
        }
    }

    /// Rasterises the atlases that gained characters.
    public void Build()
    {
        foreach (var face in _faces)
            for (int b = 0; b < Buckets.Length; b++)
            {
                var atlas = face.atlases[b];
                if (!atlas.dirty) continue;
                atlas.dirty = false;
                var cps = atlas.codepoints.ToArray();
                if (!GlyphAtlasBuilder.TryBuild(face.data, Buckets[b], cps, out var font))
                {
                    Log.Error("Interface font atlas could not be built at size " + Buckets[b]);
                    continue;
                }
                if (atlas.loaded) Raylib.UnloadFont(atlas.font);
                atlas.font = font;
                atlas.loaded = true;
            }
    }

    /// Draws a run with its top-left at the line box's top-left, advancing by the measured widths.
    public void Draw(string text, int start, int length, Vector2 position, float emSize, Raylib_cs.Color color)
    {
        float lineHeight = _measurer.LineHeight(emSize);
        // The visual middle of a line sits about 0.37 em above the baseline.
        float baseline = position.Y + lineHeight / 2 + 0.37f * emSize;
        float x = position.X;
        for (int i = start; i < start + length; i++)
        {
            int cp = CodepointAt(text, i, out int width);
            i += width - 1;
            float advance = _measurer.GlyphAdvance(cp, emSize);
            int f = cp > ' ' ? _measurer.FontFor(cp) : -1;
            if (f >= 0)
            {
                var face = _faces[f];
                var atlas = face.atlases[BucketFor(emSize * face.sizePerEm)];
                if (atlas.loaded && atlas.codepoints.Contains(cp))
                    Raylib.DrawTextCodepoint(atlas.font, cp, new Vector2(x, baseline - face.ascentEm * emSize), emSize * face.sizePerEm, color);
            }
            x += advance;
        }
    }

    static int CodepointAt(string s, int i, out int width)
    {
        if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { width = 2; return char.ConvertToUtf32(s[i], s[i + 1]); }
        width = 1;
        return s[i];
    }

    public void Shutdown()
    {
        foreach (var face in _faces)
            foreach (var atlas in face.atlases)
                if (atlas.loaded) { Raylib.UnloadFont(atlas.font); atlas.loaded = false; }
    }
}
