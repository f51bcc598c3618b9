/*
 * Holds an on/off state that clicks, isOn and SetIsOnWithoutNotify change through Set, which
 * settles it with the group, updates the mark and then raises onValueChanged. OnEnable registers
 * with the group and OnDisable unregisters. The group setter does the same when a live toggle
 * changes groups.
 */
namespace Game.Platform.UI;

/// An on/off switch: a click flips it; its graphic (the mark) shows while it is on. In a group,
/// turning one on turns the others off.
public class Toggle : Selectable, IPointerClickHandler
{
    public Graphic graphic;
    public UIEvent<bool> onValueChanged = new();

    bool _isOn;
    ToggleGroup _group;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public ToggleGroup group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            if (_group != null && Live) _group.UnregisterToggle(this);
            _group = value;
            if (_group != null && Live && isActiveAndEnabled)
            {
                _group.RegisterToggle(this);
                if (_isOn) _group.NotifyToggleOn(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected internal override void OnEnable()
    {
        _group?.RegisterToggle(this);
        ShowMark();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.UnregisterToggle(this);
    }

    void Set(bool value, bool notify)
    {
        // A template only stores the flag, without group, mark or event; OnEnable sets the mark
        // from it.
        if (!Live) { _isOn = value; return; }
        if (_isOn == value) return;
        bool was = _isOn;
        _isOn = value;
        if (_group != null && _group.isActiveAndEnabled && isActiveAndEnabled)
        {
            // Also entered when the last lit toggle is switched off and the group forbids that:
            // _isOn returns to true, equals was again, and no onValueChanged follows.
            if (_isOn || !_group.AnyTogglesOn() && !_group.allowSwitchOff)
            {
                _isOn = true;
                _group.NotifyToggleOn(this, notify);
            }
        }
        ShowMark();
        if (notify && _isOn != was) onValueChanged.Invoke(_isOn);
    }

    void ShowMark()
    {
        if (graphic != null) graphic.toggleAlpha = _isOn ? 1 : 0;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        isOn = !isOn;
    }
}
