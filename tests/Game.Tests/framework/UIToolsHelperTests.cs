/*
 * Tests static interface helpers: number, time and width formatting, index search, handler
 * binding, and switching or destroying child objects. Text cases are tables of input and expected
 * output. Tests on children build small hierarchies with Parent, and Shown reads their state back
 * as one digit per child. Several object tests first turn things off, so that a state found on
 * must come from the helper.
 */
using System.Globalization;

namespace Game.Tests.Framework;

[Collection("Engine")]
public class UIToolsHelperTests : EngineTest
{
    /// <summary>
    /// Below 10000 the number is shown as it is, negatives included. An exact multiple drops the
    /// decimal, 10001 keeps a zero one, and the decimal is cut rather than rounded: 19999 gives
    /// 1.9w. At 1015000, which is 101.5 ten thousands, no decimal is shown.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "1w")]
    [InlineData(10001, "1.0w")]
    [InlineData(15000, "1.5w")]
    [InlineData(19999, "1.9w")]
    [InlineData(1000000, "100w")]
    [InlineData(1015000, "101w")]
    [InlineData(-20000, "-20000")]
    public void Large_numbers_count_in_ten_thousands(int n, string shown) => Assert.Equal(shown, UIToolsHelper.GetLargeNumberOf(n));

    /// <summary>
    /// Seconds are cut off, negatives count as zero, and hours do not roll into days: 90061 seconds
    /// are 25 hours, 1 minute and 1 second.
    /// </summary>
    [Theory]
    [InlineData(59, "0分")]
    [InlineData(3599, "59分")]
    [InlineData(3600, "1时0分")]
    [InlineData(90061, "25时1分")]
    [InlineData(-5, "0分")]
    public void Hours_and_minutes(int seconds, string shown) => Assert.Equal(shown, UIToolsHelper.GetFurtureTimeOnlyHourAndMin(seconds));

    /// <summary>
    /// Days and hours appear once they are reached, while minutes and seconds are shown even at
    /// zero. 90061 is 86400 + 3600 + 60 + 1, one of each unit.
    /// </summary>
    [Theory]
    [InlineData(0, "0分0秒")]
    [InlineData(3599, "59分59秒")]
    [InlineData(3600, "1时0分0秒")]
    [InlineData(86399, "23时59分59秒")]
    [InlineData(90061, "1天1时1分1秒")]
    [InlineData(-30, "0分0秒")]
    public void Durations_in_days_hours_minutes_and_seconds(int seconds, string shown) => Assert.Equal(shown, UIToolsHelper.GetTimeNoSecond(seconds));

