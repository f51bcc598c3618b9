using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens;

/// Pieces of the hero, book and shop screens: widget holders whose parts are found by key, keyed
/// texts, images and buttons, the window frame they share, and the rows of stars and moons.
static class HeroScreenParts
{
    public const string Gold = "#FFE9A8", Cream = "#FFF8E0", Dim = "#C8BFA8", Green = "#8CF0A0", Red = "#FF8C7A", Jade = "#7FE8D0";

    /// Marks the node as a part its holder finds under its name, as the component type given (or as the object).
    public static Node Key(this Node n, string type = null)
    {
        n.partType = type ?? "";
        return n;
    }

    /// Gives the node a widget holder listing every keyed node below it, without looking into the
    /// holders nested inside (a nested holder itself is listed when it is keyed).
    public static Node Holder(this Node n, string component = "SerializableKeyObject")
    {
        var entries = new List<(string, object)[]>();
        void Walk(Node parent)
        {
            foreach (var c in parent.children)
            {
                if (c.partType != null)
                    entries.Add(new (string, object)[] { ("key", c.Name), ("obj", c.partType == "" ? c : new Ref(c, c.partType)) });
                if (!c.isHolder) Walk(c);
            }
        }
        Walk(n);
        n.isHolder = true;
        return n.With(component, ("data", entries));
    }

    public static Node Txt(string name, Vector2 anchor, float w, float h, float x, float y, string text, int size, string colour = Cream, TextAnchor align = TextAnchor.MiddleCenter) =>
        Widget(name, anchor, w, h, x, y).Label(text, size, colour, align).Key("Text");

    public static Node Img(string name, Vector2 anchor, float w, float h, float x, float y, string sprite) =>
        Widget(name, anchor, w, h, x, y).Image(sprite, raycast: false).Key("Image");

    /// A plain (unkeyed) decoration.
    public static Node Deco(string name, Vector2 anchor, float w, float h, float x, float y, string sprite, bool sliced = false) =>
        Widget(name, anchor, w, h, x, y).Image(sprite, sliced, raycast: false);

    public static Node Btn(string name, Vector2 anchor, float w, float h, float x, float y, string sprite, string caption, int size = 34) =>
        Widget(name, anchor, w, h, x, y).Image(sprite, sliced: true).Button().Add(caption == null ? null : Caption(caption, size, Cream)).Key("Button");

    /// A horizontally filled bar: its fill is the keyed image.
    public static Node Bar(string fillName, Vector2 anchor, float w, float h, float x, float y, string fill = "Common/bar_fill") =>
        Deco(fillName + "Bg", anchor, w, h, x, y, "Common/bar_bg", sliced: true).Add(
            Filling(fillName, -8, -8).Image(fill, raycast: false).With("Image", ("imageType", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", 0.5f)).Key("Image"));

    /// A framed window with a title plate and, when named, a close button in its corner.
    public static Node Window(string name, float w, float h, string title, string closeName = null) =>
        Widget(name, Anchor.Center, w, h).Image("Common/panel_large", sliced: true).Add(
            Widget("Title", Anchor.Top, 520, 88, 0, 8).Image("Common/title_bar", sliced: true, raycast: false).Add(Caption(title, 44, Gold)),
            closeName == null ? null : Widget(closeName, Anchor.TopRight, 84, 84, -20, -20).Image("Common/btn_close").Button().Key("Button"));

    /// A modal panel: veil and window; the window's contents follow.
    public static Node Modal(string name, float w, float h, string title, string closeName, params Node[] contents) =>
        Filling(name).Add(Veil("Veil"), Window("Window", w, h, title, closeName).Add(contents)).Inactive();

    /// Two rows of five marks at a point: the dim row behind and the keyed row of lit marks.
    public static IEnumerable<Node> MarkRows(string dimName, string litName, string sprite, Vector2 anchor, float x, float y, float size)
    {
        Node Row(string name, string s, string tint) => Widget(name, anchor, size * 5, size, x, y)
            .Row(0f, TextAnchor.MiddleLeft)
            .Add(Enumerable.Range(1, 5).Select(i => Widget("m" + i, Anchor.Left, size, size).Image(s, raycast: false).Tint("Image", tint))).Key();
        yield return Row(dimName, sprite, "#FFFFFF40");
        yield return Row(litName, sprite, "#FFFFFF");
    }

    /// The star rows and moon rows of a hero's rank.
    public static IEnumerable<Node> RankMarks(Vector2 anchor, float x, float y, float size) =>
        MarkRows("herostra1", "herostra2", "Common/star", anchor, x, y, size)
            .Concat(MarkRows("heromoon1", "heromoon2", "Common/moon", anchor, x, y, size));

    /// A label and a keyed value beside it.
    public static IEnumerable<Node> LabelValue(string label, string valueName, Vector2 anchor, float x, float y, float labelW = 150, float valueW = 160, int size = 30) => new[]
    {
        Widget(valueName + "Label", anchor, labelW, 44, x, y).Label(label, size, Dim, TextAnchor.MiddleLeft),
        Txt(valueName, anchor, valueW, 44, x + labelW / 2 + valueW / 2, y, "0", size, Cream, TextAnchor.MiddleLeft),
    };

    /// The full-screen frame of a hall screen with its title plate.
    public static Node Frame(string title) =>
        Filling("Frame", -120, -150).Image("Common/panel_large", sliced: true).Add(
            Widget("Title", Anchor.Top, 560, 92, 0, 0).Image("Common/title_bar", sliced: true, raycast: false).Add(Caption(title, 46, Gold)));

    /// The round close over the frame's top right corner, kept below the window's top edge so its
    /// rim is never cut off.
    public static Node FrameClose(string name) =>
        Hall.HallUi.Close(name, -52, -56).Bind();

    /// Two tabs down the left edge, inside the frame's rim; the first starts on.
    public static Node Tabs(string first, string firstCaption, string second, string secondCaption)
    {
        var tabs = Widget("Tabs", Anchor.Left, 200, 260, 100, 230).With("ToggleGroup", ("allowSwitchOff", false));
        return tabs.Add(Tab(first, firstCaption, 70, true, tabs), Tab(second, secondCaption, -50, false, tabs));
    }

    static Node Tab(string name, string caption, float y, bool on, Node group)
    {
        var tab = Widget(name, Anchor.Left, 100, 96, 142, y).Image("Common/tab_normal", sliced: true);
        var mark = Filling("On").Image("Common/tab_selected", sliced: true, raycast: false);
        return tab.Add(mark, Caption(caption, 38, Cream))
            .With("Toggle", ("targetGraphic", tab), ("graphic", mark), ("group", group), ("isOn", on))
            .Bind(name, "Toggle");
    }
}
