/*
 * Drives an InputField as a player would, with clicks, fed text and key presses, and checks its
 * text, focus, events and caret. NewField builds the field and connects its listeners to an Events
 * object, which keeps the notifications in order. Typing works only after a click on Centre has
 * focused the field. The caret has no property to ask, so Caret looks for it among the recorded
 * drawing calls.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class InputFieldTests : UiTest
{
    static readonly Vector2 Centre = new(960, 540);
    static readonly Vector2 Elsewhere = new(200, 200);

    sealed class Events
    {
        public readonly List<string> Changed = new(), Ended = new();
    }

    // A 300 x 50 field at the centre; its text is 20 high, left aligned, in the fixed metrics
    // (Latin characters 10 wide).
    static InputField NewField(Component parent, Events events)
    {
        var root = Box(parent, "field", 0, 0, 300, 50);
        Add<Image>(root);
        var label = Add<Text>(Fill(root, "text"));
        label.fontSize = 20;
        label.alignment = TextAnchor.MiddleLeft;
        var hint = Add<Text>(Fill(root, "placeholder"));
        hint.text = "请输入";
        var field = Add<InputField>(root);
        field.textComponent = label;
        field.placeholder = hint;
        // The listeners are added last, so nothing done while building the field can be recorded.
        field.onValueChanged.AddListener(events.Changed.Add);
        field.onEndEdit.AddListener(events.Ended.Add);
        return field;
    }

    /// <summary>
    /// Feeds the text and runs one frame, so one call stands for the characters that arrive within
    /// a single frame.
    /// </summary>
    void Type(string s) { Input.FeedText(s); Host.Step(); }

    /// <summary>
    /// The bar splits the input into frames. With "9-8|7😀6" as an integer limited to 3, the minus
    /// is dropped because it is not first, 7 fills the last place, and the rest is refused. A
    /// dropped character does not use up the limit: "ab|😀c" still takes the c.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.Standard, 5, "hello| world", "hello")]
    [InlineData(InputField.ContentType.Standard, 0, "a\tb|\nc", "abc")]
    [InlineData(InputField.ContentType.Standard, 3, "塔防|游戏", "塔防游")]
    [InlineData(InputField.ContentType.Standard, 3, "ab|😀c", "abc")]
    [InlineData(InputField.ContentType.Standard, 0, "<color=red>|x", "<color=red>x")]
    [InlineData(InputField.ContentType.IntegerNumber, 0, "-12a|-3", "-123")]
    [InlineData(InputField.ContentType.IntegerNumber, 3, "9-8|7😀6", "987")]
    public void Typed_text_keeps_to_the_content_type_and_the_limit(InputField.ContentType type, int limit, string chunks, string expected)
    {
        var canvas = NewCanvas();
        var events = new Events();
        var field = NewField(canvas, events);
        field.contentType = type;
        field.characterLimit = limit;
        Host.Step();
        Type("ignored");   // not focused yet
        Host.Click(Centre);
        Assert.True(field.isFocused);
        foreach (var chunk in chunks.Split('|')) Type(chunk);
        Assert.Equal(expected, field.text);
        Assert.Equal(expected, field.textComponent.text);
        // Rich text is off in the label, so a typed "<color=red>" shows as plain characters.
        Assert.False(field.textComponent.supportRichText);
        Assert.Equal(expected, events.Changed[^1]);
        // These cases only ever add text, so a repeated value would mean an event without a
        // change, as when " world" arrives with the limit of 5 already reached.
        Assert.Equal(events.Changed.Count, events.Changed.Distinct().Count());
    }

    [Fact]
    public void Backspace_return_and_a_press_elsewhere_edit_and_end_the_editing()
    {
        var canvas = NewCanvas();
        var events = new Events();
        var field = NewField(canvas, events);
        Host.Step();
        Assert.True(field.placeholder.enabled);
        Host.Click(Centre);
        Type("ab");
        Assert.False(field.placeholder.enabled);
        Host.PressKey(KeyCode.Backspace);
        Host.PressKey(KeyCode.Backspace);
        // The third backspace meets an empty text and must raise no further change event.
        Host.PressKey(KeyCode.Backspace);
        Assert.Equal("", field.text);
        Assert.True(field.placeholder.enabled);
        Assert.Equal(new[] { "ab", "a", "" }, events.Changed);

        Type("xy");
        Host.PressKey(KeyCode.Return);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "xy" }, events.Ended);
        // Neither text nor keys may reach the field once Return has ended the editing.
        Type("z");
        Host.PressKey(KeyCode.Backspace);
        Assert.Equal("xy", field.text);

        Host.Click(Centre);
        Host.Click(Centre);   // pressing the field itself keeps it focused
        Assert.True(field.isFocused);
        Host.Click(Elsewhere);
        Assert.False(field.isFocused);
        // The second "xy" comes from the press elsewhere, although the text did not change in
        // between. The repeated click on the field added none.
        Assert.Equal(new[] { "xy", "xy" }, events.Ended);

        field.interactable = false;
        Host.Click(Centre);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void Text_set_in_code_is_filtered_and_reported_once()
    {
        var canvas = NewCanvas();
        var events = new Events();
        var field = NewField(canvas, events);
        field.contentType = InputField.ContentType.IntegerNumber;
        field.characterLimit = 4;
        // The x is dropped and 12345 is cut to four digits, giving 1234. Setting 1234 again
        // changes nothing, so one event is expected in total.
        field.text = "12x345";
        field.text = "1234";
        Assert.Equal("1234", field.text);
        Assert.Equal(new[] { "1234" }, events.Changed);
        // Changes the text and brings the placeholder back, but leaves the event list at one
        // entry.
        field.SetTextWithoutNotify("");
        Assert.Single(events.Changed);
        Assert.True(field.placeholder.enabled);
    }

    [Fact]
    public void A_text_wider_than_the_field_keeps_its_end_and_caret_in_view_inside_the_field()
    {
        var canvas = NewCanvas();
        NewField(canvas, new Events());
        Host.Click(Centre);
        Type(new string('x', 40));
        Time.timeScale = 0;
        var drawer = new RecordingDrawer();
        UiDrawList.Replay(drawer);
        // 40 characters 10 wide in a 300-wide field from 810 to 1110: the line ends at the caret, at the right edge.
        var text = Assert.Single(drawer.Texts, t => t.text.StartsWith("xxx"));
        // Two pixels are kept free at the right edge, so the 400-wide line starts at 708, far left
        // of the field, and ends at 1108.
        Assert.Equal(1110 - 2 - 400, text.pos.X, 1);
        Assert.Equal(1108, Caret().Value.x, 1);
        // The line overflows on the left, so the field's clip must be pushed before the text is
        // drawn and popped later.
        int clip = drawer.Calls.FindIndex(c => c.StartsWith("PushClip (x:810"));
        Assert.True(clip >= 0 && clip < drawer.Calls.FindIndex(c => c.StartsWith("Text xxx")));
        Assert.Contains("PopClip", drawer.Calls.Skip(clip));
    }

    /// <summary>
    /// Finds the caret as the last filled rectangle in the default caret colour, and returns null
    /// if there is none. It works only for fields that keep that default colour.
    /// </summary>
    Rect? Caret()
    {
        var drawer = new RecordingDrawer();
        UiDrawList.Replay(drawer);
        var caret = new InputField().caretColor.ToString();
        var call = drawer.Calls.LastOrDefault(c => c.StartsWith("Fill") && c.EndsWith(caret));
        if (call == null) return null;
        // The first four numbers in the recorded line are x, y, width and height; the colour
        // follows them.
        var n = System.Text.RegularExpressions.Regex.Matches(call, @"-?[\d.]+").Select(m => float.Parse(m.Value, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new Rect(n[0], n[1], n[2], n[3]);
    }

    [Fact]
    public void The_caret_follows_the_text_and_blinks_in_unscaled_time()
    {
        var canvas = NewCanvas();
        var field = NewField(canvas, new Events());
        Host.Step();
        Assert.Null(Caret());
        Host.Click(Centre);
        Type("ab");
        Time.timeScale = 0;
        var caret = Caret();
        Assert.NotNull(caret);
        // After two 10-wide characters from the field's left edge (810), the height of a line, centred.
        Assert.Equal(830, caret.Value.x, 1);
        Assert.Equal(24, caret.Value.height, 1);
        Assert.Equal(540 - 12, caret.Value.y, 1);
        // A full blink lasts 1 / 0.85 = 1.18 seconds, so the caret is hidden after 0.59. At 0.65
        // it is gone, and at 1.25 the next blink has begun. Time.timeScale is 0, so scaled time
        // would never get there.
        Host.RunSeconds(0.65);   // past half a blink at 0.85 blinks a second
        Assert.Null(Caret());
        Host.RunSeconds(0.6);
        Assert.NotNull(Caret());
        Host.PressKey(KeyCode.Return);
        Assert.Null(Caret());
    }
}
