/*
 * Checks how Text breaks lines, colours runs, aligns, truncates, scales and caches its
 * measurements. Wrapping is read straight from Layout, whose lines are start and length pairs into
 * the plain text, while positions and colours come from the draw list replayed into a
 * RecordingDrawer. The expected numbers rest on fixed glyph metrics, so a change to those shifts
 * nearly the whole set. One test swaps in its own static measurer and must put it back.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class TextTests : UiTest
{
    // With the fixed metrics at size 20: Chinese characters are 20 wide, others 10; lines are 24 apart.
    Text NewText(string s, float w, float h, TextAnchor anchor = TextAnchor.UpperLeft)
    {
        var canvas = NewCanvas();
        var rt = Box(canvas, "text", 0, 0, w, h);
        var t = Add<Text>(rt);
        t.fontSize = 20;
        t.text = s;
        t.alignment = anchor;
        return t;
    }

    /// <summary>
    /// Replays the draw list as the last frame left it, so step the host after a change and before
    /// calling this.
    /// </summary>
    static RecordingDrawer Drawn()
    {
        var d = new RecordingDrawer();
        UiDrawList.Replay(d);
        return d;
    }

    [Theory]
    [InlineData("你好世界", 50, "你好|世界")]
    [InlineData("hello world", 60, "hello|world")]
    [InlineData("abcdefghij", 45, "abcd|efgh|ij")]
    [InlineData("line1\nline2", 500, "line1|line2")]
    [InlineData("攻击力 +25", 60, "攻击力|+25")]
    [InlineData("攻击力 +25", 50, "攻击|力|+25")]
    [InlineData("<color=#FF0000>红色</color>文字", 30, "红|色|文|字")]
    [InlineData("<b>粗体</b>", 100, "粗体")]
    [InlineData("<size=20>x</size>", 500, "<size=20>x</size>")]
    [InlineData("😀好", 25, "😀|好")]
    [InlineData("天雷降下，对所有", 90, "天雷降|下，对所|有")]
    [InlineData("获得「钱庄」技能", 70, "获得|「钱|庄」技|能")]
    [InlineData("提升百分之十。", 60, "提升百|分之|十。")]
    [InlineData("获得2灵石", 50, "获得|2灵石")]
    [InlineData("获得20灵石", 60, "获得|20灵石")]
    [InlineData("达到2（每波）", 60, "达到2|（每|波）")]
    public void Text_wraps_at_spaces_and_between_wide_characters(string s, float width, string expected)
    {
        var t = NewText(s, width, 500);
        t.gameObject.AddComponent<RectMask2D>();
        Host.Step();
        // Offsets count in the plain text, from which recognised tags are gone; an unsupported tag
        // such as size stays in it as ordinary characters. The space at a break belongs to neither
        // line. At width 90 four characters (80) would fit, but the comma may not start a line, so
        // 下 goes down with it. An opening bracket may not end a line, and a number stays with the
        // wide character after it.
        var lines = t.Layout(width).lines.Select(l => t.Layout(width).plain.Substring(l.start, l.length));
        Assert.Equal(expected, string.Join("|", lines));
    }

    // Where a lone wide character would end a paragraph it takes the one above with it; a break
    // the marks forbid, a line too narrow for two, or a text that does not ask stays as it was.
    [Theory]
    [InlineData("快速射出箭矢可攻击空中", 100, true, "快速射出箭|矢可攻击|空中")]
    [InlineData("快速射出箭矢可攻击", 100, true, "快速射出箭|矢可攻击")]
    [InlineData("快速射出箭矢", 100, true, "快速射出|箭矢")]
    [InlineData("天雷降下，对所有", 90, true, "天雷降|下，对|所有")]
    [InlineData("天雷降下，对所有", 90, false, "天雷降|下，对所|有")]
    [InlineData("攻击，强", 60, true, "攻击，|强")]
    [InlineData("你好世\n界", 500, true, "你好世|界")]
    [InlineData("一二三四五\n六七八九十", 80, true, "一二三|四五|六七八|九十")]
    [InlineData("你好世", 30, true, "你|好|世")]
    [InlineData("hello worlds a", 60, true, "hello|worlds|a")]
    [InlineData("你好世😀", 60, true, "你好|世😀")]
    [InlineData("额外获得5铜币", 110, true, "额外获得|5铜币")]
    [InlineData("额外获得15铜币", 120, true, "额外获得|15铜币")]
    [InlineData("额外获得5铜币", 110, false, "额外获得5铜|币")]
    public void Wrapping_can_avoid_a_lone_character_on_a_last_line(string s, float width, bool avoid, string expected)
    {
        var t = NewText(s, width, 500);
        t.avoidOrphans = avoid;
        // At width 100 five wide characters fit, so eleven would wrap as 5, 5 and 1; the last line
        // takes one from above and they become 5, 4 and 2. In 额外获得5铜币 taking 铜 would part it from
        // its number, so the 5 moves as well.
        var l = t.Layout(width);
        Assert.Equal(expected, string.Join("|", l.lines.Select(x => l.plain.Substring(x.start, x.length))));
    }

    [Fact]
    public void Overflow_keeps_one_line()
    {
        var t = NewText("一二三四五六", 30, 100);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Host.Step();
        Assert.Single(Drawn().Texts);
        // Six characters of 20, whatever the width of the box.
        Assert.Equal(120, t.preferredWidth);
    }

    [Fact]
    public void Colour_tags_colour_their_runs()
    {
        var t = NewText("a    <color=#FF0000>5</color>/<color=#00FF0080>10</color>", 500, 50);
        t.color = new Color(1, 1, 1, 0.5f);
        Host.Step();
        var runs = Drawn().Texts;
        Assert.Equal(new[] { "a    ", "5", "/", "10" }, runs.Select(r => r.text));
        // The text's own alpha multiplies into each tag colour: an opaque tag ends at 0.5, and hex
        // 80 gives 128 / 255 * 0.5.
        Assert.Equal(new Color(1, 1, 1, 0.5f), runs[0].color);
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].color);
        Assert.Equal(new Color(0, 1, 0, 128 / 255f * 0.5f), runs[3].color);
        // The box starts at 960 - 250 = 710. Five characters of 10, spaces included, put the 5 at
        // +50, and the slash after it puts the 10 at +70.
        Assert.Equal(new Vector2(710 + 50, 515), runs[1].pos);
        Assert.Equal(new Vector2(710 + 70, 515), runs[3].pos);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 760, 515)]
    [InlineData(TextAnchor.MiddleCenter, 960 - 20, 540 - 12)]
    [InlineData(TextAnchor.LowerRight, 1160 - 40, 565 - 24)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor anchor, float x, float y)
    {
        // The block is 40 by 24 in a box from (760, 515) to (1160, 565). Drawn positions are the
        // block's top left corner, with y growing downwards.
        NewText("中文", 400, 50, anchor);
        Host.Step();
        Assert.Equal(new Vector2(x, y), Drawn().Texts.Single().pos);
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 50, 2)]
    [InlineData(VerticalWrapMode.Truncate, 10, 1)]
    [InlineData(VerticalWrapMode.Overflow, 10, 3)]
    public void Truncation_drops_lines_below_but_keeps_the_first(VerticalWrapMode mode, float height, int drawn)
    {
        var t = NewText("一二\n三四\n五六", 100, height);
        t.verticalOverflow = mode;
        Host.Step();
        // Two lines need 48 and fit in 50, a third would need 72. At height 10 not even one fits,
        // yet the first is still drawn.
        Assert.Equal(drawn, Drawn().Texts.Count);
        Assert.Equal(20 * 1.2f * 3, t.preferredHeight, 3);
    }

    [Fact]
    public void Text_scales_with_the_canvas()
    {
        Screen.SetSize(1280, 720);
        NewText("文字", 400, 50);
        Host.Step();
        var run = Drawn().Texts.Single();
        // A 1280 wide screen is two thirds of 1920, so the font size and the box's offsets from
        // the screen centre shrink alike.
        Assert.Equal(20 * 2 / 3f, run.size, 3);
        Assert.Equal(640 - 200 * 2 / 3f, run.pos.X, 3);
        Assert.Equal(360 - 25 * 2 / 3f, run.pos.Y, 3);
    }

    /// <summary>
    /// Counts the glyphs measured; line heights are not counted.
    /// </summary>
    sealed class CountingMeasurer : ITextMeasurer
    {
        public int calls;
        public float GlyphAdvance(int codepoint, float fontSize) { calls++; return fontSize; }
        public float LineHeight(float fontSize) => fontSize;
    }

    [Fact]
    public void Layout_is_measured_again_only_when_text_size_or_width_change()
    {
        var counting = new CountingMeasurer();
        TextMeasurement.Current = counting;
        try
        {
            var t = NewText("十个字的一段文字内容", 100, 500);
            Host.RunFrames(3);
            int first = counting.calls;
            // One call per character, with 字 counted both times it occurs.
            Assert.Equal(10, first);
            Host.RunFrames(3);
            t.rectTransform.sizeDelta = new Vector2(50, 500);
            Host.RunFrames(2);
            Assert.Equal(first, counting.calls);   // rewrapping needs no new measuring
            // Two characters fit in 50, so ten make five lines.
            Assert.Equal(10, t.Layout(50).lines.Count + 5);
            t.fontSize = 10;
            // A frame between the two changes lets the old ten characters be measured at the new
            // size, which gives the 10 in the sum below; the new text adds 2.
            Host.Step();
            t.text = "新的";
            Host.Step();
            // The measurer is static, so the finally below clears it even when an assertion fails,
            // or this one would stay in place for later tests.
            Assert.Equal(first + 10 + 2, counting.calls);
        }
        finally { TextMeasurement.Current = null; }
    }
}
