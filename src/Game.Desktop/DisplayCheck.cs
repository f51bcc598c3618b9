using System.Runtime.InteropServices;

namespace Game.Desktop;

/// Asks the X server for a connection before the window library does: without a display the
/// library crashes the process instead of reporting it. The connection is then held until the
/// window has closed: a bare X server (a virtual one with no other client) resets when its last
/// client leaves and refuses connections meanwhile, so the check's own leaving, or the hidden
/// probe window's, would leave the window library no display to open.
static class DisplayCheck
{
    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);

    static IntPtr _held;

    /// Null when a window can be opened, the connection then held until Release; otherwise why not.
    public static string Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no X display is set (DISPLAY is empty)";
        try
        {
            if (_held != IntPtr.Zero) return null;
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return "the X display " + name + " cannot be reached";
            _held = display;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    /// Lets the held connection go, once the window library has closed its own.
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }
}
