namespace Game.Hall.Heroes;

/// Null-safe setters for the widgets of a screen, a panel or a list cell, found by key; a key the
/// template lacks is passed over, so a screen missing one part still draws the rest.
public static class Keys
{
    public static void SetText(this SerializableKeyObject keys, string key, string text)
    {
        var t = keys?.Get<Text>(key);
        if (t != null) t.text = text ?? "";
    }

    public static void SetSprite(this SerializableKeyObject keys, string key, Sprite sprite)
    {
        var image = keys?.Get<Image>(key);
        if (image != null) image.sprite = sprite;
    }

    public static void SetFill(this SerializableKeyObject keys, string key, float amount)
    {
        var image = keys?.Get<Image>(key);
        if (image != null) image.fillAmount = amount;
    }

    public static void Show(this SerializableKeyObject keys, string key, bool shown) => UIToolsHelper.SetGoActive(Object(keys, key), shown);

    public static void OnClick(this SerializableKeyObject keys, string key, Action action) => UIToolsHelper.SetListener(keys?.Get<Button>(key), action);

    /// The object under the key, whether the key names an object or one of its components.
    public static GameObject Object(this SerializableKeyObject keys, string key) => keys?.GetObject(key) switch
    {
        GameObject go => go,
        Component c => c.gameObject,
        _ => null,
    };

    /// The holder of a panel or a cell: the key object's own widget holder.
    public static SerializableKeyObject Panel(this SerializableKeyObject keys, string key) =>
        Object(keys, key)?.GetComponent<SerializableKeyObject>();

    /// A new, switched-on copy of a cell template under a parent, and its widget holder.
    public static SerializableKeyObject MakeCell(GameObject template, Transform parent)
    {
        if (template == null || parent == null) return null;
        var go = Engine.Instantiate(template, parent);
        go.SetActive(true);
        return GameServices.Holder(go);
    }

    /// A grid that scrolls and whose count of cells varies: its height follows its rows, so it
    /// scrolls to its last row and no further, and it starts at the top of its view. The grid
    /// grows down from its top edge, so a list shorter than its view stays at the top of it.
    public static void FitRows(Transform list, int count)
    {
        var grid = list?.GetComponent<GridLayoutGroup>();
        var rect = list?.GetComponent<RectTransform>();
        if (grid == null || rect == null) return;
        int rows = (count + grid.constraintCount - 1) / grid.constraintCount;
        float height = Math.Max(0, rows * (grid.cellSize.Y + grid.spacing.Y) - grid.spacing.Y) + grid.padding.vertical;
        rect.pivot = new Vector2(rect.pivot.X, 1);
        rect.sizeDelta = new Vector2(rect.sizeDelta.X, height);
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, 0);
    }
}
