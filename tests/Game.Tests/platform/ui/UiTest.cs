namespace Game.Tests.Platform.Ui;

/// Builds widget trees in code on the headless engine and drives the pointer through Input.
public abstract class UiTest : EngineTest
{
    protected static Canvas NewCanvas(int sortingOrder = 0, string name = "Canvas")
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// A child rectangle with fixed size at a position relative to its parent's centre.
    protected static RectTransform Box(Component parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// A child that fills its parent.
    protected static RectTransform Fill(Component parent, string name)
    {
        var rt = Box(parent, name, 0, 0, 0, 0);
        rt.anchorMin = Vector2.Zero; rt.anchorMax = Vector2.One;
        return rt;
    }

    protected static T Add<T>(Component on) where T : Component, new() => on.gameObject.AddComponent<T>();

    protected static Vector2 CenterOf(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    protected static Rect ScreenRect(RectTransform rt) => rt.GetScreenRect();

    protected void Press(Vector2 p) { Input.FeedMouse(p, true); Host.Step(); }
    protected void MoveTo(Vector2 p, bool down) { Input.FeedMouse(p, down); Host.Step(); }
    protected void Release(Vector2 p) { Input.FeedMouse(p, false); Host.Step(); }

    /// Presses at from, moves to to in steps, releases there.
    protected void DragMouse(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps), true);
        Release(to);
    }
}
