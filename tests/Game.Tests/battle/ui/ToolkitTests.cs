/*
 * Exercises fades, screens and widget wrappers on objects built by hand in each test. NewScreen
 * supplies a bare screen and Child hangs named parts under a parent; the tests then read alpha,
 * active state and bound components back. Fades advance only as the Host is stepped, so a timed
 * result has to be read after enough steps, while an instant one is read with no step between.
 */
namespace Game.Tests.BattleInterface;

/// The widget toolkit on the headless engine: fades on real time, one fade per screen, and the
/// wrappers finding a widget's parts by child name.
[Collection("Engine")]
public class ToolkitTests : EngineTest
{
    /// <summary>
    /// Adds nothing of its own, so what the tests observe is the behaviour of UIScreen itself.
    /// </summary>
    sealed class TestScreen : UIScreen { }

    /// <summary>
    /// Nothing here assigns thisObj or canvasGroup, yet the tests use both at once: the component
    /// has to fill them in when it is added.
    /// </summary>
    static TestScreen NewScreen()
    {
        var go = new GameObject("Screen");
        go.AddComponent<RectTransform>();
        return go.AddComponent<TestScreen>();
    }

    [Fact]
    public void A_fade_in_takes_a_quarter_second_of_real_time_while_the_game_is_paused()
    {
        var screen = NewScreen();
        screen.thisObj.SetActive(false);
        // Scaled time stands still from here, so a fade counted in game time would stay at alpha 0
        // and the search for 1 below would return -1.
        Time.timeScale = 0;
        UI.FadeIn(screen.canvasGroup, 0.25f, screen.thisObj);
        Assert.True(screen.thisObj.activeSelf);
        // No step has run yet: the call itself switches the object on and starts it from
        // transparent.
        Assert.Equal(0, screen.canvasGroup.alpha);
        var alphas = new List<float>();
        for (int i = 0; i < 20; i++) { Host.Step(0.02); alphas.Add(screen.canvasGroup.alpha); }
        // Equality with the sorted copy means the alpha never drops on its way up.
        Assert.Equal(alphas.OrderBy(a => a), alphas);
        // Index 0 is the alpha after 0.02 s. 0.25 / 0.02 is 12.5, so the thirteenth step, index
        // 12, is the first past the end; the range allows one step either way.
        Assert.InRange(alphas.IndexOf(1f), 11, 13);
        Assert.Equal(1f, screen.canvasGroup.alpha);
    }

    [Fact]
    public void A_fade_out_deactivates_at_the_end_and_a_fade_between_two_values_never_does()
    {
        var screen = NewScreen();
        UI.FadeOut(screen.canvasGroup, 0.25f, screen.thisObj);
        // 0.2 s is still inside the 0.25 s fade, so the object must be active; the second run
        // passes the end.
        Host.RunSeconds(0.2);
        Assert.True(screen.thisObj.activeSelf);
        Host.RunSeconds(0.2);
        Assert.Equal((0f, false), (screen.canvasGroup.alpha, screen.thisObj.activeSelf));

        var other = NewScreen();
        // This fade is given no object to switch off, and it rests at its end value of 0.3.
        UI.Fade(other.canvasGroup, 0.1f, 1, 0.3f);
        Host.RunSeconds(0.3);
        Assert.Equal((0.3f, true), (other.canvasGroup.alpha, other.thisObj.activeSelf));
    }

    [Fact]
    public void Show_hide_show_within_a_quarter_second_ends_shown()
    {
        var screen = NewScreen();
        screen.thisObj.SetActive(false);
        screen._Show(UIScreen.FadeDuration);
        Host.RunSeconds(0.1);
        // The hide starts at 0.1 s and the second show at 0.15 s. A hide fade left running would
        // finish during the last second and switch the screen off.
        screen._Hide(UIScreen.FadeDuration);
        Host.RunSeconds(0.05);
        screen._Show(UIScreen.FadeDuration);
        Host.RunSeconds(1);
        Assert.Equal((1f, true), (screen.canvasGroup.alpha, screen.thisObj.activeSelf));
    }

