namespace Game.Platform.UI;

public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// A text in the canvas's font: wrapped to its rectangle's width (or running past it), aligned in
/// one of nine places, with colour markup. Truncation drops the lines below the rectangle but
/// always keeps the first.
public class Text : Graphic
{
    string _text = "";
    public string text { get => _text; set => _text = value ?? ""; }
    public int fontSize = 14;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    public float lineSpacing = 1;
    public bool supportRichText = true;
    /// Wrapping never leaves one wide character alone on a paragraph's last line.
    public bool avoidOrphans;

    [NonCloned] TextLayout _layout;
    // The caret an input field shows after the last character; hidden while its alpha is 0.
    [NonCloned] internal Color caretColor;
    [NonCloned] internal float caretWidth;
    // An input field's one line: when it is wider than the field, its end stays in view, clipped.
    [NonCloned] internal bool keepEndInView;

    internal override void ResetEngineState() { base.ResetEngineState(); _layout = null; }

    internal TextLayout Layout(float width)
    {
        var l = _layout ??= new TextLayout();
        l.Update(_text, supportRichText, fontSize, width, horizontalOverflow == HorizontalWrapMode.Wrap, avoidOrphans);
        return l;
    }

    TextLayout Measured()
    {
        var l = _layout ??= new TextLayout();
        l.Prepare(_text, supportRichText, fontSize);
        return l;
    }

    float LineStep => TextMeasurement.Current.LineHeight(fontSize) * lineSpacing;

    float BlockHeight(int lineCount) => lineCount == 0 ? 0 : TextMeasurement.Current.LineHeight(fontSize) + (lineCount - 1) * LineStep;

    /// The width of the widest line without wrapping.
    public float preferredWidth => Measured().naturalWidth;

    /// The height of all lines when wrapped at the current width.
    public float preferredHeight => BlockHeight(Layout(rectTransform.rect.width).lines.Count);

    internal override void Draw(in WidgetPaint p)
    {
        var baseColor = DrawColor(p.alpha);
        bool caret = caretColor.a > 0 && p.alpha > 0;
        if (!caret && (_text.Length == 0 || baseColor.a <= 0)) return;
        var layout = Layout(p.local.width);
        var lines = layout.lines;
        int visible = lines.Count;
        float step = LineStep, first = TextMeasurement.Current.LineHeight(fontSize);
        if (verticalOverflow == VerticalWrapMode.Truncate && visible > 1)
            visible = Math.Clamp(1 + (int)MathF.Floor((p.local.height - first) / step + 1e-3f), 1, visible);
        float top = (p.local.height - BlockHeight(visible)) * alignment.FromTop();
        float h = alignment.Horizontal();
        float pixelSize = fontSize * p.scale.Y;
        float shift = 0;
        bool clip = keepEndInView && visible == 1 && lines[0].width + caretWidth > p.local.width;
        if (clip)
        {
            // Aligned as if left, then slid so the last character and the caret end at the right edge.
            shift = p.local.width - lines[0].width - caretWidth - (p.local.width - lines[0].width) * h;
            UiDrawList.PushClip(p.screen);
        }
        var runs = layout.runs;
        for (int k = 0; k < visible && _text.Length > 0 && baseColor.a > 0; k++)
        {
            var line = lines[k];
            float left = (p.local.width - line.width) * h + shift;
            float y = p.screen.y + (top + k * step) * p.scale.Y;
            for (int r = line.firstRun; r < line.firstRun + line.runCount; r++)
            {
                var run = runs[r];
                var c = baseColor;
                if (run.hasColor)
                {
                    c = run.color * transitionTint;
                    c.a *= color.a * toggleAlpha * p.alpha;
                    if (c.a <= 0) continue;
                }
                UiDrawList.Text(layout.plain, run.start, run.length, new Vector2(p.screen.x + (left + run.x) * p.scale.X, y), pixelSize, c);
            }
        }
        if (caret)
        {
            var last = lines[visible - 1];
            float x = (p.local.width - last.width) * h + shift + layout.Advance(last.start, visible == lines.Count ? layout.plain.Length : last.start + last.length);
            var c = caretColor;
            c.a *= p.alpha;
            UiDrawList.Fill(new Rect(p.screen.x + x * p.scale.X, p.screen.y + (top + (visible - 1) * step) * p.scale.Y, caretWidth * p.scale.X, first * p.scale.Y), c);
        }
        if (clip) UiDrawList.PopClip();
    }
}
