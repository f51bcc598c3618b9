namespace Game.Platform.UI;

/// Base of everything a canvas draws: a colour, and whether the pointer can hit it.
public abstract class Graphic : MonoBehaviour
{
    public Color color = Color.white;
    /// Hit by the pointer (and so blocking what lies under it); alpha does not matter.
    public bool raycastTarget = true;

    // Tint a selectable puts on its target graphic, and the show/hide alpha of a toggle's mark.
    internal Color transitionTint = Color.white;
    internal float toggleAlpha = 1;
    [NonCloned] RectTransform _rectTransform;

    public RectTransform rectTransform => _rectTransform != null && _rectTransform.gameObject == gameObject ? _rectTransform : _rectTransform = RectTransform.Of(gameObject);

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        transitionTint = Color.white; toggleAlpha = 1; _rectTransform = null;
    }

    /// A graphic is laid out by its rectangle, so an object without one gets one.
    protected internal override void Awake() => RectTransform.Of(gameObject);

    /// The colour drawn: own colour, tint, toggle alpha and the groups' alpha.
    internal Color DrawColor(float groupAlpha)
    {
        var c = color * transitionTint;
        c.a *= toggleAlpha * groupAlpha;
        return c;
    }

    /// Adds this graphic's drawing to the frame's draw list.
    internal abstract void Draw(in WidgetPaint paint);
}

/// Where and how a graphic draws this frame: its rectangle on screen and in layout units, the
/// pixels per layout unit on each axis, whether its transform mirrors it, and the groups' alpha.
internal readonly struct WidgetPaint
{
    public readonly Rect screen, local;
    public readonly Vector2 scale;
    public readonly bool flipX, flipY;
    public readonly float alpha;
    public readonly Vector2 pivot;

    public WidgetPaint(Rect screen, Rect local, Vector2 scale, bool flipX, bool flipY, float alpha, Vector2 pivot)
    {
        this.screen = screen; this.local = local; this.scale = scale; this.flipX = flipX; this.flipY = flipY; this.alpha = alpha; this.pivot = pivot;
    }
}
