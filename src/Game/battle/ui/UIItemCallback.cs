namespace Game.Battle.UI;

/// Relays the pointer entering, leaving and pressing a widget to its callbacks.
public sealed class UIItemCallback : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
{
    public Callback enterCB, exitCB;
    public Action downCB;
    public GameObject thisObj;
    public bool useCustomAudioClip;
    public AudioClip enterClip, downClip;

    protected override void Awake() => thisObj = gameObject;

    public void SetEnterCallback(Callback callback) => enterCB = callback;
    public void SetExitCallback(Callback callback) => exitCB = callback;
    public void SetDownCallback(Action callback) => downCB = callback;

    public void SetSound(AudioClip enter, AudioClip down)
    {
        useCustomAudioClip = true;
        enterClip = enter;
        downClip = down;
    }

    public void DisableSound(bool hover, bool press)
    {
        if (hover) enterClip = null;
        if (press) downClip = null;
    }

    public void OnPointerEnter(PointerEventData eventData) => enterCB?.Invoke(thisObj ?? gameObject);
    public void OnPointerExit(PointerEventData eventData) => exitCB?.Invoke(thisObj ?? gameObject);
    /// Only the primary button presses, as on a button: the secondary one cancels in the battle.
    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) downCB?.Invoke();
    }
}
