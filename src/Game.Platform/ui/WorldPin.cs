namespace Game.Platform.UI;

/// Keeps a widget over a point of the 3D scene (a button over a map point, a bar over a moving
/// object): every frame, before the widgets are hit-tested and again before they are drawn, the
/// widget's pivot moves to the camera's screen point of the target (plus the offsets). A point
/// behind the camera puts the widget off screen.
public sealed class WorldPin : Component
{
    /// Followed when set; otherwise worldPosition is the point.
    public Transform target;
    public Vector3 worldPosition;
    /// Added to the point in world units (above a unit's head).
    public Vector3 worldOffset;
    /// Added on screen, in pixels of the screen (y up).
    public Vector2 screenOffset;
    /// The camera that sees the point; the main camera when not set.
    public Camera viewCamera;

    internal int pinSlot = -1;
    static readonly Vector3 OffScreen = new(-1e5f, -1e5f, 0);

    public Vector3 Point => (target != null ? target.position : worldPosition) + worldOffset;

    void Place(Camera fallback)
    {
        var cam = viewCamera != null ? viewCamera : fallback;
        if (cam == null) return;
        var s = cam.WorldToScreenPoint(Point);
        transform.position = s.Z <= 0 ? OffScreen : new Vector3(s.X + screenOffset.X, s.Y + screenOffset.Y, 0);
    }

    static readonly SlotList<WorldPin> Live = new(static p => ref p.pinSlot);

    protected internal override void OnEnable() => Live.Add(this);
    protected internal override void OnDisable() => Live.Remove(this);
    internal override void ResetEngineState() => pinSlot = -1;

    internal static void PlaceAll()
    {
        if (Live.Count == 0) return;
        var main = Camera.main;
        for (int i = 0; i < Live.Count; i++)
        {
            var p = Live[i];
            try { p.Place(main); } catch (Exception e) { Log.Exception(e, "Pinned widget " + p); }
        }
    }

    internal static void ResetAll() => Live.Clear();
}
