/*
 * Builds a synthetic screen in a headless host and times its frames, then times text layout by
 * itself. Run creates the host on a scratch folder, lets BuildScreen make the widgets, and
 * measures layout alone before whole frames with a dragging pointer. MeasureText comes last and
 * swaps the static TextMeasurement.Current, so the frames before it are not affected. The engine
 * is reset in the finally block, before the scratch folder is disposed at the end of Run.
 */
using System.Diagnostics;

namespace Game.Bench;

/// A screen of a few hundred widgets: layout with hit targets, the pointer events, the draw list
/// and whole frames; and the cost of laying text out with the fixed and the real font metrics.
public sealed class UiBench : IBenchmark
{
    public string Name => "ui";

    public void Run()
    {
        using var scratch = new ScratchFolder("ui-bench");
        var data = scratch.Folder;
        try
        {
            var host = new HeadlessHost(data);
            int widgets = BuildScreen();
            Console.WriteLine($"   screen: {widgets} widgets");
            // Frames run before the first measurement, so the work of a newly built screen stays
            // out of the figures.
            host.RunFrames(30);
            var pointer = new Vector2(1400, 500);
            FrameTiming.Measure("layout + hit targets", 2000, () => UiFrame.LayOutAndCollectTargets());
            FrameTiming.Measure("layout + draw list", 2000, () => UiFrame.LayOutAndBuildDrawList());
            // The count is read from the list the measurement just above built last, so this line
            // has to follow it.
            Console.WriteLine($"   draw list: {UiDrawList.Count} commands");
            int frame = 0;
            // A cycle of 60 frames: the button is down while frame % 60 is 0 to 39 and up for the
            // other 20, and the pointer moves 4 units a frame. At 39 it is 156 units from its
            // start, still pressed; at 59 it is 236 away, released; then it jumps back and presses
            // again. Both measurements share the frame counter, so the second carries on where the
            // first stopped.
            void Drag()
            {
                frame++;
                bool down = frame % 60 < 40;
                Input.FeedMouse(pointer + new Vector2(0, frame % 60 * 4), down);
                host.Step();
            }
            FrameTiming.Measure("whole frame, pointer moving and dragging the list", 2000, Drag);
            // The drags carry the list on until its end: each item's text is laid out the first
            // time it scrolls into view. Once all have been, a frame lays out nothing new.
            FrameTiming.Measure("whole frame, dragging over items seen before", 2000, Drag);
            MeasureText();
        }
        finally
        {
            Engine.Reset();
        }
    }

