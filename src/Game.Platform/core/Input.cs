namespace Game.Platform.Core;

/// Mouse, keys, touches and named axes. Positions are screen pixels from the bottom-left corner,
/// y up (the host converts its window's coordinates once, as it feeds them).
/// The host (or a test) sets the current state before each frame; edges are derived per frame.
public static class Input
{
    const int Buttons = 3;
    static readonly bool[] Cur = new bool[(int)KeyCode.Count], Prev = new bool[(int)KeyCode.Count], Fed = new bool[(int)KeyCode.Count];
    static readonly bool[] MouseCur = new bool[Buttons], MousePrev = new bool[Buttons], MouseFed = new bool[Buttons], MouseClicked = new bool[Buttons];
    static readonly bool[] PressFed = new bool[Buttons], ReleaseFed = new bool[Buttons];
    static readonly Vector2[] PressAt = new Vector2[Buttons], ReleaseAt = new Vector2[Buttons];
    static readonly List<Touch> TouchList = new();
    static readonly List<Touch> FedTouches = new();
    static Vector2 _fedMouse, _fedScroll, _lastMouse;
    static readonly System.Text.StringBuilder FedText = new();

    public static Vector2 mousePosition { get; private set; }
    public static Vector2 mouseDelta { get; private set; }
    public static Vector2 mouseScrollDelta { get; private set; }
    /// The characters typed this frame, in order.
    public static string inputString { get; private set; } = "";
    public static int touchCount => TouchList.Count;
    public static Touch GetTouch(int index) => TouchList[index];

    public static bool GetMouseButton(int b) => b >= 0 && b < Buttons && MouseCur[b];
    public static bool GetMouseButtonDown(int b) => b >= 0 && b < Buttons && MouseCur[b] && !MousePrev[b];
    public static bool GetMouseButtonUp(int b) => b >= 0 && b < Buttons && !MouseCur[b] && MousePrev[b];
    public static bool GetKeyDown(KeyCode k) => Cur[(int)k] && !Prev[(int)k];

    /// Named axes: "Mouse X" and "Mouse Y" (pointer motion; Y up is positive), "Mouse ScrollWheel",
    /// "Horizontal" and "Vertical" (arrow keys or WASD, -1 to 1).
    public static float GetAxis(string name) => name switch
    {
        "Mouse X" => mouseDelta.X * 0.1f,
        "Mouse Y" => mouseDelta.Y * 0.1f,
        "Mouse ScrollWheel" => mouseScrollDelta.Y * 0.1f,
        "Horizontal" => (Cur[(int)KeyCode.RightArrow] || Cur[(int)KeyCode.D] ? 1 : 0) - (Cur[(int)KeyCode.LeftArrow] || Cur[(int)KeyCode.A] ? 1 : 0),
        "Vertical" => (Cur[(int)KeyCode.UpArrow] || Cur[(int)KeyCode.W] ? 1 : 0) - (Cur[(int)KeyCode.DownArrow] || Cur[(int)KeyCode.S] ? 1 : 0),
        _ => 0f,
    };

    public static float GetAxisRaw(string name) => GetAxis(name);

    // ---- feeding (host and tests) ----

    public static void FeedMouse(Vector2 position, bool left, bool right = false, bool middle = false)
    {
        _fedMouse = position; MouseFed[0] = left; MouseFed[1] = right; MouseFed[2] = middle;
    }

    /// A press and its release both happened since the last frame: the press shows this frame and
    /// the release the next, so the click is not lost between two polls of the button state.
    public static void FeedClick(int button) { if (button >= 0 && button < Buttons) MouseClicked[button] = true; }

    /// Where the pointer stood when a button went down (or up) since the last frame. A hand that
    /// moves on at once is already elsewhere when the frame polls; the frame that shows the change
    /// shows the pointer where it happened, and the move after it comes with the next frame.
    public static void FeedButtonAt(int button, bool down, Vector2 position)
    {
        if (button < 0 || button >= Buttons) return;
        if (down) { PressAt[button] = position; PressFed[button] = true; }
        else { ReleaseAt[button] = position; ReleaseFed[button] = true; }
    }

    public static void FeedScroll(Vector2 delta) => _fedScroll += delta;
    public static void FeedKey(KeyCode key, bool down) => Fed[(int)key] = down;
    public static void FeedText(string typed) => FedText.Append(typed);
    public static void FeedTouches(IEnumerable<Touch> touches) { FedTouches.Clear(); FedTouches.AddRange(touches); }

    /// Called by the engine at the start of a frame: the fed state becomes current.
    internal static void BeginFrame()
    {
        Array.Copy(Cur, Prev, Cur.Length);
        Array.Copy(Fed, Cur, Cur.Length);
        Array.Copy(MouseCur, MousePrev, Buttons);
        Array.Copy(MouseFed, MouseCur, Buttons);
        var at = _fedMouse;
        bool placed = false;
        for (int b = 0; b < Buttons; b++)
        {
            bool quick = MouseClicked[b] && !MouseCur[b] && !MousePrev[b];
            if (quick) MouseCur[b] = true;
            MouseClicked[b] = false;
            // Let go and pressed again since the last frame, held at both polls: the release shows
            // this frame and the new press the next, so neither is lost.
            bool again = MousePrev[b] && MouseCur[b] && ReleaseFed[b] && PressFed[b];
            if (again) MouseCur[b] = false;
            bool down = MouseCur[b] && !MousePrev[b], up = !MouseCur[b] && MousePrev[b];
            if (!placed && down && PressFed[b]) { at = PressAt[b]; placed = true; }
            else if (!placed && up && ReleaseFed[b]) { at = ReleaseAt[b]; placed = true; }
            if (!again) PressFed[b] = false;
            // A quick click's release shows next frame, where it happened.
            if (!quick) ReleaseFed[b] = false;
        }
        mouseDelta = at - _lastMouse;
        _lastMouse = at;
        mousePosition = at;
        mouseScrollDelta = _fedScroll;
        _fedScroll = Vector2.Zero;
        inputString = FedText.Length == 0 ? "" : FedText.ToString();
        FedText.Clear();
        TouchList.Clear();
        TouchList.AddRange(FedTouches);
    }

    internal static void Reset()
    {
        Array.Clear(Cur); Array.Clear(Prev); Array.Clear(Fed);
        Array.Clear(MouseCur); Array.Clear(MousePrev); Array.Clear(MouseFed); Array.Clear(MouseClicked);
        Array.Clear(PressFed); Array.Clear(ReleaseFed);
        TouchList.Clear(); FedTouches.Clear();
        _fedMouse = _fedScroll = _lastMouse = Vector2.Zero;
        mousePosition = mouseDelta = mouseScrollDelta = Vector2.Zero;
        FedText.Clear(); inputString = "";
    }
}
