namespace ScenePicture;

/// Shows the sheet row of the heading the object faces (eight rows from east anticlockwise), stepping
/// through the row's frames at a fixed rate, as a two-dimensional creep of the battle does.
sealed class HeadingRows : MonoBehaviour
{
    public Sprite[][] rows;
    public SpriteRenderer spriteRenderer;
    public float frameRate = 8;
    float _cd;
    int _frame;

    protected override void Update()
    {
        // Yaw is 0 along +Z (north) and grows toward +X (east); rows count from east anticlockwise.
        float yaw = MathX.Yaw(transform.forward);
        int row = ((int)MathF.Round((90 - yaw) / 45f) % 8 + 8) % 8;
        _cd -= Time.deltaTime;
        if (_cd <= 0) { _cd = 1 / frameRate; _frame++; }
        var frames = rows[row];
        spriteRenderer.sprite = frames[_frame % frames.Length];
    }
}
