namespace Game.Platform.Animation;

/// A node of a controller: it plays one clip (by the clip's name an override controller can swap it).
public sealed class AnimatorState
{
    public string name = "";
    public AnimationClip clip;
    public float speed = 1;
}
