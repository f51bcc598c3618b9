namespace Game.Battle.Units;

/// An eight-direction flip-book on a creep: picks the row of the way it walks and steps through it.
public class CreepSpriteAnimation : MonoBehaviour
{
    public enum _2DDir { E = 0, NE = 1, N = 2, NW = 3, W = 4, SW = 5, S = 6, SE = 7 }

    public UnitCreep unit;
    public bool use2DSprite;
    public List<Sprite> spriteList_E = new(), spriteList_NE = new(), spriteList_N = new(), spriteList_NW = new(),
        spriteList_W = new(), spriteList_SW = new(), spriteList_S = new(), spriteList_SE = new();
    public SpriteRenderer spriteRenderer;
    public float spriteFrameRate = 10;
    public float spriteCD;
    public int spriteIdx;
    public _2DDir spriteDir = _2DDir.E;
    // What the renderer was last told, so the renderer is reached only when the side changes.
    bool _flipped;
    internal bool flipped => _flipped;

    protected override void Awake()
    {
        unit = GetComponent<UnitCreep>();
        if (spriteRenderer == null) spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer != null) _flipped = spriteRenderer.flipX;
        // A copy's rows hold its template's pictures: one list of each is kept for every creep of the kind.
        spriteList_E = SpriteRows.Shared(spriteList_E); spriteList_NE = SpriteRows.Shared(spriteList_NE);
        spriteList_N = SpriteRows.Shared(spriteList_N); spriteList_NW = SpriteRows.Shared(spriteList_NW);
        spriteList_W = SpriteRows.Shared(spriteList_W); spriteList_SW = SpriteRows.Shared(spriteList_SW);
        spriteList_S = SpriteRows.Shared(spriteList_S); spriteList_SE = SpriteRows.Shared(spriteList_SE);
    }

    // Driven by its creep's Update, which keeps the countdown with its own per-frame fields and
    // reaches the book only on the frames that show a new picture or turn it: read every frame,
    // the book's own fields were a large share of what a creep's frame reads.
    protected override void OnEnable() { if (unit is not null) unit.DriveBook(this); }
    protected override void OnDisable() { if (unit is not null) unit.DriveBook(null); }

    /// One frame whose countdown, already stepped, ran out or whose side changed; answers the countdown.
    internal float Step(float cd)
    {
        // Its renderer and unit are parts of its own creep, gone only with it: tested by reference.
        // Without them the book stands still, its countdown too.
        if (spriteRenderer is null || unit is null) return spriteCD;
        spriteCD = cd;
        UpdateMoveAngle();
        if (spriteCD <= 0) NextFrame();
        return spriteCD;
    }

    /// Whether the row of that heading is drawn mirrored: the west rows mirror the east ones.
    internal static bool Mirrored(float angle) => DirOf(angle) is _2DDir.W or _2DDir.NW or _2DDir.SW;

    public void UpdateMoveAngle()
    {
        float angle = unit.GetMoveAngle();
        spriteDir = DirOf(angle);
        bool flip = Mirrored(angle);
        if (flip == _flipped) return;
        _flipped = flip;
        spriteRenderer.flipX = flip;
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
        spriteCD -= Time.deltaTime;
        if (spriteCD > 0) return;
        NextFrame();
    }

    void NextFrame()
    {
        spriteCD = spriteFrameRate > 0 ? 1 / spriteFrameRate : float.PositiveInfinity;
        int n = GetSpriteIdxLimit();
        spriteIdx = n > 0 ? (spriteIdx + 1) % n : spriteIdx + 1;
        spriteRenderer.sprite = GetSprite(spriteIdx);
    }

    List<Sprite> Row() => spriteDir switch
    {
        _2DDir.E => spriteList_E, _2DDir.NE => spriteList_NE, _2DDir.N => spriteList_N, _2DDir.NW => spriteList_NW,
        _2DDir.W => spriteList_W, _2DDir.SW => spriteList_SW, _2DDir.S => spriteList_S, _2DDir.SE => spriteList_SE,
        _ => null,
    };

    public int GetSpriteIdxLimit() => Row()?.Count ?? 0;

    public Sprite GetSprite(int idx)
    {
        var row = Row();
        return row != null && idx >= 0 && idx < row.Count ? row[idx] : null;
    }
}
