namespace Game.Platform.UI;

/// A bar whose handle covers the visible share (size, 0..1) of what it scrolls and sits at the
/// value (0..1) along its direction. Dragging the handle moves it; pressing the track beside the
/// handle moves it one size towards the pointer. With numberOfSteps above 1 the value snaps to
/// that many evenly spaced places.
public class Scrollbar : DirectionalSelectable, IDragHandler
{
    /// Stretched over its share of its parent, the area the handle slides in.
    public RectTransform handleRect;

    float _size = 0.2f;
    int _numberOfSteps;

    public float size { get => _size; set { _size = float.IsNaN(value) ? 0 : MathX.Clamp01(value); UpdateVisuals(); } }
    public int numberOfSteps { get => _numberOfSteps; set { _numberOfSteps = Math.Max(0, value); Set(_value, true); UpdateVisuals(); } }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    private protected override float Constrain(float v)
    {
        v = float.IsNaN(v) ? 0 : MathX.Clamp01(v);
        if (_numberOfSteps > 1) v = MathF.Round(v * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
        return v;
    }

    private protected override void UpdateVisuals()
    {
        if (!Live || handleRect == null) return;
        float start = _value * (1 - _size);
        if (Reverse) start = 1 - start - _size;
        var min = Vector2.Zero; var max = Vector2.One;
        if (Axis == 0) { min.X = start; max.X = start + _size; }
        else { min.Y = start; max.Y = start + _size; }
        handleRect.anchorMin = min; handleRect.anchorMax = max;
    }

    RectTransform Track => handleRect?.transform.parent?.gameObject.GetComponent<RectTransform>();

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        eventData.useDragThreshold = false;
        _offset = Vector2.Zero;
        if (handleRect == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.position, out var local)) return;
        var handle = handleRect.rect;
        // Pressing the handle keeps it under the pointer; pressing beside it pages towards the pointer.
        if (handle.Contains(local)) { _offset = local - handle.center; return; }
        float beside = (Axis == 0 ? local.X - handle.center.X : local.Y - handle.center.Y) < 0 ? -_size : _size;
        value += Reverse ? -beside : beside;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        var track = Track;
        if (track == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.position, out var local)) return;
        var r = track.rect;
        float length = Axis == 0 ? r.width : r.height;
        float free = length * (1 - _size);
        if (free <= 0) return;
        var centre = local - _offset;
        float corner = (Axis == 0 ? centre.X - r.x : centre.Y - r.y) - length * _size / 2;
        float t = corner / free;
        value = Reverse ? 1 - t : t;
    }
}
