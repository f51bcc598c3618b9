using System.Runtime.InteropServices;
using Raylib_cs;

namespace Game.Desktop;

/// Raylib keeps only the state of each mouse button and the pointer's place at each poll, so a
/// press and release that arrive together (a quick tap, a touchpad click) leave no trace, and a
/// press made as the hand already moves on is seen where the pointer is at the poll: a card
/// pressed at the start of a quick drag read as its neighbour. This chains onto the window
/// library's button and cursor callbacks inside the Raylib library (its symbols are not exported,
/// so their addresses come from the library's own symbol table), counts each press and keeps
/// where the pointer was at each press and release, in the order the events came.
static unsafe class RawMouseButtons
{
    const int Press = 1, Release = 0, Buttons = 3;
    static delegate* unmanaged<IntPtr, int, int, int, void> _previous;
    static delegate* unmanaged<IntPtr, double, double, void> _previousCursor;
    static readonly int[] Presses = new int[Buttons];
    static readonly bool[] Pressed = new bool[Buttons], Released = new bool[Buttons];
    static readonly Vector2[] PressAt = new Vector2[Buttons], ReleaseAt = new Vector2[Buttons];
    static Vector2 _cursor;
    static bool _on;

    /// Hooks in once the window is open; false (logged once) when the library does not allow it,
    /// in which case only presses that last across a poll are seen.
    public static bool Install()
    {
        try
        {
            var lib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var init = NativeLibrary.GetExport(lib, "InitWindow");
            var file = MappedFile(init);
            var symbols = file == null ? null : ElfSymbols.Read(file, "InitWindow", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwGetCurrentContext");
            if (symbols == null || symbols.Count < 4) { Log.Info("Quick clicks: the window library's callbacks could not be found."); return false; }
            var baseAddress = init - (nint)symbols["InitWindow"];
            var getContext = (delegate* unmanaged<IntPtr>)(baseAddress + (nint)symbols["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)(baseAddress + (nint)symbols["glfwSetMouseButtonCallback"]);
            var setCursorCallback = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)(baseAddress + (nint)symbols["glfwSetCursorPosCallback"]);
            var window = getContext();
            if (window == IntPtr.Zero) return false;
            var m = Raylib.GetMousePosition();
            _cursor = new Vector2(m.X, m.Y);
            delegate* unmanaged<IntPtr, double, double, void> cursor = &OnCursor;
            _previousCursor = (delegate* unmanaged<IntPtr, double, double, void>)setCursorCallback(window, (IntPtr)cursor);
            delegate* unmanaged<IntPtr, int, int, int, void> ours = &OnButton;
            _previous = (delegate* unmanaged<IntPtr, int, int, int, void>)setCallback(window, (IntPtr)ours);
            _on = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            Log.Info("Quick clicks: " + e.Message);
            return false;
        }
    }

    [UnmanagedCallersOnly]
    static void OnCursor(IntPtr window, double x, double y)
    {
        _cursor = new Vector2((float)x, (float)y);
        if (_previousCursor != null) _previousCursor(window, x, y);
    }

    [UnmanagedCallersOnly]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button >= 0 && button < Buttons)
        {
            // The first press and the last release since the poll: a quick click shows its press, then its release.
            if (action == Press && Presses[button]++ == 0) { Pressed[button] = true; PressAt[button] = _cursor; }
            else if (action == Release) { Released[button] = true; ReleaseAt[button] = _cursor; }
        }
        if (_previous != null) _previous(window, button, action, mods);
    }

    /// Feeds a click for each button pressed since the last frame whose press the state missed,
    /// and where each button went down and up, in the engine's screen (y up from the bottom).
    /// The window's cursor is not scaled or offset, so its place is Raylib's pointer position.
    public static void FeedButtons(int screenHeight)
    {
        if (!_on) return;
        for (int b = 0; b < Buttons; b++)
        {
            if (Presses[b] > 0 && !Raylib.IsMouseButtonPressed((MouseButton)b) && !Raylib.IsMouseButtonDown((MouseButton)b)) Input.FeedClick(b);
            if (Pressed[b]) Input.FeedButtonAt(b, true, new Vector2(PressAt[b].X, screenHeight - PressAt[b].Y));
            if (Released[b]) Input.FeedButtonAt(b, false, new Vector2(ReleaseAt[b].X, screenHeight - ReleaseAt[b].Y));
            Presses[b] = 0;
            Pressed[b] = Released[b] = false;
        }
    }

    /// The file mapped at an address of this process, from /proc/self/maps.
    static string MappedFile(IntPtr address)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        ulong a = (ulong)address;
        foreach (var line in File.ReadLines(maps))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var range = parts[0].Split('-');
            if (a >= Convert.ToUInt64(range[0], 16) && a < Convert.ToUInt64(range[1], 16)) return parts[5].Trim();
        }
        return null;
    }
}
