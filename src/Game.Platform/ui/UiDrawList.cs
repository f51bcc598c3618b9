/*
 * Records the frame's drawing as a flat list of commands in static state, which hosts then read
 * back. UiFrame calls Clear at the start of its drawing walk, and the recording methods append in
 * the order things must be painted. Replay and ForEachText leave the list as it is, so it can be
 * read repeatedly until the next Clear. Polygon points live apart from the commands, in one shared
 * buffer.
 */
namespace Game.Platform.UI;

/// The frame's widget drawing, built once after LateUpdate in canvas sort order and replayed by the host.
public static class UiDrawList
{
    internal enum Kind : byte { Fill, Sprite, Sliced, Radial, Text, PushClip, PopClip }

    /// <summary>
    /// One struct serves all kinds, and each kind fills only the fields it needs. For Text, start
    /// and length select characters of the string; for Radial they select entries of _points.
    /// </summary>
    internal struct Command
    {
        public Kind kind;
        public Rect rect, source;
        public Vector4 border;
        public Color color;
        public Sprite sprite;
        public string text;
        public int start, length;
        public float size;
    }

    static readonly List<Command> Commands = new();
    /// <summary>
    /// Only the first _pointCount entries belong to the current frame; the array grows when needed
    /// and is never shrunk.
    /// </summary>
    static Vector2[] _points = new Vector2[64];
    static int _pointCount;

    public static int Count => Commands.Count;

    /// Draws the list through a host's drawer, in order.
    public static void Replay(IUiDrawer drawer)
    {
        for (int i = 0; i < Commands.Count; i++)
        {
            var c = Commands[i];
            switch (c.kind)
            {
                case Kind.Fill: drawer.FillRect(c.rect, c.color); break;
                case Kind.Sprite: drawer.DrawSprite(c.sprite, c.source, c.rect, c.color); break;
                case Kind.Sliced: drawer.DrawSlicedSprite(c.sprite, c.rect, c.border, c.color); break;
                // The span is made here rather than when recording, because a later Radial may
                // replace the array; the stored indices stay valid.
                case Kind.Radial: drawer.DrawRadialSprite(c.sprite, c.rect, new ReadOnlySpan<Vector2>(_points, c.start, c.length), c.color); break;
                case Kind.Text: drawer.DrawText(c.text, c.start, c.length, new Vector2(c.rect.x, c.rect.y), c.size, c.color); break;
                case Kind.PushClip: drawer.PushClip(c.rect); break;
                case Kind.PopClip: drawer.PopClip(); break;
            }
        }
    }

    /// <summary>
    /// Points and commands must be reset together, since Radial commands index into the points.
    /// </summary>
    internal static void Clear() { Commands.Clear(); _pointCount = 0; }

    internal static void Fill(Rect r, Color c) => Commands.Add(new Command { kind = Kind.Fill, rect = r, color = c });
    internal static void Sprite(Sprite s, Rect source, Rect r, Color c) => Commands.Add(new Command { kind = Kind.Sprite, sprite = s, source = source, rect = r, color = c });
    internal static void Sliced(Sprite s, Rect r, Vector4 border, Color c) => Commands.Add(new Command { kind = Kind.Sliced, sprite = s, rect = r, border = border, color = c });
    /// <summary>
    /// Stores the whole string with a range instead of cutting a substring; the position travels in
    /// a rect of zero size.
    /// </summary>
    internal static void Text(string text, int start, int length, Vector2 pos, float size, Color c) =>
        Commands.Add(new Command { kind = Kind.Text, text = text, start = start, length = length, rect = new Rect(pos.X, pos.Y, 0, 0), size = size, color = c });
    /// <summary>
    /// Each push needs a later PopClip, with the masked children recorded in between. UiFrame
    /// passes a rectangle already cut to the masks around it.
    /// </summary>
    internal static void PushClip(Rect r) => Commands.Add(new Command { kind = Kind.PushClip, rect = r });
    internal static void PopClip() => Commands.Add(new Command { kind = Kind.PopClip });

    /// A radial fill; the polygon is copied into the frame's point buffer.
    internal static void Radial(Sprite s, Rect r, ReadOnlySpan<Vector2> polygon, Color c)
    {
        // Doubles the buffer, or takes the exact need if that is more: with 60 of 64 used, 10 more
        // points give 128, while 100 more give 160.
        if (_pointCount + polygon.Length > _points.Length) Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + polygon.Length));
        polygon.CopyTo(new Span<Vector2>(_points, _pointCount, polygon.Length));
        Commands.Add(new Command { kind = Kind.Radial, sprite = s, rect = r, start = _pointCount, length = polygon.Length, color = c });
        _pointCount += polygon.Length;
    }

    /// The text commands of the list, for hosts that prepare glyphs before drawing.
    public static void ForEachText(Action<string, int, int, float> visit)
    {
        // Visits in drawing order without merging, so a string drawn twice is visited twice.
        for (int i = 0; i < Commands.Count; i++)
            if (Commands[i].kind == Kind.Text) visit(Commands[i].text, Commands[i].start, Commands[i].length, Commands[i].size);
    }
}
