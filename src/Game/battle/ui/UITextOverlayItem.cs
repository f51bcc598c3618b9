/*
 * Moves one text upward from a world point and fades it out. Init must run first, since Show and
 * LateUpdate use the references it stores. When the fade ends the object deactivates itself, and
 * IsActive then reports it free for the pool to reuse.
 */
namespace Game.Battle.UI;

/// One floating text rising from a point of the battlefield for half a second.
public sealed class UITextOverlayItem : MonoBehaviour
{
    const float RiseSpeed = 0.4f;

    public Vector3 targetPos;
    public float duration;
    public Text label;
    public GameObject thisObj;
    public RectTransform rectT;
    public CanvasGroup canvasG;

    public void Init()
    {
        thisObj = gameObject;
        rectT = GetComponent<RectTransform>();
        canvasG = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        canvasG.interactable = false;
        canvasG.blocksRaycasts = false;
        label = GetComponent<Text>();
    }

    public bool IsActive() => thisObj.activeSelf;

    public void Show(string msg, Vector3 pos)
    {
        targetPos = pos + new Vector3(0, 0.5f, 0) * Time.deltaTime;
        duration = UIOverlayText.GetDuration();
        label.text = msg;
        canvasG.alpha = 1;
        Place();
        thisObj.SetActive(true);
    }

    protected override void LateUpdate()
    {
        targetPos.Y += RiseSpeed * Time.deltaTime;
        // Projecting again each frame keeps the text over its world point when the camera moves.
        Place();
        duration -= Time.deltaTime;
        // Opacity stays at 1 down to 0.25 s, where 4 * 0.25 still gives 1, then falls evenly: 0.1
        // s left gives 0.4.
        canvasG.alpha = duration > 0.25f ? 1 : 4 * duration;
        if (canvasG.alpha <= 0) thisObj.SetActive(false);
    }

    void Place()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var p = cam.WorldToScreenPoint(targetPos);
        transform.position = new Vector3(p.X, p.Y, 0);
    }
}
