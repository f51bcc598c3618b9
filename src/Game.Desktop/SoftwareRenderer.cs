using System.Runtime.InteropServices;
using Raylib_cs;

namespace Game.Desktop;

/// Tells whether the graphics driver draws on the CPU (as under a virtual display). There,
/// multisampling costs more than the whole scene, so the window asks for it only on a real one.
/// Knowing needs a graphics context, so a hidden window is opened and closed before the real one;
/// the library keeps the hidden flag for the next window, which its opener then shows.
static unsafe class SoftwareRenderer
{
    const uint GlRenderer = 0x1F01;
    static readonly string[] Names = { "llvmpipe", "softpipe", "swrast", "SwiftShader", "GDI Generic", "Basic Render" };
    static readonly string[] Libraries = { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" };

    public static bool Detect()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "");
        if (!Raylib.IsWindowReady()) return false;
        var renderer = RendererName();
        Raylib.CloseWindow();
        bool software = renderer != null && Names.Any(n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));
        Log.Info("Graphics: " + (renderer ?? "unknown renderer") + (software ? " (drawn on the CPU: no multisampling)" : ""));
        return software;
    }

    static string RendererName()
    {
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "glGetString", out var getString)) continue;
            var text = ((delegate* unmanaged<uint, nint>)getString)(GlRenderer);
            return text == 0 ? null : Marshal.PtrToStringAnsi(text);
        }
        return null;
    }
}
