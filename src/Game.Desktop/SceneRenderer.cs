namespace Game.Desktop;

/// Draws the active scenes' 3D renderables through the active camera.
static class SceneRenderer
{
    public static void Draw() { }
}
