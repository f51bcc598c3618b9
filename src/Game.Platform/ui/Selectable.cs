namespace Game.Platform.UI;

/// Base of the widgets that take input. It is interactable when its own flag and every canvas
/// group above allow it; its target graphic is tinted by its state.
public class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition { None, ColorTint }
    public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

    public bool interactable = true;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    /// The graphic tinted by the state; the object's own graphic when not set.
    public Graphic targetGraphic;

    [NonCloned] bool _pointerInside, _pointerDown;

    protected internal override void Awake()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        _pointerInside = _pointerDown = false;
        if (targetGraphic != null && transition == Transition.ColorTint) targetGraphic.transitionTint = Color.white;
    }

    internal override void ResetEngineState() { base.ResetEngineState(); _pointerInside = _pointerDown = false; }

    /// Not on a template. A template stores its values as read, since the fields they depend on
    /// (limits, options) may come later and in any order; a live widget constrains them.
    private protected bool Live => gameObject != null && !gameObject.IsTemplate;

    public bool IsActive() => isActiveAndEnabled;

    public virtual bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(gameObject);

    public SelectionState currentSelectionState =>
        !interactable ? SelectionState.Disabled : _pointerDown ? SelectionState.Pressed : _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;

    /// Tints the target graphic for the state; groupsAllow says whether the groups above allow input.
    internal void ApplyTransition(bool groupsAllow)
    {
        if (transition != Transition.ColorTint || targetGraphic == null || colors == null) return;
        var state = groupsAllow ? currentSelectionState : SelectionState.Disabled;
        var c = state switch
        {
            SelectionState.Disabled => colors.disabledColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Highlighted => colors.highlightedColor,
            _ => colors.normalColor,
        };
        float m = colors.colorMultiplier;
        targetGraphic.transitionTint = new Color(Math.Min(1, c.r * m), Math.Min(1, c.g * m), Math.Min(1, c.b * m), Math.Min(1, c.a * m));
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) _pointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) _pointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => _pointerInside = false;
}
