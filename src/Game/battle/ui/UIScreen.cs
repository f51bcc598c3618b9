namespace Game.Battle.UI;

/// Base of the battle screens: shows and hides the screen with a fade of its opacity on real time.
public abstract class UIScreen : MonoBehaviour
{
    public const float FadeDuration = 0.25f;

    public GameObject thisObj;
    public RectTransform rectT;
    public CanvasGroup canvasGroup;

    protected override void Awake()
    {
        thisObj = gameObject;
        rectT = gameObject.GetComponent<RectTransform>();
        canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        canvasGroup.alpha = 0;
        rectT.anchoredPosition = Vector2.Zero;
    }

    public virtual void _Show(float duration) => _Show(false, duration);

    public virtual void _Hide(float duration) => UI.FadeOut(canvasGroup, duration, thisObj);

    /// Shown and taking the pointer; a screen that gave the pointer back as it began to fade out is not.
    public bool TakesPointer() => thisObj != null && thisObj.activeSelf && canvasGroup.blocksRaycasts;

    /// For a screen that holds the battle: once it closes, the battle behind it runs again at once,
    /// so the fading veil takes no more presses (a card pressed during the fade was lost to it).
    protected void FadeOutLettingGoOfPointer(float duration)
    {
        canvasGroup.blocksRaycasts = false;
        _Hide(false, duration);
    }

    public void _Show(bool instant, float duration)
    {
        canvasGroup.interactable = true;
        canvasGroup.blocksRaycasts = true;
        if (instant)
        {
            UI.StopFade(canvasGroup);
            canvasGroup.alpha = 1;
            thisObj.SetActive(true);
        }
        else UI.FadeIn(canvasGroup, duration, thisObj);
    }

    public void _Hide(bool instant, float duration)
    {
        if (instant)
        {
            UI.StopFade(canvasGroup);
            canvasGroup.alpha = 0;
            thisObj.SetActive(false);
        }
        else UI.FadeOut(canvasGroup, duration, thisObj);
    }
}
