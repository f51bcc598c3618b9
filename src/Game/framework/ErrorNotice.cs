namespace Game.Framework;

/// A plain band of text across the top of the window, built in code so it shows even when no
/// screen template can be read. It never takes a click: the game under it stays usable.
public static class ErrorNotice
{
    const int SortingOrder = 32000;
    const int LineHeight = 42;

    static Text _text;
    static RectTransform _band;
    static readonly List<string> Lines = new();

    static ErrorNotice() => Engine.RegisterReset(() => { _text = null; _band = null; Lines.Clear(); });

    /// The texts shown so far, in order.
    public static IReadOnlyList<string> Shown => Lines;

    /// Adds a message to the band; a message already shown is not repeated.
    public static void Show(string message)
    {
        if (Lines.Contains(message)) return;
        Lines.Add(message);
        if (!_text.Alive()) Build();
        _text.text = string.Join("\n", Lines);
        // Messages keep their lines short (a folder on a line of its own), so each line fits.
        _band.sizeDelta = new Vector2(0, 20 + LineHeight * _text.text.Split('\n').Length);
    }

    /// The message for a part of the game's own files that cannot be used: what failed, then what to do.
    public static string Damaged(string failure) => failure + "：游戏文件已损坏，请重新安装游戏。";

    /// The message for a data folder that cannot be written.
    public static void ShowUnsaved(string folder) =>
        Show("无法保存游戏进度：数据文件夹无法写入。\n" + folder + "\n游戏可以继续，但本次的进度不会被保存。");

    /// The message for a data folder that another running copy of the game is saving into.
    public static void ShowInUse(string folder) =>
        Show("无法保存游戏进度：另一个正在运行的游戏在使用数据文件夹。\n" + folder + "\n游戏可以继续，但本次的进度不会被保存。");

    static void Build()
    {
        var root = new GameObject("ErrorNotice");
        SceneManager.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var band = new GameObject("Band");
        band.transform.SetParent(root.transform, false);
        _band = band.AddComponent<RectTransform>();
        _band.anchorMin = new Vector2(0, 1);
        _band.anchorMax = new Vector2(1, 1);
        _band.pivot = new Vector2(0.5f, 1);
        var shade = band.AddComponent<Image>();
        shade.color = new Color(0.45f, 0.05f, 0.05f, 0.92f);
        shade.raycastTarget = false;
        var label = new GameObject("Text");
        label.transform.SetParent(band.transform, false);
        var rt = label.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(32, 4);
        rt.offsetMax = new Vector2(-32, -4);
        _text = label.AddComponent<Text>();
        _text.fontSize = 34;
        _text.alignment = TextAnchor.MiddleCenter;
        _text.color = Color.white;
        _text.raycastTarget = false;
    }
}
