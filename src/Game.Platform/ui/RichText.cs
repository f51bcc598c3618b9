/*
 * Turns marked-up text into plain text plus a list of colour spans whose starts index that plain
 * text. Parse scans for tags, TryTag recognises one and updates the stack of open colours, and
 * Mark records the colour now on top. The builder and stack are static and reused by each call, so
 * calls must not overlap.
 */
namespace Game.Platform.UI;

/// Reads the markup a text may carry: &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; … &lt;/color&gt; (nesting),
/// and &lt;b&gt; &lt;i&gt; with their closing tags (drawn in the regular face). Anything else stays literal.
internal static class RichText
{
    /// A change of colour from character start of the plain text on (hasColor false: the text's own colour).
    internal struct ColorSpan { public int start; public bool hasColor; public Color color; }

    static readonly System.Text.StringBuilder Builder = new();
    static readonly List<Color> Stack = new();

    /// <summary>
    /// For example a&lt;color=#FF0000&gt;b&lt;/color&gt;c returns abc with spans at 0 (own colour),
    /// 1 (red) and 2 (own colour again).
    /// </summary>
    public static string Parse(string text, bool rich, List<ColorSpan> spans)
    {
        spans.Clear();
        spans.Add(new ColorSpan { start = 0 });
        if (!rich || text.IndexOf('<') < 0) return text;
        var sb = Builder; var stack = Stack;
        sb.Clear(); stack.Clear();
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryTag(tag, stack, out bool colourChanged))
                    {
                        if (colourChanged) Mark(spans, sb.Length, stack);
                        i = close + 1;
                        continue;
                    }
                }
            }
            // A '<' that opens no known tag is copied alone, so in <<b> the second '<' is still
            // tried as a tag.
            sb.Append(ch);
            i++;
        }
        return sb.ToString();
    }

    static bool TryTag(ReadOnlySpan<char> tag, List<Color> stack, out bool colourChanged)
    {
        colourChanged = false;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase) ||
            tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase)) return true;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with no colour open is still swallowed, but marks no change.
            if (stack.Count > 0) { stack.RemoveAt(stack.Count - 1); colourChanged = true; }
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = tag[6..].Trim('"').Trim('\'');
            // A value without a leading # is refused even if it parses, which leaves the tag in
            // the text.
            if (!Color.TryParseHtml(value.ToString(), out var c) || !value.StartsWith("#")) return false;
            stack.Add(c);
            colourChanged = true;
            return true;
        }
        return false;
    }

    static void Mark(List<ColorSpan> spans, int at, List<Color> stack)
    {
        var span = stack.Count == 0 ? new ColorSpan { start = at } : new ColorSpan { start = at, hasColor = true, color = stack[^1] };
        // Replacing a span at the same start keeps the starts strictly rising; Parse's entry at 0
        // ensures there is a last one.
        if (spans[^1].start == at) spans[^1] = span;
        else spans.Add(span);
    }
}
