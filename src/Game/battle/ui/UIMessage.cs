/*
 * Shows popup messages on a pool of reusable lines. A message arrives through onPopupMessageE or
 * the static DisplayMessageStack; GetUnusedTextIndex picks a line, and LineRoutine animates it and
 * hands it to UI.FadeOut. A line counts as free when its object is inactive, so there is no
 * separate list of busy ones.
 */
using System.Collections;

namespace Game.Battle.UI;

/// The battle's short messages: lines that pop in at the middle of the interface, hold and fade
/// out on real time, so they also show while the battle is paused. The newest is drawn on top.
public sealed class UIMessage : UIScreen
{
    public Vector3 scale = Vector3.One;
    public float scaleZoomed = 1.15f;
    public GameObject messageObj;
    public List<UIMsgItem> msgList = new();

    static readonly ScreenInstance<UIMessage> _instance = new();
    public static UIMessage instance => _instance.Value;

    protected override void OnDestroy() => _instance.Release(this);

    /// One message line.
    public sealed class UIMsgItem
    {
        public GameObject rootObj;
        public RectTransform rectT;
        public CanvasGroup canvasG;
        public Text label;

        public UIMsgItem(GameObject obj) { rootObj = obj; }

        public void Init()
        {
            rectT = rootObj.GetComponent<RectTransform>();
            canvasG = rootObj.GetComponent<CanvasGroup>() ?? rootObj.AddComponent<CanvasGroup>();
            canvasG.interactable = false;
            canvasG.blocksRaycasts = false;
            label = rootObj.GetComponent<Text>() ?? rootObj.GetComponentInChildren<Text>(true);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // Neither the layer nor its lines take pointer input, so clicks go through to what lies
        // behind.
        canvasGroup.interactable = false;
        canvasGroup.blocksRaycasts = false;
        canvasGroup.alpha = 1;
        _instance.Set(this);
        thisObj.SetActive(true);
    }

    protected override void OnEnable() => Velk.onPopupMessageE += DisplayMessage;
    protected override void OnDisable() => Velk.onPopupMessageE -= DisplayMessage;

    protected override void Start()
    {
        // The source object is itself the first line; four copies bring the pool to five.
        msgList.Add(new UIMsgItem(messageObj));
        for (int i = 1; i < 5; i++) msgList.Add(new UIMsgItem(UI.Clone(messageObj, "TextMessage" + (msgList.Count + 1), Vector3.Zero)));
        foreach (var item in msgList)
        {
            item.Init();
            item.rootObj.SetActive(false);
        }
    }

    public void DisplayMessage(string msg) => _DisplayMessageStack(msg);

    /// <summary>
    /// A call made while no screen is registered is dropped without an error.
    /// </summary>
    public static void DisplayMessageStack(string msg) => instance?._DisplayMessageStack(msg);

    public void _DisplayMessageStack(string msg)
    {
        var item = msgList[GetUnusedTextIndex()];
        item.label.text = msg;
        item.rootObj.SetActive(true);
        StartCoroutine(LineRoutine(item));
    }

    /// <summary>
    /// The caller must turn the returned line on before asking again, or a pooled line would be
    /// handed out twice. When all are showing, the pool grows by one and keeps the new line.
    /// </summary>
    public int GetUnusedTextIndex()
    {
        for (int i = 0; i < msgList.Count; i++) if (!msgList[i].rootObj.activeSelf) return i;
        var item = new UIMsgItem(UI.Clone(messageObj, "TextMessage" + (msgList.Count + 1), Vector3.Zero));
        item.Init();
        msgList.Add(item);
        return msgList.Count - 1;
    }

    IEnumerator LineRoutine(UIMsgItem item)
    {
        item.rootObj.transform.SetAsLastSibling();
        var zoomed = scale * scaleZoomed;
        // The pop runs alongside its first tenth of a second, so a line shows for about 3.35 s.
        UI.FadeIn(item.canvasG, 0.1f, item.rootObj);
        StartCoroutine(Scale(item.rectT.transform, scale, zoomed, 0.1f));
        yield return UI.WaitForRealSeconds(0.1f);
        // The shrink takes the first 0.25 s of the 2.25 s hold, leaving about 2 s at rest before
        // the fade.
        StartCoroutine(Scale(item.rectT.transform, zoomed, scale, 0.25f));
        yield return UI.WaitForRealSeconds(2.25f);
        UI.FadeOut(item.canvasG, 1f, item.rootObj);
    }

    static IEnumerator Scale(Transform t, Vector3 from, Vector3 to, float duration)
    {
        float speed = 1f / duration;
        // Unscaled time keeps the pop moving at time scale 0. For 0.1 s the speed is 10, so 0.04 s
        // frames give p = 0, 0.4 and 0.8; 1.2 ends the loop, and the last line sets the exact end
        // size.
        for (float p = 0; p < 1; p += Time.unscaledDeltaTime * speed)
        {
            t.localScale = Vector3.Lerp(from, to, p);
            yield return null;
        }
        t.localScale = to;
    }
}
