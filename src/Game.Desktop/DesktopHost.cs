using Raylib_cs;

namespace Game.Desktop;

/// Opens the window, boots the first scene and runs frames until the window closes,
/// the game quits or the requested number of frames has run.
public sealed class DesktopHost
{
    readonly DesktopOptions _o;
    readonly Func<bool> _boot;
    readonly Func<string> _contentProblem;

    /// boot builds the first scene once the window is open (the game's by default; picture tools pass their own).
    public DesktopHost(DesktopOptions options, Func<bool> boot = null)
    {
        _o = options;
        _boot = boot ?? GameHost.Boot;
        _contentProblem = boot == null ? GameHost.ContentProblem : () => null;
    }

    /// Bytes the main thread took from the managed heap while the last frame drew the scene and the
    /// canvases, and while its engine tick ran; the stress tools log them to show a frame allocates nothing.
    public static long DrawBytes { get; private set; }
    public static long TickBytes { get; private set; }
    /// Stopwatch ticks the last frame spent handing the scene and the canvases to the driver, and in
    /// its engine tick; the stress tools log them apart, since a slow frame may be either.
    public static long DrawTime { get; private set; }
    public static long TickTime { get; private set; }

    /// How often a minimised window looks whether it has come back.
    const int AwayPollMs = 50;