    [Fact]
    public void An_instant_hide_keeps_input_settings_and_the_next_show_sets_them_again()
    {
        var screen = NewScreen();
        screen._Show(true, 0.25f);
        screen._Hide(true, 0.25f);
        Assert.Equal((0f, false, true, true), (screen.canvasGroup.alpha, screen.thisObj.activeSelf, screen.canvasGroup.interactable, screen.canvasGroup.blocksRaycasts));
        // Cleared by hand so that the next show has to write both flags; left true, they would
        // pass without being set.
        screen.canvasGroup.interactable = false;
        screen.canvasGroup.blocksRaycasts = false;
        screen._Show(true, 0.25f);
        Assert.Equal((1f, true, true, true), (screen.canvasGroup.alpha, screen.thisObj.activeSelf, screen.canvasGroup.interactable, screen.canvasGroup.blocksRaycasts));
    }

    static GameObject Child(GameObject parent, string name, Action<GameObject> add = null)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        add?.Invoke(go);
        return go;
    }

    [Fact]
    public void A_button_wrapper_binds_its_parts_by_child_name()
    {
        var root = new GameObject("Btn");
        root.AddComponent<RectTransform>();
        var button = root.AddComponent<Button>();
        var text = Child(root, "Text", g => g.AddComponent<Text>());
        var alt = Child(root, "TextAlt", g => g.AddComponent<Text>());
        var img = Child(root, "Image", g => g.AddComponent<Image>());
        var high = Child(root, "Highlight", g => g.AddComponent<Image>());
        var stone = Child(root, "ImageStone");
        // A second Text one level deeper: the label must still be the direct child's.
        Child(Child(root, "Deep"), "Text", g => g.AddComponent<Text>());
        var b = new UIButton(root);
        Assert.Same(button, b.button);
        Assert.Same(text.GetComponent<Text>(), b.label);
        Assert.Same(alt.GetComponent<Text>(), b.label2);
        Assert.Same(img.GetComponent<Image>(), b.image);
        Assert.Same(stone, b.imageStone);
        // No child was made for this part, and a missing part is left null instead of throwing.
        Assert.Null(b.labelName);
        b.SetHighlight(true);
        Assert.True(high.activeSelf);
        b.SetHighlight(false);
        Assert.False(high.activeSelf);
    }

    [Fact]
    public void Unbound_and_odd_widgets_are_handled()
    {
        var log = CaptureLog();
        var empty = new UIObject(null);
        Assert.Contains(log, l => l.level == LogLevel.Warning && l.text == "Unassgined rootObj");
        Assert.Null(empty.label);

        var root = new GameObject("Item");
        root.AddComponent<RectTransform>();
        Child(Child(root, "msk"), "NoImage");
        Assert.Null(new UIObject(root).image);

        var copy = UI.Clone(root, "", new Vector3(5, 0, 0));
        var named = UI.Clone(root, "Named", Vector3.Zero);
        Assert.Equal(("Item", "Named", 5f), (copy.name, named.name, copy.transform.localPosition.X));
        // The copy is not in this list and still gets 0, the same answer as for a first item, so
        // the index alone does not prove membership.
        Assert.Equal(0, UI.GetItemIndex(copy, new List<UIObject> { new(root) }));
        Assert.Equal(1, UI.GetItemIndex(copy, new List<UIObject> { new(root), new(copy) }));

        var rect = root.GetComponent<RectTransform>();
        rect.pivot = new Vector2(0.3f, 0.7f);
        // Code 4 leaves a custom pivot untouched, whereas 2 below moves it to the top right
        // corner.
        UI.SetPivot(4, rect);
        Assert.Equal(new Vector2(0.3f, 0.7f), rect.pivot);
        UI.SetPivot(2, rect);
        Assert.Equal(new Vector2(1, 1), rect.pivot);
        Assert.Equal("1,234,567", UI.IntToString(1234567));
    }
}
