namespace Game.Platform.UI;

/// Base of the widgets whose value runs along a direction and follows the pointer (Slider,
/// Scrollbar). Setting the value constrains it, redraws and reports a change.
public abstract class DirectionalSelectable : Selectable
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public UIEvent<float> onValueChanged = new();

    Direction _direction = Direction.LeftToRight;
    private protected float _value;
    /// Where the pointer pressed the handle, from its centre, so a drag keeps the handle under it.
    [NonCloned] private protected Vector2 _offset;

    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    protected internal override void OnEnable()
    {
        Set(_value, false);
        UpdateVisuals();
    }

    /// The value a live widget keeps for an input.
    private protected abstract float Constrain(float input);

    private protected abstract void UpdateVisuals();

    private protected void Set(float input, bool notify)
    {
        if (!Live) { _value = input; return; }
        float v = Constrain(input);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private protected int Axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private protected bool Reverse => _direction is Direction.RightToLeft or Direction.TopToBottom;

    private protected bool MayDrag(PointerEventData e) => IsActive() && IsInteractable() && e.button == PointerEventData.InputButton.Left;
}
