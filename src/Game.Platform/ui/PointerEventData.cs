namespace Game.Platform.UI;

/// The state of one pointer, handed to every pointer event. Positions are window pixels with a
/// top-left origin, like Input's. The mouse's buttons are pointers -1 (left), -2 (right) and
/// -3 (middle); a touch is the pointer of its finger id.
public sealed class PointerEventData
{
    public enum InputButton { Left, Right, Middle }

    public int pointerId { get; internal set; }
    public InputButton button { get; internal set; }
    /// Where the pointer is; set it to ask RaycastAll about any point.
    public Vector2 position { get; set; }
    /// Movement since the previous frame.
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public Vector2 scrollDelta { get; internal set; }
    /// The widget the pointer is over (the deepest one entered).
    public GameObject pointerEnter { get; internal set; }

    GameObject _pointerPress;
    /// The widget that took the press, until release or until a drag takes over.
    public GameObject pointerPress
    {
        get => _pointerPress;
        set { if (_pointerPress == value) return; lastPress = _pointerPress; _pointerPress = value; }
    }
    /// The widget pressed before the current one (for counting clicks).
    public GameObject lastPress { get; private set; }
    /// The widget hit by the press, whether or not it handles it.
    public GameObject rawPointerPress { get; internal set; }
    /// The drag handler of the press.
    public GameObject pointerDrag { get; internal set; }
    public bool dragging { get; internal set; }
    public bool eligibleForClick { get; internal set; }
    /// Presses on the same widget less than 0.3 s apart count up.
    public int clickCount { get; internal set; }
    public float clickTime { get; internal set; }
    /// False lets the drag start at once, without the movement threshold (sliders set it on press).
    public bool useDragThreshold { get; set; } = true;
    public RaycastResult pointerCurrentRaycast { get; internal set; }
    public RaycastResult pointerPressRaycast { get; internal set; }
    /// The widgets the pointer is inside of, deepest first.
    public readonly List<GameObject> hovered = new();
    public bool IsPointerMoving() => delta.LengthSquared() > 0;

    internal int seenFrame, pressFrame;
    /// The press held is a double click's second that reached nothing.
    internal bool strayPress;

    /// Lets go of what its past presses remember once it is destroyed, so a pointer never keeps an
    /// ended scene alive.
    internal void ForgetDestroyed()
    {
        if (pointerPressRaycast.gameObject is { } pressed && !pressed.Alive()) pointerPressRaycast = default;
        if (lastPress is { } last && !last.Alive()) lastPress = null;
        if (rawPointerPress is { } raw && !raw.Alive()) rawPointerPress = null;
    }

    public override string ToString() => $"pointer {pointerId} at {position} press {pointerPress?.name} drag {pointerDrag?.name} dragging {dragging}";
}
