namespace Game.Tests.Framework;

/// The page tabs down a large frame's left side sit inside its rim and beside the page, in a wide and
/// in a narrow window: the hero page's 属性 and 装备 hung over the frame's left border.
[Collection("Engine")]
public class FrameTabTests : EngineTest
{
    public static TheoryData<string, int, int> Screens => new()
    {
        { "HeroPanel", 1280, 720 }, { "HeroPanel", 960, 720 }, { "ShopPanel", 1280, 720 }, { "ShopPanel", 960, 720 },
    };

    [Theory, MemberData(nameof(Screens))]
    public void Tabs_lie_inside_the_frame_rim_and_clear_of_the_page(string address, int width, int height)
    {
        Screen.SetSize(width, height);
        var canvas = new GameObject("TestCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var screen = Engine.Instantiate(Content.Load<GameObject>(address), canvas.transform);
        Host.RunFrames(1);
        var images = screen.GetComponentsInChildren<Image>(true);
        var frame = images.Single(i => i.name == "Frame" && i.sprite?.name == "panel_large");
        var box = frame.rectTransform.GetScreenRect();
        // The art draws the rim within the outer half of the sliced border.
        float rim = frame.sprite.border.X * 0.5f * box.height / frame.rectTransform.rect.height;
        var inside = new Rect(box.xMin + rim, box.yMin + rim, box.width - 2 * rim, box.height - 2 * rim);
        var tabs = screen.GetComponentsInChildren<Toggle>(true).Where(t => t.GetComponent<Image>()?.sprite?.name == "tab_normal")
            .Select(t => t.GetComponent<RectTransform>()).ToList();
        Assert.Equal(2, tabs.Count);
        var panels = images.Where(i => i.gameObject.activeInHierarchy && i.sprite?.name is "panel_dark" or "panel_light")
            .Select(i => (i.name, rect: i.rectTransform.GetScreenRect())).ToList();
        var faults = new List<string>();
        foreach (var tab in tabs)
        {
            var r = tab.GetScreenRect();
            if (r.xMin < inside.xMin || r.xMax > inside.xMax || r.yMin < inside.yMin || r.yMax > inside.yMax) faults.Add($"{tab.name} {r} crosses the rim {inside}");
            faults.AddRange(panels.Where(p => p.rect.Overlaps(r)).Select(p => $"{tab.name} {r} covers {p.name} {p.rect}"));
        }
        Assert.Empty(faults);
    }
}
