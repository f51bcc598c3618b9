namespace Game.Platform.UI;

/// Texts popped at a point of the 3D scene (damage numbers, "missed"): after its delay each one
/// rises and fades out over its life, drawn over the canvases up to sortingOrder at the main
/// camera's view of the point. Every pop is also kept in History (until the scene changes), so tests read what was shown.
public static class FloatingText
{
    public readonly record struct Popped(string text, Vector3 position, float size, Color color, float delay, float time);

    struct Live { public string text; public Vector3 position; public float size; public Color color; public float start; public Vector2 offset; public bool used; }

    /// Seconds a text shows once its delay has passed.
    public static float lifetime = 1f;
    /// World units a text rises over its life.
    public static float rise = 1.2f;
    /// Pixels of a size factor of 1 at the reference screen height of 1080 (shrunk with the scene
    /// where the main camera widens its view for a narrow window).
    public static float baseFontSize = 34f;
    /// Canvases sorted above this order cover the texts, the others lie under them. A scene whose
    /// screens must hide its field's numbers sets its field canvas's order; a scene change resets it.
    public static int sortingOrder = int.MaxValue;
    const int MaxLive = 256, MaxHistory = 4096;

    // Where a text pops beside the young texts already at its spot, in font sizes: a crowd's hits
    // fan out and climb instead of piling into one unreadable blot.
    static readonly Vector2[] Spread =
    {
        new(0, 0), new(-0.9f, -0.8f), new(0.9f, -0.8f), new(0, -1.6f), new(-0.9f, -2.4f), new(0.9f, -2.4f),
    };

    static readonly Live[] Texts = new Live[MaxLive];
    static int _next;
    static readonly RecentList<Popped> Shown = new(MaxHistory);

    public static IReadOnlyList<Popped> History => Shown;

    /// Pops text at a world point, sizeFactor times the base size, after delay seconds of game time.
    public static void Show(string text, Vector3 worldPosition, float sizeFactor, Color color, float delay = 0)
    {
        if (string.IsNullOrEmpty(text)) return;
        Shown.Add(new Popped(text, worldPosition, sizeFactor, color, delay, Time.time));
        // The oldest slot is reused when every slot is showing: the newest number matters most.
        float start = Time.time + Math.Max(0, delay);
        Texts[_next] = new Live { text = text, position = worldPosition, size = sizeFactor, color = color, start = start, offset = SpreadAt(worldPosition, start), used = true };
        _next = (_next + 1) % MaxLive;
    }

    /// The spread step for a text starting at start: one per text at the same spot on screen that
    /// started less than half a life before it.
    static Vector2 SpreadAt(Vector3 worldPosition, float start)
    {
        var cam = Camera.main;
        if (cam == null) return Vector2.Zero;
        var at = cam.WorldToScreenPoint(worldPosition);
        float near = baseFontSize * Math.Max(1, Screen.height) / 1080f;
        int crowd = 0;
        for (int i = 0; i < MaxLive; i++)
        {
            ref readonly var t = ref Texts[i];
            if (!t.used || Math.Abs(start - t.start) >= lifetime * 0.5f) continue;
            var other = cam.WorldToScreenPoint(t.position);
            if (Math.Abs(other.X - at.X) < near && Math.Abs(other.Y - at.Y) < near) crowd++;
        }
        return Spread[crowd % Spread.Length];
    }

    /// How many texts are showing or waiting for their delay.
    public static int LiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < MaxLive; i++) if (Texts[i].used) n++;
            return n;
        }
    }

    /// Ends texts whose life is over; the engine calls it once a frame.
    internal static void Step()
    {
        float now = Time.time;
        for (int i = 0; i < MaxLive; i++)
            if (Texts[i].used && now - Texts[i].start >= lifetime) Texts[i] = default;
    }

    /// Adds the showing texts to the draw list, over the canvases.
    internal static void Draw()
    {
        var cam = Camera.main;
        if (cam == null) return;
        float now = Time.time, scale = Math.Max(1, Screen.height) / 1080f / cam.verticalViewScale;
        var metrics = TextMeasurement.Current;
        for (int i = 0; i < MaxLive; i++)
        {
            ref readonly var t = ref Texts[i];
            if (!t.used || now < t.start) continue;
            float f = MathX.Clamp01((now - t.start) / lifetime);
            var screen = cam.WorldToScreenPoint(t.position + new Vector3(0, rise * f, 0));
            if (screen.Z <= 0) continue;
            float px = baseFontSize * t.size * scale;
            float width = 0;
            foreach (var rune in t.text.EnumerateRunes()) width += metrics.GlyphAdvance(rune.Value, px);
            var c = t.color;
            c.a *= f < 0.5f ? 1f : 2f * (1f - f);
            var at = new Vector2(screen.X - width * 0.5f + t.offset.X * px, Screen.height - screen.Y - metrics.LineHeight(px) * 0.5f + t.offset.Y * px);
            float shadow = Math.Max(1f, px / 16f);
            UiDrawList.Text(t.text, 0, t.text.Length, at + new Vector2(shadow, shadow), px, new Color(0, 0, 0, c.a * 0.7f));
            UiDrawList.Text(t.text, 0, t.text.Length, at, px, c);
        }
    }

    internal static void Clear()
    {
        Array.Clear(Texts);
        _next = 0;
        sortingOrder = int.MaxValue;
        Shown.Clear();
    }
}
