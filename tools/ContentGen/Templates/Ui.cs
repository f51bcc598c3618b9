namespace ContentGen.Templates;

/// Widget pieces for screen templates: rectangles, images, texts and buttons.
public static class Ui
{
    /// A widget object sized size at position from a point anchor of its parent.
    public static Node Widget(string name, Vector2 anchor, float width, float height, float x = 0, float y = 0) =>
        new Node(name).Rect(anchor, anchor, new Vector2(width, height), new Vector2(x, y));

    /// A widget object filling its parent, grown by sizeDelta (negative: an inset).
    public static Node Filling(string name, float dw = 0, float dh = 0) =>
        new Node(name).Rect(Anchor.BottomLeft, Anchor.TopRight, new Vector2(dw, dh), Vector2.Zero);

    /// A dark veil over the whole screen that takes the clicks behind a popup.
    public static Node Veil(string name = "Mask", string colour = "#000000B4") => Filling(name).Image("Common/white").Tint("Image", colour);

    /// A full-screen picture that keeps its proportions in any window, covering it and cropping the edges.
    public static Node Backdrop(string name, string sprite, bool raycast = true) =>
        Filling(name).Image(sprite, raycast: raycast).With("AspectRatioFitter", ("aspectMode", "EnvelopeParent"));

    public static Node Rect(this Node n, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition) =>
        n.With("RectTransform", ("anchorMin", anchorMin), ("anchorMax", anchorMax), ("sizeDelta", sizeDelta), ("anchoredPosition", anchoredPosition));

    public static Node Pivot(this Node n, float x, float y) => n.With("RectTransform", ("pivot", new Vector2(x, y)));

    public static Node Image(this Node n, string sprite, bool sliced = false, bool raycast = true)
    {
        n.With("Image", ("sprite", sprite));
        if (sliced) n.With("Image", ("imageType", "Sliced"));
        return n.With("Image", ("raycastTarget", raycast));
    }

    public static Node Tint(this Node n, string component, string hexColour) => n.With(component, ("color", hexColour));

    public static Node Label(this Node n, string text, int fontSize, string hexColour = "#FFFFFF", TextAnchor alignment = TextAnchor.MiddleCenter) =>
        n.With("Text", ("text", text), ("fontSize", fontSize), ("alignment", alignment), ("color", hexColour), ("raycastTarget", false));

    /// A button whose own image is the graphic it tints.
    public static Node Button(this Node n) => n.With("Button", ("targetGraphic", n));

    /// Lays the children out side by side, spaced and aligned as given.
    public static Node Row(this Node n, float spacing, TextAnchor align = TextAnchor.MiddleCenter) =>
        n.With("HorizontalLayoutGroup", ("childAlignment", align), ("spacing", spacing));

    /// A hero's level as every screen writes it, "LV." and the number side by side (the level-up
    /// gift's own form): the row fits its content, so the two read as one label whatever the digits.
    public static Node LevelRow(this Node row, Node number, float height, int fontSize, string hexColour, TextAnchor align) =>
        row.With("HorizontalLayoutGroup", ("childAlignment", align), ("spacing", 1f), ("childControlWidth", true))
            .Add(Widget("Lv", Anchor.Center, fontSize * 2, height).Label("LV.", fontSize, hexColour, TextAnchor.MiddleRight), number);

    /// A text filling its parent, as button captions and plate texts are.
    public static Node Caption(string text, int fontSize, string hexColour = "#FFFFFF", string name = "Text") =>
        Filling(name).Label(text, fontSize, hexColour);
}
