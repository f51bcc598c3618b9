namespace Game.Tests.Framework;

/// The large framed windows carry a scroll in each corner of their sliced border. A button laid over
/// a corner hides the scroll and reads as if it hung off the frame: the skill panel's 升级 covered
/// the lower right one. Only the close buttons sit on a corner, by design.
[Collection("Engine")]
public class FrameCornerTests : EngineTest
{
    public static TheoryData<string> Templates => new()
    {
        "MainPanel", "LeaveAwardPanel", "SetPanel", "HeroPanel", "HeroBookPanel", "SkillBookPanel", "ShopPanel", "SignPanel", "HeishiPanel",
        "CommonPanel", "GetAwardPanel", "BattleUI",
    };

    [Theory, MemberData(nameof(Templates))]
    public void No_button_lies_over_a_corner_of_a_large_frame(string address)
    {
        Screen.SetSize(1280, 720);
        var canvas = new GameObject("TestCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var screen = Engine.Instantiate(Content.Load<GameObject>(address), canvas.transform);
        Host.RunFrames(1);
        var faults = new List<string>();
        foreach (var frame in screen.GetComponentsInChildren<Image>(true).Where(i => i.sprite?.name == "panel_large"))
        {
            var rect = frame.rectTransform;
            var box = rect.GetScreenRect();
            // Each corner's block and its two scrolls form an L: an arm along the horizontal edge and
            // one along the vertical, three quarters of the sprite's corner square long and a little
            // over half of it deep.
            float unit = box.height / rect.rect.height, length = frame.sprite.border.X * 0.75f * unit, depth = frame.sprite.border.X * 0.55f * unit;
            var corners = new List<Rect>();
            foreach (var (x, y) in new[] { (box.xMin, box.yMin), (box.xMax, box.yMin), (box.xMin, box.yMax), (box.xMax, box.yMax) })
            {
                float sx = x == box.xMin ? 1 : -1, sy = y == box.yMin ? 1 : -1;
                corners.Add(Arm(x, y, sx * length, sy * depth));
                corners.Add(Arm(x, y, sx * depth, sy * length));
            }
            foreach (var button in frame.GetComponentsInChildren<Button>(true))
            {
                if (button.GetComponent<Image>()?.sprite?.name == "btn_close" || IsTemplate(button.transform, frame.transform)) continue;
                var r = button.GetComponent<RectTransform>().GetScreenRect();
                if (corners.Any(c => c.Overlaps(r))) faults.Add($"{frame.name}/{button.name} over a corner");
            }
        }
        Assert.Empty(faults);
    }

    /// A button of a cell template kept hidden inside the frame, copied into a list when shown.
    static bool IsTemplate(Transform button, Transform frame)
    {
        for (var t = button.parent; t != frame; t = t.parent)
            if (!t.gameObject.activeSelf) return true;
        return false;
    }

    /// The rectangle from a corner point spanning w and h, either of which may point back.
    static Rect Arm(float x, float y, float w, float h) => new(Math.Min(x, x + w), Math.Min(y, y + h), Math.Abs(w), Math.Abs(h));
}
