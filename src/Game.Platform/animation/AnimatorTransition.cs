namespace Game.Platform.Animation;

/// A move from one state (or from any, when from is empty) to another once every condition holds
/// and, with hasExitTime, the state has played exitTime of its clip (1 = once through).
public sealed class AnimatorTransition
{
    public string from = "";
    public string to = "";
    public List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    public float exitTime = 1;
}
