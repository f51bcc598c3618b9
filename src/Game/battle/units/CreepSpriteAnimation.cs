namespace Game.Battle.Units;

/// An eight-direction flip-book on a creep: picks the row of the way it walks and steps through it.
public class CreepSpriteAnimation : MonoBehaviour
{
    public enum _2DDir : byte { E = 0, NE = 1, N = 2, NW = 3, W = 4, SW = 5, S = 6, SE = 7 }

    public UnitCreep unit;
    public bool use2DSprite;
    public List<Sprite> spriteList_E = new(), spriteList_NE = new(), spriteList_N = new(), spriteList_NW = new(),
        spriteList_W = new(), spriteList_SW = new(), spriteList_S = new(), spriteList_SE = new();
    public SpriteRenderer spriteRenderer;
    public float spriteFrameRate = 10;
    // The picture: the book's own, or while its creep drives it the copy in the creep's step block,
    // which the creep steps every frame without reaching the book.
    BookFrame own = new() { dir = _2DDir.E };
    UnitCreep driver;
    ref BookFrame Frame => ref driver is null ? ref own : ref driver.creepStep.bookFrame;
    public float spriteCD { get => Frame.cd; set => Frame.cd = value; }
    public int spriteIdx { get => Frame.idx; set => Frame.idx = value; }
    public _2DDir spriteDir { get => Frame.dir; set { ref var f = ref Frame; f.dir = value; f.row = Row(value); } }

    protected override void Awake()
    {
        unit = GetComponent<UnitCreep>();
        if (spriteRenderer == null) spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer != null) own.flipped = spriteRenderer.flipX;
        // A copy's rows hold its template's pictures: one list of each is kept for every creep of the kind.
        spriteList_E = SpriteRows.Shared(spriteList_E); spriteList_NE = SpriteRows.Shared(spriteList_NE);
        spriteList_N = SpriteRows.Shared(spriteList_N); spriteList_NW = SpriteRows.Shared(spriteList_NW);
        spriteList_W = SpriteRows.Shared(spriteList_W); spriteList_SW = SpriteRows.Shared(spriteList_SW);
        spriteList_S = SpriteRows.Shared(spriteList_S); spriteList_SE = SpriteRows.Shared(spriteList_SE);
    }

    // Driven by its creep's Update, which keeps the picture in its own per-frame block: read at
    // every turn, the book's own fields were a large share of what a creep's frame reads. Its
    // renderer and unit are parts of its own creep, gone only with it: tested by reference.
    // Without them the book stands still, its countdown too.
    protected override void OnEnable()
    {
        if (unit is null || spriteRenderer is null) return;
        // A copy of a live creep's book is already its copy's: it goes on with its original's picture.
        if (!ReferenceEquals(driver, unit)) { unit.creepStep.bookFrame = own; driver = unit; }
        Take(ref Frame);
        unit.DriveBook(this);
    }

    protected override void OnDisable()
    {
        if (driver is null) return;
        own = Frame;
        var left = driver;
        driver = null;
        left.DriveBook(null);
    }

    /// One frame of a driven book whose countdown, already stepped, ran out or whose side changed.
    /// The book itself is reached only when the heading changes row.
    internal static void Step(ref BookFrame f, float angle, CreepSpriteAnimation book)
    {
        Face(ref f, angle, book);
        if (f.cd <= 0) NextFrame(ref f);
    }

    /// Whether the row of that heading is drawn mirrored: the west rows mirror the east ones.
    internal static bool Mirrored(float angle) => DirOf(angle) is _2DDir.W or _2DDir.NW or _2DDir.SW;

    public void UpdateMoveAngle()
    {
        ref var f = ref Frame;
        Take(ref f);
        Face(ref f, unit.GetMoveAngle(), this);
    }

    static void Face(ref BookFrame f, float angle, CreepSpriteAnimation book)
    {
        var dir = DirOf(angle);
        if (dir != f.dir) { f.dir = dir; f.row = book.Row(dir); }
        bool flip = Mirrored(angle);
        if (flip == f.flipped) return;
        f.flipped = flip;
        f.renderer.flipX = flip;
    }

    public static _2DDir DirOf(float a) =>
        a > 22.5f && a <= 67.5f ? _2DDir.NE :
        a > 67.5f && a <= 112.5f ? _2DDir.E :
        a > 112.5f && a <= 157.5f ? _2DDir.SE :
        a > 157.5f && a <= 202.5f ? _2DDir.S :
        a > 202.5f && a <= 247.5f ? _2DDir.SW :
        a > 247.5f && a <= 292.5f ? _2DDir.W :
        a > 292.5f && a <= 337.5f ? _2DDir.NW : _2DDir.N;

    public void PlaySprite()
    {
        ref var f = ref Frame;
        f.cd -= Time.deltaTime;
        if (f.cd > 0) return;
        Take(ref f);
        NextFrame(ref f);
    }

    // What a turn reads besides the picture, taken from the book: each turn of a book stepped by
    // hand, once when a creep starts driving it (its rows, renderer and pace are set before).
    void Take(ref BookFrame f)
    {
        f.renderer = spriteRenderer;
        f.row = Row(f.dir);
        f.interval = spriteFrameRate > 0 ? 1 / spriteFrameRate : float.PositiveInfinity;
    }

    static void NextFrame(ref BookFrame f)
    {
        f.cd = f.interval;
        var row = f.row;
        int n = row?.Count ?? 0;
        f.idx = n > 0 ? (f.idx + 1) % n : f.idx + 1;
        f.renderer.sprite = PictureAt(row, f.idx);
    }

    List<Sprite> Row(_2DDir dir) => dir switch
    {
        _2DDir.E => spriteList_E, _2DDir.NE => spriteList_NE, _2DDir.N => spriteList_N, _2DDir.NW => spriteList_NW,
        _2DDir.W => spriteList_W, _2DDir.SW => spriteList_SW, _2DDir.S => spriteList_S, _2DDir.SE => spriteList_SE,
        _ => null,
    };

    public int GetSpriteIdxLimit() => Row(spriteDir)?.Count ?? 0;

    public Sprite GetSprite(int idx) => PictureAt(Row(spriteDir), idx);

    static Sprite PictureAt(List<Sprite> row, int idx) => row != null && idx >= 0 && idx < row.Count ? row[idx] : null;
}
