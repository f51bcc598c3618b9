using System.Runtime.InteropServices;
using Raylib_cs;

namespace Game.Desktop;

/// Raylib keeps only the state of each mouse button at each poll, so a press and release that
/// arrive together (a quick tap, a touchpad click) leave no trace. This chains a counter onto the
/// window library's button callback inside the Raylib library (its symbols are not exported, so
/// their addresses come from the library's own symbol table) and reports each lost press.
static unsafe class RawMouseButtons
{
    const int Press = 1, Buttons = 3;
    static delegate* unmanaged<IntPtr, int, int, int, void> _previous;
    static readonly int[] Presses = new int[Buttons];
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
            var symbols = file == null ? null : ElfSymbols.Read(file, "InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext");
            if (symbols == null || symbols.Count < 3) { Log.Info("Quick clicks: the window library's callbacks could not be found."); return false; }
            var baseAddress = init - (nint)symbols["InitWindow"];
            var getContext = (delegate* unmanaged<IntPtr>)(baseAddress + (nint)symbols["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)(baseAddress + (nint)symbols["glfwSetMouseButtonCallback"]);
            var window = getContext();
            if (window == IntPtr.Zero) return false;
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
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (action == Press && button >= 0 && button < Buttons) Presses[button]++;
        if (_previous != null) _previous(window, button, action, mods);
    }

    /// Feeds a click for each button pressed since the last frame whose press the state missed.
    public static void FeedLostClicks()
    {
        if (!_on) return;
        for (int b = 0; b < Buttons; b++)
        {
            if (Presses[b] > 0 && !Raylib.IsMouseButtonPressed((MouseButton)b) && !Raylib.IsMouseButtonDown((MouseButton)b)) Input.FeedClick(b);
            Presses[b] = 0;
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
