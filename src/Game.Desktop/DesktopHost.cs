using Raylib_cs;

namespace Game.Desktop;

/// Opens the window, boots the first scene and runs frames until the window closes,
/// the game quits or the requested number of frames has run.
public sealed class DesktopHost
{
    readonly DesktopOptions _o;
    public DesktopHost(DesktopOptions options) { _o = options; }

    public int Run()
    {
        Engine.Reset();
        if (_o.ContentDir != null) Content.Root = _o.ContentDir;
        if (_o.DataDir != null) Application.persistentDataPath = _o.DataDir;
        AppSettings.ApplyArguments(_o.Raw);
        Log.Info("Content: " + Content.Root + "; data: " + Application.persistentDataPath);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(_o.Width, _o.Height, "妖师塔防");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("The window could not be opened."); return 1; }
        AudioBackend.Init();
        UiRenderer.Init();
        Raylib.SetExitKey(KeyboardKey.Null);

        if (!SceneManager.LoadScene("Boot")) { Raylib.CloseWindow(); return 1; }

        int frame = 0;
        bool focused = true;
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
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
        Input.FeedMouse(new Vector2(m.X, m.Y), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Input.FeedScroll(new Vector2(0, wheel));
        foreach (var (key, rl) in KeyMap.Pairs) Input.FeedKey(key, Raylib.IsKeyDown(rl));
    }
}
