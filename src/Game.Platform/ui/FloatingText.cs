namespace Game.Platform.UI;

/// Texts popped at a point of the 3D scene (damage numbers, "missed"): after its delay each one
/// rises and fades out over its life, drawn over the canvases up to sortingOrder at the main
/// camera's view of the point. Every pop is also kept in History (until the scene changes), so tests read what was shown.
public static class FloatingText
{
    public readonly record struct Popped(string text, Vector3 position, float size, Color color, float delay, float time);

    struct Live { public string text; public Vector3 position; public float size; public Color color; public float start; public float width; public Vector2 offset; public bool used; }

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

    // Where a text may pop beside the texts already showing there, in its font sizes, nearest first:
    // a crowd's hits climb and fan out instead of running into one another ("21" and "89" read "2189").
    static readonly Vector2[] Spots = MakeSpots();
    // A text's box is this much of its font size high; the gap kept between two texts is this much of it.
    const float BoxHeight = 0.9f, Gap = 0.3f;
    // The boxes of the texts near a new one, gathered once per pop.
    static readonly (Vector2 centre, Vector2 half)[] Near = new (Vector2, Vector2)[MaxLive];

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
        float start = Time.time + Math.Max(0, delay), width = WidthPerPixel(text);
        Texts[_next] = default; // the slot taken over is no neighbour of its new text
        Texts[_next] = new Live { text = text, position = worldPosition, size = sizeFactor, color = color, start = start, width = width, offset = SpotFor(worldPosition, sizeFactor, width, start), used = true };
        _next = (_next + 1) % MaxLive;
    }

    /// The first spot, nearest first, where a text starting at start keeps clear of every text on
    /// screen with it; the one crossing the fewest when none is clear. Texts rise together, so
    /// two that stand apart when the later one starts stay apart.
    static Vector2 SpotFor(Vector3 worldPosition, float size, float width, float start)
    {
        var cam = Camera.main;
        if (cam == null) return Vector2.Zero;
        float px = PixelSize(size, cam), reach = px * 8;
        var half = new Vector2(width * px * 0.5f, px * BoxHeight * 0.5f);
        var own = BoxCentre(cam, worldPosition, start, start, Vector2.Zero, px);
        int near = 0;
        for (int i = 0; i < MaxLive; i++)
        {
            ref readonly var t = ref Texts[i];
            if (!t.used || Math.Abs(start - t.start) >= lifetime) continue;
            float at = Math.Max(start, t.start), otherPx = PixelSize(t.size, cam);
            var centre = BoxCentre(cam, t.position, t.start, at, t.offset, otherPx);
            // The new text is placed as it will stand when both show; it stands at its own point when the other showed first.
            if (at > start) centre -= BoxCentre(cam, worldPosition, start, at, Vector2.Zero, px) - own;
            if (Math.Abs(centre.X - own.X) > reach || Math.Abs(centre.Y - own.Y) > reach) continue;
            Near[near++] = (centre, new Vector2(t.width * otherPx * 0.5f, otherPx * BoxHeight * 0.5f));
        }
        if (near == 0) return Vector2.Zero;
        float gap = px * Gap;
        int best = 0, fewest = int.MaxValue;
        for (int s = 0; s < Spots.Length && fewest > 0; s++)
        {
            var c = own + Spots[s] * px;
            int crossed = 0;
            for (int n = 0; n < near; n++)
            {
                var (centre, h) = Near[n];
                if (Math.Abs(c.X - centre.X) < half.X + h.X + gap && Math.Abs(c.Y - centre.Y) < half.Y + h.Y + gap * 0.3f) crossed++;
            }
            if (crossed < fewest) { fewest = crossed; best = s; }
        }
        return Spots[best];
    }

    /// The middle of a text's box on screen (y down) at time now: its point risen by then, moved by its offset.
    static Vector2 BoxCentre(Camera cam, Vector3 position, float start, float now, Vector2 offset, float px)
    {
        float f = MathX.Clamp01((now - start) / lifetime);
        var screen = cam.WorldToScreenPoint(position + new Vector3(0, rise * f, 0));
        return new Vector2(screen.X + offset.X * px, Screen.height - screen.Y + offset.Y * px);
    }

    static float PixelSize(float size, Camera cam) => baseFontSize * size * Math.Max(1, Screen.height) / 1080f / cam.verticalViewScale;

    /// A text's width for a font size of one pixel.
    static float WidthPerPixel(string text)
    {
        const float probe = 100f;
        var metrics = TextMeasurement.Current;
        float width = 0;
        foreach (var rune in text.EnumerateRunes()) width += metrics.GlyphAdvance(rune.Value, probe);
        return width / probe;
    }

    /// Columns of about a digit and a half each side and rows a line up, ordered by distance.
    static Vector2[] MakeSpots()
    {
        var spots = new List<Vector2>();
        for (int row = 0; row <= 4; row++)
            for (int col = -3; col <= 3; col++) spots.Add(new Vector2(col * 0.9f, -row * 1.0f));
        return spots.OrderBy(v => v.LengthSquared()).ThenBy(v => v.X).ToArray();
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
        float now = Time.time;
        var metrics = TextMeasurement.Current;
        for (int i = 0; i < MaxLive; i++)
        {
            ref readonly var t = ref Texts[i];
            if (!t.used || now < t.start) continue;
            float f = MathX.Clamp01((now - t.start) / lifetime);
            var screen = cam.WorldToScreenPoint(t.position + new Vector3(0, rise * f, 0));
            if (screen.Z <= 0) continue;
            float px = PixelSize(t.size, cam), width = t.width * px;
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
