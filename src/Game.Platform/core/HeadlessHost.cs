namespace Game.Platform.Core;

/// Runs the main loop without a window: the caller owns the clock and the input.
public sealed class HeadlessHost
{
    public double FrameSeconds { get; set; } = 1.0 / 60.0;

    /// A fresh engine set up as the window's is: content from contentRoot (or the default), state
    /// in dataFolder, settings from arguments ("--set key=value").
    public HeadlessHost(string dataFolder, string contentRoot = null, IReadOnlyList<string> arguments = null)
    {
        HostSetup.Prepare(dataFolder, contentRoot, arguments);
        PlayerPrefs.Open(dataFolder);
        Screen.SetSize(1920, 1080);
    }

    /// Loads the first scene at once; false when the address loads nothing.
    public bool Boot(string sceneAddress) => SceneManager.LoadScene(sceneAddress);

    public void Step(double seconds) => Engine.Tick(seconds);
    public void Step() => Engine.Tick(FrameSeconds);

    public void RunFrames(int frames) { for (int i = 0; i < frames; i++) Step(); }

    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameSeconds);
        RunFrames(frames);
    }

    /// Steps until the condition holds; false when it never did within maxFrames.
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void MovePointer(Vector2 p) => Input.FeedMouse(p, Input.GetMouseButton(0));

    /// Presses and releases the left button at a window point over two frames.
    public void Click(Vector2 p)
    {
        Input.FeedMouse(p, true); Step();
        Input.FeedMouse(p, false); Step();
        (_clicked, _clickedAt) = (p, Time.unscaledTime);
    }

    /// A person's tap: a hand's separate taps at one spot come at least a double click's time
    /// apart, so one at the last click's spot waits out the rest of it before it presses.
    public void Tap(Vector2 p)
    {
        float near = EventSystem.current.pixelDragThreshold;
        if ((p - _clicked).LengthSquared() < near * near)
            while (Time.unscaledTime - _clickedAt < EventSystem.DoubleClickSeconds) Step();
        Click(p);
    }

    Vector2 _clicked;
    float _clickedAt = float.NegativeInfinity;

    /// Presses and releases the left button between two frames, as a quick tap does.
    public void ClickWithinOneFrame(Vector2 p)
    {
        Input.FeedMouse(p, false);
        Input.FeedClick(0);
        Step();
        Step();
    }

    public void PressKey(KeyCode key)
    {
        Input.FeedKey(key, true); Step();
        Input.FeedKey(key, false); Step();
    }

    public void GoToBackground() => Engine.ApplicationPause(true);
    public void ReturnToForeground() => Engine.ApplicationPause(false);
}
