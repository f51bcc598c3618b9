namespace Game.Platform.UI;

/// A text broken into lines and coloured runs, kept until the text, its size, the wrapping width
/// or the metrics change. Positions are in layout units from the rectangle's top-left.
internal sealed class TextLayout
{
    internal struct Line { public int start, length, firstRun, runCount; public float width; }
    internal struct Run { public int start, length; public float x; public bool hasColor; public Color color; }

    public readonly List<Line> lines = new();
    public readonly List<Run> runs = new();
    readonly List<RichText.ColorSpan> _spans = new();
    public string plain = "";
    public float naturalWidth;

    string _source;
    bool _rich, _wrap, _broken, _noOrphan;
    float _fontSize = -1, _width = -1;
    int _version = -1;
    float[] _advance = Array.Empty<float>();

    /// Parses and measures the text, without breaking it into lines.
    public void Prepare(string text, bool rich, float fontSize)
    {
        if (!ReferenceEquals(text, _source) && text != _source || rich != _rich || _source == null)
        {
            _source = text; _rich = rich;
            plain = RichText.Parse(text, rich, _spans);
            _fontSize = -1;
        }
        if (fontSize != _fontSize || TextMeasurement.Version != _version)
        {
            _fontSize = fontSize; _version = TextMeasurement.Version;
            Measure();
            _broken = false;
        }
    }

    public void Update(string text, bool rich, float fontSize, float width, bool wrap, bool noOrphan = false)
    {
        Prepare(text, rich, fontSize);
        if (!_broken || wrap != _wrap || noOrphan != _noOrphan || wrap && width != _width)
        {
            _wrap = wrap; _width = width; _noOrphan = noOrphan; _broken = true;
            Break();
        }
    }

    void Measure()
    {
        var m = TextMeasurement.Current;
        if (_advance.Length < plain.Length) _advance = new float[plain.Length];
        float line = 0, widest = 0, trimmed = 0;
        for (int i = 0; i < plain.Length; i++)
        {
            char c = plain[i];
            float a;
            if (c == '\n') a = 0;
            else if (char.IsHighSurrogate(c) && i + 1 < plain.Length && char.IsLowSurrogate(plain[i + 1])) a = m.GlyphAdvance(char.ConvertToUtf32(c, plain[i + 1]), _fontSize);
            else if (char.IsLowSurrogate(c)) a = 0;
            else a = m.GlyphAdvance(c, _fontSize);
            _advance[i] = a;
            if (c == '\n') { widest = Math.Max(widest, trimmed); line = trimmed = 0; continue; }
            line += a;
            if (c != ' ') trimmed = line;
        }
        naturalWidth = Math.Max(widest, trimmed);
    }

    void Break()
    {
        lines.Clear(); runs.Clear();
        int n = plain.Length, lineStart = 0, breakAt = -1;
        float x = 0;
        for (int i = 0; i < n; i++)
        {
            char c = plain[i];
            if (c == '\n') { EndParagraph(lineStart, i); lineStart = i + 1; x = 0; breakAt = -1; continue; }
            if (i > lineStart && CanBreakBefore(i)) breakAt = i;
            // Spaces may hang past the edge; a surrogate pair is never split.
            if (_wrap && i > lineStart && c != ' ' && !char.IsLowSurrogate(c) && x + _advance[i] > _width + 1e-3f)
            {
                int cut = breakAt > lineStart ? breakAt : i;
                EndLine(lineStart, cut);
                lineStart = cut;
                while (plain[lineStart] == ' ') lineStart++;
                breakAt = -1;
                x = 0;
                for (int k = lineStart; k < i; k++) x += _advance[k];
            }
            x += _advance[i];
        }
        EndParagraph(lineStart, n);
    }

    // A paragraph's last line. With orphans avoided, a lone wide character there takes the last
    // character of the line above with it, and the number that character belongs to ("5公" of
    // "5公里"), where a break before that is allowed.
    void EndParagraph(int start, int end)
    {
        int count = lines.Count;
        if (_noOrphan && _wrap && count > 0 && IsLoneCharacter(start, end))
        {
            var above = lines[count - 1];
            int take = above.start + above.length - 1;
            if (take > above.start && char.IsLowSurrogate(plain[take])) take--;
            while (take > above.start + 1 && char.IsAsciiDigit(plain[take - 1])) take--;
            if (above.start + above.length == start && take > above.start && plain[take] != ' ' && CanBreakBefore(take)
                && Advance(take, end) <= _width + 1e-3f)
            {
                runs.RemoveRange(above.firstRun, runs.Count - above.firstRun);
                lines.RemoveAt(count - 1);
                EndLine(above.start, take);
                start = take;
            }
        }
        EndLine(start, end);
    }

    bool IsLoneCharacter(int start, int end)
    {
        while (end > start && plain[end - 1] == ' ') end--;
        int len = end - start;
        return len == 1 && FixedTextMeasurer.IsWide(plain[start]) || len == 2 && char.IsHighSurrogate(plain[start]);
    }

    /// The pen movement over plain[start..end), spaces included.
    public float Advance(int start, int end)
    {
        float x = 0;
        for (int i = start; i < end; i++) x += _advance[i];
        return x;
    }

    bool CanBreakBefore(int i)
    {
        char c = plain[i], prev = plain[i - 1];
        if (char.IsLowSurrogate(c)) return false;
        // A comma or closing bracket never starts a line, and an opening bracket never ends one:
        // the break moves back so the mark stays with the character it belongs to.
        if (NoLineStart.Contains(c) || NoLineEnd.Contains(prev)) return false;
        // A number keeps the word after it, its unit ("2千克", "8点"), on its line.
        if (char.IsAsciiDigit(prev) && FixedTextMeasurer.IsWide(c) && !NoLineEnd.Contains(c)) return false;
        return prev == ' ' || FixedTextMeasurer.IsWide(c) || FixedTextMeasurer.IsWide(prev) || char.IsHighSurrogate(c);
    }

    const string NoLineStart = "，。、；：！？）」』》〉】〕”’…—～·%,.;:!?)]}";
    const string NoLineEnd = "（「『《〈【〔“‘([{";

    void EndLine(int start, int end)
    {
        while (end > start && plain[end - 1] == ' ') end--;
        var line = new Line { start = start, length = end - start, firstRun = runs.Count };
        float x = 0;
        int span = SpanAt(start);
        int runStart = start;
        float runX = 0;
        for (int i = start; i < end; i++)
        {
            if (span + 1 < _spans.Count && _spans[span + 1].start <= i)
            {
                AddRun(runStart, i, runX, _spans[span]);
                while (span + 1 < _spans.Count && _spans[span + 1].start <= i) span++;
                runStart = i; runX = x;
            }
            x += _advance[i];
        }
        AddRun(runStart, end, runX, _spans[span]);
        line.width = x;
        line.runCount = runs.Count - line.firstRun;
        lines.Add(line);
    }

    int SpanAt(int index)
    {
        int s = 0;
        while (s + 1 < _spans.Count && _spans[s + 1].start <= index) s++;
        return s;
    }

    void AddRun(int start, int end, float x, RichText.ColorSpan span)
    {
        if (end <= start) return;
        runs.Add(new Run { start = start, length = end - start, x = x, hasColor = span.hasColor, color = span.color });
    }
}
