namespace Game.Platform.Animation;

/// A flip-book for the sprite renderer (or image) on the object at path.
public sealed class ClipSprites
{
    public string path = "";
    public List<Sprite> frames = new();
    public float frameRate = 10;
}
