namespace Game.Desktop;

/// Draws the canvases in sort order over the 3D scene.
static class UiRenderer
{
    public static void Init() { }
    public static void Draw() { }
    public static void Shutdown() { }
}
