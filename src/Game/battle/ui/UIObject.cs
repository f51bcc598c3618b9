namespace Game.Battle.UI;

/// Wraps one widget object and finds its parts by the names of its direct children.
public class UIObject
{
    public GameObject rootObj;
    public Transform rootT;
    public RectTransform rectT;
    public CanvasGroup canvasG;
    public Image image;
    public Button btnAd;
    public Text label;
    public Text labelDetail;
    public UIItemCallback itemCallback;

    public UIObject() { }

    public UIObject(GameObject obj)
    {
        rootObj = obj;
        Init();
    }

    public virtual void Init()
    {
        if (rootObj == null) { Log.Warning("Unassgined rootObj"); return; }
        rootT = rootObj.transform;
        rectT = rootObj.GetComponent<RectTransform>();
        btnAd = rootObj.GetComponentInChildren<Button>(true);
        for (int i = 0; i < rootT.childCount; i++)
        {
            var child = rootT.GetChild(i).gameObject;
            switch (child.name)
            {
                case "Image": image = child.GetComponent<Image>(); break;
                case "Text": label = child.GetComponent<Text>(); break;
                case "TextDetail": labelDetail = child.GetComponent<Text>(); break;
                case "msk": image = child.transform.childCount > 0 ? child.transform.GetChild(0).gameObject.GetComponent<Image>() : null; break;
                case "BtnAd": btnAd = child.GetComponent<Button>(); break;
            }
        }
    }

    public virtual void SetCallback(Callback enter, Callback exit)
    {
        itemCallback = rootObj.GetComponent<UIItemCallback>() ?? rootObj.AddComponent<UIItemCallback>();
        itemCallback.SetEnterCallback(enter);
        itemCallback.SetExitCallback(exit);
    }

    public virtual void SetActive(bool flag) => rootObj.SetActive(flag);

    public void SetImage(Sprite sprite) { if (image != null) image.sprite = sprite; }
    public void SetLabel(string text)
    {
        _shownNumber = null;
        if (label != null) label.text = text;
    }

    // The number the label shows, so an unchanged one is not written again.
    long? _shownNumber;

    /// Shows a whole number, written only when it differs from the one shown: the top bar hears of
    /// every resource each time any one changes.
    public void SetLabel(int number)
    {
        if (_shownNumber == number) return;
        SetLabel(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _shownNumber = number;
    }
    public void SetLabel2(string text) { if (labelDetail != null) labelDetail.text = text; }

    /// Runs the action as the pointer goes down on the widget, so a press can start a drag.
    public void SetPress(Action onPress)
    {
        itemCallback = rootObj.GetComponent<UIItemCallback>() ?? rootObj.AddComponent<UIItemCallback>();
        itemCallback.SetDownCallback(onPress);
    }

    public void SetSound(AudioClip enterClip, AudioClip downClip) => itemCallback?.SetSound(enterClip, downClip);
    public void DisableSound(bool hover, bool press) => itemCallback?.DisableSound(hover, press);

    public static UIObject Clone(GameObject srcObj, string name, Vector3 posOffset) => new(UI.Clone(srcObj, name, posOffset));
}