    /// <summary>
    /// A culture can supply its own time separator, so the format has to fix the colon. 3661
    /// seconds are one hour, one minute and one second, and a day more reads the same.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("en-US")]
    [InlineData("zh-CN")]
    [InlineData("de-DE")]
    public void Clock_texts_read_a_duration_as_a_time_of_day_that_wraps_at_a_day_whatever_the_culture(string culture)
    {
        var old = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal("01:01:01", UIToolsHelper.GetFurtureTime(3661));
            Assert.Equal("01:01:01", UIToolsHelper.GetFurtureTime(86400 + 3661));
            Assert.Equal("01:01", UIToolsHelper.GetFurtureTimeSHort(3661));
        }
        finally { CultureInfo.CurrentCulture = old; }
    }

    /// <summary>
    /// Widths add up per character: two for each Chinese one plus one for a is 5. The question mark
    /// and é also count two here.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("妖师a", 5)]
    [InlineData("a?b", 4)]
    [InlineData("é", 2)]
    public void Display_width_counts_wide_characters_twice(string s, int width) => Assert.Equal(width, UIToolsHelper.GetStrLength(s));

    /// <summary>
    /// The length is a display width, not a character count, and a character that would pass it is
    /// left out whole: 妖师 at 3 gives 妖, with one column unused. The emoji is two UTF-16 units and
    /// two columns wide, and is kept or dropped as a pair. é takes one column here, so éa fits in
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("妖师", 3, "妖")]
    [InlineData("妖师", 4, "妖师")]
    [InlineData("ab妖", 3, "ab")]
    [InlineData("", 3, "")]
    [InlineData("a\U0001F600b", 2, "a")]
    [InlineData("a\U0001F600b", 3, "a\U0001F600")]
    [InlineData("a\U0001F600b", 4, "a\U0001F600b")]
    [InlineData("éa", 2, "éa")]
    [InlineData("妖师", 0, "")]
    [InlineData("妖师", -3, "")]
    public void Cutting_keeps_the_longest_beginning_that_fits(string s, int len, string kept) => Assert.Equal(kept, UIToolsHelper.SubString(s, len));

    /// <summary>
    /// The results are indexes. Ties go to the first, so 2, 5, 5 gives 1 for the largest. When
    /// nothing is above zero the largest falls back to index 0, as in 0, -3, 0, and an empty array
    /// gives 0 for both.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, -3, 0 }, 0, 1)]
    [InlineData(new[] { 2, 5, 5 }, 1, 0)]
    [InlineData(new[] { 4, 1, 1 }, 0, 1)]
    [InlineData(new int[0], 0, 0)]
    public void First_largest_above_zero_and_first_smallest(int[] values, int max, int min)
    {
        Assert.Equal(max, UIToolsHelper.GetMaxValueList(values));
        Assert.Equal(min, UIToolsHelper.GetMinValueList(values));
    }

    [Fact]
    public void Binding_twice_leaves_only_the_last_handler()
    {
        var button = new GameObject("b").AddComponent<Button>();
        var ran = new List<int>();
        UIToolsHelper.SetListener(button, () => ran.Add(1));
        UIToolsHelper.SetListener(button, () => ran.Add(2));
        button.onClick.Invoke();
        Assert.Equal(new[] { 2 }, ran);
    }

    [Fact]
    public void Rebinding_a_scrollbar_an_input_field_or_a_drop_down_replaces_the_handler()
    {
        var got = new List<string>();
        var bar = new GameObject("bar").AddComponent<Scrollbar>();
        UIToolsHelper.SetListener(bar, v => got.Add("old bar"));
        UIToolsHelper.SetListener(bar, v => got.Add("bar " + (int)(v * 10)));
        bar.value = 0.5f;
        var field = new GameObject("field").AddComponent<InputField>();
        UIToolsHelper.SetListener(field, t => got.Add("old field"));
        UIToolsHelper.SetListener(field, t => got.Add("field " + t));
        field.text = "42";
        var dropdown = new GameObject("dropdown").AddComponent<Dropdown>();
        dropdown.options = new() { new("a"), new("b") };
        UIToolsHelper.SetListener(dropdown, i => got.Add("old dropdown"));
        UIToolsHelper.SetListener(dropdown, i => got.Add("dropdown " + i));
        dropdown.value = 1;
        Assert.Equal(new[] { "bar 5", "field 42", "dropdown 1" }, got);
    }

    [Fact]
    public void One_scrollbar_on_and_the_others_off_by_their_interactable_flag()
    {
        // All start off, so every flag that ends on was set by the calls.
        var bars = Enumerable.Range(0, 3).Select(i => new GameObject("s" + i).AddComponent<Scrollbar>()).ToArray();
        foreach (var bar in bars) bar.interactable = false;
        // The first argument gets the flag and the listed ones its opposite, in that order. So
        // bars[0], in both places, goes off and then on; null is passed over, and a bar that is
        // not named keeps its state.
        UIToolsHelper.SetOpenOneAndCloseOneObj(bars[0], false, bars[0], bars[1], null);
        Assert.Equal(new[] { true, true, false }, bars.Select(b => b.interactable));
        UIToolsHelper.SetOpenOneAndCloseOneObj(bars[1], false, bars[2]);
        Assert.Equal(new[] { true, false, true }, bars.Select(b => b.interactable));
    }

    static Transform Parent(params string[] names)
    {
        var parent = new GameObject("p").transform;
        foreach (var n in names) new GameObject(n).transform.SetParent(parent, false);
        return parent;
    }

    static string Shown(Transform parent) =>
        string.Concat(Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).gameObject.activeSelf ? "1" : "0"));

    [Fact]
    public void Children_follow_their_position_or_name()
    {
        var seven = Parent("a", "b", "c", "d", "e", "f", "g");
        // Positions up to 2 and from 5 upwards are on, those between are off.
        UIToolsHelper.SetChildActiveUpByNum(seven, 2, 5, true);
        Assert.Equal("1110011", Shown(seven));
        UIToolsHelper.SetChildActiveByNum(seven, 3, true);
        Assert.Equal("1110000", Shown(seven));
        UIToolsHelper.SetChildActiveByIndex(seven, -1, true);
        Assert.Equal("0000000", Shown(seven));
        UIToolsHelper.SetChildActiveByIndex(seven, 4, true);
        Assert.Equal("0000100", Shown(seven));

        // The name must match whole: step10 begins with step1 but is turned off.
        var steps = Parent("step1", "step10");
        UIToolsHelper.SetChildActiveByIndex(steps, "step1", true);
        Assert.Equal("10", Shown(steps));
    }

    [Fact]
    public void One_on_and_others_off_ends_with_the_opposite_for_an_object_in_both()
    {
        // Both start off, so both on at the end is the call's doing.
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.SetActive(false);
        b.SetActive(false);
        UIToolsHelper.SetOpenOneAndCloseOneObj(a, false, a, b);
        Assert.True(a.activeSelf && b.activeSelf);
    }

    [Fact]
    public void Button_interactivity_follows_the_counts_passing_over_the_own_type()
    {
        var buttons = Enumerable.Range(0, 3).Select(i => new GameObject("b" + i).AddComponent<Button>()).ToArray();
        // Off at the start: the one left on was turned on by the call.
        foreach (var b in buttons) b.interactable = false;
        var own = new GameObject("own").AddComponent<Button>();
        var counts = new Dictionary<int, int> { [1] = 2, [2] = 5, [3] = 0, [4] = 1 };
        // Leaving out type 2 passes the counts 2, 0 and 1 to the three buttons in turn. With the
        // flag at false, the zero count is the one that ends up on, and the button given first
        // takes the flag itself.
        UIToolsHelper.SetOpenOneAndCloseOneObj(own, false, 2, counts, buttons);
        Assert.False(own.interactable);
        Assert.Equal(new[] { false, true, false }, buttons.Select(b => b.interactable));
    }

    [Fact]
    public void Children_are_destroyed_at_the_end_of_the_frame_and_a_name_search_skips_camp_children()
    {
        // CampHero1 contains the searched name too, so index 1 shows that it was skipped. The
        // destroy by name takes the first match, Hero1, and leaves Hero2; the child count drops at
        // the step, not before.
        var parent = Parent("CampHero1", "Hero1", "Hero2");
        Assert.Equal(1, UIToolsHelper.OnDesryTransformationIndex(parent, "Hero"));
        Assert.True(UIToolsHelper.IsTransformationName(parent, "Hero2"));
        Assert.False(UIToolsHelper.IsTransformationName(parent, "Hero3"));
        UIToolsHelper.OnDesryTransformationName(parent, "Hero");
        Assert.Equal(3, parent.childCount);
        Host.Step();
        Assert.Equal(new[] { "CampHero1", "Hero2" }, Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).gameObject.name));
        UIToolsHelper.OnDestroyAllChild(parent.gameObject);
        Host.Step();
        Assert.Equal(0, parent.childCount);
    }

    [Fact]
    public void A_hero_entry_in_a_cell_without_a_mask_only_shows_the_cell()
    {
        // The cell starts inactive and has no maskHeroObj key. The text x and the missing sprite
        // show that the draw stopped at showing the cell.
        var cell = TemplateReader.ReadText("""
            { "name": "cell", "active": false, "components": [ { "type": "SerializableKeyObject", "data": [
                { "key": "numberText", "obj": "@n#Text" }, { "key": "heroicon_Image", "obj": "@h#Image" } ] } ],
              "children": [ { "name": "n", "components": [ { "type": "Text", "text": "x" } ] }, { "name": "h", "components": [ { "type": "Image" } ] } ] }
            """, "test cell");
        var live = Engine.Instantiate(cell);
        UIToolsHelper.ShowPrsRes(live, "2:101:1");
        Assert.True(live.activeSelf);
        var keys = live.GetComponent<SerializableKeyObject>();
        Assert.Equal("x", keys.Get<Text>("numberText").text);
        Assert.Null(keys.Get<Image>("heroicon_Image").sprite);
    }
}
