using System.Runtime.InteropServices;

namespace Game.Desktop;

/// The graphics-library calls the drawing library does not offer, found in the system's
/// library; where it cannot be found they do nothing.
static unsafe class GlDriver
{
    const uint GlRenderer = 0x1F01;
    static readonly string[] Libraries = { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" };
    static bool _resolved;
    static delegate* unmanaged<uint, nint> _getString;
    static delegate* unmanaged<void> _flush, _finish;

    /// The current context's renderer, e.g. "llvmpipe (LLVM 15.0.6, 256 bits)"; null when unknown.
    public static string RendererName()
    {
        Resolve();
        if (_getString == null) return null;
        var text = _getString(GlRenderer);
        return text == 0 ? null : Marshal.PtrToStringAnsi(text);
    }

    /// Hands what has been drawn so far to the driver without waiting for it.
    public static void Flush()
    {
        Resolve();
        if (_flush != null) _flush();
    }

    /// Waits until everything handed to the driver has been drawn.
    public static void Finish()
    {
        Resolve();
        if (_finish != null) _finish();
    }

    static void Resolve()
    {
        if (_resolved) return;
        _resolved = true;
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var getString)) _getString = (delegate* unmanaged<uint, nint>)getString;
            if (NativeLibrary.TryGetExport(lib, "glFlush", out var flush)) _flush = (delegate* unmanaged<void>)flush;
            if (NativeLibrary.TryGetExport(lib, "glFinish", out var finish)) _finish = (delegate* unmanaged<void>)finish;
            return;
        }
    }
}
