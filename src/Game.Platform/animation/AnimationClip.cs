namespace Game.Platform.Animation;

/// A pose over time, shared by every animator that plays it: float curves bound to a property of
/// an object under the animator ("" is the animator's own object), and sprite flip-books.
public sealed class AnimationClip : IAsset
{
    public string name = "";
    /// Seconds; 0 takes the latest key or frame.
    public float length;
    public bool loop;
    public List<ClipCurve> curves = new();
    public List<ClipSprites> sprites = new();


    /// The clip's length, or the time its last key or frame ends when none was given.
    public float Duration
    {
        get
        {
            if (length > 0) return length;
            float end = 0;
            foreach (var c in curves)
                if (c.curve != null && c.curve.length > 0) end = MathF.Max(end, c.curve[c.curve.length - 1].time);
            foreach (var s in sprites)
                if (s.frameRate > 0) end = MathF.Max(end, s.frames.Count / s.frameRate);
            return end;
        }
    }
}
