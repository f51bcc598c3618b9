namespace Game.Platform.Animation;

/// One animated float: "localPosition.y", "localEulerAngles.z", "localScale.x" or "color.a"
/// (of the sprite renderer, shape or widget graphic on the object at path).
public sealed class ClipCurve
{
    public string path = "";
    public string property = "";
    public AnimationCurve curve = new();
}