    /// <summary>
    /// Returns the number of boxes made, the canvas not counted: 12 for the buttons, 108 for the
    /// cells, 180 for the list items and 7 single ones, 307 in all. Every widget goes through Box,
    /// which keeps the count.
    /// </summary>
    static int BuildScreen()
    {
        int count = 0;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        RectTransform Box(Component parent, string name, Vector2 pos, Vector2 size)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            var rt = go.AddComponent<RectTransform>();
            rt.sizeDelta = size; rt.anchoredPosition = pos;
            count++;
            return rt;
        }
        Text Label(Component parent, string s)
        {
            // Zero size with anchors at the parent's corners makes the label fill its parent,
            // whatever size a layout group gives that parent.
            var rt = Box(parent, "Text", Vector2.Zero, Vector2.Zero);
            rt.anchorMin = Vector2.Zero; rt.anchorMax = Vector2.One;
            var t = rt.gameObject.AddComponent<Text>();
            t.text = s; t.fontSize = 24; t.alignment = TextAnchor.MiddleCenter;
            return t;
        }
        var background = Box(canvas, "Background", Vector2.Zero, new Vector2(1800, 1000));
        background.gameObject.AddComponent<Image>();
        var bar = Box(background, "Bar", new Vector2(-400, 400), new Vector2(900, 100));
        var row = bar.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 10; row.childControlWidth = row.childForceExpandWidth = true;
        for (int i = 0; i < 6; i++)
        {
            // The width of 0 is only a placeholder, as the row controls its children's widths; the
            // height of 80 is the button's own.
            var b = Box(bar, "Button" + i, Vector2.Zero, new Vector2(0, 80));
            b.gameObject.AddComponent<Image>();
            b.gameObject.AddComponent<Button>();
            Label(b, "按钮 " + i);
        }
        var grid = Box(background, "Grid", new Vector2(-400, -50), new Vector2(900, 700));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        // Six columns take 6 * 140 + 5 * 8 = 880 of the 900 width, and six rows take 6 * 110 + 5 *
        // 8 = 700, the full height.
        g.cellSize = new Vector2(140, 110); g.spacing = new Vector2(8, 8);
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount; g.constraintCount = 6;
        for (int i = 0; i < 36; i++)
        {
            var cell = Box(grid, "Cell" + i, Vector2.Zero, Vector2.Zero);
            cell.gameObject.AddComponent<Image>();
            var icon = Box(cell, "Icon", new Vector2(0, 10), new Vector2(60, 60));
            var fill = icon.gameObject.AddComponent<Image>();
            // Each icon gets a different fill, from 0 for the first through 0.5 for cell 18 to
            // 35/36 for the last.
            fill.type = Image.Type.Filled; fill.fillMethod = Image.FillMethod.Radial360; fill.fillAmount = i / 36f;
            // Lowering the top edge by 70 leaves the label the bottom 40 of the cell's 110.
            Label(cell, "妖师" + i + "<color=#FF0000>Lv" + i + "</color>").rectTransform.offsetMax = new Vector2(0, -70);
        }
        var view = Box(background, "List", new Vector2(500, -50), new Vector2(600, 800));
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        // Each of the 60 items takes 96 plus a spacing of 4, so 60 * 100 holds them all. If the
        // item height, spacing or count changes, this has to change too.
        var content = Box(view, "Content", Vector2.Zero, new Vector2(0, 60 * 100));
        // Anchored along the view's top edge with the pivot at the top, the content takes the
        // view's width and extends downwards from there.
        content.anchorMin = new Vector2(0, 1); content.anchorMax = Vector2.One; content.pivot = new Vector2(0.5f, 1);
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 4; column.childControlWidth = column.childForceExpandWidth = true;
        scroll.content = content;
        for (int i = 0; i < 60; i++)
        {
            var item = Box(content, "Item" + i, Vector2.Zero, new Vector2(0, 96));
            item.gameObject.AddComponent<Image>();
            item.gameObject.AddComponent<Button>();
            Label(item, $"第{i + 1}关 森林入口 金币 <color=#FF4040>{i * 7}</color>/200");
            var toggle = Box(item, "Toggle", new Vector2(250, 0), new Vector2(40, 40));
            toggle.gameObject.AddComponent<Image>();
            toggle.gameObject.AddComponent<Toggle>();
        }
        var slider = Box(background, "Slider", new Vector2(-400, -450), new Vector2(600, 30));
        slider.gameObject.AddComponent<Image>();
        var fillRect = Box(slider, "Fill", Vector2.Zero, Vector2.Zero);
        fillRect.gameObject.AddComponent<Image>();
        var s = slider.gameObject.AddComponent<Slider>();
        s.fillRect = fillRect; s.value = 0.5f;
        return count;
    }

    static void MeasureText()
    {
        const string paragraph = "每一位妖师都有自己的技能与羁绊。将英雄拖到建造平台上，升级塔楼，抵御一波又一波的怪物！Lv.12 攻击力 +25%，暴击率 3.5%。";
        var measurers = new List<(string, ITextMeasurer)> { ("fixed metrics", new FixedTextMeasurer()) };
        // Without a font measurer, only the fixed metrics are timed.
        if (InterfaceFonts.Measurer() is { } fonts) measurers.Add(("font metrics", fonts));
        foreach (var (name, m) in measurers)
        {
            TextMeasurement.Current = m;
            var layout = new TextLayout();
            int runs = 20000;
            var sw = Stopwatch.StartNew();
            // The text and the size, 24 to 26, both change from one run to the next, so a layout
            // is not asked for twice running. Both strings are constants, so joining the space
            // allocates nothing in the loop.
            for (int i = 0; i < runs; i++) layout.Update(i % 2 == 0 ? paragraph : paragraph + " ", true, 24 + i % 3, 400, true);
            sw.Stop();
            // Divides by the paragraph's own length; the extra space of every second run is not
            // counted.
            double perChar = sw.Elapsed.TotalMilliseconds * 1e6 / runs / paragraph.Length;
            Console.WriteLine($"   text layout with {name}: {sw.Elapsed.TotalMilliseconds * 1000 / runs:0.0} µs per {paragraph.Length}-character paragraph ({perChar:0} ns per character)");
        }
        TextMeasurement.Current = null;
    }
}
