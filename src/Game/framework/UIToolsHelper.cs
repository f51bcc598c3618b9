using System.Globalization;

namespace Game.Framework;

/// Small helpers every screen uses: rebinding widget handlers, showing and hiding widgets and
/// children, and the number and duration texts.
public static class UIToolsHelper
{
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // ---- listeners: each replaces the handlers code added, so a screen bound on every show never stacks them ----

    public static void SetListener(Button button, Action action)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    public static void SetListener(Slider slider, Action<float> action) => Rebind(slider?.onValueChanged, action);
    public static void SetListener(Scrollbar scrollbar, Action<float> action) => Rebind(scrollbar?.onValueChanged, action);
    public static void SetListener(Toggle toggle, Action<bool> action) => Rebind(toggle?.onValueChanged, action);
    public static void SetListener(InputField inputField, Action<string> action) => Rebind(inputField?.onValueChanged, action);
    public static void SetListener(Dropdown dropdown, Action<int> action) => Rebind(dropdown?.onValueChanged, action);

    static void Rebind<T>(UIEvent<T> uiEvent, Action<T> action)
    {
        if (uiEvent == null) return;
        uiEvent.RemoveAllListeners();
        uiEvent.AddListener(action);
    }

    // ---- showing and hiding ----

    public static void SetGoActive(GameObject go, bool bShow)
    {
        if (go != null && go.activeSelf != bShow) go.SetActive(bShow);
    }

    public static void SetGoActive(Transform tran, bool bShow) => SetGoActive(tran?.gameObject, bShow);
    public static void SetGoActive(Button button, bool bShow) => SetGoActive(button?.gameObject, bShow);
    public static void SetGoActive(Text _text, bool bShow) => SetGoActive(_text?.gameObject, bShow);

    /// One object gets the flag and each of the others its opposite (an object in both ends with the opposite).
    public static void SetOpenOneAndCloseOneObj(GameObject parent, bool active, params GameObject[] parent1)
    {
        parent?.SetActive(active);
        foreach (var go in parent1) go?.SetActive(!active);
    }

    public static void SetOpenOneAndCloseOneObj(Image parent, bool active, params Image[] parent1)
    {
        parent?.gameObject.SetActive(active);
        foreach (var image in parent1) image?.gameObject.SetActive(!active);
    }

    /// The same with the buttons' interactable flag.
    public static void SetOpenOneAndCloseOneObj(Button parent, bool active, params Button[] parent1)
    {
        if (parent != null) parent.interactable = active;
        foreach (var button in parent1) if (button != null) button.interactable = !active;
    }

    public static void SetOpenOneAndCloseOneObj(Scrollbar parent, bool active, params Scrollbar[] parent1)
    {
        if (parent != null) parent.interactable = active;
        foreach (var bar in parent1) if (bar != null) bar.interactable = !active;
    }

    /// As the button form; then the buttons in order follow the entries of noSetObj, the entry of
    /// type itself passed over: a count of at least 1 makes its button interactable = active.
    public static void SetOpenOneAndCloseOneObj(Button parent, bool active, int type, Dictionary<int, int> noSetObj, params Button[] parent1)
    {
        SetOpenOneAndCloseOneObj(parent, active, parent1);
        if (noSetObj == null) return;
        int i = 0;
        foreach (var (key, count) in noSetObj)
        {
            if (key == type) continue;
            if (i >= parent1.Length) break;
            if (count >= 1 && parent1[i] != null) parent1[i].interactable = active;
            i++;
        }
    }

    /// Children below position SequenceNum get the flag, the others its opposite.
    public static void SetChildActiveByNum(Transform parent, int SequenceNum, bool active)
    {
        if (parent == null) return;
        for (int i = 0; i < parent.childCount; i++) parent.GetChild(i).gameObject.SetActive(i < SequenceNum ? active : !active);
    }

    public static void SetChildActiveByIndex(Transform parent, int index, bool active)
    {
        if (parent == null) return;
        for (int i = 0; i < parent.childCount; i++) parent.GetChild(i).gameObject.SetActive(i == index ? active : !active);
    }

    /// The child named exactly so gets the flag, every other child its opposite.
    public static void SetChildActiveByIndex(Transform parent, string index, bool active)
    {
        if (parent == null) return;
        for (int i = 0; i < parent.childCount; i++)
        {
            var go = parent.GetChild(i).gameObject;
            go.SetActive(go.name == index ? active : !active);
        }
    }

    /// Positions strictly between nowQuality and upNum get the opposite of the flag; the rest the flag.
    public static void SetChildActiveUpByNum(Transform parent, int nowQuality, int upNum, bool active)
    {
        if (parent == null) return;
        for (int p = 0; p < parent.childCount; p++)
            parent.GetChild(p).gameObject.SetActive(nowQuality < p && p < upNum ? !active : active);
    }

