using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Game.Desktop;

/// Prints the window library's messages as the library itself does, and ends the process when
/// the library reports that opening the window failed: the library goes on regardless, into the
/// window it did not get and the graphics functions it never found (a call through a null
/// pointer), so the process would crash instead of saying why it stopped.
static unsafe class WindowLibraryLog
{
    // The library's own wording (its format strings) of a failed opening.
    static readonly string[] OpeningFailed =
    {
        "GLFW: Failed to initialize", "GLFW: Failed to get primary monitor",
        "PLATFORM: Failed to initialize", "GLAD: Cannot load OpenGL extensions",
    };
    // Errors of its window layer that only a failed start or window or context raises: not
    // initialised, no such graphics API or version, no such pixel format, no context, no platform.
    static readonly int[] FailedErrors = { 0x10001, 0x10006, 0x10007, 0x10009, 0x1000A, 0x1000E };
    const string ErrorPrefix = "GLFW: Error: ";

    static bool _installed, _opening;

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// Opens a window through the library under the watch; false when it did not open.
    public static bool Open(int width, int height, string title)
    {
        Install();
        _opening = true;
        try { Raylib.InitWindow(width, height, title); }
        finally { _opening = false; }
        return Raylib.IsWindowReady();
    }

    /// Whether a message says the window could not be opened.
    internal static bool IsOpeningFailure(string text)
    {
        foreach (var f in OpeningFailed) if (text.StartsWith(f, StringComparison.Ordinal)) return true;
        if (!text.StartsWith(ErrorPrefix, StringComparison.Ordinal)) return false;
        int end = text.IndexOf(' ', ErrorPrefix.Length);
        return int.TryParse(text.AsSpan(ErrorPrefix.Length, (end < 0 ? text.Length : end) - ErrorPrefix.Length), out int code)
            && Array.IndexOf(FailedErrors, code) >= 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        var text = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
        Console.WriteLine(Prefix((TraceLogLevel)level) + text);
        if (_opening && IsOpeningFailure(text))
        {
            Console.Error.WriteLine("The window could not be opened: the window library reported \"" + text + "\".");
            Environment.Exit(1);
        }
        // The library ends the process on a fatal message when it prints it itself.
        if ((TraceLogLevel)level == TraceLogLevel.Fatal) Environment.Exit(1);
    }

    static string Prefix(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };
}
