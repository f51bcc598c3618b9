namespace Game.Hall.Heroes;

/// A worn piece's icon can be dragged about and springs back when released; a drop changes nothing.
/// While dragged it draws on a canvas of its own just above its screen.
public sealed class DragUI : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    RectTransform _icon;
    Canvas _dragCanvas;
    public Vector2 initialPosition;

    protected override void Awake()
    {
        _icon = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
        initialPosition = _icon.anchoredPosition;
    }

    Image Graphic => gameObject.GetComponent<Image>();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Graphic != null) Graphic.raycastTarget = false;
        if (_dragCanvas == null)
        {
            int order = (gameObject.GetComponentInParent<Canvas>()?.rootCanvas.sortingOrder ?? 0) + 1;
            _dragCanvas = gameObject.AddComponent<Canvas>();
            _dragCanvas.sortingOrder = order;
        }
        _dragCanvas.enabled = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        float scale = _dragCanvas != null && _dragCanvas.scaleFactor > 0 ? _dragCanvas.scaleFactor : 1;
        _icon.anchoredPosition += eventData.delta / scale;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _icon.anchoredPosition = initialPosition;
        if (_dragCanvas != null) _dragCanvas.enabled = false;
        if (Graphic != null) Graphic.raycastTarget = true;
    }
}
