using Raylib_cs;

namespace Game.Desktop;

/// Tells whether the graphics driver draws on the CPU (as under a virtual display). There,
/// multisampling costs more than the whole scene, so the window asks for it only on a real one,
/// and the ground and line textures are drawn from a single level there.
/// Knowing needs a graphics context, so a hidden window is opened and closed before the real one;
/// the library keeps the hidden flag for the next window, which its opener then shows.
static class SoftwareRenderer
{
    static readonly string[] Names = { "llvmpipe", "softpipe", "swrast", "SwiftShader", "GDI Generic", "Basic Render" };

    public static bool Detect()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        if (!WindowLibraryLog.Open(64, 64, "")) return false;
        var renderer = GlDriver.RendererName();
        Raylib.CloseWindow();
        bool software = renderer != null && Names.Any(n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));
        Log.Info("Graphics: " + (renderer ?? "unknown renderer") + (software ? " (drawn on the CPU: no multisampling)" : ""));
        return software;
    }
}
