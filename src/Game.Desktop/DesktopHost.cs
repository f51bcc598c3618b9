using Raylib_cs;

namespace Game.Desktop;

/// Opens the window, boots the first scene and runs frames until the window closes,
/// the game quits or the requested number of frames has run.
public sealed class DesktopHost
{
    readonly DesktopOptions _o;
    readonly Func<bool> _boot;

    /// boot builds the first scene once the window is open (the game's by default; picture tools pass their own).
    public DesktopHost(DesktopOptions options, Func<bool> boot = null) { _o = options; _boot = boot ?? GameHost.Boot; }

    public int Run()
    {
        GameHost.Prepare(_o.DataDir, _o.ContentDir, _o.Raw);
        Log.Info("Content: " + Content.Root + "; data: " + Application.persistentDataPath);

        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine("The window could not be opened: " + noDisplay + ".");
            return 1;
        }
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(_o.Width, _o.Height, "妖师塔防");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("The window could not be opened."); return 1; }
        AudioBackend.Init();
        UiRenderer.Init();
        Raylib.SetExitKey(KeyboardKey.Null);

        if (!_boot()) { Raylib.CloseWindow(); return 1; }

        int frame = 0;
        bool focused = true;
        int appliedFps = int.MinValue;
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
            ApplyDisplayRequests(ref appliedFps);
            Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused) { focused = nowFocused; Engine.ApplicationPause(!focused); }
            FeedInput();
            Engine.Tick(Raylib.GetFrameTime());
            AudioBackend.Update();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(24, 28, 40, 255));
            SceneRenderer.Draw();
            UiRenderer.Draw();
            Raylib.EndDrawing();
            frame++;
            if (_o.Frames > 0 && frame >= _o.Frames)
            {
                if (_o.Screenshot != null) SaveScreenshot(_o.Screenshot);
                break;
            }
        }
        PlayerPrefs.Close();
        UiRenderer.Shutdown();
        AudioBackend.Shutdown();
        Raylib.CloseWindow();
        return 0;
    }

    /// The game asks for a frame rate and a resolution; a desktop window takes the size, kept
    /// inside the monitor, and stays windowed.
    static void ApplyDisplayRequests(ref int appliedFps)
    {
        if (Application.targetFrameRate != appliedFps)
        {
            appliedFps = Application.targetFrameRate;
            Raylib.SetTargetFPS(appliedFps > 0 ? appliedFps : 60);
        }
        if (Screen.TakeResolutionRequest() is { } r)
        {
            int monitor = Raylib.GetCurrentMonitor();
            int mw = Math.Max(640, Raylib.GetMonitorWidth(monitor)), mh = Math.Max(360, Raylib.GetMonitorHeight(monitor));
            float fit = Math.Min(1f, Math.Min(mw * 0.9f / r.width, mh * 0.9f / r.height));
            Raylib.SetWindowSize((int)(r.width * fit), (int)(r.height * fit));
        }
    }

    static void SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        Log.Info("Screenshot written: " + full);
    }

    static void FeedInput()
    {
        var m = Raylib.GetMousePosition();
        // The window counts y down from the top; the engine's screen counts it up from the bottom.
        Input.FeedMouse(new Vector2(m.X, Raylib.GetScreenHeight() - m.Y), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Input.FeedScroll(new Vector2(0, wheel));
        foreach (var (key, rl) in KeyMap.Pairs) Input.FeedKey(key, Raylib.IsKeyDown(rl));
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
            if (System.Text.Rune.IsValid(cp)) Input.FeedText(char.ConvertFromUtf32(cp));
    }
}
