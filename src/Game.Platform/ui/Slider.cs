/*
 * Turns a pointer position into a number within a range, and shows that number by moving anchors.
 * A press or drag reaches UpdateDrag, which makes a fraction of the place in the slide area;
 * normalizedValue maps it onto the range and value hands it to the inherited Set. UpdateVisuals
 * goes the other way, from value to fraction to anchors. OnPointerDown must run before OnDrag,
 * because it sets the _offset that the drag subtracts.
 */
namespace Game.Platform.UI;

/// A value between minValue and maxValue shown by a fill and a handle; pressing or dragging on it
/// sets the value from the pointer's place along its direction.
public class Slider : DirectionalSelectable, IDragHandler
{
    /// Stretched from the start to the value (or filled, when it is a filled image).
    public RectTransform fillRect;
    /// Placed at the value inside its parent, the area the pointer slides over.
    public RectTransform handleRect;

    float _minValue, _maxValue = 1;
    bool _wholeNumbers;

    /// <summary>
    /// The current value goes through Set again because the new limit may exclude it. The redraw is
    /// separate since the fraction can change while the value stays: 5 in 0..10 sits at 0.5, in
    /// 0..20 at 0.25.
    /// </summary>
    public float minValue { get => _minValue; set { _minValue = value; Set(_value, true); UpdateVisuals(); } }
    public float maxValue { get => _maxValue; set { _maxValue = value; Set(_value, true); UpdateVisuals(); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); UpdateVisuals(); } }

    public float value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // Equal limits would divide by zero, so they give 0. Limits in falling order still work:
        // from 10 to 0, a value of 2.5 gives -7.5 / -10 = 0.75.
        get => MathF.Abs(_maxValue - _minValue) < 1e-6f ? 0 : Math.Clamp((value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => this.value = _minValue + (_maxValue - _minValue) * MathX.Clamp01(value);
    }

    private protected override float Constrain(float v)
    {
        if (float.IsNaN(v)) v = _minValue;
        // Sorted first, because Math.Clamp throws when its lower bound exceeds the upper.
        float lo = Math.Min(_minValue, _maxValue), hi = Math.Max(_minValue, _maxValue);
        v = Math.Clamp(v, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private protected override void UpdateVisuals()
    {
        if (!Live) return;
        float n = normalizedValue;
        if (fillRect != null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            var fillImage = fillRect.GetComponent<Image>();
            // A filled image keeps the full anchors and is cut by fillAmount alone.
            if (fillImage != null && fillImage.type == Image.Type.Filled) fillImage.fillAmount = n;
            else if (Reverse) { if (Axis == 0) min.X = 1 - n; else min.Y = 1 - n; }
            else { if (Axis == 0) max.X = n; else max.Y = n; }
            fillRect.anchorMin = min; fillRect.anchorMax = max;
        }
        if (handleRect != null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            float at = Reverse ? 1 - n : n;
            if (Axis == 0) min.X = max.X = at; else min.Y = max.Y = at;
            handleRect.anchorMin = min; handleRect.anchorMax = max;
        }
    }

    RectTransform SlideArea => (handleRect != null ? handleRect.transform.parent : fillRect?.transform.parent)?.gameObject.GetComponent<RectTransform>();

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        eventData.useDragThreshold = false;
        // Cleared on each press, so that a press beside the handle doesn't reuse the last grip.
        _offset = Vector2.Zero;
        // Pressing the handle keeps it under the pointer instead of jumping its centre there.
        if (handleRect != null && RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.position) &&
            RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.position, out var local))
            _offset = local - handleRect.rect.center;
        else UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData)) UpdateDrag(eventData);
    }

    void UpdateDrag(PointerEventData e)
    {
        var area = SlideArea;
        if (area == null) return;
        var r = area.rect;
        float size = Axis == 0 ? r.width : r.height;
        if (size <= 0 || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.position, out var local)) return;
        local -= _offset;
        // Subtracting r.x measures from the area's edge: with x -100 and width 200, a local X of
        // -50 gives 0.25, or 0.75 when reversed.
        float t = MathX.Clamp01(Axis == 0 ? (local.X - r.x) / size : (local.Y - r.y) / size);
        normalizedValue = Reverse ? 1 - t : t;
    }
}
