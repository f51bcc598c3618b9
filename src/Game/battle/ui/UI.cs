using System.Collections;
using System.Globalization;

namespace Game.Battle.UI;

/// The battle widget toolkit. Its component lives on "UI_Utility" and only hosts the fades and
/// real-time waits, so a fade keeps running while the screen it acts on is hidden.
public sealed class UI : MonoBehaviour
{
    public const float DefaultReferenceWidth = 1366;

    static UI _instance;
    /// One fade per canvas group: a new fade replaces the running one, so a quick
    /// open-close-open always ends in the state asked for last.
    static readonly Dictionary<CanvasGroup, Routine> Fades = new();

    static UI() => Engine.RegisterReset(() => { _instance = null; Fades.Clear(); });

    public static UI instance => _instance.Alive() ? _instance : null;

    protected override void OnDestroy()
    {
        if (_instance != this) return;
        _instance = null;
        Fades.Clear();
    }

    public static void Init()
    {
        if (instance != null) return;
        Fades.Clear();
        _instance = new GameObject("UI_Utility").AddComponent<UI>();
    }

    public static bool IsCursorOnUI(int inputID = -1)
    {
        if (inputID < 0 && Input.touchCount > 0) inputID = Input.GetTouch(0).fingerId;
        return EventSystem.current.IsPointerOverGameObject(inputID);
    }

    public static GameObject Clone(GameObject srcObj, string name, Vector3 posOffset)
    {
        var src = srcObj.transform;
        var obj = Instantiate(srcObj, src.parent);
        obj.name = name.Length == 0 ? srcObj.name : name;
        obj.transform.localPosition = src.localPosition + posOffset;
        obj.transform.localScale = src.localScale;
        return obj;
    }

    public static void SetCallback(GameObject obj, Callback enter, Callback exit)
    {
        var cb = obj.GetComponent<UIItemCallback>() ?? obj.AddComponent<UIItemCallback>();
        cb.SetEnterCallback(enter);
        cb.SetExitCallback(exit);
    }

    static readonly Vector3[] Corners = new Vector3[4];

    /// World position of a corner: 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
    public static Vector3 GetCorner(RectTransform rectT, int corner)
    {
        rectT.GetWorldCorners(Corners);
        return Corners[corner];
    }

    public static void SetPivot(int pivotCorner, RectTransform rect)
    {
        switch (pivotCorner)
        {
            case 0: rect.pivot = new Vector2(0, 0); break;
            case 1: rect.pivot = new Vector2(0, 1); break;
            case 2: rect.pivot = new Vector2(1, 1); break;
            case 3: rect.pivot = new Vector2(1, 0); break;
        }
    }

    public static string IntToString(int val) => string.Format(CultureInfo.InvariantCulture, "{0:#,0}", val);

    public static string Color(string txt) => "<color=#ff9632ff>" + txt + "</color>";

    /// A list of widgets or of buttons alike.
    public static int GetItemIndex<T>(GameObject uiObj, List<T> list) where T : UIObject
    {
        for (int i = 0; i < list.Count; i++) if (list[i].rootObj == uiObj) return i;
        return 0;
    }

    /// Resource i of a price as the build bar and the tower panel write it: whole, "0" when the price has none.
    public static string Amount(List<float> cost, int i) => i < cost.Count ? cost[i].ToString("f0", CultureInfo.InvariantCulture) : "0";

    public static IEnumerator WaitForRealSeconds(float time)
    {
        double until = Time.realtimeSinceStartupAsDouble + time;
        while (Time.realtimeSinceStartupAsDouble < until) yield return null;
    }

    public static void FadeIn(CanvasGroup canvasGroup, float duration, GameObject obj) => StartFade(canvasGroup, duration, 0, 1, obj);
    public static void FadeOut(CanvasGroup canvasGroup, float duration, GameObject obj) => StartFade(canvasGroup, duration, 1, 0, obj);
    public static void Fade(CanvasGroup canvasGroup, float duration, float startValue, float endValue) => StartFade(canvasGroup, duration, startValue, endValue, null);

    /// Stops a running fade of the group, leaving its alpha where it is.
    public static void StopFade(CanvasGroup canvasGroup)
    {
        if (Fades.Remove(canvasGroup, out var running) && instance != null) instance.StopCoroutine(running);
    }

    static void StartFade(CanvasGroup canvasGroup, float duration, float start, float end, GameObject obj)
    {
        Init();
        StopFade(canvasGroup);
        var routine = instance.StartCoroutine(FadeRoutine(canvasGroup, duration, start, end, obj));
        if (routine != null && !routine.IsDone) Fades[canvasGroup] = routine;
    }

    static IEnumerator FadeRoutine(CanvasGroup group, float duration, float start, float end, GameObject obj)
    {
        if (end > 0 && obj != null) obj.SetActive(true);
        float speed = duration > 0 ? 1f / duration : 1e9f;
        float p = 0;
        while (p < 1)
        {
            group.alpha = MathX.Lerp(start, end, p);
            p += Time.unscaledDeltaTime * speed;
            yield return null;
        }
        group.alpha = end;
        if (end <= 0 && obj != null) obj.SetActive(false);
        Fades.Remove(group);
    }
}
