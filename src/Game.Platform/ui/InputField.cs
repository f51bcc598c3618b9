namespace Game.Platform.UI;

/// A one-line text box. A click focuses it; while focused, typed characters go on the end,
/// Backspace takes the last one off, and Return or a press anywhere else ends the editing. The
/// placeholder shows while the text is empty; a caret blinks after the text while focused.
public class InputField : Selectable, IPointerClickHandler
{
    public enum ContentType { Standard, IntegerNumber }

    /// Shows the text; its markup is switched off so typed brackets show as typed.
    public Text textComponent;
    public Graphic placeholder;
    /// The most characters the text holds; 0 for no limit.
    public int characterLimit;
    public ContentType contentType = ContentType.Standard;
    public Color caretColor = new(50 / 255f, 50 / 255f, 50 / 255f, 1);
    /// In layout units.
    public float caretWidth = 2;
    /// Blinks per second (unscaled time); 0 keeps the caret lit.
    public float caretBlinkRate = 0.85f;
    public UIEvent<string> onValueChanged = new();
    /// Raised with the text when editing ends.
    public UIEvent<string> onEndEdit = new();

    string _text = "";
    [NonCloned] bool _focused;
    [NonCloned] float _blinkStart;
    [NonCloned] System.Text.StringBuilder _filtered;

    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    public bool isFocused => _focused;

    public void SetTextWithoutNotify(string input) => SetText(input, false);

    protected internal override void OnEnable()
    {
        _text = Filter(_text);
        ShowText();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    public void ActivateInputField()
    {
        if (_focused || !IsActive() || !IsInteractable()) return;
        _focused = true;
        _blinkStart = Time.unscaledTime;
    }

    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        if (textComponent != null) textComponent.caretColor = default;
        onEndEdit.Invoke(_text);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) ActivateInputField();
    }

    protected internal override void Update()
    {
        if (!_focused) return;
        if (!IsInteractable() || EventSystem.current.PressedOutside(gameObject)) { DeactivateInputField(); return; }
        if (Input.GetKeyDown(KeyCode.Backspace) && _text.Length > 0)
        {
            int cut = _text.Length - 1;
            if (cut > 0 && char.IsLowSurrogate(_text[cut]) && char.IsHighSurrogate(_text[cut - 1])) cut--;
            Edited(_text[..cut]);
        }
        var typed = Input.inputString;
        if (typed.Length > 0) Edited(_text + typed);
        if (Input.GetKeyDown(KeyCode.Return)) DeactivateInputField();
    }

    protected internal override void LateUpdate()
    {
        if (!_focused || textComponent == null) return;
        bool lit = caretBlinkRate <= 0 || (Time.unscaledTime - _blinkStart) * caretBlinkRate % 1 < 0.5f;
        textComponent.caretColor = lit ? caretColor : default;
        textComponent.caretWidth = caretWidth;
    }

    void Edited(string input)
    {
        // The caret stays lit while the player types.
        _blinkStart = Time.unscaledTime;
        SetText(input, true);
    }

    void SetText(string input, bool notify)
    {
        if (!Live) { _text = input ?? ""; return; }
        var v = Filter(input);
        if (v == _text) return;
        _text = v;
        ShowText();
        if (notify) onValueChanged.Invoke(v);
    }

    void ShowText()
    {
        if (textComponent != null) { textComponent.supportRichText = false; textComponent.keepEndInView = true; textComponent.horizontalOverflow = HorizontalWrapMode.Overflow; textComponent.text = _text; }
        if (placeholder != null) placeholder.enabled = _text.Length == 0;
    }

    /// The input without the characters the content type refuses or that no longer fit the limit;
    /// a character pair is taken or left whole.
    string Filter(string input)
    {
        if (string.IsNullOrEmpty(input)) return "";
        var kept = _filtered ??= new System.Text.StringBuilder();
        kept.Clear();
        for (int i = 0; i < input.Length; i++)
        {
            char c = input[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < input.Length && char.IsLowSurrogate(input[i + 1]);
            bool fits = characterLimit <= 0 || kept.Length + (pair ? 2 : 1) <= characterLimit;
            if (pair)
            {
                if (fits && Accepts(char.ConvertToUtf32(c, input[i + 1]), kept.Length)) kept.Append(c).Append(input[i + 1]);
                i++;
            }
            else if (fits && !char.IsSurrogate(c) && Accepts(c, kept.Length)) kept.Append(c);
        }
        return kept.Length == input.Length ? input : kept.ToString();
    }

    bool Accepts(int c, int position) => !System.Text.Rune.IsControl(new System.Text.Rune(c)) && contentType switch
    {
        ContentType.IntegerNumber => c is >= '0' and <= '9' || c == '-' && position == 0,
        _ => true,
    };
}
