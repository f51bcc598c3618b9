namespace Game.Platform.UI;

/// A button that shows the chosen one of its options. A click opens a list of every option over
/// everything else, copied from the (inactive) template: the template's first toggle is the item,
/// copied once per option below the one before, with itemText showing the option. Choosing an
/// item or pressing anywhere outside the list closes it; while it is open, a transparent blocker
/// under the list keeps presses outside it from reaching the widgets below.
public class Dropdown : Selectable, IPointerClickHandler
{
    [Serializable]
    public class OptionData
    {
        public string text = "";
        public OptionData() { }
        public OptionData(string text) { this.text = text ?? ""; }
    }

    // Above every canvas a screen uses, so the list draws and takes the pointer first.
    const int ListSortingOrder = 30000;

    public RectTransform template;
    public Text captionText;
    /// The text inside the template's item that shows an option.
    public Text itemText;
    public UIEvent<int> onValueChanged = new();

    List<OptionData> _options = new();
    int _value;
    [NonCloned] GameObject _list, _blocker;

    public List<OptionData> options
    {
        get => _options;
        set { _options = value ?? new(); if (Live) { _value = Clamp(_value); RefreshShownValue(); } }
    }

    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public bool isExpanded => _list.Alive();

    public void SetValueWithoutNotify(int input) => Set(input, false);

    int Clamp(int v) => Math.Clamp(v, 0, Math.Max(0, _options.Count - 1));

    void Set(int input, bool notify)
    {
        if (!Live) { _value = input; return; }
        int v = Clamp(input);
        if (v == _value) { RefreshShownValue(); return; }
        _value = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(v);
    }

    /// Shows the chosen option on the caption (after the options were changed in place).
    public void RefreshShownValue()
    {
        if (captionText != null) captionText.text = _value < _options.Count ? _options[_value].text : "";
    }

    // The template only serves as the pattern of the list.
    protected internal override void Start() => template?.gameObject.SetActive(false);

    protected internal override void OnEnable()
    {
        _value = Clamp(_value);
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) Show();
    }

    protected internal override void Update()
    {
        if (_list != null && EventSystem.current.PressedOutside(_list)) Hide();
    }

    public void Show()
    {
        if (isExpanded || !IsActive() || !IsInteractable() || template == null || _options.Count == 0) return;
        var item = template.GetComponentInChildren<Toggle>(true);
        if (item != null && item.transform == template.transform) item = null;
        if (item == null) { Log.Error("Drop-down " + name + ": its template holds no item toggle"); return; }
        var itemPath = PathBelow(template.transform, item.transform);
        var textPath = itemText == null ? null : PathBelow(item.transform, itemText.transform);
        if (itemText != null && textPath == null) Log.Error("Drop-down " + name + ": its item text lies outside the item");

        template.gameObject.SetActive(false);
        _list = Engine.Instantiate(template.gameObject, template.transform.parent);
        _list.name = "Dropdown List";
        var canvas = _list.GetComponent<Canvas>() ?? _list.AddComponent<Canvas>();
        canvas.sortingOrder = ListSortingOrder;
        var first = Follow(_list.transform, itemPath);
        var firstRect = RectTransform.Of(first.gameObject);
        float itemHeight = firstRect.rect.height;
        for (int i = 0; i < _options.Count; i++)
        {
            var copy = i == 0 ? first : Engine.Instantiate(first.gameObject, first.parent).transform;
            copy.gameObject.name = "Item " + i + ": " + _options[i].text;
            var rt = RectTransform.Of(copy.gameObject);
            rt.anchoredPosition = firstRect.anchoredPosition - new Vector2(0, itemHeight * i);
            if (textPath != null && Follow(copy, textPath)?.gameObject.GetComponent<Text>() is { } label) label.text = _options[i].text;
            var toggle = copy.gameObject.GetComponent<Toggle>();
            toggle.group = null;
            toggle.SetIsOnWithoutNotify(i == _value);
            int index = i;
            toggle.onValueChanged.AddListener(_ => Choose(index));
        }
        FitToItems(first, itemHeight);
        _blocker = NewBlocker();
        _list.SetActive(true);
    }

    public void Hide()
    {
        if (_list != null) { if (_list.Alive()) { _list.SetActive(false); Engine.Destroy(_list); } _list = null; }
        if (_blocker != null) { if (_blocker.Alive()) Engine.Destroy(_blocker); _blocker = null; }
    }

    void Choose(int index)
    {
        value = index;
        Hide();
    }

    /// The items' parent grows to hold them all; a list taller than that shrinks to it.
    void FitToItems(Transform first, float itemHeight)
    {
        var content = RectTransform.Of(first.parent.gameObject);
        content.sizeDelta += new Vector2(0, itemHeight * (_options.Count - 1));
        if (content.gameObject == _list) return;
        var listRect = RectTransform.Of(_list);
        float spare = listRect.rect.height - content.rect.height;
        if (spare > 0) listRect.sizeDelta -= new Vector2(0, spare);
    }

    GameObject NewBlocker()
    {
        Canvas root = null;
        for (var t = transform; t != null && root == null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c && c.isActiveAndEnabled) root = c.rootCanvas;
        if (root == null) return null;
        var blocker = new GameObject("Blocker");
        blocker.transform.SetParent(root.transform, false);
        var rt = blocker.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero; rt.anchorMax = Vector2.One; rt.sizeDelta = Vector2.Zero;
        blocker.AddComponent<Canvas>().sortingOrder = ListSortingOrder - 1;
        blocker.AddComponent<Image>().color = new Color(0, 0, 0, 0);
        return blocker;
    }

    /// Sibling positions from root down to t; null when t is not below root.
    static List<int> PathBelow(Transform root, Transform t)
    {
        var path = new List<int>();
        for (; t != root; t = t.parent)
        {
            if (t == null) return null;
            path.Insert(0, t.GetSiblingIndex());
        }
        return path;
    }

    static Transform Follow(Transform t, List<int> path)
    {
        for (int i = 0; i < path.Count && t != null; i++) t = path[i] < t.childCount ? t.GetChild(path[i]) : null;
        return t;
    }
}
