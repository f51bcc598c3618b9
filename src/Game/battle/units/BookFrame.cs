namespace Game.Battle.Units;

/// What a flip-book shows and what turning it reads: kept by the book, or, while a creep drives
/// the book, in that creep's step block, so a creep's turn reads its block and the renderer only.
internal struct BookFrame
{
    public SpriteRenderer renderer;
    // The row of the heading the book shows, looked up when the heading changes row.
    public List<Sprite> row;
    public float cd, interval;
    public int idx;
    public CreepSpriteAnimation._2DDir dir;
    public bool flipped;
}
