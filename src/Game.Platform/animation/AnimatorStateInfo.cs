namespace Game.Platform.Animation;

/// Where an animator is: its state, the clip's length and how far through it (1 = once played).
public readonly struct AnimatorStateInfo
{
    readonly string _name;
    public readonly float length, normalizedTime;
    public readonly bool loop;

    internal AnimatorStateInfo(string name, float length, float normalizedTime, bool loop)
    {
        _name = name; this.length = length; this.normalizedTime = normalizedTime; this.loop = loop;
    }

    public bool IsName(string name) => _name == name;
    public string name => _name;
}
