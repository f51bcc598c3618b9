using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Hall;

/// The hall screens' shared pieces: dimmed backdrops, framed panels with a title, captioned
/// buttons, icons and texts, and the widget holders of sub-panels and cells.
static class HallUi
{
    public const string Cream = "#FFF8E0", Gold = "#FFE08A", Muted = "#C8C0B0", Jade = "#9FE8C4", Red = "#FF8A7A", Dark = "#2A2418";

    public static Node Frame(string name, float w, float h, float x = 0, float y = 0, string sprite = "Common/panel_large") =>
        Widget(name, Anchor.Center, w, h, x, y).Image(sprite, sliced: true);

    public static Node Title(string text, float width = 600, string name = "Title") =>
        Widget(name, Anchor.Top, width, 100, 0, 10).Image("Common/title_bar", sliced: true, raycast: false).Add(Caption(text, 48, Gold));

    public static Node Btn(string name, string sprite, Vector2 anchor, float w, float h, float x, float y, string caption, int size = 40) =>
        Widget(name, anchor, w, h, x, y).Image(sprite, sliced: true).Button().Add(Caption(caption, size, Cream));

    public static Node Btn(string name, string sprite, float w, float h, float x, float y, string caption, int size = 40) =>
        Btn(name, sprite, Anchor.Center, w, h, x, y, caption, size);

    public static Node Close(string name, float x = -20, float y = -20) =>
        Widget(name, Anchor.TopRight, 96, 96, x, y).Image("Common/btn_close").Button();

    public static Node Icon(string name, string sprite, float w, float h, float x = 0, float y = 0, Vector2? anchor = null) =>
        Widget(name, anchor ?? Anchor.Center, w, h, x, y).Image(sprite, raycast: false).With("Image", ("preserveAspect", true));

    public static Node Txt(string name, float w, float h, float x, float y, string text, int size, string colour = Cream,
        TextAnchor align = TextAnchor.MiddleCenter, Vector2? anchor = null) =>
        Widget(name, anchor ?? Anchor.Center, w, h, x, y).Label(text, size, colour, align);

    /// A round feature button of the home screen: its emblem with a caption plate beneath.
    public static Node Feature(string name, string emblem, string caption, Vector2 anchor, float x, float y, float size = 136) =>
        Widget(name, anchor, size, size, x, y).Image(emblem).Button()
            .Add(Widget("Plate", Anchor.Bottom, 176, 48, 0, -16).Image("Common/title_bar_small", sliced: true, raycast: false)
                .Add(Caption(caption, 30, Cream)));

    /// A plate with an icon and a number, as the resource and ticket counters are.
    public static Node Counter(string name, string icon, string textName, Vector2 anchor, float x, float y, float w = 300) =>
        Widget(name, anchor, w, 70, x, y).Image("Common/panel_dark", sliced: true, raycast: false)
            .Add(Icon("Icon", icon, 76, 76, -w / 2 + 30, 0),
                 Txt(textName, w - 90, 60, 30, 0, "0", 36, Cream, TextAnchor.MiddleLeft));

    /// A holder that finds the given widgets by their names; type null holds the object itself.
    public static Node Keys(this Node holder, params (Node node, string type)[] entries) =>
        holder.With("SerializableKeyObject", ("data", entries.Select(e =>
            new (string, object)[] { ("key", e.node.Name), ("obj", e.type == null ? e.node : new Ref(e.node, e.type)) }).ToList()));

    public static Node Grid(this Node n, float cellW, float cellH, float spaceX, float spaceY, int columns = 0, TextAnchor align = TextAnchor.UpperCenter)
    {
        n.With("GridLayoutGroup", ("cellSize", new Vector2(cellW, cellH)), ("spacing", new Vector2(spaceX, spaceY)), ("childAlignment", align));
        if (columns > 0) n.With("GridLayoutGroup", ("constraint", "FixedColumnCount"), ("constraintCount", columns));
        return n;
    }

    /// A clipped scroll view over a content node of the given size, scrolling one way.
    public static Node Scroll(string name, float w, float h, float x, float y, Node content, bool horizontal)
    {
        var view = Widget(name, Anchor.Center, w, h, x, y).Image("Common/img_touming").With("RectMask2D")
            .Add(content);
        return view.With("ScrollRect", ("content", content), ("horizontal", horizontal), ("vertical", !horizontal));
    }

    /// Scroll content anchored at the view's start edge.
    public static Node Content(string name, float w, float h, bool horizontal) => horizontal
        ? new Node(name).Rect(Anchor.Left, Anchor.Left, new Vector2(w, h), new Vector2(w / 2, 0))
        : new Node(name).Rect(Anchor.Top, Anchor.Top, new Vector2(w, h), new Vector2(0, -h / 2));
}