    public int Run()
    {
        GameHost.Prepare(_o.DataDir, _o.ContentDir, _o.Raw);
        Log.Info("Content: " + Content.Root + "; data: " + Application.persistentDataPath);
        // Before the window: a content folder that cannot start the game would only flash one.
        if (_contentProblem() is { } badContent)
        {
            Console.Error.WriteLine("The game could not start: " + badContent + ".");
            return 1;
        }
        if (UiRenderer.ReadFonts() is { } noText)
        {
            Console.Error.WriteLine("The game could not start: " + noText + ".");
            return 1;
        }

        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine("The window could not be opened: " + noDisplay + ".");
            return 1;
        }
        try { return RunWindow(); }
        finally { DisplayCheck.Release(); }
    }

    int RunWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool software = SoftwareRenderer.Detect();
        SceneRenderer.Mipmaps = !software;
        // Always running: the window library would otherwise hold the loop inside its event wait
        // while the window is minimised, so the game never heard that it went to the background.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (software ? 0 : ConfigFlags.Msaa4xHint));
        if (!WindowLibraryLog.Open(_o.Width, _o.Height, "妖师塔防")) { Console.Error.WriteLine("The window could not be opened."); return 1; }
        // Every way out of an open window, a first scene that could not be made among them,
        // syncs the preferences and lets the textures, the audio device and the window go.
        try { return RunOpenWindow(); }
        finally
        {
            PlayerPrefs.Close();
            UiRenderer.Shutdown();
            SceneRenderer.Shutdown();
            AudioBackend.Shutdown();
            Raylib.CloseWindow();
        }
    }

    int RunOpenWindow()
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetWindowMinSize(DesktopOptions.SmallestWidth, DesktopOptions.SmallestHeight);
        PlaceWindow(_o.Width, _o.Height, fitToMonitor: !_o.SizeGiven);
        // The start log names the monitor's rate; a monitor that reports none keeps the default.
        if (Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var rate) Screen.refreshRate = rate;
        RawMouseButtons.Install();
        AudioBackend.Init();
        UiRenderer.Init();
        Raylib.SetExitKey(KeyboardKey.Null);

        if (!_boot())
        {
            Console.Error.WriteLine("The game could not start: its first scene could not be made (the error above names the file).");
            return 1;
        }

        int frame = 0, exitCode = 0;
        var pass = new WindowPass(DrawFrame, FeedInput);
        int appliedFps = int.MinValue;
        var pacer = new FramePacer();
        long lastPass = System.Diagnostics.Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
            ApplyDisplayRequests(ref appliedFps, pacer, _o.SizeGiven);
            long now = System.Diagnostics.Stopwatch.GetTimestamp();
            double realSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(lastPass, now).TotalSeconds;
            lastPass = now;
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            bool focused = Raylib.IsWindowFocused();
            if (Raylib.IsWindowMinimized() || Raylib.IsWindowHidden())
            {
                // Away: the window's events are still read, to see it come back.
                pass.Run(width, height, focused, away: true, realSeconds);
                AudioBackend.Update();
                Raylib.PollInputEvents();
                Thread.Sleep(AwayPollMs);
                continue;
            }
            Raylib.BeginDrawing();
            pass.Run(width, height, focused, away: false, realSeconds);
            (DrawBytes, DrawTime, TickBytes, TickTime) = (pass.DrawBytes, pass.DrawTime, pass.TickBytes, pass.TickTime);
            AudioBackend.Update();
            FrameParts.End(FrameParts.Part.Tick);
            Raylib.EndDrawing();
            FrameParts.End(FrameParts.Part.Swap);
            pacer.Wait();
            frame++;
            if (_o.Frames > 0 && frame >= _o.Frames)
            {
                if (_o.Screenshot != null && !SaveScreenshot(_o.Screenshot)) exitCode = 1;
                break;
            }
        }
        return exitCode;
    }

    /// The game asks for a frame rate and a resolution; a desktop window takes the resolution's
    /// shape fitted to the monitor, unless the command line gave a size, and stays windowed.
    static void ApplyDisplayRequests(ref int appliedFps, FramePacer pacer, bool sizeGiven)
    {
        if (Application.targetFrameRate != appliedFps)
        {
            appliedFps = Application.targetFrameRate;
            pacer.SetRate(appliedFps > 0 ? appliedFps : 60);
        }
        if (Screen.TakeResolutionRequest() is { } r && !sizeGiven) PlaceWindow(r.width, r.height, fitToMonitor: true);
    }

    /// Sizes the window (to 90 % of the monitor at the given shape when fitting, never below the
    /// smallest window) and centres it on its monitor.
    static void PlaceWindow(int width, int height, bool fitToMonitor)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        int w = width, h = height;
        if (fitToMonitor)
        {
            float fit = Math.Min(mw * 0.9f / width, mh * 0.9f / height);
            w = (int)(width * fit); h = (int)(height * fit);
        }
        w = Math.Max(w, DesktopOptions.SmallestWidth);
        h = Math.Max(h, DesktopOptions.SmallestHeight);
        Raylib.SetWindowSize(w, h);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)at.X + (mw - w) / 2, (int)at.Y + (mh - h) / 2);
    }

    /// False, said on the error stream, when the picture could not be written: the tools that
    /// take pictures read the exit code, and a missing picture must not pass for a taken one.
    static bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (Raylib.ExportImage(image, full))
            {
                Log.Info("Screenshot written: " + full);
                return true;
            }
            Console.Error.WriteLine("The screenshot could not be written: " + full + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("The screenshot could not be written: " + full + " (" + e.Message + ").");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return false;
    }

    /// Hands the scene and the canvases to the driver, which a driver drawing on the CPU would
    /// otherwise only start at the buffer swap.
    static void DrawFrame()
    {
        if (!SceneRenderer.Draw()) Raylib.ClearBackground(new Raylib_cs.Color(24, 28, 40, 255));
        FrameParts.Begin();
        UiRenderer.Draw();
        Rlgl.DrawRenderBatchActive();
        FrameParts.End(FrameParts.Part.Interface);
        GlDriver.Flush();
    }

    static void FeedInput()
    {
        var m = Raylib.GetMousePosition();
        // The window counts y down from the top; the engine's screen counts it up from the bottom.
        Input.FeedMouse(new Vector2(m.X, Raylib.GetScreenHeight() - m.Y), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.IsMouseButtonDown(MouseButton.Middle));
        RawMouseButtons.FeedButtons(Raylib.GetScreenHeight());
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Input.FeedScroll(new Vector2(0, wheel));
        foreach (var (key, rl) in KeyMap.Pairs) Input.FeedKey(key, Raylib.IsKeyDown(rl));
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
            if (System.Text.Rune.IsValid(cp)) Input.FeedText(char.ConvertFromUtf32(cp));
    }
}
