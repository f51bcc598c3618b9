/*
 * Drives a Dropdown with simulated clicks and checks its list, caption, value and notifications.
 * NewDropdown builds the widget tree by hand and records each onValueChanged call in the list
 * named chosen, so a test can tell a notified change from a silent one. The list appears as a
 * child of the drop-down while it is open; ListOf finds it, and ItemCentre works out where to
 * click in it.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class DropdownTests : UiTest
{
    /// <summary>
    /// Screen position of the drop-down's centre, from which the other click positions are
    /// measured.
    /// </summary>
    static readonly Vector2 Header = new(960, 540);

    // A 200 x 40 drop-down at the centre; its template hangs below it, 150 high, with a content
    // area holding one 30-high item.
    static Dropdown NewDropdown(Component parent, List<int> chosen, params string[] options)
    {
        var root = Box(parent, "dropdown", 0, 0, 200, 40);
        Add<Image>(root);
        var caption = Add<Text>(Fill(root, "caption"));
        var template = Box(root, "template", 0, 0, 0, 150);
        // Anchored to the full width of the header's bottom edge with the pivot at its own top, so
        // the template hangs directly below the header.
        template.anchorMin = Vector2.Zero; template.anchorMax = new Vector2(1, 0); template.pivot = new Vector2(0.5f, 1);
        Add<Image>(template);
        var content = Box(template, "content", 0, 0, 0, 30);
        // Anchored to the top edge, so added height extends the content downwards.
        content.anchorMin = new Vector2(0, 1); content.anchorMax = Vector2.One; content.pivot = new Vector2(0.5f, 1);
        var item = Box(content, "item", 0, 0, 0, 30);
        item.anchorMin = new Vector2(0, 1); item.anchorMax = Vector2.One; item.pivot = new Vector2(0.5f, 1);
        Add<Image>(item);
        var check = Box(item, "check", -80, 0, 20, 20);
        var toggle = Add<Toggle>(item);
        toggle.graphic = Add<Image>(check);
        var label = Add<Text>(Fill(item, "label"));
        var dropdown = Add<Dropdown>(root);
        // The template, its item toggle and the label must exist before they are wired up here;
        // itemText points into the item.
        dropdown.template = template;
        dropdown.captionText = caption;
        dropdown.itemText = label;
        dropdown.options = options.Select(o => new Dropdown.OptionData(o)).ToList();
        dropdown.onValueChanged.AddListener(chosen.Add);
        return dropdown;
    }

    /// <summary>
    /// Null once the list has been removed.
    /// </summary>
    static Transform ListOf(Dropdown d) => d.transform.Find("Dropdown List");

    /// <summary>
    /// Half the header (20) and half an item (15) lead to the first item, then 30 for each further
    /// one: items 0, 1 and 2 are at y 505, 475 and 445.
    /// </summary>
    static Vector2 ItemCentre(int i) => Header - new Vector2(0, 20 + 15 + 30 * i);

    [Fact]
    public void A_click_opens_every_option_over_later_widgets_and_choosing_one_closes_the_list()
    {
        var canvas = NewCanvas();
        var chosen = new List<int>();
        var dropdown = NewDropdown(canvas, chosen, "简单", "普通", "困难");
        // Later in the hierarchy, so it would be drawn and hit over the list without the list's own canvas.
        var below = Add<Button>(Box(canvas, "below", 0, -80, 300, 60));
        Add<Image>(below);
        int belowClicks = 0;
        below.onClick.AddListener(() => belowClicks++);
        Host.Step();
        Assert.Equal("简单", dropdown.captionText.text);
        Assert.False(dropdown.template.gameObject.activeSelf);

        Host.Click(Header);
        Assert.True(dropdown.isExpanded);
        Host.Step();
        var list = ListOf(dropdown);
        var content = list.Find("content");
        Assert.Equal(new[] { "简单", "普通", "困难" },
            Enumerable.Range(0, content.childCount).Select(i => content.GetChild(i).GetComponentInChildren<Text>().text));
        Assert.True(content.GetChild(0).GetComponent<Toggle>().isOn);
        Assert.False(content.GetChild(1).GetComponent<Toggle>().isOn);
        Assert.Equal(90, ScreenRect(list.GetComponent<RectTransform>()).height, 1);   // shrunk to its items
        Assert.Equal(ItemCentre(2).Y, ScreenRect(content.GetChild(2).GetComponent<RectTransform>()).center.Y, 1);

        // Item 1 is at y 475, and the button named below spans y 430 to 490 there, so a click that
        // went through the list would be counted by it.
        Host.Click(ItemCentre(1));
        Assert.Equal(0, belowClicks);
        Assert.Equal(new[] { 1 }, chosen);
        Assert.Equal("普通", dropdown.captionText.text);
        Assert.False(dropdown.isExpanded);
        // isExpanded turns false with the click, while the list object is only looked for after
        // another step.
        Host.Step();
        Assert.Null(ListOf(dropdown));
        // A Blocker left on the canvas could go on catching presses meant for other widgets.
        Assert.Null(canvas.transform.Find("Blocker"));

        Host.Click(Header);
        Host.Step();
        Assert.True(ListOf(dropdown).Find("content").GetChild(1).GetComponent<Toggle>().isOn);
        Host.Click(ItemCentre(1));   // the chosen one again: closes without a change
        Assert.False(dropdown.isExpanded);
        // Still one entry, as choosing the current option notifies nobody.
        Assert.Single(chosen);
    }

    [Fact]
    public void A_press_elsewhere_closes_the_list_without_reaching_what_lies_under_it()
    {
        var canvas = NewCanvas();
        var chosen = new List<int>();
        var dropdown = NewDropdown(canvas, chosen, "一", "二");
        var other = Add<Button>(Box(canvas, "other", 500, 0, 100, 100));
        Add<Image>(other);
        int clicks = 0;
        other.onClick.AddListener(() => clicks++);
        var otherCentre = Header + new Vector2(500, 0);
        Host.Step();

        Host.Click(Header);
        // Press and release are sent apart to show that the press alone closes the list, and that
        // the release that follows does not turn into a click on the button under it.
        Press(otherCentre);
        Assert.False(dropdown.isExpanded);
        Release(otherCentre);
        Assert.Equal(0, clicks);

        Host.Tap(Header);
        Host.Tap(Header);   // the header itself lies outside the list: closes, does not reopen
        Assert.False(dropdown.isExpanded);

        // With the list closed the same spot reaches the button again, so the earlier press was
        // held back only by the open list.
        Host.Click(otherCentre);
        Assert.Equal(1, clicks);
        Assert.Empty(chosen);
    }

    [Fact]
    public void Values_keep_to_the_options_and_a_template_without_an_item_does_not_open()
    {
        var canvas = NewCanvas();
        var chosen = new List<int>();
        var dropdown = NewDropdown(canvas, chosen, "一", "二", "三");
        // 7 is past the end of three options, so the value becomes the last index, 2, and
        // listeners are told 2, not 7.
        dropdown.value = 7;
        Assert.Equal(2, dropdown.value);
        Assert.Equal("三", dropdown.captionText.text);
        // The value 2 no longer exists among two options, so it drops to 1 and the caption
        // follows, without a notification.
        dropdown.options = new() { new("甲"), new("乙") };
        Assert.Equal(1, dropdown.value);
        Assert.Equal("乙", dropdown.captionText.text);
        dropdown.SetValueWithoutNotify(-1);
        Assert.Equal("甲", dropdown.captionText.text);
        // Only the assignment of 7 was notified; neither the new options nor SetValueWithoutNotify
        // added an entry.
        Assert.Equal(new[] { 2 }, chosen);

        var log = CaptureLog();
        // Passing true makes the search include inactive objects, and DestroyImmediate removes the
        // item before the next step runs.
        Engine.DestroyImmediate(dropdown.template.GetComponentInChildren<Toggle>(true).gameObject);
        Host.Step();
        Host.Click(Header);
        Assert.False(dropdown.isExpanded);
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("no item toggle"));
    }
}
