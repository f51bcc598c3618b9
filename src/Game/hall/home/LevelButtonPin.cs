namespace Game.Hall.Home;

/// Keeps a widget over a point of the 3D scene as the main camera moves; hidden while the point
/// lies behind the camera.
public sealed class LevelButtonPin : MonoBehaviour
{
    public Transform target;
    RectTransform rect, parent;

    protected override void Start()
    {
        rect = gameObject.GetComponent<RectTransform>();
        parent = transform.parent?.gameObject.GetComponent<RectTransform>();
        Follow();
    }

    protected override void Update() => Follow();

    void Follow()
    {
        var cam = Camera.main;
        if (cam == null || target == null || rect == null || parent == null) return;
        var screen = cam.WorldToScreenPoint(target.position);
        if (screen.Z <= 0)
        {
            rect.anchoredPosition = new Vector2(-100000, -100000);
            return;
        }
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(screen.X, screen.Y), out var local))
            rect.anchoredPosition = local;
    }
}