    // ---- destroying children (at the end of the frame, so counts hold during the walk) ----

    public static void OnDestroyAllChild(GameObject parent) => OnDestroy(parent?.transform);

    public static void OnDestroy(Transform parent)
    {
        if (parent == null) return;
        for (int i = 0; i < parent.childCount; i++) Component.Destroy(parent.GetChild(i).gameObject);
    }

    /// Destroys the children of every child; the children stay.
    public static void OnDestroyParent(Transform parent)
    {
        if (parent == null) return;
        for (int i = 0; i < parent.childCount; i++) OnDestroy(parent.GetChild(i));
    }

    public static bool IsTransformationName(Transform transform, string transformationName) =>
        OnDesryTransformationIndex(transform, transformationName) >= 0;

    public static void OnDesryTransformationName(Transform transform, string transformationName)
    {
        int i = OnDesryTransformationIndex(transform, transformationName);
        if (i >= 0) Component.Destroy(transform.GetChild(i).gameObject);
    }

    /// The position of the first child whose name holds transformationName but not "Camp"; -1 when none.
    public static int OnDesryTransformationIndex(Transform transform, string transformationName)
    {
        if (transform == null || transformationName == null) return -1;
        for (int i = 0; i < transform.childCount; i++)
        {
            var name = transform.GetChild(i).gameObject.name;
            if (!name.Contains("Camp", StringComparison.Ordinal) && name.Contains(transformationName, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    // ---- texts and numbers ----

    /// "tips    tips1/tips2" with tips1 in red.
    public static void SetTextRes(Text _text, object tips, object tips1, object tips2)
    {
        if (_text == null) return;
        _text.text = string.Format("{0}    <color=#FF0000>{1}</color>/{2}", tips, tips1, tips2);
    }

    /// Display width: 2 for a character outside 7-bit ASCII (and for "?"), 1 for the others.
    public static int GetStrLength(string str)
    {
        if (string.IsNullOrEmpty(str)) return 0;
        int n = 0;
        for (int i = 0; i < str.Length; i++)
        {
            char c = str[i];
            n += c > 127 || c == '?' ? 2 : 1;
            if (char.IsHighSurrogate(c) && i + 1 < str.Length && char.IsLowSurrogate(str[i + 1])) i++;
        }
        return n;
    }

    public static int Length(string str) => GetStrLength(str);

    /// The longest beginning whose width (2 for a character above 255, else 1) is at most len.
    /// A character made of two UTF-16 halves counts once and is kept or cut whole: a lone half is broken text.
    public static string SubString(string str, int len)
    {
        if (string.IsNullOrEmpty(str)) return "";
        int width = 0;
        for (int i = 0; i < str.Length; i++)
        {
            width += str[i] > 255 ? 2 : 1;
            if (width > len) return str[..i];
            if (char.IsHighSurrogate(str[i]) && i + 1 < str.Length && char.IsLowSurrogate(str[i + 1])) i++;
        }
        return str;
    }

    /// The long time of day of 1970-01-01 00:00 UTC plus the seconds: a duration under a day as a clock.
    // One pattern on every machine: a player's clock text must not turn into "1:01:01 AM" with the system's culture.
    public static string GetFurtureTime(int second) => Epoch.AddSeconds(second).ToString("HH:mm:ss", CultureInfo.InvariantCulture);

    public static string GetFurtureTimeSHort(int second) => Epoch.AddSeconds(second).ToString("HH:mm", CultureInfo.InvariantCulture);

    /// Durations count from 0: a time already past shows as 0.
    public static string GetFurtureTimeOnlyHourAndMin(int second)
    {
        second = Math.Max(0, second);
        if (second < 3600) return string.Format("{0}分", second % 3600 / 60);
        return string.Format("{0}时{1}分", second / 3600, second % 3600 / 60);
    }

    public static string GetTimeNoSecond(int second)
    {
        second = Math.Max(0, second);
        if (second < 3600) return string.Format("{0}分{1}秒", second / 60, second % 60);
        if (second < 86400) return string.Format("{0}时{1}分{2}秒", second / 3600, second % 3600 / 60, second % 60);
        return string.Format("{0}天{1}时{2}分{3}秒", second / 86400, second % 86400 / 3600, second % 3600 / 60, second % 60);
    }

    /// From 10000 up, in units of ten thousand with "w": whole above 100, else cut to one decimal
    /// unless it is whole.
    public static string GetLargeNumberOf(int LargeNumber)
    {
        if (LargeNumber < 10000) return LargeNumber.ToString(CultureInfo.InvariantCulture);
        float x = LargeNumber / 10000f;
        if (x > 100) return MathF.Floor(x).ToString(CultureInfo.InvariantCulture) + "w";
        if (x == MathF.Floor(x)) return x.ToString(CultureInfo.InvariantCulture) + "w";
        return (MathF.Floor(x * 10) * 0.1f).ToString("0.0", CultureInfo.InvariantCulture) + "w";
    }

    public static bool IsInteger(string str) => int.TryParse(str, NumberStyles.Integer, CultureInfo.CurrentCulture, out _);

    /// The position of the first largest value above 0; 0 when none is above 0.
    public static int GetMaxValueList(IList<int> _maxValue)
    {
        int best = 0, at = 0;
        if (_maxValue == null) return 0;
        for (int i = 0; i < _maxValue.Count; i++)
            if (_maxValue[i] > best) { best = _maxValue[i]; at = i; }
        return at;
    }

    /// The position of the first smallest value; 0 for an empty list.
    public static int GetMinValueList(IList<int> _maxValue)
    {
        int at = 0;
        if (_maxValue == null) return 0;
        for (int i = 1; i < _maxValue.Count; i++)
            if (_maxValue[i] < _maxValue[at]) at = i;
        return at;
    }

    // ---- key-object widgets ----

    /// Shows a progress bar cell: its "progressBarImg" filled to jinduTime, its "progressBarNum_Text" the text.
    public static void ShowProgerssBarImagerSKeyObj(GameObject progerssBarObj, string progerssBarImgaerStr, float jinduTime)
    {
        if (progerssBarObj == null) return;
        SetGoActive(progerssBarObj, true);
        var keys = progerssBarObj.GetComponent<SerializableKeyObject>();
        if (keys == null) return;
        var img = keys.Get<Image>("progressBarImg");
        if (img != null) img.fillAmount = jinduTime;
        var text = keys.Get<Text>("progressBarNum_Text");
        if (text != null) text.text = progerssBarImgaerStr;
    }

    /// Draws one reward entry "type:id:count" into a reward cell: a resource or an item with its
    /// count, a hero or a skill with its name.
    public static void ShowPrsRes(GameObject rewardObj, string reward)
    {
        if (rewardObj == null) return;
        SetGoActive(rewardObj, true);
        var keys = rewardObj.GetComponent<SerializableKeyObject>();
        var f = reward?.Split(':');
        if (keys == null || f == null || f.Length < 3 || !int.TryParse(f[0], out int type) || !int.TryParse(f[1], out int id) || !int.TryParse(f[2], out int count))
        {
            Log.Warning("Reward entry cannot be drawn: " + reward);
            return;
        }
        var iconimg = keys.Get<Image>("iconimg");
        var numberText = keys.Get<Text>("numberText");
        var heroicon = keys.Get<Image>("heroicon_Image");
        var maskHeroObj = keys.Get<GameObject>("maskHeroObj");
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        var atlas = FGameMain.Instance.GetController<IAtlasController>();
        switch (type)
        {
            case 1:
            {
                var item = config.GetItemDataDictByID(id);
                if (iconimg != null && item != null) iconimg.sprite = atlas.GetSprite(AtlasType.Common, item.Icon);
                SetGoActive(maskHeroObj, false);
                if (numberText != null) numberText.text = string.Format("{0}", count);
                break;
            }
            case 2:
            {
                var hero = config.GetHeroDataById(id);
                if (maskHeroObj == null) return;
                SetOpenOneAndCloseOneObj(null, false, maskHeroObj, heroicon?.gameObject);
                if (heroicon != null && hero != null) heroicon.sprite = atlas.GetSprite(AtlasType.Hero, hero.Icon);
                if (numberText != null) numberText.text = hero?.Name ?? "";
                break;
            }
            case 3:
            {
                var skill = config.GetSkillsLvid(id, 1);
                if (maskHeroObj != null) SetOpenOneAndCloseOneObj(null, true, maskHeroObj, heroicon?.gameObject);
                if (iconimg != null && skill != null) iconimg.sprite = atlas.GetSprite(AtlasType.Skill, skill.Icon);
                if (numberText != null) numberText.text = skill?.Name ?? "";
                break;
            }
            case 5:
            {
                var item = config.GetItemDataDictByID(id);
                SetGoActive(maskHeroObj, false);
                if (iconimg != null && item != null) iconimg.sprite = atlas.GetSprite(AtlasType.Equip, item.Icon);
                if (numberText != null) numberText.text = string.Format("{0}", GetLargeNumberOf(count));
                break;
            }
        }
    }
}
